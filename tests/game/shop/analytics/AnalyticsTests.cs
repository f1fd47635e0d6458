namespace Savannah.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsReachTheProviderWithTheirNamesAndParametersInOrder() => Isolated.Run(_ =>
    {
        var recorder = new Recorder();
        AnalyticsController.Provider = recorder;
        AnalyticsController.StartTutorial();
        AnalyticsController.RegisterTutorialStep("move");
        AnalyticsController.RegisterTutorialStep("bite");
        AnalyticsController.PlayerDied(level: 4, attack: 1, boost: 2, health: 3);
        AnalyticsController.SendConnectionType(isMobile: true);
        AnalyticsController.RessurectWindowShown(5);
        AnalyticsController.RateGame();
        AnalyticsController.OldLocalNotificationClicked(LocalNotifications.NotificationType.CubJoy);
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
    public void EachDeedReportsItsEventWithItsParameters(string deed, string report) => Isolated.Run(world =>
    {
        var recorder = new Recorder();
        AnalyticsController.Provider = recorder;
        recorder.Clear();
        Do(deed, world, recorder);
        Assert.Equal(report, string.Join('\n', recorder));
    });

    [Fact]
    public void AnIdCannotChangeTheRequestThatReportsIt() => Isolated.Run(_ =>
    {
        GameContent.Install();
        Assert.EndsWith(
            $"/analytics/device/{Device.Id}/registerEvent/shown?id=7%26admin%3D1&n=2",
            new VantrelAnalytics().GetUrlForEvent("shown", ("id", "7&admin=1"), ("n", "2")));
    });

    private static void Do(string deed, TestWorld world, Recorder recorder)
    {
        switch (deed)
        {
            case "visit our pages from the shop":
                GameContent.Install();
                RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
                recorder.Clear();
                ShopGuiController.Instance!.VisitPages();
                Assert.True(ExtraCoinsGuiController.Instance!.IsOpened);
                break;
            case "release a cub":
                CubSystem.AddCub("Ada", isBoy: false);
                CubSystem.ReleaseCub(0);
                break;
            case "release the current cub":
                CubSystem.AddCub("Ada", isBoy: false);
                CubSystem.ReleaseCurrentCub();
                break;
            case "open the character window":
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
                recorder.Clear();
                CubSkinChangerGuiController.Instance!.ChangeSkin("skin_2");
                CubSkinChangerGuiController.Instance.BuyCurrentSkin();
                break;
            case "reach a new level":
                RpgSystem levels = PlayerFixture.Create(world, "{ xpPerLevel: [10] }").Require<RpgSystem>();
                recorder.Clear();
                levels.IncXp(15);
                break;
            case "finish a quest on its card" or "ask a card for its quest's help" or "double a quest's reward":
                (_, SimpleQuestSystem quests) =
                    QuestWindowTests.Start(world, QuestWindowTests.Quest(QuestType.Repeatable, "Hare"));
                AppModel.AdsController.Provider = new QuestWindowTests.Video(ready: deed.StartsWith('d'));
                recorder.Clear();
                if (deed.StartsWith("ask", StringComparison.Ordinal))
                {
                    Scenes.Find<SimpleQuestView>()!.ShowQuestHelp();
                    break;
                }

                quests.RegisterItem("Hare");
                world.Run(1.5f);
                if (deed.StartsWith('d'))
                {
                    recorder.RemoveAll(report => report.StartsWith("quest_", StringComparison.Ordinal));
                    DoubleQuestRewardGuiController.I!.OnWatchBtn();
                }

                break;
            case "lose the server at home": ConnectionManager.I.OnDisconnect(4, "gone"); break;
            case "fail a request": AnalyticsController.BackendError(7, "refused"); break;
            case "finish a quest": AnalyticsController.QuestDone(12, "river"); break;
            case "see a promotion": AnalyticsController.CrossPromoShown("42"); break;
            case "connect by cable": AnalyticsController.SendConnectionType(isMobile: false); break;
            case "name no mobile link": AnalyticsController.SendMobileSubType(null!); break;
            default: AnalyticsController.WatchForDoubleQuestOpened(2.5f); break;
        }
    }

    internal sealed class Recorder : List<string>, IAnalyticsProvider
    {
        public void Init() => Add("init");

        public void TrackEvent(string eventName) => Add(eventName);

        public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> vals) =>
            Add($"{eventName} {string.Concat(vals)}");

        public void TrackUserLevel(int level) => Add($"level {level}");

        public void TrackTutorialEvent(int stepId, string name) => Add($"{stepId} {name}");
    }
}
