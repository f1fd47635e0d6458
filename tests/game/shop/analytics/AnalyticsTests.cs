/*
 * Checks which analytics events the game sends, with their names, parameters and order. A Recorder
 * takes the place of the provider in the static AnalyticsController and turns each call into one
 * line of text, which the tests compare with the expected lines. For the table of deeds, Do brings
 * the game to the right state, clears what the set-up reported where needed, and then performs the
 * deed. Other tests cover the timing of ping reports in an online room and the escaping of values
 * in a request address.
 */
using System.Globalization;

namespace Savannah.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsReachTheProviderWithTheirNamesAndParametersInOrder() => Isolated.Run(_ =>
    {
        var recorder = new Recorder();
        // Assigning the provider also initialises it, which is why the expected list begins with
        // \"init\".
        AnalyticsController.Provider = recorder;
        AnalyticsController.StartTutorial();
        AnalyticsController.RegisterTutorialStep("move");
        AnalyticsController.RegisterTutorialStep("bite");
        // The four values all differ, so a mix-up between parameters would show. The report puts
        // health before boost, although the call names them the other way round.
        AnalyticsController.PlayerDied(level: 4, attack: 1, boost: 2, health: 3);
        AnalyticsController.SendConnectionType(isMobile: true);
        AnalyticsController.RessurectWindowShown(5);
        AnalyticsController.RateGame();
        AnalyticsController.OldLocalNotificationClicked(LocalNotifications.NotificationType.CubJoy);
        // The recorder is itself a list of strings, so this compares the whole sequence: a
        // missing, extra or reordered event fails. The tutorial's start is numbered -1, and its
        // steps then count from 1.
        Assert.Equal(
            [
                "init",
                "-1 start_tutorial",
                "1 tutorial_move",
                "2 tutorial_bite",
                "player_died [level, 4][attack, 1][health, 3][boost, 2]",
                "backend_ConnectType [mobile, 1][wifi, 0]",
                "resurrect_window_show_5",
                "rate_us [level, 1]",
                "notification [old_CubJoy, 1]",
            ],
            recorder);
    });

    // Each deed is done by the code that the game runs for it, or else through the facade with the awkward values.
    [Theory]
    [InlineData("release a cub", "cubs_release [total, 1]")]
    [InlineData("release the current cub", "")]
    [InlineData("visit our pages from the shop", "")]
    [InlineData("lose the server at home", "backend_Disconnect [code, 4][msg, gone][onlineRealtime, 0][ping, -1]")]
    [InlineData("fail a request", "backend_Error [code, 7][msg, refused]")]
    [InlineData("finish a quest", "quest_ [quests_id, 12][location, river]")]
    [InlineData("finish a quest on its card", "quest_claim_reward\nquest_ [quests_id, 0][location, Test]")]
    [InlineData("ask a card for its quest's help", "quest_show_help [questId, 0]")]
    [InlineData("double a quest's reward", "double_quest_reward_open_1\ndouble_quest_reward_clicked_1")]
    [InlineData("see a promotion", "crosspromo_shown: 42")]
    [InlineData("connect by cable", "backend_ConnectType [mobile, 0][wifi, 1]")]
    [InlineData("name no mobile link", "backend_ConnectMob_")]
    [InlineData("offer a doubled reward", "double_quest_reward_open_2.5")]
    [InlineData("open the character window", "CUSTOMIZE_HERO_stats_open")]
    [InlineData("try a new name", "player_try_change_name")]
    [InlineData("rename the player", "player_name_changed")]
    [InlineData("buy the player a skin", "skins_purchase [skin, skin_2]")]
    [InlineData("buy a cub a skin", "skins_purchase_cub [skin, skin_2]")]
    [InlineData("reach a new level", "level 2\nlevel_up [level, 2][money_total, 0][money_current, 0][xp, 5]")]
    [InlineData("spin the wheel for free", "quorrin_free_spin")]
    [InlineData("spin the wheel for coins", "quorrin_paid_spin")]
    [InlineData("skip the wheel's rest with a video", "quorrin_skip_cooldown_with_video")]
    [InlineData("play with a cub", "cubs_play_btn")]
    [InlineData("open a cub's card", "cubs_stats_open")]
    [InlineData("release a cub from its window", "cubs_release [total, 1]")]
    [InlineData("release a cub from its card", "cubs_release [total, 1]")]
    [InlineData("find the mate, and come back to it", "quest_find_mate")]
    [InlineData("skip a decoration's works with a video", "quorrin_skip_construction_with_video")]
    [InlineData("skip the quests' wait with a video", "quorrin_skip_quest_timer")]
    [InlineData("ask for a rating and get it", "rate_us_show [level, 1]\nrate_us [level, 1]")]
    [InlineData("ask for a rating and be refused", "rate_us_show [level, 1]\nno_rate [level, 1]")]
    [InlineData("ask for a share and get it", "share_home_show [level, 1]\nshare_home [level, 1]")]
    [InlineData("ask for a share and be refused", "share_home_show [level, 1]\nno_share_home [level, 1]")]
    [InlineData("rate from the start menu", "rate_us_on_start [level, 1]")]
    [InlineData("offer extra coins", "extra_coins_window_opened")]
    [InlineData("show more games", "more_apps_showMoreGamesStartScene")]
    public void EachDeedReportsItsEventWithItsParameters(string deed, string report) => Isolated.Run(world =>
    {
        var recorder = new Recorder();
        AnalyticsController.Provider = recorder;
        // Assigning the provider has just recorded \"init\", which belongs to no deed. Cases in Do
        // that need a larger set-up clear the recorder again, right before the deed itself.
        recorder.Clear();
        Do(deed, world, recorder);
        // Several events are joined by line breaks in the order they were sent. An empty expected
        // text means that the deed must report nothing, as with releasing the current cub.
        Assert.Equal(report, string.Join('\n', recorder));
    });

    // In a room the chat tells the kind of link at once, and then, every 60 samples of the ping half a second apart,
    // their mean.
    [Fact]
    public void ARoomReportsItsLinkOnArrivalAndItsMeanPingEveryThirtySeconds() => Isolated.Run(world =>
    {
        var recorder = new Recorder();
        // The recorder has to be in place before the room is entered, because the kind of link is
        // reported on arrival.
        AnalyticsController.Provider = recorder;
        using var online = new OnlineGame(world);
        online.EnterRoom();
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        // The expected values come from the same checker that knows the machine's link, so the
        // test holds on a mobile link and on any other: one flag is 1 and the other 0.
        bool mobile = AndroidConnectionChecker.IsConnectedMobile();
        Assert.Contains($"backend_ConnectType [mobile, {(mobile ? 1 : 0)}][wifi, {(mobile ? 0 : 1)}]", recorder);

        (int least, int most) = (int.MaxValue, 0);
        // The first report only marks a starting time; the gap runs from it to the second. 60
        // samples half a second apart make 30 seconds, and one frame either way is allowed because
        // time moves in whole frames.
        float first = NextReport(), gap = NextReport() - first;
        Assert.InRange(gap, 30 - TestWorld.FrameLength, 30 + TestWorld.FrameLength);
        // Cuts the number out of the last event by dropping the fixed prefix and the closing
        // bracket, so \"RealtimePing [ping, 35]\" would give 35.
        int ping = int.Parse(recorder[^1]["RealtimePing [ping, ".Length..^1], CultureInfo.InvariantCulture);
        // The exact mean depends on which frames were sampled, so it is only required to lie
        // between the lowest and highest ping seen during the two waits.
        Assert.InRange(ping, least, most);

        float NextReport()
        {
            // Without this the previous report would be found again after one step and the gap
            // would come out as a single frame.
            recorder.Clear();
            // The loop ends after 2400 frames, so a report that never comes fails the test instead
            // of hanging it. The limit has to stay longer than the 30 seconds between reports.
            for (int frame = 0; frame < 40 * 60; frame++)
            {
                (least, most) = (Math.Min(least, Room.Ping), Math.Max(most, Room.Ping));
                world.Step();
                if (recorder.Any(report => report.StartsWith("RealtimePing", StringComparison.Ordinal)))
                    return Time.Now;
            }

            throw new InvalidOperationException("No ping was reported.");
        }
    });

    [Fact]
    public void AnIdCannotChangeTheRequestThatReportsIt() => Isolated.Run(_ =>
    {
        GameContent.Install();
        // The ampersand and equals sign inside the id become %26 and %3D. Left as they are, they
        // would end the id after 7 and add a parameter named admin. Only the end of the address is
        // compared, so the server's part may change.
        Assert.EndsWith(
            $"/analytics/device/{Device.Id}/registerEvent/shown?id=7%26admin%3D1&n=2",
            new VantrelAnalytics().GetUrlForEvent("shown", ("id", "7&admin=1"), ("n", "2")));
    });

    /// <summary>
    /// Performs one deed from the test's table. The text must match a case exactly, since an
    /// unknown deed falls through to the default and reports a doubled reward. Several cases share
    /// a set-up and then tell their deeds apart by a word or the first letters, so rewording a deed
    /// can change its path.
    /// </summary>
    private static void Do(string deed, TestWorld world, Recorder recorder)
    {
        switch (deed)
        {
            case "visit our pages from the shop":
                GameContent.Install();
                RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
                recorder.Clear();
                ShopGuiController.Instance!.VisitPages();
                // The expected report is empty, so this proves that the visit did happen and was
                // silent, not that nothing was done.
                Assert.True(ExtraCoinsGuiController.Instance!.IsOpened);
                break;
            case "release a cub":
                CubSystem.AddCub("Ada", isBoy: false);
                // The recorder is not cleared after AddCub, so adding a cub must report nothing
                // for this case to pass. The same holds for the release of the current cub.
                CubSystem.ReleaseCub(0);
                break;
            case "release the current cub":
                CubSystem.AddCub("Ada", isBoy: false);
                CubSystem.ReleaseCurrentCub();
                break;
            case "open the character window":
                // The arena is built only for what it puts into the world, among it the window
                // instances used next, so the object itself is not kept.
                _ = new Arena(world);
                recorder.Clear();
                PlayerBarGuiController.Instance!.OpenCharacterWindow();
                break;
            case "try a new name":
                _ = new Arena(world);
                recorder.Clear();
                CharacterWindowGuiController.Instance!.ChangePlayerName();
                break;
            case "rename the player":
                _ = new Arena(world);
                // The coins are set before the rename is attempted, because the expected event is
                // that of a name actually changed.
                RpgData.CoinsAmount = RpgData.PriceForSkin;
                ChangePlayerNameGuiController.I!.Open();
                ChangePlayerNameGuiController.I.NewName.Text = "Kito";
                recorder.Clear();
                ChangePlayerNameGuiController.I.ChangeButtonClicked();
                break;
            case "buy the player a skin":
                SkinTests.OpenPlayersSkins(world);
                RpgData.CoinsAmount = 1000;
                recorder.Clear();
                // The skin is chosen first and bought second, as BuySkin takes no argument. Only
                // the purchase may report, so choosing has to stay silent.
                SkinManager.Instance!.ChangeSkin("skin_2");
                SkinManager.Instance.BuySkin();
                break;
            case "buy a cub a skin":
                _ = new Arena(world);
                CubSystem.AddCub("Ada", isBoy: false);
                RpgData.CoinsAmount = 1000;
                var card = new SceneObject("Card");
                card.SetActive(false);
                card.Add<FamilyItemGuiView>().ItemClicked();
                world.Step(4);
                // Clicking a cub's card reports cubs_stats_open, as another deed here shows, so
                // that event has to go before the purchase is made.
                recorder.Clear();
                CubSkinChangerGuiController.Instance!.ChangeSkin("skin_2");
                CubSkinChangerGuiController.Instance.BuyCurrentSkin();
                break;
            case "reach a new level":
                RpgSystem levels = PlayerFixture.Create(world, "{ xpPerLevel: [10] }").Require<RpgSystem>();
                recorder.Clear();
                // The first level costs 10, so 15 points raise the player from level 1 to 2 and
                // leave 5, the xp in the report. The level is sent twice: as the user's level and
                // as a level_up event.
                levels.IncXp(15);
                break;
            case "finish a quest on its card" or "ask a card for its quest's help" or "double a quest's reward":
                (_, SimpleQuestSystem quests) =
                    QuestWindowTests.Start(world, QuestWindowTests.Quest(QuestType.Repeatable, "Hare"));
                // A video is ready only for the doubling deed. For the quest finished on its card
                // there is none, and the expected report accordingly has no offer to double.
                AppModel.AdsController.Provider = new QuestWindowTests.Video(ready: deed.StartsWith('d'));
                recorder.Clear();
                if (deed.StartsWith("ask", StringComparison.Ordinal))
                {
                    Scenes.Find<SimpleQuestView>()!.ShowQuestHelp();
                    // Help is asked for while the quest is still open, so the case leaves before
                    // the hare below would finish it.
                    break;
                }

                quests.RegisterItem("Hare");
                // Registering one hare finishes the quest, but the claim and the offer to double
                // it need some game time to follow.
                world.Run(1.5f);
                if (deed.StartsWith('d'))
                {
                    // Drops the events of the quest itself, so that the doubling is compared
                    // alone. The doubling events start with \"double_\" and stay. This comes
                    // before the video is watched, so a quest event caused by watching would still
                    // be noticed.
                    recorder.RemoveAll(report => report.StartsWith("quest_", StringComparison.Ordinal));
                    DoubleQuestRewardGuiController.I!.OnWatchBtn();
                }

                break;
            case "spin the wheel for free" or "spin the wheel for coins" or "skip the wheel's rest with a video":
                GameContent.Install();
                RewardScene.Load(world, FortuneWheel.AddTo);
                WheelGuiController wheel = WheelGuiController.I!;
                wheel.Open();
                (WheelGuiController.FreeSpinCount, RpgData.CoinsAmount) = (deed.Contains("free") ? 1 : 0, 100);
                AppModel.AdsController.Provider = new QuestWindowTests.Video(ready: true);
                recorder.Clear();
                // Both spins make the same call: with one free spin it is reported as free, and
                // with none, but 100 coins in the purse, as paid. The skip deed does not contain
                // \"free\", so it also starts with no free spin.
                if (deed.StartsWith("skip", StringComparison.Ordinal))
                    wheel.SkipWithAds();
                else
                    wheel.Spin();
                break;
            case "play with a cub" or "open a cub's card" or "release a cub from its window"
                or "release a cub from its card":
                HomeLifeTests.GoHome(world, cubs: 1);
                Scenes.FindAll<StartSceneController>()[0].PlayBtnAction();
                world.Run(2);
                FamilyBarGuiController.Instance!.Open();
                world.Step();
                recorder.Clear();
                // The exact type is compared because the search can also return views of derived
                // types, which are not the plain cub's card wanted here.
                FamilyItemGuiView cubsCard =
                    Scenes.FindAll<FamilyItemGuiView>().First(view => view.GetType() == typeof(FamilyItemGuiView));
                CubDetailsGuiController details = CubDetailsGuiController.Instance!;
                (deed switch
                {
                    "play with a cub" => details.PlayBtnAction,
                    "open a cub's card" => cubsCard.ItemClicked,
                    "release a cub from its window" => details.ReleaseBtnAction,
                    _ => (Action)cubsCard.ReleaseCurrentCub,
                })();

                // The first release pays a badge, whose experience is enough for a level.
                recorder.RemoveAll(report => report.StartsWith("level", StringComparison.Ordinal));
                break;
            case "find the mate, and come back to it":
                var arena = new Arena(world);
                Assets.Load<Template>(GameFamilySpawner.GameMatePath)!
                    .Instantiate(Arena.Start + new Vector3(12, 0, 0), Quaternion.Identity);
                // The mate has been put into the scene just before, so this search can find it;
                // the other way round the player would not know of it.
                arena.Player.FindPets();
                world.Step();
                recorder.Clear();
                // The player goes up to the mate, away to -5 and back again. The mate is met
                // twice, yet the expected report holds quest_find_mate only once.
                foreach (float x in (float[])[11, -5, 11])
                    arena.MoveTo(x, 0);

                // The mate's badge pays experience enough for a level.
                recorder.RemoveAll(report => report.StartsWith("level", StringComparison.Ordinal));
                break;
            case "skip the quests' wait with a video":
                (_, SimpleQuestSystem locked) =
                    QuestWindowTests.Start(world, QuestWindowTests.Quest(QuestType.Repeatable, "Hare"));
                recorder.Clear();
                // The skip is asked of the quest system directly, so no ad provider is set up for
                // it.
                locked.SkipTimer();
                break;
            case "ask for a rating and get it" or "ask for a rating and be refused" or "ask for a share and get it"
                or "ask for a share and be refused" or "skip a decoration's works with a video":
                GameContent.Install();
                (RpgData.IsGameTutorialEnded, RpgData.FindMate) = (true, true);
                Scenes.Load(CoreConfig.HomeScene);
                // The windows' instances used below belong to the home, so the case waits until
                // the scene has its player and then steps a few more frames.
                world.Await(() => RpgPlayerController.Instance is not null);
                world.Step(3);
                recorder.Clear();
                // Only the rating and share deeds use this; for the decoration deed it is false
                // and is not read.
                bool accepts = deed.EndsWith("get it", StringComparison.Ordinal);
                if (deed.StartsWith("skip", StringComparison.Ordinal))
                {
                    InfoAboutBuyaleGuiController.Instance!.SkipElementConstruction();
                }
                else if (deed.Contains("rating"))
                {
                    RateUsGuiController rate = RateUsGuiController.Instance!;
                    // The recorder was cleared before the window opens, because showing it is the
                    // first of the two expected events and the answer is the second.
                    rate.Open();
                    (accepts ? (Action)rate.OpenPlayMarketLink : rate.RejectToRate)();
                }
                else
                {
                    ShareHomeGuiController share = ShareHomeGuiController.Instance!;
                    share.Open();
                    (accepts ? (Action)share.OpenPlayMarketLink : share.RejectToRate)();
                }

                break;
            case "rate from the start menu":
                GameContent.Install();
                RateUsStartSceneGuiController panel = new SceneObject("RateUsPanel")
                    .Add<RateUsStartSceneGuiController>(added => added.Root = new SceneObject("RateButton"));
                world.Step(2);
                recorder.Clear();
                panel.OnRateBtnAction();
                break;
            case "offer extra coins":
                // The connection check has to be answered for the offer to appear, so the fake
                // server is ready before the scene is loaded.
                world.GoOnline().Serve(Application.Server + WebRoutes.InternetCheck, "ok");
                GameContent.Install();
                RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
                recorder.Clear();
                InfoAboutReceiveMoneyGui.Instance!.ShowNotification(
                    Reward.Coins, "VideoCoinsResultSuccessKey", 5, 0, InfoAboutReceiveMoneyGui.LifeTime);
                // The offer comes after the coin notification, so the notification's whole
                // lifetime is run through first.
                world.Run(InfoAboutReceiveMoneyGui.LifeTime);

                // The offer waits for the answer to a check of the connection.
                world.Await(() => ExtraCoinsGuiController.Instance!.IsOpened);
                break;
            case "show more games":
                GameContent.Install();
                RewardScene.Load(world, PromotionWindows.AddMoreApps);
                recorder.Clear();
                Scenes.Find<MoreGamesBtn>()!.ShowMoreAppsWindow();
                break;
            // No room has been entered here, so the report carries onlineRealtime 0 and a ping of
            // -1 along with the code and message given.
            case "lose the server at home": ConnectionManager.I.OnDisconnect(4, "gone"); break;
            case "fail a request": AnalyticsController.BackendError(7, "refused"); break;
            case "finish a quest": AnalyticsController.QuestDone(12, "river"); break;
            case "see a promotion": AnalyticsController.CrossPromoShown("42"); break;
            case "connect by cable": AnalyticsController.SendConnectionType(isMobile: false); break;
            // A null subtype must not throw: the event keeps its prefix with nothing after it,
            // \"backend_ConnectMob_\".
            case "name no mobile link": AnalyticsController.SendMobileSubType(null!); break;
            // Serves \"offer a doubled reward\". The fraction checks that the amount reaches the
            // event's name unrounded, as 2.5.
            default: AnalyticsController.WatchForDoubleQuestOpened(2.5f); break;
        }
    }

    /// <summary>
    /// Being a list, the recorder can be cleared, filtered and compared directly. It keeps one
    /// string for each call, in the order of the calls.
    /// </summary>
    internal sealed class Recorder : List<string>, IAnalyticsProvider
    {
        public void Init() => Add("init");

        public void TrackEvent(string eventName) => Add(eventName);

        /// <summary>
        /// Concat joins the text of the pairs, and a key-value pair prints as \"[key, value]\", so
        /// level 4 and attack 1 give \"[level, 4][attack, 1]\". The order is that in which the
        /// dictionary lists them, and a null value prints as nothing after the comma.
        /// </summary>
        public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> vals) =>
            Add($"{eventName} {string.Concat(vals)}");

        /// <summary>
        /// The text starts with \"level\", as does the level_up event, so the cases that drop
        /// reports by that prefix remove both.
        /// </summary>
        public void TrackUserLevel(int level) => Add($"level {level}");

        public void TrackTutorialEvent(int stepId, string name) => Add($"{stepId} {name}");
    }
}
