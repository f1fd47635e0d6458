namespace Savannah.Journeys;

/// <summary>
/// A new player's first hour, looked over at every step for windows on windows, covered buttons and hints whose goals
/// can't be found: the tutorial, two hunts and the first visit home at 1280 by 720; then, from a save one hare short
/// of both a quest and a level, the two windows that the hare brings; then, from a save with a little more money, a
/// pet, a plot, the main menu with its daily gift, and a night, at 960 by 540.
/// </summary>
public sealed class FirstHourJourney : Journey
{
    private const int Butterfly = 0;
    private const string Thicket = "Thicket";

    /// <summary>The level below the one at which pouncing opens.</summary>
    private const int LevelBeforePouncing = 2;

    protected override void Script()
    {
        Play(Install(), LearnAndHunt);
        Play(Install(OneHareShort), TakeBothInTurn);
        Installation settled = Install(static () =>
        {
            Saves.NewlyTaught(level: 3, coins: 700);
            string[] offers = [ExtraCoinsGuiController.FbItem, ExtraCoinsGuiController.VkItem];
            IEnumerable<AppItem> apps = Json.Read<MoreAppsDescriptor>(Promotions.MoreApps())!.Items;
            foreach (string offer in offers.Concat(apps.Select(app => app.NameKey)))
                RpgData.ReceiveExtraCoins(offer);
        });
        Play(settled with { Size = new WindowSize(960, 540) }, SettleIn);
    }

    private static void LearnAndHunt(Player player)
    {
        var pupil = new Pupil(player, "first-hour") { IsWatchful = true };
        pupil.Introduce("Kesi", Sex.Girl);
        pupil.RunToTheLight();
        pupil.ReadTheQuest();
        pupil.Hunt();
        player.CheckTheScreen("first-hour-01-first-kill");
        pupil.Grow();
        pupil.SetOut();
        player.CheckTheScreen("first-hour-02-savannah");

        HuntUntilPouncing(player);
        player.GoHome();
        player.HearOut("first-hour-07-home-intro");
        player.Wait(1);
        player.Expect(player.SeesAPlot(), "a plot round the lawn on the map or on the screen");
        player.CheckTheScreen("first-hour-08-home");

        player.OpenDecoration(Thicket);
        player.CheckTheScreen("first-hour-09-plot");
        player.Click("DecorationWindow/CloseButton");

        // The pond looks like water to drink from, and it is.
        player.WalkTo(player.PlaceOf("Pond"), within: 5);
        player.WalkToward(() => player.PlaceOf("Pond"), () => player.Sees("DrinkButton"));
        player.CheckTheScreen("first-hour-10-pond");
    }

    // Two hares finish the first quest. Hunting goes on until the level at which pouncing opens, and whatever a kill
    // brings is taken one window at a time, the reward of the quest before the news of the level.
    private static void HuntUntilPouncing(Player player)
    {
        (player.DeclinesDoubledRewards, player.DismissesNewAbilities) = (false, false);
        bool hasPounce = false;
        for (int hare = 1; !hasPounce; hare++)
        {
            player.Expect(hare <= 10, "pouncing to open within ten hares");
            string shots = $"first-hour-03-hare-{hare}";
            player.Kill("Hare", () => player.LookOver($"the fight for {shots}"));
            player.CheckTheScreen(shots);
            if (DialogController.Instance is { DialogActive: true })
                HearTheScout(player);
            List<AbstractGuiController> came = TakeWhatComes(player, $"first-hour-04-hare-{hare}");
            player.Expect(came.Distinct().Count() == came.Count, "each window to come once");
            player.Expect(came is not [_, ..] || came[0] == Reward || !came.Contains(Reward),
                "the reward to come first");
            hasPounce = came.Contains(Ability);
        }

        player.ExpectEqual(LevelBeforePouncing + 1, player.Hero.RPGSYS.CurrentLevel);
        (player.DeclinesDoubledRewards, player.DismissesNewAbilities) = (true, true);
        player.Wait(1);
        player.CheckTheScreen("first-hour-06-pounce");
    }

    private static AbstractGuiController Reward => DoubleQuestRewardGuiController.I!;

    private static AbstractGuiController Ability => NotificatorGuiController.I!;

    // The first quest and the level both wait on one more hare.
    private static void OneHareShort()
    {
        Saves.PastTutorial(level: LevelBeforePouncing);
        SimpleQuest[] quests = QuestDatabases.Bolgrith();
        SimpleQuestSystem queue = new SceneObject("Quests").Add<SimpleQuestSystem>(
            added => (added.Location, added.QuestDb) = (nameof(QuestDatabases.Bolgrith), quests));
        queue.ChangeItemCount(quests[0].ItemNAme, quests[0].KillCount - 1);
        new SceneObject("Levels").Add<RpgSystem>().CurrentXp =
            AppModel.GameState.PlayerConfig.XpPerLevel[LevelBeforePouncing - 1];
    }

    // The hare that ends the quest also brings the level: the reward opens first, the news of the ability after it.
    private static void TakeBothInTurn(Player player)
    {
        player.ArriveAtHome();
        player.GoToSavannah();
        (player.DeclinesDoubledRewards, player.DismissesNewAbilities) = (false, false);
        player.Kill("Hare", () => player.LookOver("the fight for the last hare"));
        player.CheckTheScreen("first-hour-11-last-hare");
        List<AbstractGuiController> came = TakeWhatComes(player, "first-hour-12-last-hare");
        string order = string.Join(", ", came.Select(window => window.SceneObject.Name));
        player.Expect(came.SequenceEqual([Reward, Ability]), $"the reward, then the new ability, not {order}");
        player.ExpectEqual(LevelBeforePouncing + 1, player.Hero.RPGSYS.CurrentLevel);
    }

    // Whatever a kill brings is taken one window at a time, and never are both open at once.
    private static List<AbstractGuiController> TakeWhatComes(Player player, string shots)
    {
        List<AbstractGuiController> came = [];
        while (player.WaitsFor(IsEitherOpen, seconds: 4))
        {
            AbstractGuiController window = Reward.IsOpened ? Reward : Ability;
            came.Add(window);
            player.Wait(0.5f);
            player.CheckTheScreen($"{shots}-{(window == Reward ? "quest-complete" : "ability")}");
            if (window == Reward)
            {
                player.WaitToSee("DoubleRewardWindow/CloseButton");
                player.Click("DoubleRewardWindow/CloseButton");
            }
            else
            {
                player.Click("NewAbility/OkButton");
            }

            player.WaitUntil(() => OneAtATime() && !window.IsOpened);
        }

        return came;

        bool IsEitherOpen() => OneAtATime() && (Reward.IsOpened || Ability.IsOpened);

        bool OneAtATime()
        {
            player.Expect(!(Reward.IsOpened && Ability.IsOpened), $"one window at a time at {shots}");
            return true;
        }
    }

    // A hunt may pass the scout, who sends the player to the waterhole. Nothing opens over her words, and the place
    // that she speaks of is then on the map.
    private static void HearTheScout(Player player)
    {
        player.Wait(0.5f);
        player.CheckTheScreen("first-hour-05-scout");
        player.PressUntil(Key.Enter, () => DialogController.Instance is not { DialogActive: true });
        player.Wait(1);
        if (Scenes.Find<DialogAction>() is { State: ActionState.ACTIVE })
        {
            player.Expect(Scenes.FindByName("ScoutGoal")?.Get<MapGuiMarker>()?.IsVisible() == true,
                "the waterhole that the scout speaks of on the map");
            player.CheckTheScreen("first-hour-05-scout-errand");
        }
    }

    private static void SettleIn(Player player)
    {
        player.ArriveIn(CoreConfig.HomeScene);
        TakeTheGifts(player, "first-hour-20");
        player.Click("PlayButton");
        player.WaitUntilGone("PlayButton");
        player.Wait(1);
        player.CheckTheScreen("first-hour-23-home");

        AdoptAButterfly(player);
        BuildOnAPlot(player);

        player.Click("PauseButton");
        player.CheckTheScreen("first-hour-30-pause");
        player.Click("QuitButton");
        player.CheckTheScreen("first-hour-30-quit-question");
        player.Click("StayButton");
        player.WaitUntilGone("StayButton");
        player.MoveClock(TimeSpan.FromHours(25) + player.TillDusk());
        player.Click("MainMenuButton");
        player.ArriveIn(CoreConfig.HomeScene);
        TakeTheGifts(player, "first-hour-31");
        player.Click("PlayButton");
        player.WaitUntilGone("PlayButton");

        DayNightCycle sky = Scenes.Find<DayNightCycle>()!;
        player.WaitUntil(() => sky.Progress > 0.9f, sky.DayCycleMinutes * 120);

        // The scene has just begun, and the quest panel is still sliding in.
        player.Wait(1);
        player.CheckTheScreen("first-hour-34-night");
    }

    // The gift, then the promotion: one after the other, and never one behind the other.
    private static void TakeTheGifts(Player player, string shots)
    {
        player.WaitToSee("PlayButton");
        player.WaitUntil(() => player.Sees("CollectButton"));
        player.Wait(0.5f);
        player.CheckTheScreen($"{shots}-daily-gift");
        player.Click("CollectButton");
        player.WaitUntil(() => CrossPromoGuiController.I is null || player.Sees("FollowButton"));
        if (player.Sees("FollowButton"))
        {
            player.Wait(0.5f);
            player.CheckTheScreen($"{shots}-promotion");
            player.Click("Promotion/CloseButton");
            player.WaitUntilGone("FollowButton");
        }

        player.Wait(1);
        player.CheckTheScreen($"{shots}-menu");
    }

    private static void AdoptAButterfly(Player player)
    {
        player.Click("PetsButton");
        player.Wait(0.3f);
        player.CheckTheScreen("first-hour-24-pets");
        player.Click($"Pet{Butterfly}/BuyPetButton");
        player.WaitToSee("Hatching/OkButton");
        player.Wait(0.3f);
        player.CheckTheScreen("first-hour-25-hatched");
        player.Click("Hatching/OkButton");
        player.Click($"Pet{Butterfly}/SummonButton");
        player.Click("PetWindow/CloseButton");
        player.WaitUntil(() => Scenes.Find<DecorPetAi>() is not null);
        player.Wait(2);
        player.CheckTheScreen("first-hour-26-butterfly");
    }

    private static void BuildOnAPlot(Player player)
    {
        player.Expect(player.SeesAPlot(), "a plot on the map or on the screen");
        ElementToBuy plot = player.OpenDecoration(Thicket);
        player.CheckTheScreen("first-hour-27-plot");
        player.Click("DecorationWindow/BuyButton");
        player.Wait(0.5f);
        player.CheckTheScreen("first-hour-28-bought");
        player.Click("DecorationWindow/CloseButton");
        player.Wait(0.5f);
        player.CheckTheScreen("first-hour-29-works");
        player.MoveClock(TimeSpan.FromMinutes(2));
        player.WaitUntil(() => plot.IsBuilt && !WindowScreen.AnyOpen);
    }
}
