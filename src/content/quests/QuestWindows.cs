/*
 * Builds the quest interface and wires it to its controllers. AddTo creates a scene object for
 * each controller, and the builders fill in the widgets that it drives and bind buttons to its
 * methods. The quest panel sits in the HUD's quest area and slides in and out, with a button to
 * reopen it, and its list makes cards from a template. The help window and the reward offer are
 * separate windows.
 */
namespace Savannah.Content;

/// <summary>The HUD's quest panel, the window that explains a quest, and the offer to double a reward.</summary>
internal static class QuestWindows
{
    private const float PanelHeight = 112;

    /// <summary>
    /// Moves the panel left, beyond the screen's edge. It must stay larger than the width of the
    /// quest area plus its margin, or a strip of the closed panel would show.
    /// </summary>
    private static readonly Vector2 OffScreen = new(-380, 0);

    public static void AddTo(Hud hud)
    {
        hud.Scene.Add("QuestWindow").Add<QuestWindowGuiController>(
            window => BuildPanel(window, hud.Area("Quests", HudPlaces.Quests)));
        hud.Scene.Add("QuestHelpWindow").Add<QuestHelpGuiController>(BuildHelp);
        hud.Scene.Add("DoubleRewardWindow").Add<DoubleQuestRewardGuiController>(BuildDoubleReward);
        hud.Scene.Add("QuestHandover").Add<QuestHandover>();
    }

    private static void BuildPanel(QuestWindowGuiController window, Widget area)
    {
        (window.Root, window.DefaultQuestAtlas) = (area.SceneObject, QuestDatabases.Icons);
        // Starts hidden because the panel starts shown. It must be assigned before the notificator
        // is added, whose setup reads window.ShowBtn.
        window.ShowBtn = area.HudButton("QuestShowButton", "quest", Place.TopLeft(0, 0, 56, 56), onClick: window.Open)
            .Hidden();
        window.SceneObject.Add<QuestNotificatorGuiController>(notice =>
        {
            // The button has just been hidden, so the search must include inactive objects. The
            // last sprite found is the one that blinks, so a sprite added to the button after it
            // would blink instead.
            notice.OpenBtnImage = window.ShowBtn.SceneObject.GetAllInChildren<Sprite>(includeInactive: true)[^1];
            // Added disabled, so that the button keeps its own colour until the tween is enabled.
            notice.Tween = notice.OpenBtnImage.SceneObject.Add<TweenColor>(
                blink => (blink.To, blink.Style, blink.Enabled) = (Theme.Orange, TweenStyle.PingPong, false));
        });

        Sprite panel = area.Plate("QuestPanel", Place.TopRow(0, PanelHeight)).With(plate => plate.BlocksPointer = true);
        window.Slider = panel.Sliding(OffScreen, shownOnStart: true);
        // The insets leave the list 112 - 10 - 10 = 92 high, which holds the frames of 84 and the
        // rows of a card.
        panel.Box("QuestList", Place.Fill(12, 10, 12, 10)).SceneObject.Add<QuestListGuiController>(BuildList);
        window.CloseBtn =
            panel.IconButton("QuestCloseButton", "arrow-left", Place.TopRight(8, 8, 36, 36), window.Close);
    }

    private static void BuildList(QuestListGuiController list)
    {
        list.QuestViewPrefab = new Template("QuestCard", BuildCard);

        // The lock fills the same box as the cards and follows their layout: a frame of 84, then
        // text from 96.
        Widget locked = list.Widget.Box("QuestLock", Place.Fill()).Hidden();
        list.LockScreen = locked.SceneObject;
        locked.Well("Frame", Place.Left(0, 0, 84, 84)).Icon("clock", Place.Fill(14));
        locked.Text("NewQuestsInKey", Place.TopRow(0, 22, 96, 38), Theme.SmallSize, Alignment.Left).Muted();
        list.LockTimer = locked.Value("Timer", Place.TopRow(22, 28, 96, 38), Theme.HeadingSize, Alignment.Left).Bold();
        locked.PrimaryButton("SkipTimerButton", "SkipWaitKey", Place.BottomRow(-2, 42, 96), list.OnTimerSkip, "video")
            .Caption.FontSize = Theme.SmallSize;
    }

    /// <summary>
    /// The right inset of 38 keeps text clear of the panel's close button. That button reaches 8 +
    /// 36 = 44 in from the panel's edge, which is 32 into the list after its own inset of 12.
    /// </summary>
    private static void BuildCard(SceneObject root)
    {
        Widget card = root.As<Widget>(Place.Fill()).PoppingIn().FadingIn(0.4f);
        root.Add<SimpleQuestView>(view =>
        {
            view.Icon = card.Well("Frame", Place.Left(0, 0, 84, 84)).Icon("", Place.Fill(6));
            view.ItemTitleText = card.Value("Title", Place.TopRow(0, 32, 96, 38), 19, Alignment.Left).Bold();
            view.ItemCounter = card.Value("Counter", Place.TopRow(32, 28, 96, 38), 22, Alignment.Left).Bold()
                .Tinted(Theme.Gold);
            view.XpLabel = card.Amount("Xp", "xp", Place.BottomLeft(96, 2, 80, 26), Theme.SmallSize).FromLeft();
            view.CoinsLabel =
                card.Amount("Coins", "coin", Place.BottomLeft(180, 2, 80, 26), Theme.SmallSize).FromLeft();
            // The negative offsets push the button out of the card into the list's margin: 12 - 4
            // = 8 from the panel's right edge, in line with the close button above.
            card.IconButton("QuestHelpButton", "question", Place.BottomRight(-4, -2, 36, 36), view.ShowQuestHelp);
            // When shown, it covers the title and the counter from 4 to 52, and leaves the rewards
            // at the foot of the card in view.
            view.ClaimBtn = card.PrimaryButton("ClaimButton", "ClaimQuestKey", Place.TopRow(4, 48, 96, 38), view.Claim)
                .Hidden().SceneObject;
        });
    }

    /// <summary>Lines an amount up with the left edge of its place.</summary>
    private static Label FromLeft(this Label amount) =>
        amount.With(self => self.GetInParents<Grid>()!.Alignment = Alignment.Left);

    private static void BuildHelp(QuestHelpGuiController help)
    {
        Widget body = help.Window("QuestHelpKey", 700, 360).Body;
        help.Image = body.Well("Frame", Place.TopLeft(0, 4, 200, 200)).Icon("", Place.Fill(18));
        help.QuestTitle = body.Value("Title", Place.TopRow(4, 40, 224), Theme.HeadingSize, Alignment.Left).Bold()
            .Tinted(Theme.Gold);
        // Ends at 52 + 152 = 204, level with the foot of the picture at 4 + 200.
        help.Description = body.Value("Description", Place.TopRow(52, 152, 224), alignment: Alignment.TopLeft);
        body.PrimaryButton("GotItButton", "GotItKey", Place.Bottom(0, 0, 220, 56), help.Close);
    }

    private static void BuildDoubleReward(DoubleQuestRewardGuiController offer)
    {
        WindowParts window = offer.Window("QuestDoneKey", 540, 350);
        // The offer needs a window that has a close button: with none, this line would throw. The
        // controller gets the button's object, so that it can switch it.
        offer.CloseBtn = window.CloseButton!.SceneObject;
        Sprite rewards = window.Body.Well("Rewards", Place.TopRow(4, 88));
        offer.Coins = rewards.Amount("Coins", "coin", Place.Center(-105, 0, 200, 60), 32);
        offer.XP = rewards.Amount("Xp", "xp", Place.Center(105, 0, 200, 60), 32);
        window.Body.Text("DoubleRewardOfferKey", Place.TopRow(104, 90));
        window.Body.PrimaryButton(
            "DoubleButton", "DoubleRewardKey", Place.Bottom(0, 0, 280, 60), offer.OnWatchBtn, "video");
    }
}
