namespace Savannah.Game.Tests;

/// <summary>A cub bought at home: the love scene, the first sight of the egg, its countdown, its hatching and naming.</summary>
public sealed class BreedingTests
{
    [Fact]
    public void TheLoveSceneAndTheEggsCloseUpFollowEachOtherBetweenDarkScreens() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 0);
        Scenes.Find<StartSceneController>()!.PlayBtnAction();
        world.Run(2);
        RpgData.CoinsAmount = 600;
        SimpleQuestSystem quests = HomeLifeTests.AskFor("MakeLove");
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        reports.Clear();
        var love = MakeLoveController.I!;
        var nest = CubBirthController.I!.Require<CubBirthView>();
        var zoom = nest.GetInChildren<CubHatchPreviewCamera>(includeInactive: true)!;
        SceneObject player = RpgPlayerController.Instance!.SceneObject, mate = GameFamilySpawner.Instance!.Mate!;
        SceneObject camera = GameController.Instance!.PlayerCamera!.SceneObject;
        RootController hud = RootController.Instance!;
        Sprite cover = ScreenFader.Instance!.Fader.FadeImage;
        BuyCubUiController offer = BuyCubUiController.I!;
        offer.Open();
        offer.OnBuyButton();
        Assert.False(offer.IsOpened || FamilyBarGuiController.Instance!.BreedBtn.IsActive);

        // From the press: 1.5 s of darkening, 5 s of love and 1.3 s of darkening, 6.8 s of egg and 1.5 s of darkening,
        // then the HUD's scene clears over 1.5 s, and only then is the price taken and the countdown started. The love
        // scene clears over 1.3 s and the egg's over 1.5 s as they begin; the HUD is away all the while.
        List<string> seen = [];
        float now = 0;
        foreach (float at in (float[])[1.4f, 1.6f, 7.7f, 7.9f, 10.4f, 13, 16, 16.2f, 17.5f, 17.7f])
        {
            world.Run(at - now);
            now = at;
            Camera? egg = zoom.IsActiveAndEnabled ? zoom.Require<Camera>() : null;
            seen.Add($"{at}: {Shown(player, 'P')}{Shown(mate, 'M')}{Shown(love.PreviewCamera, 'L')}" +
                $"{Shown(love.LoveParticleSystem.SceneObject, 'H')}{Shown(nest.Root, 'E')}" +
                $"{Shown(nest.BirthTimer.SceneObject, 'T')}{Shown(camera, 'C')}" +
                $"{(hud.IsUiHided ? '.' : 'U')} {cover.Color.A:0.0} {egg?.FieldOfView ?? 0:0} {RpgData.CoinsAmount}");
        }

        Assert.Equal(
        [
            "1.4: PM....CU 0.9 0 600", "1.6: ..LH.... 0.9 0 600", "7.7: ..LH.... 0.9 0 600",
            "7.9: ....E... 0.9 54 600", "10.4: ....E... 0.0 39 600", "13: ....E... 0.0 24 600",
            "16: ....E... 0.9 24 600", "16.2: PM..E.CU 0.9 0 600", "17.5: PM..E.CU 0.1 0 600",
            "17.7: PM..ETCU 0.0 0 100",
        ], seen);
        Assert.Equal((1, "cubs_buy [total, 0]"), (quests.GetItemCount("MakeLove"), string.Join('\n', reports)));

        static char Shown(SceneObject thing, char letter) => thing.IsActiveInHierarchy ? letter : '.';
    });

    [Fact]
    public void AnEggCountsDownAMinuteRocksTwiceAndHatchesACubThatMustBeNamed() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 0);
        CubBirthController birth = CubBirthController.I!;
        var nest = birth.Require<CubBirthView>();
        Assert.False(nest.Root.IsActive || nest.BirthTimer.SceneObject.IsActive);

        // Each egg draws its cub's sex: over a half, a boy.
        List<bool> boys = [];
        foreach (float dice in (float[])[0.501f, 0.5f])
        {
            world.Dice.Load(dice);
            birth.StartCubHatching();
            boys.Add(CubSystem.IsNextCubBoy);
        }

        Assert.Equal(
            ("True False", false, TimelineUtils.CurrentTimeMilis() + TimeSpan.MillisecondsPerMinute),
            (string.Join(" ", boys), CubSystem.IsLastCubBirthProceeded, CubSystem.HatchFinishTimeMilis));

        world.Step();
        Label countdown = nest.BirthTimer.TimerLabel;
        Assert.Equal(("00:00:59", true, true), (countdown.Text, nest.Root.IsActive, nest.BirthTimer.SceneObject.IsActive));
        world.Run(30.2f);
        Assert.Equal("00:00:29", countdown.Text);

        // Coming home again finds the egg and its countdown going on.
        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => RpgPlayerController.Instance is not null);
        world.Step(3);
        nest = CubBirthController.I!.Require<CubBirthView>();
        EnterCubNameUiController naming = EnterCubNameUiController.I!;
        Assert.Equal((true, true, false), (nest.Root.IsActive, nest.BirthTimer.SceneObject.IsActive, naming.IsOpened));

        // The countdown goes at its end, the egg rocks at once and 1.3 s later, breaks after another 1.3 s, and is
        // gone 3.3 s after the first rock, when the window asks for a name.
        var egg = nest.GetInChildren<CubBirthHatchAnimator>()!;
        List<string> seen = [];
        bool rocking = false, broken = false, gone = false;
        world.RunUntil(() => !nest.BirthTimer.SceneObject.IsActive, 31);
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            Note(ref rocking, egg.ShakeAnimator.CurrentState.IsName("Shake"), "rocks");
            Note(ref broken, egg.EggAnimator.CurrentState.IsName("Hatch"), "breaks");
            Note(ref gone, !nest.Root.IsActive, "is gone");
            if (naming.IsOpened)
                break;

            world.Step();

            void Note(ref bool was, bool @is, string what)
            {
                if (@is && !was)
                    seen.Add($"{MathF.Round(frame / 6f) / 10} {what}");
                was = @is;
            }
        }

        Assert.Equal(["0 rocks", "1.3 rocks", "2.6 breaks", "3.3 is gone"], seen);
        var sex = naming.GetInChildren<CubSexGuiController>()!;
        Assert.Equal((true, sex.Girl), (naming.IsOpened, sex.Require<Sprite>().SpriteName));

        // An empty name is refused with a hint for 1.5 s from the last refusal.
        naming.OnOkBtnClick();
        world.Run(1);
        naming.OnOkBtnClick();
        world.Run(1.4f);
        Assert.Equal((true, true), (naming.IsOpened, naming.EnterNameHint.IsActive));
        world.Run(0.2f);
        Assert.Equal((0, false), (CubSystem.GetCubIds().Length, naming.EnterNameHint.IsActive));

        naming.Name.Text = " Ada";
        naming.OnOkBtnClick();
        CubData cub = CubSystem.GetCubeById(CubSystem.GetCubIds().Single());
        Assert.Equal(
            (" Ada", false, 1, true, false, true, ""),
            (cub.CubName, cub.IsBoy, RpgData.TotalCubsRised, CubSystem.IsLastCubBirthProceeded, naming.IsOpened,
                FamilyBarGuiController.Instance!.BreedBtn.IsActive, naming.Name.Text));
    });

    [Fact]
    public void TheNamingWindowGoesFromAnySceneButTheHome() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var naming = new SceneObject("CubNameWindow");
        naming.Add<EnterCubNameUiController>();
        world.Step();
        Assert.Equal((false, null), (naming.Exists(), EnterCubNameUiController.I));
    });

    // Each time that it is switched on, the egg's camera zooms afresh from its first angle, and then holds the last.
    [Fact]
    public void TheEggsCameraZoomsAfreshEachTimeThatItIsSwitchedOn() => Isolated.Run(world =>
    {
        var lens = new SceneObject("Lens");
        Camera camera = lens.Add<Camera>();
        lens.Add<CubHatchPreviewCamera>(zoom => (zoom.InitialFov, zoom.TargetFov, zoom.Duration) = (60, 20, 2));
        List<string> seen = [];
        for (int showing = 0; showing < 2; showing++)
        {
            lens.SetActive(true);
            seen.Add($"{camera.FieldOfView:0}");
            world.Run(1);
            seen.Add($"{camera.FieldOfView:0}");
            world.Run(2);
            seen.Add($"{camera.FieldOfView:0}");
            lens.SetActive(false);
        }

        Assert.Equal(["60", "40", "20", "60", "40", "20"], seen);
    });
}
