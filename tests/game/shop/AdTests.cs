/*
 * Checks how ads are loaded, shown and paid for, then the windows that offer a video, and the
 * reminders that are scheduled outside the game. The loading tests put a fake web server behind
 * the game's own provider, and let time pass until an ad has arrived or failed. Where only the
 * requests matter, Ready or Video takes the provider's place, the one noting tags and the other
 * finishing or dropping the video at once. The reminder tests use a scheduler that records what it
 * is given.
 */
namespace Savannah.Game.Tests;

public sealed class AdTests
{
    private const string Rewarded = "http://server/ads/rewarded";

    private static AdController Ads => AppModel.AdsController;

    /// <summary>
    /// The words "absent" and "slow" are read by the test itself, as no answer and as one that
    /// never ends. The other strings are served as they stand, from text that isn't JSON to JSON
    /// whose fields can't make an ad.
    /// </summary>
    [Theory]
    [InlineData("absent")]
    [InlineData("slow")]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{ "tips": null, "picture": null }""")]
    [InlineData("""{ "tips": { "en": "Eat" }, "picture": "AAAA" }""")]
    public void ABadServerGivesNoAdAndNoReward(string answer) => Isolated.Run(world =>
    {
        FakeWeb web = world.GoOnline();
        if (answer == "slow")
            web.Stall(Rewarded);
        else if (answer != "absent")
            web.Serve(Rewarded, answer);
        // Installed after the answer is in place, so that whatever is requested from here on meets
        // it.
        GameContent.Install();
        Assert.False(Ads.IsRewardedVideoAvailable());
        world.Settle();

        List<string> outcomes = [];
        Ads.ShowRewardedVideo(AdTags.FreeCoins, () => outcomes.Add("paid"), () => outcomes.Add("failed"));
        world.Run(6);
        // Comparing the whole list shows that the failure is told exactly once and that no payment
        // slips in beside it.
        Assert.Equal(["failed"], outcomes);
    });

    [Fact]
    public void AnAdIsLoadedOnceTheServerIsBackAndPaysOnlyIfItRunsOut() => Isolated.Run(world =>
    {
        FakeWeb web = world.GoOnline();
        GameContent.Install();
        Assert.False(Ads.IsRewardedVideoAvailable());
        world.Settle();
        // Served only after the first request has failed, so the ad can come from nothing but a
        // later attempt, and the wait below spans the pause before it.
        web.Serve(Rewarded, new HouseAds().Next());
        world.Await(Ads.IsRewardedVideoAvailable);

        int paid = 0;
        Ads.ShowRewardedVideo(AdTags.FreeCoins, () => paid++, () => Assert.Fail("There is an ad."));
        // At 4.8 s the ad is still running, and the game stands still behind it.
        world.Run(4.8f);
        Assert.Equal(0, Time.Scale);
        Scenes.Find<AdCard>()!.CloseEarly();
        // The card that was closed early used up its ad, so a second one has to load before the
        // next request. Leaving early pays nothing but does set the game going again.
        world.Await(Ads.IsRewardedVideoAvailable);
        Assert.Equal((0, 1), (paid, Time.Scale));

        Ads.ShowRewardedVideo(AdTags.FreeCoins, () => paid++, null);
        // Twelve seconds see the ad to its end. They pass while game time stands, so the ad's own
        // countdown can't depend on that time. The missing failure action is allowed.
        world.Run(12);
        Assert.Equal((1, 1), (paid, Time.Scale));
    });

    // A shown interstitial is used up, and the next one is loaded once it has closed.
    [Fact]
    public void AnInterstitialIsShownOnceAndAnotherLoadedWhenItCloses() => Isolated.Run(world =>
    {
        world.GoOnline().Serve("http://server/ads/interstitial", new HouseAds().Next());
        GameContent.Install();
        world.Await(Ads.IsInterstitialAvailable);

        Ads.ShowInterstitial(AdTags.GotoMenu);
        AdCard card = Scenes.Find<AdCard>()!;
        // The ad is used up as soon as it is shown, not when its card goes.
        Assert.False(Ads.IsInterstitialAvailable());
        world.Run(5);
        Assert.False(card.Exists());
        world.Await(Ads.IsInterstitialAvailable);
    });

    // However often a unit can't be loaded, it is asked for again, each time 5 s after its failure. A request takes
    // the time of the machine, which a busy one stretches, so game time stands from when a unit is due until its
    // answer: then the wait alone is measured, which is in game time and so ends within a frame of its 5 s.
    [Fact]
    public void AnAdThatCantBeLoadedIsAskedForAgainFiveSecondsAfterEachFailure() => Isolated.Run(world =>
    {
        const float wait = 5;
        // Counted in looks at the condition below, not in seconds, since game time doesn't move
        // during a stand.
        const int longestStand = 10_000;
        world.GoOnline();
        List<(string Unit, float At)> failures = [];
        // Listening starts before the install, so that the very first failure is noted and the
        // first wait is measured as well.
        EngineLog.Written += Note;
        try
        {
            GameContent.Install();
            Assert.False(Ads.IsInterstitialAvailable() || Ads.IsRewardedVideoAvailable());
            int stood = 0;
            // Failures are noted in order, so the last of each unit's group is its latest. One at
            // 10 s makes its unit due from 15 s and half a frame on. Time then stands until the
            // answer is noted, which moves the due time on and lets the game run again.
            world.Await(() =>
            {
                // Half a frame past the due time, the unit has asked. One that waits longer would never ask while
                // time stands, so a stand that lasts too long is the last, and the overlong waits show.
                bool due = failures.GroupBy(failure => failure.Unit)
                    .Any(unit => Time.Now >= unit.Last().At + wait + TestWorld.FrameLength / 2);
                // Below the limit the count falls back to zero whenever no unit is due. Once the
                // limit is reached it only grows, so time is never stopped again.
                stood = due || stood >= longestStand ? stood + 1 : 0;
                Time.Scale = due && stood < longestStand ? 0 : 1;
                // More than ten failures of each unit give at least ten waits to measure for each.
                return failures.Count(failure => failure.Unit == "video") > 10
                    && failures.Count(failure => failure.Unit == "interstitial") > 10;
            });
        }
        finally
        {
            // The log's event outlives this test, and a handler left on it would go on filling the
            // list during others.
            EngineLog.Written -= Note;
        }

        foreach (string unit in (string[])["video", "interstitial"])
        {
            // Each time is paired with the one after it, so 0, 5 and 10.02 give waits of 5 and
            // 5.02. Two frames are allowed above the wait, and a hundredth of a second below it
            // for rounding.
            float[] times = [.. failures.Where(failure => failure.Unit == unit).Select(failure => failure.At)];
            Assert.All(times.Zip(times.Skip(1)),
                pair => Assert.InRange(pair.Second - pair.First, wait - 0.01f, wait + 2 * TestWorld.FrameLength));
        }

        // The log is the only sign of a failure that is used here, so these texts must match what
        // the loaders write. If one of them changes, its unit is never counted and the wait above
        // can't be met.
        void Note(LogSeverity severity, string line)
        {
            if (line.StartsWith("rewarded HandleRewardBasedVideoFailedToLoad", StringComparison.Ordinal))
                failures.Add(("video", Time.Now));
            else if (line == "Interstitial ad failed to load")
                failures.Add(("interstitial", Time.Now));
        }
    });

    [Fact]
    public void TheStartMenuAsksForAnAdAsItBegins() => Isolated.Run(world =>
    {
        GameContent.Install();
        var provider = new Ready(true);
        // The provider is swapped before the home scene loads, so that the request made as the
        // menu begins already goes to it.
        AppModel.AdsController.Provider = provider;
        (RpgData.IsGameTutorialEnded, LoadingSceneController.ShowStartUiOnEnterHome) = (true, true);
        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => Scenes.Find<StartSceneController>() is not null);
        world.Run(1);
        // Only tags equal to this one are counted, so the check fails if the menu asks twice but
        // not if an ad with another tag is shown.
        Assert.Single(provider.Shown, nameof(AdTags.StartScene));
    });

    // The provider hears each request by its tag's name, only with an ad ready; the failure action runs only when
    // no video is shown. A missing success action is the caller's mistake, told even when there is no video.
    [Theory]
    [InlineData(true, true, "shown QuestDoubleReward")]
    [InlineData(true, false, "failed")]
    [InlineData(false, true, "failed")]
    [InlineData(false, false, "failed")]
    public void ARequestReachesTheProviderOnlyWithAnAdReady(bool provided, bool ready, string outcome) =>
        Isolated.Run(_ =>
        {
            GameContent.Install();
            // Ready never runs an action it is handed, so a "failed" that is heard here comes from
            // the controller itself.
            var provider = new Ready(ready);
            var ads = new AdController(provided ? provider : null);
            List<string> heard = [];
            ads.ShowRewardedVideo(AdTags.QuestDoubleReward, () => heard.Add("paid"), () => heard.Add("failed"));
            heard.AddRange(provider.Shown.Select(tag => $"shown {tag}"));
            Assert.Equal([outcome], heard);

            // An interstitial has no failure action, so without an ad the request simply leaves no
            // trace.
            ads.ShowInterstitial(AdTags.GotoMenu);
            Assert.Equal(provided && ready ? ["QuestDoubleReward", "GotoMenu"] : [], provider.Shown);
            if (provided)
            {
                // The refusal comes before anything else: the list keeps its single entry, so the
                // failure action hasn't run, even where no ad is ready.
                var refused = Assert.Throws<ArgumentNullException>(() =>
                    ads.ShowRewardedVideo(AdTags.FreeCoins, null!, () => heard.Add("failed")));
                Assert.Equal("OnSuccess", refused.ParamName);
                Assert.Single(heard);
            }
        });

    // Watching rises where the player fell and in full health 1.5 s later, whether or not the video runs out; only
    // the coins wait for its end. Declining rises at the start with the ordinary health. The window reports its
    // showing and the choice, each with its close delay.
    [Theory]
    [InlineData(true, true, 100, -20, 100, "show watch")]
    [InlineData(true, false, 100, -20, 0, "show watch")]
    [InlineData(false, false, 50, 0, 0, "show close")]
    public void TheRevivalWindowRaisesThePlayerAsItWasChosen(
        bool watch, bool runsOut, int health, int z, int coins, string reported) => Isolated.Run(world =>
    {
        GameContent.Install();
        AppModel.AdsController.Provider = new Video(runsOut);
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        // One level with 100 health and no recovery keeps the health that is read at the end
        // exactly what the revival gave.
        var arena = new Arena(world, """{ "healthPerPoint": [100], "HPRestoreSpeed": 0 }""");
        RessurectFullHpGuiController offer = RessurectFullHpGuiController.Instance!;
        // Away from the start, so that the final position tells a revival on the spot (-20) from
        // one at the start (0).
        arena.MoveTo(0, -20);
        int before = RpgData.CoinsAmount;
        arena.Player.TakeDamage(9999);
        world.Await(() => offer.IsOpened);

        if (watch)
            offer.RessurectWithFull();
        else
            offer.Close();
        Assert.False(offer.IsOpened);
        // Still dead at 1.4 s and alive at 1.6 s, which brackets the revival's delay of 1.5 s.
        world.Run(1.4f);
        Assert.True(arena.Player.LS.IsDead());
        world.Run(0.2f);
        Assert.Equal(
            (false, health, z, coins),
            (arena.Player.LS.IsDead(), arena.Player.LS.CurrentHealth,
                (int)MathF.Round(arena.Player.Transform.Position.Z), RpgData.CoinsAmount - before));
        float delay = AppModel.GameState.GameConfig.DoubleRewardCloseDelay;
        // Other reports reach the same recorder, so only this window's are compared, in the order
        // in which they came.
        Assert.Equal(reported.Split(' ').Select(report => $"resurrect_window_{report}_{delay}"),
            reports.Where(report => report.StartsWith("resurrect_window_", StringComparison.Ordinal)));
    });

    /// <summary>Always has a video ready, which the player watches to its end or closes early.</summary>
    private sealed class Video(bool runsOut) : IAdProvider
    {
        public void Init() { }

        public void ShowInterstitial(string tag) { }

        public bool IsInterstitialAvailable() => false;

        /// <summary>
        /// A video closed early calls neither action, so code that waits for one of them to go on
        /// would hang here.
        /// </summary>
        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail)
        {
            if (runsOut)
                onSuccess();
        }

        public bool IsRewardedVideoAvailable() => true;
    }

    /// <summary>Has both kinds of ad ready, or neither, and keeps the tags of those it shows.</summary>
    private sealed class Ready(bool ready) : IAdProvider
    {
        public List<string> Shown { get; } = [];

        public void Init() { }

        public void ShowInterstitial(string tag) => Shown.Add(tag);

        public bool IsInterstitialAvailable() => ready;

        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail) => Shown.Add(tag);

        public bool IsRewardedVideoAvailable() => ready;
    }

    /// <summary>
    /// Each reminder is stored as its number, a colon, its kind and a closing semicolon. Reading
    /// skips an empty entry between two semicolons, but a number that can't be read, an unknown
    /// kind or a missing kind fails the whole read.
    /// </summary>
    [Fact]
    public void PendingRemindersAreStoredAsPairs() => Isolated.Run(_ =>
    {
        const string key = "vantrel_pending_notifications";
        var scheduler = new SceneObject("Reminders").Add<CrossPlatformNotificationScheduler>();
        scheduler.AddPendingNotification(7, LocalNotifications.NotificationType.CubJoy);
        scheduler.SavePendingNotifications();
        Assert.Equal("7:CubJoy;", LocalStorage.GetString(key));

        LocalStorage.SetString(key, "1:CubHunger;;2:HomeElementBuilt;");
        Assert.Equal([1, 2], CrossPlatformNotificationScheduler.GetPendingNotifications().Keys);
        foreach (string damaged in (string[])["x:CubJoy;", "1:Nap;", "1;"])
        {
            LocalStorage.SetString(key, damaged);
            Assert.Throws<FormatException>(CrossPlatformNotificationScheduler.GetPendingNotifications);
        }
    });

    [Fact]
    public void OnlyTheRemindersThatASourceBuildsAreScheduledAndTheirIdsCountOn() => Isolated.Run(_ =>
    {
        var system = new SchedulerLog();
        SceneObject sources = new("Reminders");
        var scheduler = sources.Add<CrossPlatformNotificationScheduler>();
        // Of the three sources only Bedtime builds a note here, so its text alone reaches the
        // scheduler, although a reminder for the cubs is pending too.
        scheduler.Notificators =
            [sources.Add<CubNotificator>(), sources.Add<Bedtime>(), sources.Add<BuyableNotificator>()];
        scheduler.Notifications = system;
        scheduler.AddPendingNotification(3, LocalNotifications.NotificationType.CubHunger);
        scheduler.ScheduleNotifications();
        Assert.Equal(["Time to feed the cubs"], system.Scheduled.Cast<Note>().Select(note => note.Text));
        Assert.Equal(("", false), (LocalStorage.GetString("vantrel_pending_notifications"), scheduler.IsCleared));

        scheduler.ClearNotifications();
        Assert.Equal((1, true), (system.Cancelled, scheduler.IsCleared));

        // The current number is always one below the next, and setting the next one also writes it
        // to the preferences, from where it counts on.
        Assert.Equal((1, 0), (Notificator.NextId, Notificator.CurrentId));
        Notificator.NextId = 5;
        Assert.Equal((5, 4), (Preferences.GetInt("vantrel_notif_next_id", 0), Notificator.CurrentId));
    });

    private sealed record Note(string Text) : IPlatformNotification;

    private sealed class NoteBuilder(string text) : PlatformNotificationBuilder
    {
        public override IPlatformNotification Build() => new Note(text);
    }

    /// <summary>
    /// Has a note to give whatever the state of the game, unlike the two real sources beside it.
    /// </summary>
    private sealed class Bedtime : Notificator
    {
        public override List<IPlatformNotification> GetNotifications() =>
            [new NoteBuilder("Time to feed the cubs").Build()];
    }

    private sealed class SchedulerLog : PlatformNotifications
    {
        public List<IPlatformNotification> Scheduled { get; } = [];

        public int Cancelled { get; private set; }

        public void ScheduleNotification(IPlatformNotification notif) => Scheduled.Add(notif);

        public void CancelAll() => Cancelled++;
    }

    [Fact]
    public void AVideoOfferCanBeDeclinedAfterItsDelayAlsoWhileAFinishingMoveStopsTheClock() => Isolated.Run(world =>
    {
        GameContent.Install();
        var window = new SceneObject("Offer");
        Offer offer = window.Add<Offer>(offer =>
            (offer.Root, offer.CloseBtn) = (window.AddChild("Root"), window.AddChild("Close")));
        float delay = AppModel.GameState.GameConfig.DoubleRewardCloseDelay;
        // Stopped before the window opens, so the button can appear only if its delay is measured
        // apart from game time.
        Time.Scale = 0;
        offer.Open();

        // The two runs add up: the button is hidden a tenth of a second before the delay ends and
        // shown a tenth after it.
        foreach ((float seconds, bool shown) in (ReadOnlySpan<(float, bool)>)[(delay - 0.1f, false), (0.2f, true)])
        {
            world.Run(seconds);
            Assert.Equal(shown, offer.CloseBtn.IsActive);
        }
    });

    /// <summary>The offer's own rules, without a reward of its own.</summary>
    private sealed class Offer : VideoOfferGuiController;
}
