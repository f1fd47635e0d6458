namespace Savannah.Game.Tests;

/// <summary>The family's list and the cub's window: each card, when a cub may go, and the needs' clocks.</summary>
public sealed class FamilyWindowTests
{
    [Fact]
    public void EachCardFollowsOnlyItsOwnCubAndOffersItsReleaseOnlyAtFullGrowth() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 2);
        CubSystem.GetCubeById(1).IsBoy = false;
        Scenes.FindAll<StartSceneController>()[0].PlayBtnAction();
        world.Run(2);
        FamilyBarGuiController.Instance!.Open();
        world.Step();
        CubData first = CubSystem.GetCubeById(0);
        (first.HungerLevel, first.JoyLevel, first.HealthLevel) = (0.25f, 0.5f, 0.75f);
        List<string> seen = [];
        foreach (float growth in (float[])[0.999f, 1])
        {
            first.Progress = growth;
            foreach (TimerType type in Enum.GetValues<TimerType>())
                CubSystem.CubStatsUpdateCallback(first, type);
            seen.AddRange(Cards().Select(Shown));
        }

        Assert.Equal(
        [
            "Cub 0 male 0.25 0.5 0.75 0.999 progress", "Cub 1 female 0.5 0.5 1 0 progress",
            "Cub 0 male 0.25 0.5 0.75 1 release", "Cub 1 female 0.5 0.5 1 0 progress",
        ], seen);

        // A card clicked at home makes its cub the current one, whose window offers the release as the card does.
        List<string> picked = [];
        foreach (FamilyItemGuiView card in Cards())
        {
            card.ItemClicked();
            CubDetailsGuiController details = CubDetailsGuiController.Instance!;
            picked.Add($"{CubSystem.CurrentCubId} {CubesManager.Instance!.CubController!.CubId} {details.IsOpened} " +
                $"{details.ReleaseBtn.SceneObject.IsActive}");
            details.Close();
        }

        Assert.Equal(["0 0 True True", "1 1 True False"], picked);
        FamilyBarGuiController bar = FamilyBarGuiController.Instance!;
        Assert.Equal(
            (true, false, true),
            (bar.Scrollable.IsActive, bar.ShowBtn.SceneObject.IsActive, bar.CloseBtn.SceneObject.IsActive));

        // Letting the grown one go counts once, also for the quest, and leaves the other's card alone.
        SimpleQuestSystem quests = HomeLifeTests.AskFor("ReleaseCub");
        Cards()[0].ReleaseBtn.Clicked.Invoke();
        world.Step();
        Assert.Equal((1, 1), (RpgData.TotalCubsReleased, quests.GetItemCount("ReleaseCub")));
        Assert.Equal(["Cub 1"], Cards().Select(card => card.MemberName.Text));

        // The other goes from its own window, which closes.
        Cards()[0].ItemClicked();
        CubDetailsGuiController.Instance!.ReleaseBtnAction();
        world.Step();
        Assert.Equal((2, 2, false), (RpgData.TotalCubsReleased, quests.GetItemCount("ReleaseCub"),
            CubDetailsGuiController.Instance.IsOpened));
        bar.Close();
        Assert.Equal(
            (true, false, true, false),
            (List().EmptyHint.IsActive, bar.Scrollable.IsActive, bar.ShowBtn.SceneObject.IsActive,
                bar.CloseBtn.SceneObject.IsActive));


        static string Shown(FamilyItemGuiView card) =>
            $"{card.MemberName.Text} {card.CubSexController.Require<Sprite>().SpriteName} " +
            $"{Value(card.HungerBar)} {Value(card.HappinessBar)} {Value(card.HealthBar)} " +
            $"{card.GeneralProgressBar.Value} " +
            (card.ReleaseBtn.SceneObject.IsActive ? "release" : "") + (card.RootProgress.IsActive ? "progress" : "");

        static float Value(BoundedProgressBar bar) => bar.Require<Bar>().Value;
    });

    // Below the level a raised cub must be let go before the next; without a mate there is none to breed with.
    // The heal button cares for the current cub alone, and counts for the quest that asks for a healing.
    [Fact]
    public void TheHealButtonHealsTheCurrentCubAndCountsForItsQuest() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 2);
        int[] cubs = CubSystem.GetCubIds();
        Array.ForEach(cubs, CubSystem.MakeCubSick);
        CubSystem.CurrentCubId = cubs[1];
        SimpleQuestSystem quests = HomeLifeTests.AskFor(SimpleQuestSystem.Instance!.HealCub);

        CubDetailsGuiController.Instance!.HealBtnAction();

        Assert.Equal((0, true, 1), (CubSystem.GetCubeById(cubs[0]).HealthLevel,
            CubSystem.GetCubeById(cubs[1]).HealthLevel > 0, quests.GetItemCount(quests.HealCub)));
    });

    // At home the bar offers breeding unless an egg still hatches or its cub waits for a name, and away from home
    // never; slid out, it hides the social panel, and slid back it shows the panel again.
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    public void TheBarOffersBreedingOnceTheLastBirthIsDoneAndSlidesOverTheSocialPanel(
        bool home, bool hatched, bool named, bool offered) => Isolated.Run(world =>
    {
        CubSystem.HatchFinishTimeMilis = TimelineUtils.CurrentTimeMilis() + (hatched ? -1 : 1) * 60_000;
        CubSystem.IsLastCubBirthProceeded = named;
        if (home)
            HomeLifeTests.GoHome(world, cubs: 1);
        else
            HudLayoutTests.Arrive(world, atHome: false);
        FamilyBarGuiController bar = FamilyBarGuiController.Instance!;
        Assert.Equal(offered, bar.BreedBtn.IsActive);

        SceneObject panel = OfflineSocialController.I!.Root;
        Assert.True(panel.IsActive);
        bar.Open();
        Assert.Equal((false, true, false, true), (panel.IsActive, bar.Scrollable.IsActive,
            bar.ShowBtn.SceneObject.IsActive, bar.CloseBtn.SceneObject.IsActive));
        bar.Close();
        Assert.Equal((true, true, false, true), (panel.IsActive, !bar.Scrollable.IsActive,
            bar.CloseBtn.SceneObject.IsActive, bar.ShowBtn.SceneObject.IsActive));
    });

    [Theory]
    [InlineData(false, 7, false, "mate 0")]
    [InlineData(true, 6, true, "wait 7")]
    [InlineData(true, 7, true, "buy 7")]
    [InlineData(true, 6, false, "buy 0")]
    public void TheBreedButtonAsksForAMateThenForTheLevelWhileACubIsRaised(
        bool mate, int level, bool raising, string opens) => Isolated.Run(world =>
    {
        LocalStorage.SetInt(RpgData.LevelKeyPrefix + RpgData.PlayerID, level);
        RpgData.TotalCubsRised = raising ? 1 : 0;
        HomeLifeTests.GoHome(world, cubs: raising ? 1 : 0);
        RpgData.FindMate = mate;
        FamilyBarGuiController.Instance!.OnBreedBtnAction();
        world.Step();

        string opened = FindMateFirstGuiController.I!.IsOpened ? "mate" :
            RestrictionGuiController.Instance!.IsOpened ? "wait" : BuyCubUiController.I!.IsOpened ? "buy" : "none";
        Assert.Equal(opens, $"{opened} {FamilyBarGuiController.LevelToBreed}");
        if (opened == "wait")
            Assert.Contains("7", RestrictionGuiController.Instance!.Text.Text);
    });

    [Fact]
    public void TheCubsWindowCountsDownEachNeedsRespiteInWholeSecondsAndShowsDashesOnceItDecays() =>
        Isolated.Run(world =>
        {
            HomeLifeTests.GoHome(world, cubs: 1);
            CubData cub = CubSystem.GetCubeById(0);
            long now = TimelineUtils.CurrentTimeMilis();
            // A respite of over a day shows as the time of day that it would be, from midnight.
            (cub.HungerTime, cub.JoyTime, cub.HealTime) = (now + 90_123_999, now + 1_900, now);
            CubSystem.CurrentCubId = 0;
            CubDetailsGuiController.Instance!.Open();
            world.Step(2);

            var view = Scenes.Find<CurrentCubGuiViewTimers>()!;
            Assert.Equal(
                ["01:02:03", "00:00:01", "--:--:--"],
                new[] { view.HungerTimer, view.JoyTimer, view.HealthTimer }.Select(
                    timer => timer.Require<Label>().Text));
        });

    // A cub born while the list is open gets its card at once, at the end, and the list scrolls back to its start.
    [Fact]
    public void ANewCubsCardIsAppendedAtOnceAndTheListScrollsBackToItsStart() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 6);
        Scenes.FindAll<StartSceneController>()[0].PlayBtnAction();
        world.Run(2);
        FamilyBarGuiController.Instance!.Open();
        world.Step();
        ScrollView scroll = List().ScrollView;
        scroll.Position = 1;
        world.Step(2);
        Assert.Equal(1, scroll.Position);

        CubSystem.AddCub("Ada", isBoy: false);
        world.Step(2);
        Assert.Equal(
            ["Cub 0", "Cub 1", "Cub 2", "Cub 3", "Cub 4", "Cub 5", "Ada"], Cards().Select(card => card.MemberName.Text));
        Assert.Equal(0, scroll.Position);
    });

    // At home the cub window's skin button dresses the current cub, whichever card last showed one: the model in the
    // menu wears that cub's skin, and the shop holds that cub as it stands in the scene.
    [Fact]
    public void AtHomeTheSkinButtonDressesTheCurrentCub() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 2);
        SkinManager.SetLastSkinById("1", "skin_3");
        CubSystem.CurrentCubId = 1;
        CubDetailsGuiController.Instance!.Open();
        world.Step(2);

        Scenes.Find<CurrentCubGuiViewTimers>()!.ShowChangeSkinView();
        world.Step(4);
        SkinManager shop = SkinManager.Instance!;
        Assert.Equal(
            ("skin_3", "1", true),
            (shop.MenuSkinChanger?.CurrentSkinData?.SkinKey, shop.GameSkinChanger?.Id,
                CubSkinChangerGuiController.Instance!.IsOpened));
    });

    // Away from home a grown cub's card lets it go just the same, and the list closes up.
    [Fact]
    public void AwayFromHomeAGrownCubsCardLetsItGo() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: false);
        CubSystem.GetCubeById(0).Progress = 1;
        FamilyBarGuiController.Instance!.Open();
        world.Step();

        Cards()[0].ReleaseBtn.Clicked.Invoke();
        world.Step();
        Assert.Equal((1, 0), (RpgData.TotalCubsReleased, Cards().Count));
    });

    // Out of meat, the window's offer plays a video for food and gets out of the way.
    [Fact]
    public void TheOutOfFoodWindowTradesAVideoForMeatAndCloses() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        AppModel.AdsController.Provider = new GeneralActionsTests.Scripted(watched: true);
        RpgData.MeatCount = 0;
        OutOfFoodGuiController window = OutOfFoodGuiController.I!;
        window.Open();

        window.OnGetFreeFoodBtnAction();
        world.Step();
        Assert.Equal((2, false), (RpgData.MeatCount, window.IsOpened));
    });

    private static FamilyListGuiController List() =>
        FamilyBarGuiController.Instance!.Scrollable.GetInChildren<FamilyListGuiController>()!;

    private static List<FamilyItemGuiView> Cards() =>
    [
        .. List().List.Transform.Children.Where(card => card.SceneObject.IsActive)
            .Select(card => card.SceneObject.Require<FamilyItemGuiView>()),
    ];
}
