/*
 * Builds three things on the HUD: the button that opens the event window, the window itself and
 * the banner that announces the event. The window has a tab and a page for the clan war and for
 * the daily event, and the pages share one place. The methods here create the widgets and hand
 * them to controllers, which fill in the numbers and do the switching. AddCountdown serves both
 * pages.
 */
namespace Savannah.Content;

/// <summary>The window of the clan war and the daily event, and the banner that announces the event.</summary>
internal static class EventWindow
{
    /// <summary>In seconds.</summary>
    private const float BannerTime = 6;

    /// <summary>
    /// In canvas units. It is both the bar's width and the progress bar's MaxValue, so a side's
    /// value can be used as its width. The two sides start at half, 203.
    /// </summary>
    private const int BarWidth = 406;

    public static void AddTo(Hud hud)
    {
        EventButtonController opener = hud.Scene.Add("EventButton").Add<EventButtonController>();
        hud.MenuButton(
            HudMenu.Event, "EventButton", "trophy", "EventsKey", opener.OnBtnClickAction,
            HudScope.Home | HudScope.Online);
        hud.Scene.Add("EventWindow").Add<EventWindowUIController>(Build);
        hud.Scene.Add("EventPopup").Add<EventPopupController>(popup =>
        {
            Sprite banner = hud.Area("EventBanner", HudPlaces.Banner).Plate("Plate", Place.Fill()).PoppingIn().Hidden();
            banner.Icon("skull", Place.Left(16, 0, 58, 58));
            (popup.Root, popup.Lable) = (banner.SceneObject, banner.Value("Message", Place.Fill(88, 8, 16, 8)).Bold());
            // Fading from 1 to 1 changes nothing to be seen: the tween serves as a clock, and its
            // end takes the banner away after BannerTime.
            banner.SceneObject.Add<TweenAlpha>(stay => (stay.From, stay.To, stay.Duration) = (1, 1, BannerTime))
                .Finished.Add(() => banner.SceneObject.SetActive(false));
        });
    }

    private static void Build(EventWindowUIController window)
    {
        WindowParts parts = window.SceneObject.Window("EventsKey", 760, 520, window.Close);
        window.Root = parts.Root;
        Grid tabs = parts.Body.Row("Tabs", Place.TopRow(0, 48));
        window.TabsWidgetController = tabs.SceneObject.Add<TabsWidgetController>(both => (both.TwBtn, both.DailyBtn) = (
            AddTab(tabs, "ClanWarTab", "ClanWarKey", window.OpenTW),
            AddTab(tabs, "DailyEventTab", "DailyEventKey", window.OpenDailyEvents)));

        // Starts 64 down, which leaves 16 below the tabs' 48. Both pages fill this same area, so
        // they would cover each other if shown together; their controllers hold them as Root.
        Place page = Place.Fill(0, 64, 0, 0);
        window.TwTabController =
            window.SceneObject.Add<TWTabGuiController>(tab => BuildWar(tab, parts.Body.Box("ClanWar", page)));
        window.EventsTabController = window.SceneObject.Add<DailyEventsTabGuiController>(
            tab => BuildDaily(tab, parts.Body.Box("DailyEvent", page)));
    }

    /// <summary>
    /// The chosen look is a second button with the same words laid over the first. It is given no
    /// action of its own, and the controller shows or hides it as Overlay.
    /// </summary>
    private static TabButtonController AddTab(Grid tabs, string name, string term, Action open)
    {
        Button tab = tabs.Button(name, term, Place.Sized(260, 48), open);
        return tab.SceneObject.Add<TabButtonController>(
            chosen => chosen.Overlay = tab.Widget.PrimaryButton("Chosen", term, Place.Fill()).SceneObject);
    }

    private static void BuildWar(TWTabGuiController tab, Widget page)
    {
        tab.Root = page.SceneObject;
        page.Text("ClanWarStoryKey", Place.TopRow(0, 52)).Muted();
        Sprite paw = page.Card("PawClan", Place.TopLeft(0, 64, 250, 200));
        // The controllers' names differ from the clans': the labels named ZeziVid and Moon belong
        // to the paw clan on the left, those named Sun to the claw clan on the right. The progress
        // bar's sides follow the same rule, so keep the pairs together.
        Sprite claw = page.Card("ClawClan", Place.TopRight(0, 64, 250, 200));
        (tab.ClanZeziVidScoreLabel, tab.ClanMoonPercentLabel) =
            AddClan(paw, SelectClanWindowGuiController.PawClan, "PawClanKey");
        (tab.ClanSunClanScoreLabel, tab.ClanSunPercentLabel) =
            AddClan(claw, SelectClanWindowGuiController.ClawClan, "ClawClanKey");
        page.Text("BattleKey", Place.Top(0, 112, 180, 30)).Muted();
        tab.BatleCountLabel = page.Value("Battle", Place.Top(0, 142, 180, 52), 42).Bold();

        Sprite bar = page.Well("Today", Place.Top(0, 286, BarWidth, 28));
        tab.ProgressBar = bar.SceneObject.Add<TWProgressBar>(sides =>
        {
            sides.MaxValue = BarWidth;
            sides.Moon = bar.Rounded("PawShare", Place.Left(0, 0, BarWidth / 2, 28), Theme.Blue);
            sides.Sun = bar.Rounded("ClawShare", Place.Right(0, 0, BarWidth / 2, 28), Theme.Orange).Hidden();
        });
        tab.Timer = AddCountdown(page, Place.Bottom(0, 0, 420, 44));
        // Possible only after AddCountdown, which creates the prefix label. The daily page sets no
        // term here.
        tab.Timer.TimerPrefix.Term = "EndsInKey";
    }

    private static (Label Days, Label Share) AddClan(Sprite card, int clan, string name)
    {
        bool isLeft = clan == SelectClanWindowGuiController.PawClan;
        card.Icon(RoomContent.BadgeOf(clan), Place.Top(0, 12, 84, 84));
        card.Heading(name, Place.TopRow(100, 34));
        card.Text("DaysWonKey", Place.BottomLeft(16, 16, 140, 36), alignment: Alignment.Left).Muted();
        // The negative offset hangs the share below its card, level with the bar. The card ends at
        // 64 + 200 = 264 and the label runs from 282 to 318, so its middle is at 300, like that of
        // the bar, which runs from 286 to 314. Moving the cards or the bar means changing this
        // too.
        Place share = isLeft ? Place.BottomLeft(20, -54, 110, 36) : Place.BottomRight(20, -54, 110, 36);
        return (
            card.Value("DaysWon", Place.BottomRight(16, 16, 80, 36), 30, Alignment.Right).Bold(),
            card.Value("Share", share, 28).Bold());
    }

    private static void BuildDaily(DailyEventsTabGuiController tab, Widget page)
    {
        tab.Root = page.SceneObject;
        // Find may return null, and the icon is read regardless, so a wild kind of this name must
        // exist. The arena's boss controller is given the same name.
        page.Icon(WildKinds.Find("DragonBoss")!.Icon, Place.TopLeft(0, 4, 170, 170));
        page.Text("DailyEventStoryKey", Place.TopRow(0, 130, 190, 0), alignment: Alignment.Left);
        tab.Countdown = AddCountdown(page, Place.TopRight(94, 136, 420, 44));

        Sprite stall = page.Card("Exchange", Place.BottomRow(0, 160));
        stall.Heading("SkullExchangeKey", Place.TopRow(14, 34));
        Grid deal = stall.Row("Deal", Place.BottomRow(24, 64), gap: 18);
        tab.SkullCount = deal.Amount("Skulls", "skull", Place.Sized(120, 52), 30);
        deal.Icon("arrow-right", Place.Sized(36, 36));
        tab.RewardCount = deal.Amount("Worth", "coin", Place.Sized(140, 52), 30);
        deal.PrimaryButton("SellButton", "SellSkullsKey", Place.Sized(220, 56), tab.SellBtnAction);
    }

    // On cream, where the countdown's dark colours can be read.
    private static TimerViewController AddCountdown(Widget page, Place place)
    {
        Sprite plate = page.Rounded("Countdown", place, Theme.Cream);
        return plate.SceneObject.Add<TimerViewController>(timer =>
        {
            // The two columns take 226 + 184 = 410 of the 420 units that both callers ask for. A
            // narrower plate would make them overlap.
            timer.TimerPrefix = plate.Value("Prefix", Place.LeftColumn(0, 226), alignment: Alignment.Right).Bold();
            timer.Timer = plate.Value("Time", Place.RightColumn(0, 184), Theme.HeadingSize, Alignment.Left).Bold();
        });
    }
}
