/*
 * Adds four windows to a scene: two plain notices, the offer of a cub and the naming of a newly
 * hatched one. Each has its own scene object with a controller, and the builders here lay out the
 * widgets, wire clicks to the controller's methods and store on it the widgets it needs later. The
 * offer and the naming share the glowing emblem made by Halo.
 */
namespace Savannah.Content;

/// <summary>The windows on the way to a new cub, and the one for an empty larder.</summary>
internal static class BreedingWindows
{
    private const int LongestName = 14;

    public static void AddTo(Scene scene)
    {
        // Notice builds title, icon and button, and returns the text whose Term is then set to the
        // description.
        scene.Add("FindMateWindow").Add<FindMateFirstGuiController>(window =>
            HudNotices.Notice(window, "FindMateFirstKey", "heart", "OkButton", "GotItKey", window.Close)
                .Term = "FindMateFirstDescriptionKey");
        scene.Add("OutOfFoodWindow").Add<OutOfFoodGuiController>(window =>
            HudNotices.Notice(
                window, "OutOfFoodKey", "meat", "FreeFoodButton", "WatchForMeatKey", window.OnGetFreeFoodBtnAction)
                .Term = "OutOfFoodDescriptionKey");
        scene.Add("BuyCubWindow").Add<BuyCubUiController>(BuildOffer);
        scene.Add("CubNameWindow").Add<EnterCubNameUiController>(BuildNaming);
    }

    private static void BuildOffer(BuyCubUiController window)
    {
        Widget body = window.Window("BuyCubKey", 560, 400).Body;
        Widget emblem = Halo(body, 150);
        emblem.Icon("egg", Place.Fill(14));
        emblem.Icon("heart", Place.Left(-52, 10, 48, 48)).Pulsing();
        emblem.Icon("heart", Place.Right(-52, 10, 48, 48)).Pulsing();
        // The margins run left, top, right, bottom: 156 at the top clears the 150 high emblem, and
        // 70 at the bottom clears the 58 high button.
        body.Text("BuyCubDescriptionKey", Place.Fill(10, 156, 10, 70));
        Button buy = body.PriceButton("BuyCubButton", Place.Bottom(0, 0, 240, 58), window.OnBuyButton);
        window.Price = buy.Caption;
        // The price is passed as a function, so it is read from RpgData whenever WithinReach asks
        // and not frozen when the window is built.
        buy.SceneObject.Add<WithinReach>(reach => reach.Price = static () => RpgData.PriceForCub);
    }

    private static void BuildNaming(EnterCubNameUiController window)
    {
        // There is no way out but to name the cub.
        WindowParts parts = window.SceneObject.Window("CubHatchedKey", 560, 470, onClose: null);
        Widget body = parts.Body;
        window.Root = parts.Root;
        // The fanfare sits on the root and plays on enable, so showing the window is what sounds
        // it.
        window.Root.Add<SoundSource>(fanfare => (fanfare.Clip, fanfare.PlaysOnEnable) = (SignalSounds.LevelUp, true));

        Widget emblem = Halo(body, 180);
        CubCard.Portrait(emblem, Place.Sized(180, 180));
        CubCard.SexIcon(emblem, Place.BottomRight(-8, -2, 52, 52));
        body.Text("NameTheCubKey", Place.TopRow(190, 34));
        // The field and the button below lead to the same OnOkBtnClick, so a name passes through
        // one handler whichever way it is confirmed.
        window.Name =
            body.TextField("CubNameField", "CubNameKey", Place.Top(0, 230, 340, 54), LongestName, window.OnOkBtnClick);
        window.EnterNameHint = body.Text("EnterCubNameHintKey", Place.TopRow(290, 32), 18).Bold().Tinted(Theme.Red)
            .Hidden().SceneObject;
        body.PrimaryButton("NameCubButton", "WelcomeCubKey", Place.Bottom(0, 0, 300, 58), window.OnOkBtnClick);
    }

    private static Widget Halo(Widget body, float size)
    {
        Widget emblem = body.Box("Emblem", Place.Top(0, 0, size, size));
        // The negative margin lets the glow spill 40 past each edge: behind a 150 wide emblem it
        // is 230 wide. The with expression makes a half-transparent copy and leaves the theme's
        // colour alone.
        emblem.Image("Glow", Shapes.Glow, Place.Fill(-40), Theme.Amber with { A = 0.5f });
        return emblem;
    }
}
