/*
 * Builds the HUD's fade, action hint, message box, toast and notices, and hands their parts to the
 * controllers that run them. AddTo gives each window an object of its own in the scene, and the
 * callback passed to Add fills in the controller's fields. Four of the windows share one layout,
 * which Notice makes; the message box has its own, since its texts and its two buttons are set by
 * code.
 */
namespace Savannah.Content;

/// <summary>The fades, the toast and the small windows that tell the player something.</summary>
internal static class HudNotices
{
    private const float NoticeWidth = 560;

    /// <summary>
    /// A little less than a journey waits, in seconds, so that the screen is dark when the scene goes.
    /// </summary>
    private const float FadeTime = GeneralActions.TravelDelay - 0.2f;

    public static void AddTo(Hud hud)
    {
        Scene scene = hud.Scene;
        AddFade(hud.Links);
        AddHint(hud);
        scene.Add(nameof(ScreenFader)).AddScreenFader();
        scene.Add("MessageBox").Add<InfoWindowController>(BuildMessageBox);
        scene.Add("RewardToast").Add<InfoAboutReceiveMoneyGui>(BuildToast);
        // Notice sets the window's Root itself, so only the message label is left to be stored
        // here.
        scene.Add("Restriction").Add<RestrictionGuiController>(window =>
            window.Text = Notice(window, "NotYetKey", "lock", "OkButton", "GotItKey", window.Close));
        scene.Add("Trouble").Add<TroubleNoticeGuiController>(window =>
            window.Text = Notice(window, "TroubleKey", "warning", "OkButton", "GotItKey", window.Close));
        scene.Add("NewAbility").Add<NotificatorGuiController>(window =>
            window.Description = Notice(window, "NewAbilityKey", "star", "OkButton", "GotItKey", window.Close));
        // The message is fixed, so its term is set once and no label is kept. The window closes
        // before the offer of a video opens, so that the two don't lie over each other.
        scene.Add("OutOfMoney").Add<OutOfMoneyGuiController>(window =>
            Notice(window, "OutOfMoneyKey", "coin", "FreeCoinsButton", "WatchForCoinsKey", () =>
            {
                window.Close();
                hud.Commands.ShowWatchVideoForMoney();
            }).Term = "OutOfMoneyDescriptionKey");
    }

    /// <summary>Builds a window of an icon, a message and one button, and returns the message.</summary>
    public static Label Notice(
        AbstractGuiController controller, string title, string icon, string buttonName, string caption, Action onClick)
    {
        // The message starts at 136, which leaves 16 beside the emblem of 120, and ends 76 above
        // the foot, which leaves 20 over the button of 56.
        WindowParts window = controller.SceneObject.Window(title, NoticeWidth, 280, controller.Close, Depths.Messages);
        controller.Root = window.Root;
        Widget emblem = window.Body.Box("Emblem", Place.TopLeft(0, 4, 120, 120));
        emblem.Image("Glow", Shapes.Glow, Place.Fill(-14), Theme.Amber with { A = 0.45f });
        emblem.Icon(icon, Place.Fill(14));
        window.Body.PrimaryButton(buttonName, caption, Place.Bottom(0, 0, 300, 56), onClick);
        return window.Body.Value("Message", Place.Fill(136, 0, 0, 76), alignment: Alignment.Left);
    }

    // It is modal, so that nothing is pressed twice while the screen goes dark.
    private static void AddFade(GuiLinkSaver links)
    {
        Panel fade = links.SceneObject.Screen("Fade", Depths.Fader).Hidden().With(panel => panel.IsModal = true);
        fade.Image("Cover", null, Place.Fill(), Color.Black).FadingIn(FadeTime);
        links.FadeInOut = fade.SceneObject;
    }

    private static void AddHint(Hud hud)
    {
        Label hint = hud.Area("ActionHint", Place.BottomRight(84, 268, 176, 64))
            .Value("Hint", Place.Fill(), alignment: Alignment.Center).Outlined().Tinted(Theme.Gold).Hidden();
        // The hint stays for 1.6 seconds and then fades over 0.5, so it is gone 2.1 seconds after
        // the tween starts.
        hint.SceneObject.Add<TweenAlpha>(tween => (tween.To, tween.Delay, tween.Duration) = (0, 1.6f, 0.5f));
        hud.Links.ActionButtonActionHint = hint;
    }

    private static void BuildMessageBox(InfoWindowController box)
    {
        Panel root = box.SceneObject.Modal(depth: Depths.Messages);
        Sprite frame = root.Board("Frame", Place.Sized(NoticeWidth, 260)).PoppingIn();
        box.Root = root.SceneObject;
        box.MsgText = frame.Value("Message", Place.Fill(32, 28, 32, 96), 22).Verbatim();
        // Two buttons of 210 and the gap of 20 take 440 of the board's 560. Their captions have no
        // term, as the box gets the labels to write in.
        box.Grid = frame.Row("Buttons", Place.BottomRow(28, 56), gap: 20);
        box.Btn1 = box.Grid.PrimaryButton("OkButton", null, Place.Sized(210, 56));
        box.Btn2 = box.Grid.Button("CancelButton", null, Place.Sized(210, 56));
        (box.Btn1Label, box.Btn2Label) = (box.Btn1.Caption, box.Btn2.Caption);
        // Escape works by clicking a button, so this box of one unit is there to be clicked. It
        // calls Dismiss without going through either of the visible buttons.
        frame.Box("BackKey", Place.TopRight(16, 16, 1, 1)).Clickable(box.Dismiss).OnBackKey();
    }

    private static void BuildToast(InfoAboutReceiveMoneyGui toast)
    {
        Panel root = toast.SceneObject.Screen(depth: Depths.Toasts).Hidden();
        toast.Root = root.SceneObject;
        toast.Text = root.Toast("Toast", HudPlaces.Toast);
        // Toast returns only its label, so the plate is found as the label's parent. Both icons go
        // on that plate, and the controller gets them as separate objects, one for each kind of
        // reward.
        Widget plate = toast.Text.Transform.Parent!.SceneObject.Require<Widget>();
        toast.Gold = plate.Icon("coin", Place.Sized(34, 34)).SceneObject;
        toast.Meat = plate.Icon("meat", Place.Sized(34, 34)).SceneObject;
    }
}
