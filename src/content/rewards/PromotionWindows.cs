/*
 * Builds the list of further apps, the window of coin offers and the picture promotion. The
 * controllers fill these in later: lists get a Template that builds one row or card on demand, and
 * single windows hand over their empty pictures and labels. BuildOffer makes both the templated
 * cards and the two fixed page cards, so they look alike. Texts that come from outside are marked
 * Verbatim.
 */
namespace Savannah.Content;

/// <summary>The windows that show what the server promotes.</summary>
public static class PromotionWindows
{
    public static void AddMoreApps(Hud hud)
    {
        SceneObject owner = hud.Scene.Add("MoreAppsWindow");
        owner.Add<MoreAppsGuiHandler>();
        var opener = owner.Add<MoreGamesBtn>();
        // The close action uses opener.MoreAppsWindow, which is assigned only after this call.
        // That works because the lambda reads it on a click, when the window is complete.
        WindowParts window = owner.Window("MoreAppsKey", 720, 420, () =>
        {
            GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
            opener.MoreAppsWindow.SetActive(false);
        });
        opener.MoreAppsWindow = window.Root;

        Grid list = window.Body.ScrollList("Apps", Place.Fill(0, 8, 0, 0), gap: Theme.Gap);
        // The scroller sits on the window's root, while the other handlers sit on the owner
        // outside it.
        window.Root.Add<MoreAppsGuiScrollController>(scroll =>
            (scroll.Grid, scroll.ScrollView, scroll.Row) = (list, list.View(), new Template("App", BuildAppRow)));
        // The menu button starts hidden, and its controller lives on the owner, so that object
        // stays active and can show the button later.
        owner.Add<MoreAppsButtonController>(entry => entry.Button = hud
            .MenuButton(HudMenu.MoreApps, "MoreAppsButton", "book", "MoreAppsKey", opener.ShowMoreAppsWindow)
            .Hidden().SceneObject);
    }

    public static void AddExtraCoins(Scene scene) => scene.Add("ExtraCoinsWindow").Add<ExtraCoinsGuiController>(offer =>
    {
        WindowParts window = offer.SceneObject.Window("ExtraCoinsKey", 900, 420, offer.Close, Depths.Offers);
        (offer.Root, Widget body) = (window.Root, window.Body);
        body.Text("ExtraCoinsStoryKey", Place.TopRow(4, 52));
        offer.Grid = body.ScrollList("Offers", Place.Fill(9, 68, -9, 0), columns: 4, gap: Theme.Gap);
        offer.ScrollView = offer.Grid.View();
        // The template and AddPage share BuildOffer, so a change to the card's layout reaches
        // both.
        offer.ItemTemplate = new Template("AppOffer", static card => BuildOffer(card));
        offer.Owed = offer.SceneObject.Add<OwedCoins>(owed => owed.Key = "vantrel_owed_extra_coins");
        offer.SceneObject.Add<SocialController>();
        // These two cards are built at once and straight into the grid, without the template, so
        // they are there before any other offer is added.
        AddPage(ExtraCoinsGuiController.FbItem, "friends", "FbPageKey");
        AddPage(ExtraCoinsGuiController.VkItem, "chat", "VkPageKey");

        void AddPage(string name, string icon, string term)
        {
            // BuildOffer leaves the picture and title empty, so both are set here along with the
            // name, by which the card can be told from the others.
            ExtraCoinsItem item = BuildOffer(offer.Grid.SceneObject.AddChild($"{name}Offer"));
            (item.ItemName, item.Texture.SpriteName, item.Title.Term) = (name, icon, term);
        }
    });

    /// <summary>
    /// The window is built inside the callback, so the controller has its title and its other parts
    /// as soon as that callback ends.
    /// </summary>
    public static void AddCrossPromo(Scene scene) =>
        scene.Add("Promotion").Add<CrossPromoGuiController>(promotion => promotion.Title = BuildCrossPromo(promotion));

    /// <summary>Builds either kind of promotion window, and returns its title.</summary>
    public static Label BuildCrossPromo<T>(CrossPromoWindow<T> promotion) where T : CrossPromoWindow<T>
    {
        // No term is passed for the title, since its text comes with the promotion. The label goes
        // back to the caller instead.
        WindowParts window = promotion.SceneObject.Window(null, 540, 486, promotion.CloseWindow);
        promotion.PromoWindow = window.Root;
        promotion.FrameImage = window.Body.Rounded("PictureFrame", Place.Top(0, 2, 480, 324), Theme.Bronze, 32);
        promotion.PromoImage = promotion.FrameImage.Icon("", Place.Fill(6));
        // The whole frame is the click target, so a tap on the picture counts as well as one on
        // the button below.
        promotion.OkBtn = promotion.FrameImage.Clickable();
        // The badge is a child of the frame, hangs 12 units over its left edge and is tilted by 10
        // degrees.
        promotion.NewTextImage = promotion.FrameImage.Rounded("New", Place.TopLeft(-12, 20, 130, 42), Theme.Red, 10);
        promotion.NewTextImage.Text("PromotionNewKey", Place.Fill(4), 22).Outlined();
        promotion.NewTextImage.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // The plate is what is hidden, while LevelNote below is the label inside it. To show the
        // note, the plate has to be activated; setting the label's text is not enough.
        Sprite note = promotion.FrameImage.Rounded(
            "LevelNote", Place.BottomRight(18, 18, 210, 44), Theme.Ink with { A = 0.88f }, 12).Hidden();
        note.Icon("lock", Place.Left(10, 0, 28, 28));
        promotion.LevelNote = note.Value("Level", Place.Fill(44, 2, 10, 2), 20).Bold().Verbatim();

        // A plain shape, since the document chooses its colour.
        Sprite button = window.Body.Image("FollowButton", Shapes.BarFill, Place.Bottom(0, 0, 300, 64), Theme.Amber);
        button.Corner = Theme.CardCorner;
        promotion.PlayBtn = button.Clickable();
        promotion.PlayBtnText = button.Text("PlayKey", Place.Fill(8), Theme.HeadingSize).Bold().Tinted(Theme.Ink);
        return window.Title.Verbatim();
    }

    /// <summary>
    /// The picture ends at 12 + 198 = 210 and the name and button start at 228, so a wider picture
    /// means moving both.
    /// </summary>
    private static void BuildAppRow(SceneObject row) => row.Add<ItemGuiView>(view =>
    {
        Sprite card = row.AsCard(Place.TopRow(0, 156));
        view.IconTexture = card.Icon("", Place.Left(12, 0, 198, 132));
        view.ImgBtn = view.IconTexture.Clickable();
        view.AppName = card.Value("Name", Place.TopRow(14, 64, 228, 16), Theme.HeadingSize, Alignment.Left)
            .Bold().Verbatim().Tinted(Theme.Gold);
        view.Btn = card.PrimaryButton("OpenButton", "FindOutMoreKey", Place.BottomLeft(228, 16, 240, 52));
    });

    /// <summary>
    /// Turns the given object itself into the card, so it works for a template's instance and for a
    /// child made by hand. The height is tight: the title ends at 168 from the top and the reward
    /// begins at 170.
    /// </summary>
    private static ExtraCoinsItem BuildOffer(SceneObject owner) => owner.Add<ExtraCoinsItem>(item =>
    {
        Sprite card = owner.AsCard(Place.Sized(196, 264));
        item.Texture = card.Icon("", Place.Top(0, 12, 156, 104));
        item.Title = card.Value("Title", Place.TopRow(120, 48, 10, 10), 18).Bold().Verbatim();
        item.RewardLabel = card.Amount("Reward", "coin", Place.BottomRow(60, 34), 22).Tinted(Theme.Gold);
        // The click goes to this card's own item, so each card answers for itself.
        card.PrimaryButton("VisitButton", "VisitPageKey", Place.BottomRow(10, 46, 14, 14), item.OnClick);
    });
}
