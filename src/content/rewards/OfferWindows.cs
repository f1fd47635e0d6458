/*
 * Builds the revival, rating and home-sharing windows and the row of links on the start screen.
 * The three windows start from Question, which creates the frame and hands its root to the
 * controller, and then add their own emblem and buttons. AddAnswers supplies the pair of accept
 * and decline buttons where there are two answers. The builders only wire things up; what an
 * answer does is up to the controller's method.
 */
namespace Savannah.Content;

/// <summary>The small windows that ask the player one question, and the links in the start menu's corner.</summary>
internal static class OfferWindows
{
    public static void AddRevival(Scene scene) => scene.Add("RevivalWindow").Add<RessurectFullHpGuiController>(offer =>
    {
        WindowParts window = Question(offer, "RevivalKey", "RevivalStoryKey");
        // Question gives the window a close action, and the assertion that a close button exists
        // relies on that.
        offer.CloseBtn = window.CloseButton!.SceneObject;
        window.Body.Icon("heart", Place.Top(0, 16, 110, 110)).Pulsing();
        window.Body.PrimaryButton(
            "ReviveButton", "ReviveKey", Place.Bottom(0, 0, 320, 60), offer.RessurectWithFull, "video");
    });

    public static void AddRateUs(Hud hud) => hud.Scene.Add("RateUsWindow").Add<RateUsGuiController>(offer =>
    {
        Widget body = Question(offer, "RateUsKey", "RateUsStoryKey").Body;
        for (int step = -2; step <= 2; step++)
        {
            // Five stars form an arch, largest and highest in the middle: sizes run 72, 84, 96,
            // 84, 72 and the tops lie at 52, 28, 20, 28, 52.
            float size = 96 - 12 * Math.Abs(step);
            body.Icon("star", Place.Top(step * 88, 20 + 8 * step * step, size, size));
        }

        AddAnswers(body, "RateKey", offer.OpenPlayMarketLink, "NoThanksKey", offer.RejectToRate);
        // The controller gets the menu button's object too, so it can reach the way in as well as
        // the window.
        offer.Opener = hud.MenuButton(HudMenu.Gift, "RateUsButton", "star", "RateUsKey", offer.Open).SceneObject;
    });

    public static void AddShareHome(Scene scene) => scene.Add("ShareHomeWindow").Add<ShareHomeGuiController>(offer =>
    {
        Widget body = Question(offer, "ShareHomeKey", "ShareHomeStoryKey").Body;
        body.Icon("postcard-home", Place.Top(0, 6, 204, 136));
        AddAnswers(body, "ShareKey", offer.OpenPlayMarketLink, "NotNowKey", offer.RejectToRate);
    });

    public static void AddCornerLinks(Panel screen)
    {
        // The buttons take 230 + 3 * 52 and three gaps of 10, or 416 of the 460 units, so one more
        // icon would not fit.
        Grid row = screen.Row("Links", Place.BottomRight(24, 20, 460, 52), gap: 10, Alignment.Right);
        // The controller sits on an object of its own and not on the button, so switching its Root
        // off leaves the controller's object active.
        screen.SceneObject.AddChild("RateUsPanel").Add<RateUsStartSceneGuiController>(panel => panel.Root = row
            .Button("RateButton", "RateUsKey", Place.Sized(230, 52), panel.OnRateBtnAction, icon: "star").SceneObject);

        var social = row.SceneObject.Add<SocialButtonsUIController>();
        row.IconButton("FbButton", "friends", Place.Sized(52, 52), social.OpenFb);
        row.IconButton("TwButton", "send", Place.Sized(52, 52), social.OpenTw);
        row.IconButton("VkButton", "chat", Place.Sized(52, 52), social.OpenVk);
    }

    /// <summary>A window with a glow for an emblem, a text below that, and room for a row of buttons.</summary>
    private static WindowParts Question(AbstractGuiController controller, string title, string story)
    {
        // Root has to be set here, because the callers do not set it themselves.
        WindowParts window = controller.SceneObject.Window(title, 580, 400, controller.Close, Depths.Offers);
        controller.Root = window.Root;
        window.Body.Image("Glow", Shapes.Glow, Place.Top(0, -24, 340, 196), Theme.Amber with { A = 0.45f });
        window.Body.Text(story, Place.TopRow(152, 100));
        return window;
    }

    /// <summary>
    /// Two buttons of 240 and the gap of 20 make 500, which fits the 580 of Question's window.
    /// </summary>
    private static void AddAnswers(Widget body, string yes, Action onYes, string no, Action onNo)
    {
        Grid answers = body.Row("Answers", Place.BottomRow(0, 60), gap: 20);
        answers.PrimaryButton("AcceptButton", yes, Place.Sized(240, 60), onYes);
        answers.Button("DeclineButton", no, Place.Sized(240, 60), onNo);
    }
}
