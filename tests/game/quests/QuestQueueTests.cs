/*
 * Drives the quest system and its list of cards through queue fills, counting, claims and the lock
 * between queues; a few tests check the texts and pictures of quests instead. Start builds a
 * database from a string of letters, lets the test adjust the system, then steps the world so that
 * the first queue is there. ClaimAll empties that queue, which locks quests until the clock has
 * passed TimerDelay. Card tests add a list to a panel, with BuildCard as the card's template, and
 * step the world before they read the labels.
 */
namespace Savannah.Game.Tests;

public sealed class QuestQueueTests
{
    /// <summary>
    /// Holds the queued ids, each followed by a semicolon. Test in both keys is the Location that
    /// Start sets, so the three must change together.
    /// </summary>
    private const string QueueKey = "vantrel_simplequest_Test_ids";
    private const string LastIdKey = "vantrel_lastQid_Test";

    /// <param name="kinds">A letter for each quest: r for one that repeats, o for one that is given once.</param>
    /// <param name="queues">Each fill's queue, as its events gave it, and then as it was stored.</param>
    [Theory]
    [InlineData("orrorroorrro", "0;1;2;3;4;5;6;7;8;=0;1;2;3;4;5;6;7;8; 9;10;11;=9;10;11; 1;2;4;=1;2;4;")]
    [InlineData("oro", "0;1;2;= 1;= 1;=")]
    [InlineData("oo", "0;1;=0;1; = =")]
    public void FillsTakeEveryQuestOnceThenThoseThatRepeatAndStoreNoQueueCutShortByARepeat(
        string kinds, string queues) => Isolated.Run(world =>
    {
        List<string> fills = [];
        string added = "", before = "";
        // The handler is attached through Start's prepare step, before the world is stepped;
        // attached to the returned system, it would miss the first fill.
        SimpleQuestSystem quests = Start(world, kinds, system => system.OnQuestAdded += index =>
        {
            // Each quest is announced as it joins, before the queue is stored.
            Assert.Equal(before, LocalStorage.GetString(QueueKey));
            added += $"{index};";
        });
        // With "oro" the fills give 0;1;2; then 1; and 1; again, and nothing is stored after any
        // of them. With "oo" no quest repeats, so the second and third fills are empty.
        for (int fill = 0; fill < 3; fill++)
        {
            Assert.Equal(added, string.Concat(quests.CurrentIds.Select(id => $"{id};")));
            fills.Add($"{added}={LocalStorage.GetString(QueueKey)}");
            // Claiming shortens the stored queue too, so before must be read after this call to
            // match what the next fill's events find.
            ClaimAll(quests);
            (added, before) = ("", LocalStorage.GetString(QueueKey));
            // Passing the delay ends the lock, and the short run gives the system time to fill the
            // next queue before the loop reads it.
            world.Clock.Advance(SimpleQuestSystem.TimerDelay);
            world.Run(0.6f);
        }

        Assert.Equal(queues, string.Join(' ', fills));
    });

    [Fact]
    public void OnlyTheHeadCountsAndOnlyAFinishedQuestPays() => Isolated.Run(world =>
    {
        (string tracked, (int, int)? claimed) = ("", null);
        SimpleQuestSystem quests = Start(world, "rr", system =>
        {
            system.OnQuestsTrack += head => tracked += $"{head};";
            system.OnQuestTrackUpdated += head => tracked += $"+{head};";
            system.OnQuestClaimend += (coins, xp) => claimed = (coins, xp);
        });
        // Neither of the first two reports counts: Item1 belongs to the second quest in the queue,
        // and item0 differs from Item0 in case. The head is left at 1 of 2, so the claim logs an
        // error and pays nothing.
        quests.RegisterItem("Item1");
        quests.RegisterItem("item0");
        quests.RegisterItem("Item0");
        quests.ClaimQuest(0);
        Assert.Contains("Trying to claim incompleted quest", Assert.Single(world.TakeErrors()));
        Assert.Equal((1, 0, 0), (quests.GetItemCount("Item0"), quests.GetItemCount("Item1"), RpgData.CoinsAmount));

        quests.RegisterItem("Item0");
        // This third Item0 goes past the goal of 2 and raises no update, which is why tracked
        // holds +0; just twice. The claim then resets the counter to 0 and makes quest 1 the head.
        quests.RegisterItem("Item0");
        quests.ClaimQuest(0);
        Assert.Equal(
            (0, 10, "1;"), (quests.GetItemCount("Item0"), RpgData.CoinsAmount, LocalStorage.GetString(QueueKey)));
        Assert.Equal(("0;+0;+0;1;", (10, 0)), (tracked, claimed));
    });

    [Fact]
    public void AKillIsTalliedAndCountsForTheHeadQuest() => Isolated.Run(world =>
    {
        SimpleQuestSystem quests = Start(world, "r");
        // One RewardItem call must raise two separate numbers: the stored tally of kills by name
        // and the head quest's counter.
        new SceneObject("Prey").Add<QuestItem>(prey => prey.Name = new ItemName("Item0")).RewardItem();
        Assert.Equal((1, 1), (LocalStorage.GetInt("vantrel_killed_Item0"), quests.GetItemCount("Item0")));
    });

    [Fact]
    public void TheTutorialQueuesTheWholeDatabaseAndClearingForgetsAllButTheCounters() => Isolated.Run(world =>
    {
        // Start sets the tutorial as ended before it calls this lambda, so the lambda's false
        // wins. The same letters give a first queue of nine quests once the tutorial is over, but
        // all twelve here, and the stored last id is then 12, one past the last index.
        SimpleQuestSystem quests = Start(world, "orrorroorrro", _ => RpgData.IsGameTutorialEnded = false);
        Assert.Equal([.. Enumerable.Range(0, 12)], quests.CurrentIds);
        Assert.Equal((12, false), (LocalStorage.GetInt(LastIdKey), SimpleQuestSystem.IsQuestTimerEnabled));

        quests.ChangeItemCount("Item0", 1);
        quests.ClearQuestData();
        Assert.Empty(quests.CurrentIds);
        Assert.All(["qp_qTimeAv", LastIdKey, QueueKey], key => Assert.False(LocalStorage.HasKey(key), key));
        Assert.Equal(1, quests.GetItemCount("Item0"));
    });

    /// <summary>
    /// The two lambdas are two runs over the same saved data: the first claims its only quest and
    /// so starts the lock, and the second must find it still in force.
    /// </summary>
    [Fact]
    public void TheLockOutlastsARestart() => Isolated.Run(
        world => ClaimAll(Start(world, "r")),
        world =>
        {
            SimpleQuestSystem quests = Start(world, "r");
            Assert.Empty(quests.CurrentIds);

            // A list that opens while quests are locked puts up its lock screen itself.
            var panel = new SceneObject("List");
            QuestListGuiController list = panel.Add<QuestListGuiController>(list =>
                (list.LockScreen, list.LockTimer, list.QuestViewPrefab) =
                (panel.AddChild("Lock"), panel.AddChild("Timer").Add<Label>(), new Template("Card", BuildCard)));
            list.LockScreen.SetActive(false);
            world.Step();
            Assert.True(list.LockScreen.IsActive);

            world.Clock.Advance(SimpleQuestSystem.TimerDelay);
            world.Run(0.6f);
            Assert.Equal([0], quests.CurrentIds);
        });

    [Fact]
    public void ACardThatFindsItsQuestDoneClaimsThatQuestOnce() => Isolated.Run(world =>
    {
        // The first quest's counter is full too, so a card that woke without its id would claim that one.
        LocalStorage.SetString(QueueKey, "1;2;");
        SimpleQuestSystem quests = Start(world, "rrr");
        quests.ChangeItemCount("Item0", 2);
        quests.ChangeItemCount("Item1", 2);

        var panel = new SceneObject("List");
        panel.Add<QuestListGuiController>(list =>
            (list.LockScreen, list.QuestViewPrefab) = (panel.AddChild("Lock"), new Template("Card", BuildCard)));
        // Item1's count of 2 meets its goal, so the card for quest 1 claims it during these steps.
        // A second claim, or one for quest 0, would show as other coins or another queue.
        world.Step(2);

        Assert.Equal((10, "2;"), (RpgData.CoinsAmount, LocalStorage.GetString(QueueKey)));
        // Inactive cards are included, so a leftover card for the claimed quest would fail the
        // test as well.
        SimpleQuestView card = Assert.Single(panel.GetAllInChildren<SimpleQuestView>(includeInactive: true));
        Assert.Equal((2, "0/2"), (card.QuestId, card.ItemCounter.Text));
    });

    [Theory]
    [InlineData(1, 0, false, null)]
    [InlineData(10, 1, true, "1/10")]
    public void ACardShowsItsRewardsTitleAndPictureAndCountsOnlyAGoalOfMoreThanOne(
        int goal, int reported, bool counted, string? counter) => Isolated.Run(world =>
    {
        // Prepare runs after Start has set its own database, so this one replaces it.
        SimpleQuestSystem quests = Start(world, "r", system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName("Item0"), KillCount = goal, XpReward = 5, CoinsReward = 7 }]);
        var panel = new SceneObject("List");
        panel.Add<QuestListGuiController>(list =>
            (list.LockScreen, list.QuestViewPrefab) = (panel.AddChild("Lock"), new Template("Card", BuildCard)));
        world.Step(2);
        // The case with a goal of 1 reports nothing, since a single report would finish the quest
        // and the card would claim it.
        for (int i = 0; i < reported; i++)
            quests.RegisterItem("Item0");

        SimpleQuestView card = Assert.Single(panel.GetAllInChildren<SimpleQuestView>());
        Assert.Equal(("5", "7", false), (card.XpLabel.Text, card.CoinsLabel.Text, card.ClaimBtn.IsActive));
        Assert.Equal((true, true, quests.GetQuestById(0).QuestTitle),
            (card.ItemTitleText.SceneObject.IsActive, card.Icon.SceneObject.IsActive, card.ItemTitleText.Text));
        Assert.Equal(
            (counted, counter), (card.ItemCounter.SceneObject.IsActive, counted ? card.ItemCounter.Text : null));
    });

    [Fact]
    public void WhileLockedTheListCountsDownInMinutesAndSecondsAndThenShowsTheNextQueuesHead() => Isolated.Run(world =>
    {
        SimpleQuestSystem quests = Start(world, "r");
        var panel = new SceneObject("List");
        QuestListGuiController list = panel.Add<QuestListGuiController>(list =>
            (list.LockScreen, list.LockTimer, list.QuestViewPrefab) =
            (panel.AddChild("Lock"), panel.AddChild("Timer").Add<Label>(), new Template("Card", BuildCard)));
        world.Step();
        ClaimAll(quests);
        world.Step();
        Assert.Equal((true, "3m 0s"), (list.LockScreen.IsActive, list.LockTimer.Text));
        Assert.DoesNotContain(panel.GetAllInChildren<SimpleQuestView>(), card => card.SceneObject.IsActive);

        world.Clock.Advance(TimeSpan.FromSeconds(54));
        world.Run(0.5f);
        // Of the 180 seconds, 54 and then 0.5 have passed; the 125.5 left are shown as 2m 5s,
        // without the fraction.
        Assert.Equal("2m 5s", list.LockTimer.Text);

        world.Clock.Advance(SimpleQuestSystem.TimerDelay);
        world.Run(0.6f);
        SimpleQuestView head = Assert.Single(panel.GetAllInChildren<SimpleQuestView>());
        Assert.Equal((false, 0, true), (list.LockScreen.IsActive, head.QuestId, head.SceneObject.IsActive));
    });

    [Theory]
    [InlineData("en", QuestType.Repeatable, 5, "Hunt: Hare", "To hunt: [FFD566]5 Hare[-]\n")]
    [InlineData("en", QuestType.Repeatable, 1, "Hunt: Hare", "To hunt: [FFD566]Hare[-]\n")]
    [InlineData("ru", QuestType.Repeatable, 2, "Охота: Заяц", "Добыть: [FFD566]2 Заяц[-]\n")]
    [InlineData("en", QuestType.NotRepeatable, 3, "Have a meal", "Bring down any animal")]
    public void AHuntNamesItsCountAndItsAnimalAndOtherQuestsHaveTextsOfTheirOwn(
        string language, QuestType type, int goal, string title, string description) => Isolated.Run(_ =>
    {
        GameContent.Install();
        Localization.Language = language;
        // A hunt takes its name from an animal, while the other kind needs a deed that has texts
        // of its own. That text leaves the count out, even with a goal of 3.
        string item = type == QuestType.Repeatable ? "Hare" : "Eat";
        var quest = new SimpleQuest { Type = type, ItemNAme = new ItemName(item), KillCount = goal };
        Assert.Equal(title, quest.QuestTitle);
        // Only the beginning is compared, because a hunt's description may go on after its first
        // line.
        Assert.StartsWith(description, quest.QuestDesc);
    });

    [Fact]
    public void EveryQuestOfTheGameHasItsTextsAndItsPicture() => Isolated.Run(_ =>
    {
        GameContent.Install();
        SimpleQuestSystem system = new SceneObject("Quests").Add<SimpleQuestSystem>();
        string[] deeds = [system.MakeLove, system.EatQuestKey, system.Drink, system.BuyHomeElement, system.PlayWithCub,
            system.FeedCub, system.HealCub, system.ReleaseCub];
        Assert.All([.. QuestDatabases.Tutorial(), .. QuestDatabases.Bolgrith()], (SimpleQuest quest) =>
        {
            // Each quest counts something that the game reports: a deed, or the kill of an animal of its kind.
            Assert.True(deeds.Contains(quest.ItemNAme.Name) || WildKinds.Find(quest.ItemNAme) is not null);
            Assert.DoesNotContain("Key", quest.QuestTitle + quest.QuestDesc);
            // A hunt must name an animal of the savannah, and any other quest needs a sprite under
            // the icon listed for its item.
            Assert.True(quest.Type == QuestType.Repeatable
                ? WildKinds.OfSavannah.Any(kind => kind.Name == quest.ItemNAme)
                : Sprites.Find(QuestDatabases.Icons[quest.ItemNAme]) is not null);
        });
    });

    [Fact]
    public void TheFirstQuestsAfterTheTutorialSayOnceWhereTheyComeFrom() => Isolated.Run(world =>
    {
        GameContent.Install();
        RpgData.IsGameTutorialEnded = true;
        HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        InfoAboutReceiveMoneyGui toast = ComeHome(world);
        world.RunUntil(() => toast.IsOpened, 2);
        Assert.Equal("The savannah's quests begin: Hunt: Hare", toast.Text.Text);

        InfoAboutReceiveMoneyGui first = toast;
        toast = ComeHome(world);
        // Each homecoming loads the scene anew. Without this check, the closed toast below could
        // be the old scene's, which would prove nothing about the second visit.
        Assert.NotSame(first, toast);
        world.Run(2);
        Assert.False(toast.IsOpened);
    });

    private static InfoAboutReceiveMoneyGui ComeHome(TestWorld world)
    {
        // The old player may still be the Instance right after the load, so the wait is for a
        // different one; otherwise the toast returned could belong to the scene being left.
        RpgPlayerController? before = RpgPlayerController.Instance;
        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => RpgPlayerController.Instance is { } player && player != before);
        return InfoAboutReceiveMoneyGui.Instance!;
    }

    /// <summary>
    /// Quest i counts Item{i}, needs 2 of them and pays 10 coins and no XP; other helpers and
    /// expected values rely on these numbers. The letter r makes a quest repeatable, and any other
    /// letter makes it one that is given once.
    /// </summary>
    private static SimpleQuestSystem Start(TestWorld world, string kinds, Action<SimpleQuestSystem>? prepare = null)
    {
        GameContent.Install();
        RpgData.IsGameTutorialEnded = true;
        SimpleQuest[] database = [.. kinds.Select((kind, index) => new SimpleQuest
        {
            Type = kind == 'r' ? QuestType.Repeatable : QuestType.NotRepeatable,
            ItemNAme = new ItemName($"Item{index}"),
            KillCount = 2,
            CoinsReward = 10,
        })];
        var quests = new SceneObject("Quests").Add<SimpleQuestSystem>(
            system =>
            {
                (system.Location, system.QuestDb) = ("Test", database);
                prepare?.Invoke(system);
            });
        world.Step();
        return quests;
    }

    private static void ClaimAll(SimpleQuestSystem quests)
    {
        // ClaimQuest takes the id out of the queue, so the loop runs over a copy. The ids go in
        // queue order, which makes each quest the head when its turn comes.
        foreach (int id in quests.CurrentIds.ToArray())
        {
            // Fills the counter to the KillCount that Start gives; with a higher goal the claim
            // would be refused. A claim resets the counter, so this works again for a quest that
            // repeats.
            quests.ChangeItemCount($"Item{id}", 2);
            quests.ClaimQuest(id);
        }
    }

    // The details start hidden, so that a card must show them itself.
    private static void BuildCard(SceneObject root) => root.Add<SimpleQuestView>(card =>
    {
        (card.ItemCounter, card.ItemTitleText, card.XpLabel, card.CoinsLabel) = (Text(), Text(), Text(), Text());
        (card.Icon, card.ClaimBtn) = (root.AddChild("Icon").Add<Sprite>(), root.AddChild("Claim"));
        // The claim button, unlike the icon and labels, is left on, so a test that expects it off
        // shows that the card hid it.
        card.Icon.SceneObject.SetActive(false);

        Label Text()
        {
            Label label = root.AddChild("Label").Add<Label>();
            label.SceneObject.SetActive(false);
            return label;
        }
    });
}
