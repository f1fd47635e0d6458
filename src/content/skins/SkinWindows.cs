/*
 * Builds the skin shop twice from the same parts: a model that can be turned, an offer card and a
 * row of skin buttons. AddPlayerTab puts them in a tab of the character window, and AddTo puts
 * them in a window for cubs. AddOffer runs before AddRow because it makes the name label that the
 * row's list is given. Camera2Animals must be set on the HUD's commands before AddTo, since
 * AddModel shows its picture.
 */
namespace Savannah.Content;

/// <summary>The skin shop: a tab of the character window for the player, and a window like it for a cub.</summary>
internal static class SkinWindows
{
    private const float ModelWidth = 540;
    private const float ModelHeight = 366;
    private const float RowHeight = 114;
    private const float ButtonSize = 92;

    /// <summary>In degrees a second.</summary>
    private const float TurnSpeed = 150;

    private static readonly Template NewMark = new("New", mark => mark.AsCard(Place.Center(0, 6, 66, 22))
        .Tinted(Theme.Red).Text("NewSkinKey", Place.Fill(), 14).Bold());

    public static void AddTo(Hud hud, CharacterWindow character)
    {
        // One manager serves both shops, and the buy buttons of both read the selected price from
        // it.
        hud.Scene.Add("SkinShop").Add<SkinManager>();
        AddPlayerTab(hud, character);
        hud.Scene.Add("CubSkinWindow").Add<CubSkinChangerGuiController>(window =>
        {
            Widget page = window.Window("CubSkinsKey", 1080, 560).Body;
            AddModel<MenuCubGuiRotator>(page, hud);
            window.Offer = AddOffer(page, window.BuyCurrentSkin, out Label name);
            // The offer sits on the card's own object, so the card can be found again through it.
            AddWallet(window.Offer.Require<Widget>());
            AddRow<CubChangeColorGuiController, CubChangeSkinGuiButtonController>(page, name);
        });
    }

    private static void AddPlayerTab(Hud hud, CharacterWindow character)
    {
        CharacterWindowGuiController window = character.Controller;
        Widget page = character.AddTab("Skins", character.Tabs.OnModifyBtnAction, position: 1);
        page.SceneObject.Add<SkinDefaultChanger>();
        AddModel<MenuHeroGuiRotator>(page, hud);
        window.Offer = AddOffer(page, window.BuySkin, out Label name);
        AddRow<PlayerChangeColorGuiController, PlayerChangeSkinGuiButtonController>(page, name);

        Widget card = window.Offer.Require<Widget>();
        // This line takes 4 to 28 from the card's bottom and the buy button starts at 30, so the
        // two don't overlap.
        window.SkinMoneyNotificator = card.Text("OutOfMoneyKey", Place.BottomRow(4, 24), Theme.SmallSize)
            .Tinted(Theme.Red).Hidden().SceneObject;
        // The wallet and the free coins share one box so that the overlay list below can hold them
        // as a single object.
        Widget shopButtons = card.Box("ShopButtons", Place.Fill());
        AddWallet(shopButtons);
        shopButtons.Button(
            "FreeCoinsButton", "FreeCoinsKey", Place.TopLeft(12, 12, 220, 44), window.ShowFreeCoins, icon: "video");
        hud.Commands.TabsActivator = card.SceneObject.Add<OverlayStoreButtonsController>(
            overlays => overlays.Overlays = [shopButtons.SceneObject]);
    }

    private static void AddWallet(Widget card) => card.Wallet(Place.TopRight(12, 12, 150, 44));

    private static void AddModel<TRotator>(Widget page, Hud hud) where TRotator : ObjectButtonedRotator, new()
    {
        // The viewer's picture is square, with room to spare above and below the animal.
        Sprite stage = page.Well("Stage", Place.TopLeft(0, 0, ModelWidth, ModelHeight));
        stage.Clip = ClipShape.Rectangle;
        // The picture is 480 high in a well of 366, so 57 sticks out above and below, and the clip
        // cuts it off.
        stage.ModelView(hud.Commands.Camera2Animals, Place.Center(0, 0, 480, 480));
        Turn("TurnLeftButton", "arrow-left", Place.BottomLeft(12, 12, 52, 52), TurnSpeed);
        Turn("TurnRightButton", "arrow-right", Place.BottomRight(12, 12, 52, 52), -TurnSpeed);

        // Both buttons turn the model about its upright axis, and the sign of the speed sets the
        // direction.
        void Turn(string name, string icon, Place place, float speed) =>
            stage.IconButton(name, icon, place).SceneObject.Add<TRotator>(turn => turn.Rotation = Vector3.Up * speed);
    }

    private static SkinOffer AddOffer(Widget page, Action buy, out Label name)
    {
        Sprite card = page.Card("Offer", Place.TopRow(0, ModelHeight, ModelWidth + 16));
        name = card.Value("SkinName", Place.TopRow(92, 56, 16, 16), 40).Bold().Tinted(Theme.Gold);

        // Whatever needs no buying is put on at once, so this shows just when the buy button doesn't cover it.
        card.Amount("Worn", "check", Place.Bottom(0, 40, 250, 44), Theme.HeadingSize).Term = "SkinWornKey";
        return card.SceneObject.Add<SkinOffer>(offer =>
        {
            (offer.FrameStar, offer.FrameLabel) = Rarity.Grade(card, Place.TopRow(150, 40), Theme.HeadingSize);
            offer.PriceForSkin = card.Amount("Price", "coin", Place.BottomRow(104, 48), 30);
            // Takes the object that holds the amount, one level up. Amount must return something
            // with a parent, because the ! checks nothing at run time.
            offer.PriceSkin = offer.PriceForSkin.Transform.Parent!.SceneObject;
            offer.BuyButtonSkin =
                card.PrimaryButton("BuySkinButton", "BuyForCoinsKey", Place.Bottom(0, 30, 280, 64), buy).SceneObject;
            // The price is passed as a function, so it can follow the selection instead of being
            // fixed now. Without a manager it counts as 0.
            offer.BuyButtonSkin.Add<WithinReach>(
                reach => reach.Price = static () => SkinManager.Instance?.SelectedPrice ?? 0);
        });
    }

    private static void AddRow<TList, TButton>(Widget page, Label name)
        where TList : AbstractChangeColorGuiController, new()
        where TButton : AbstractChangeSkinGuiButtonController, new()
    {
        // Negative margins let the view reach 6 past the page at the sides and bottom. It is 124
        // high, which leaves room for a button of 92 and a glow of 5 above and below.
        var view = page.Child<ScrollView>("Skins", Place.BottomRow(-6, RowHeight + 10, -6, -6));
        // A gap of 11 keeps two neighbouring glows apart, as each reaches 5 out, and the padding
        // of 8 leaves room for the glow at either end.
        Grid row = view.Row("Content", Place.LeftColumn(0, 0), gap: 11, Alignment.Left);
        (row.GrowsWidth, row.Padding, view.Content, view.IsHorizontal) = (true, new Vector2(8, 0), row, true);
        view.SceneObject.Add<TList>(list =>
        {
            (list.Grid, list.ScrollView, list.SkinName, list.NewSkinLabel) = (row, view, name, NewMark);
            // The list gets a template instead of finished buttons, and BuildButton fills in each
            // copy made from it.
            list.ButtonPrefab = new Template("Skin", BuildButton<TButton>);
        });
    }

    private static void BuildButton<T>(SceneObject root) where T : AbstractChangeSkinGuiButtonController, new()
    {
        Sprite card = root.AsCard(Place.Sized(ButtonSize, ButtonSize));
        root.Add<T>(button =>
        {
            // The glow is added before the icon and the frame so that they lie over it. It reaches
            // 5 outside the card and the bronze inside it is inset by 5, which leaves a cream rim
            // of that width.
            button.SelectedGlow = card.Rounded("Glow", Place.Fill(-5), Theme.Cream, Theme.CardCorner + 4);
            button.SelectedGlow.Rounded("Light", Place.Fill(5), Theme.Bronze);
            button.BtnImage = card.Icon("", Place.Fill(-8));
            // Each button starts with the Common frame, whatever its skin.
            button.Frame = Rarity.Frame(card);
            card.Clickable(button.OnChangeBtnAction);
        });
    }
}
