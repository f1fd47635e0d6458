using System.Globalization;
using System.Net;

namespace Savannah.Game.Tests;

public sealed class EventWindowTests
{
    [Fact]
    public void SkullsAreSoldOnlyForCoins() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        DailyEventsTabGuiController tab = EventWindowUIController.I!.EventsTabController;
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;

        (int Skulls, float Rate, int Coins, int Kept, string Told)[] sales =
        [
            (7, 1.5f, 10, 0, "ExchangeSkullsSuccessKey"),
            (0, 1.5f, 0, 0, "ExchangeSkullsFailKey"),
            (3, 0, 0, 3, "ExchangeSkullsFailKey"),
            (1, 0.5f, 0, 1, "ExchangeSkullsFailKey"),
        ];
        foreach ((int skulls, float rate, int coins, int kept, string told) in sales)
        {
            RpgData.SkullCount = skulls;
            Json.Populate($$"""{ "skullsExchangeRate": {{rate.ToString(CultureInfo.InvariantCulture)}} }""",
                AppModel.GameState.GameConfig);
            int before = RpgData.CoinsAmount;
            tab.SellBtnAction();
            Assert.Equal(
                (coins, kept, string.Format(Localizer.Localize(told), skulls, coins), $"{kept}"),
                (RpgData.CoinsAmount - before, RpgData.SkullCount, toast.Text.Text, tab.SkullCount.Text));
        }
    });

    // The window is 17:00 to 20:00, and the day begins at noon: the tab counts down the 5 hours to the start, and
    // then, inside the window, the 2 hours to the end, each in its own colours. It shows what the skulls would fetch.
    // The window opens on the clan war's tab, whichever was shown last.
    [Fact]
    public void TheEventsTabCountsDownToTheStartAndThenToTheEnd() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        EventWindowUIController window = EventWindowUIController.I!;
        DailyEventsTabGuiController tab = window.EventsTabController;
        TimerViewController countdown = tab.Countdown;
        RpgData.SkullCount = 7;
        Json.Populate("""{ "skullsExchangeRate": 1.5 }""", AppModel.GameState.GameConfig);

        (int Hours, string Prefix, Color Words, Color Numbers, string Left)[] times =
        [
            (0, "StartsInKey", EventColors.StartsPrefix, EventColors.Starts, "04h:5"),
            (6, "EndsInKey", EventColors.EndsPrefix, EventColors.Ends, "01h:5"),
        ];
        foreach ((int hours, string prefix, Color words, Color numbers, string left) in times)
        {
            world.Clock.Advance(TimeSpan.FromHours(hours));
            window.Open();
            Assert.Equal((true, false), Highlights(window));
            window.OpenDailyEvents();
            Assert.Equal((false, true), Highlights(window));
            online.Await(() => countdown.Timer.Text.StartsWith(left, StringComparison.Ordinal));
            Assert.Equal((prefix, words, numbers, "7", "10"), (countdown.TimerPrefix.Term, countdown.TimerPrefix.Color,
                countdown.Timer.Color, tab.SkullCount.Text, tab.RewardCount.Text));
            window.Close();
        }
    });

    // The HUD's button opens the window. Once the countdown to the start has run out, the tab asks for the window
    // again and counts down to its end.
    [Fact]
    public void TheEventsTabTurnsToTheEndWhenItsCountdownToTheStartRunsOut() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        EventWindowUIController window = EventWindowUIController.I!;
        TimerViewController countdown = window.EventsTabController.Countdown;
        Scenes.Find<EventButtonController>()!.OnBtnClickAction();
        Assert.True(window.Root.IsActive);
        window.OpenDailyEvents();
        online.Await(() => countdown.Timer.Text.StartsWith("04h:5", StringComparison.Ordinal));

        world.Clock.Advance(new TimeSpan(5, 1, 0));
        online.Await(() => countdown.Timer.Text.StartsWith("02h:5", StringComparison.Ordinal));
        Assert.Equal(("EndsInKey", EventColors.Ends), (countdown.TimerPrefix.Term, countdown.Timer.Color));
    });

    // The tab is shown afresh each time the back-end comes online: here it tells what skulls won meanwhile would fetch.
    [Fact]
    public void TheEventsTabIsShownAfreshWhenTheBackEndComesOnline() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        EventWindowUIController window = EventWindowUIController.I!;
        DailyEventsTabGuiController tab = window.EventsTabController;
        Json.Populate("""{ "skullsExchangeRate": 1.5 }""", AppModel.GameState.GameConfig);
        window.Open();
        window.OpenDailyEvents();
        online.Await(() => tab.Countdown.Timer.Text.StartsWith("04h:5", StringComparison.Ordinal));
        RpgData.SkullCount = 7;
        Assert.Equal(("0", "0"), (tab.SkullCount.Text, tab.RewardCount.Text));

        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        ConnectionManager.I.OnDisconnect(-1, "test");
        online.Await(() => tab.SkullCount.Text == "7");
        Assert.Equal(("10", true), (tab.RewardCount.Text, ConnectionManager.I.IsConnected));
    });

    // Opened before the game has first come online, the tab learns no window. When the back-end comes online the tab
    // counts down from the instants that it has, all zero, and the end of that countdown fetches the window.
    [Fact]
    public void AnEventsTabOpenedBeforeTheGameIsOnlineCountsDownOnceItIs() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        using var gate = new LoginGate(online.Address);
        world.World.Host.CreateHttpHandler = () => gate;
        AppModel.Init();
        RpgData.IsGameTutorialEnded = true;
        CrossPromo.SetVisited(Promotions.Featured);
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => EventWindowUIController.I is not null && gate.Refused > 0);
        EventWindowUIController window = EventWindowUIController.I!;
        TimerViewController countdown = window.EventsTabController.Countdown;
        window.Open();
        window.OpenDailyEvents();
        world.Run(1);
        Assert.Equal(("", false), (countdown.Timer.Text, ConnectionManager.I.IsConnected));

        gate.IsOpen = true;
        SocialServicesController.I!.ConnectNow();
        online.Await(() => countdown.Timer.Text.StartsWith("04h:5", StringComparison.Ordinal));
        Assert.Equal("StartsInKey", countdown.TimerPrefix.Term);
    });

    [Fact]
    public void ANoticeIsShownWithItsTextButNeverOnceItsSceneHasGone() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        Scenes.Find<StartSceneController>()!.PlayBtnAction();
        EventPopupController first = EventPopupController.I!;
        first.ShowNotification("EventStartPopupKey", 0);
        online.Await(() => first.Root.IsActive);
        Assert.Equal(Localizer.Localize("EventStartPopupKey"), first.Lable.Text);

        first.ShowNotification("EventEndPopupKey", 5);
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => EventPopupController.I is { } next && next != first);

        world.Run(6);
        EventPopupController next = EventPopupController.I!;
        Assert.False(next.Root.IsActive);
        Assert.All([first, next], popup => Assert.NotEqual("EventEndPopupKey", popup.Lable.Term));
    });

    // A notice that comes while another is on the screen takes its place, and is shown again from the start: it stays
    // as long as a notice stays, counted from its own coming.
    [Fact]
    public void ANoticeThatComesWhileAnotherIsShownStaysItsWholeTime() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        EventPopupController popup = EventPopupController.I!;
        float stay = popup.Root.Require<TweenAlpha>().Duration;
        popup.ShowNotification("EventStartPopupKey", 0);
        online.Await(() => popup.Root.IsActive);
        world.Run(stay / 2);

        popup.ShowNotification("EventEndPopupKey", 0);
        online.Await(() => popup.Lable.Term == "EventEndPopupKey");
        world.Run(stay * 3 / 4);
        Assert.True(popup.Root.IsActive);
        world.Run(stay / 2);
        Assert.False(popup.Root.IsActive);
    });

    // Which of the two tabs, the clan war's and the daily event's, is shown, its button wearing its overlay; null
    // when a tab's button and its page disagree.
    private static (bool? ClanWar, bool? Daily) Highlights(EventWindowUIController window)
    {
        TabsWidgetController tabs = window.TabsWidgetController;
        return (Agreed(tabs.TwBtn.Overlay.IsActive, window.TwTabController.IsOpened),
            Agreed(tabs.DailyBtn.Overlay.IsActive, window.EventsTabController.Root.IsActive));

        static bool? Agreed(bool button, bool page) => button == page ? button : null;
    }

    /// <summary>A way to the server that turns every login away until it is opened.</summary>
    private sealed class LoginGate(Uri server) : DelegatingHandler(ServerTrust.CreateHandler(server, null))
    {
        private int _refused;

        public volatile bool IsOpen;

        public int Refused => Volatile.Read(ref _refused);

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (IsOpen || request.RequestUri!.AbsolutePath is not (Routes.Login or Routes.Register))
                return base.SendAsync(request, cancellationToken);
            Interlocked.Increment(ref _refused);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
        }
    }
}
