/*
 * Builds the pet window, with one card for each entry of PetKinds.Types, and the window in which a
 * new pet hatches. The hatching stage is added before either, because AddHatchView shows its
 * camera's render target as a picture. The widgets hold little logic: their buttons call the
 * PetView on the card or the PetUIController, which are handed the objects they need as these are
 * built.
 */
namespace Savannah.Content;

/// <summary>The pet window with its button on the HUD, and the window in which a new pet hatches.</summary>
internal static class PetWindows
{
    /// <summary>
    /// Five cards take 5 × 204 = 1020 of the window's 1124 units, which leaves 104 for gaps and
    /// margins; a sixth would not fit in one row.
    /// </summary>
    private const float CardWidth = 204;
    private const float CardHeight = 376;

    public static void AddTo(Hud hud)
    {
        hud.Scene.Add("Pets").Add<PetController>();
        // Without the offline scope the HUD gets the PetController alone: no stage, no windows and
        // no menu button.
        if (!hud.Includes(HudScope.Offline))
            return;

        Camera stageCamera = HatchingStage.AddTo(hud.Scene);
        hud.Scene.Add("PetWindow").Add<PetUIController>(window =>
        {
            Widget body = window.Window("PetsKey", 1124, 512).Body;
            body.Text("PetsHintKey", Place.TopRow(0, 44, 4, 170), 18, Alignment.Left).Muted();
            body.Wallet(Place.TopRight(0, 0, 150, 44));
            Grid cards = body.Row("Pets", Place.BottomRow(0, CardHeight));
            // The place in Types is the pet's id, which picks its picture, name and price, so
            // reordering Types changes what each card sells.
            foreach ((int id, PetType type) in PetKinds.Types.Index())
                AddCard(cards, id, type);

            AddHatchView(window, stageCamera);
            hud.MenuButton(HudMenu.Pets, "PetsButton", "pet", "PetsKey", window.Open, HudScope.Offline);
        });
    }

    private static void AddCard(Grid cards, int id, PetType type)
    {
        Sprite card = cards.Card($"Pet{id}", Place.Sized(CardWidth, CardHeight));
        card.Image("Light", Shapes.Glow, Place.Top(0, 4, 200, 200), Theme.Gold with { A = 0.5f });
        card.Icon(PetKinds.SpriteOf(id), Place.Top(0, 14, 184, 184));
        card.Text($"PetName{id}Key", Place.TopRow(200, 30, 8, 8), 19).Bold();
        card.RarityFrame(Place.TopRow(230, 28));
        card.SceneObject.Add<PetView>(view =>
        {
            (view.Id, view.PetType) = (id, type);
            view.PriceLabel = card.Amount("Price", "coin", Place.BottomRow(74, 36), 22).Transform.Parent!.SceneObject;
            view.BreedBtn = Offer("BuyPetButton", "BuyForCoinsKey", view.Breed, ButtonStyle.Primary);
            // The price is passed as a function, so it is looked up when asked for; it counts as 0
            // while there is no PetController.
            view.BreedBtn.Add<WithinReach>(reach => reach.Price = () => PetController.I?.GetPriceForPet(id) ?? 0);
            view.SummonBtn = Offer("SummonButton", "SummonPetKey", view.Summon, ButtonStyle.Positive);
            view.UnsummonBtn = Offer("DismissButton", "DismissPetKey", view.Unsummon, ButtonStyle.Secondary);
        });

        // The three offers share one place and start hidden, so whoever shows one must hide the
        // others.
        SceneObject Offer(string name, string term, Action onClick, ButtonStyle style) =>
            card.Button(name, term, Place.BottomRow(16, 54, 16, 16), onClick, style).Hidden().SceneObject;
    }

    private static void AddHatchView(PetUIController window, Camera stageCamera)
    {
        WindowParts view = window.SceneObject.AddChild("Hatching").Window("NewPetKey", 720, 600, onClose: null);
        Sprite stage = view.Body.Well("Stage", Place.Fill());
        stage.Image("Light", Shapes.Glow, Place.Fill(), Theme.Amber with { A = 0.5f });
        stage.Image("Picture", null, Place.Fill()).Texture = stageCamera.Target;
        window.HatchWindow = view.Root;
        window.OkButton = stage.PrimaryButton("OkButton", "WelcomePetKey", Place.Bottom(0, 14, 260, 56), window.OkBtn)
            .Widget.PoppingIn().SceneObject;
    }
}
