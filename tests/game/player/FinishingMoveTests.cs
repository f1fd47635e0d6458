namespace Savannah.Game.Tests;

public sealed class FinishingMoveTests
{
    private const string ThreeCoins = """{ "maxCoinsAmount": 3, "coinsCastTime": 1 }""";

    [Fact]
    public void ItIsMadeOnTheAnimalThatDiedIgnoresPauseAndEndsInRealTime() => Isolated.Run(world =>
    {
        var arena = new Arena(world, ThreeCoins);
        MobAi bystander = arena.AddAnimal(0, 2), victim = arena.AddAnimal(8, 0);

        arena.Player.OnExtraCoinsFeature(victim);
        Assert.Equal(0, Time.Scale);
        Assert.True(arena.Player.Transform.Forward.X > 0.9f);
        world.Await(() => Time.Scale > 0);
        GameController.Instance!.PauseGame();
        world.Run(2.8f);
        SceneObject effects = GameController.Instance.EffectsCamera2D.SceneObject;
        Assert.Equal((0.05f, false, true), (Time.Scale, victim.IsCanGrabInMouth, effects.IsActive));

        world.Run(0.4f);
        Assert.Equal((1, 0.02f, false), (Time.Scale, Time.PhysicsStep, effects.IsActive));
        Assert.Equal((true, false), (victim.IsCanGrabInMouth, bystander.IsCanGrabInMouth));
        Assert.True(GameController.Instance.PlayerCamera!.Enabled);
    });

    [Fact]
    public void TheLastCoinOrThePlayersDeathEndsItAtOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world, ThreeCoins);
        arena.Player.OnExtraCoinsFeature(arena.AddAnimal(0, 2));
        world.Await(() => Time.Scale > 0);
        for (int coin = 0; coin < 3; coin++)
            arena.Player.CoinClicked();
        Assert.False(arena.Player.IsFinishing);
        Assert.Equal(1 + 3, Scenes.FindAll<CoinLoot>().Count);

        MobAi second = arena.AddAnimal(2, 0);
        arena.Player.OnExtraCoinsFeature(second);
        arena.Player.TakeDamage(9999);
        Assert.Equal((1, true), (Time.Scale, second.IsCanGrabInMouth));
    });

    [Fact]
    public void OnlyTheFirstSaysWhatTheTargetsGive() => Isolated.Run(world =>
    {
        var arena = new Arena(world, ThreeCoins);
        foreach (bool isFirst in (bool[])[true, false])
        {
            arena.Player.OnExtraCoinsFeature(arena.AddAnimal(0, 2));
            world.Await(() => Time.Scale > 0);
            Assert.Equal(isFirst, PounceAttackUIController.Instance!.FirstTimeHint!.IsActiveInHierarchy);
            for (int coin = 0; coin < 3; coin++)
                arena.Player.CoinClicked();
        }
    });

    // The targets lie by turns in the left and the right half, and each pressed makes way for the next.
    [Fact]
    public void TheTargetsComeOneAtATimeByTurnsLeftAndRightAndEachPressedIsACoin() => Isolated.Run(world =>
    {
        var arena = new Arena(world, ThreeCoins);
        arena.Player.OnExtraCoinsFeature(arena.AddAnimal(0, 2));
        world.Await(() => Time.Scale > 0);
        PounceAttackUIController overlay = PounceAttackUIController.Instance!;
        List<PointerTarget> targets = overlay.TargetsContainer.SceneObject.GetAllInChildren<PointerTarget>(true);
        Assert.Equal([-1, 1, -1], targets.Select(target => Math.Sign(target.Transform.LocalPosition.X)));

        // The overlay has the screen, with neither the stick nor the HUD's panels that give way to it.
        List<Panel> givingWay = RootController.Instance!.UILinkSaver.HideDuringAttack;
        SceneObject stick = JoystickGuiArea.I!.Joystick.SceneObject;
        Assert.Equal((true, false), (overlay.IsOpened, stick.IsActive));
        Assert.NotEmpty(givingWay);
        Assert.All(givingWay, panel => Assert.False(panel.Enabled));

        // The bar of the three seconds empties in real time, though the world has all but stopped.
        world.Run(1.5f);
        Assert.Equal(0.5f, ((Bar)overlay.TimeProgress).Value, 0.03f);

        int coins = 0;
        overlay.SpecialAttackAction += () => coins++;
        for (int shown = 0; shown < targets.Count; shown++)
        {
            Assert.Equal(
                targets.Select((_, index) => index == shown),
                targets.Select(target => target.SceneObject.IsActive));
            targets[shown].Pressed.Invoke();
            Assert.Equal(shown + 1, coins);
        }

        Assert.Equal(
            (false, false, false, true),
            (arena.Player.IsFinishing, overlay.IsOpened, overlay.TargetsContainer.SceneObject.IsActive,
                stick.IsActive));
        Assert.All(givingWay, panel => Assert.True(panel.Enabled));
    });

    // Past the last target that may follow in a row, a press shows none but still counts its coin.
    [Fact]
    public void NoTargetFollowsPastTheAllowedRowButEachPressStillCounts() => Isolated.Run(world =>
    {
        _ = new Arena(world, ThreeCoins);
        PounceAttackUIController overlay = PounceAttackUIController.Instance!;
        int coins = 0;
        overlay.SpecialAttackAction += () => coins++;
        overlay.EnableTargets(1);
        List<PointerTarget> targets = overlay.TargetsContainer.SceneObject.GetAllInChildren<PointerTarget>(true);
        Assert.True(overlay.TargetsContainer.SceneObject.IsActive);

        List<string> shown = [];
        foreach (PointerTarget pressed in targets.Take(2))
        {
            pressed.Pressed.Invoke();
            shown.Add(string.Concat(targets.Select(target => target.SceneObject.IsActive ? '+' : '-')));
        }

        Assert.Equal(["-+-", "---"], shown);
        Assert.Equal(2, coins);
    });

    // A pressed target leaves claw marks where the finger touched.
    [Fact]
    public void APressedTargetLeavesClawMarksUnderTheFinger() => Isolated.Run(world =>
    {
        var arena = new Arena(world, ThreeCoins);
        arena.Player.OnExtraCoinsFeature(arena.AddAnimal(0, 2));
        world.Await(() => Time.Scale > 0);
        Camera effects = GameController.Instance!.EffectsCamera2D;
        var touch = new Vector2(effects.PixelSize.X * 0.3f, effects.PixelSize.Y * 0.6f);
        world.World.Input.Post(InputEvent.PointerMove(touch));
        world.Step();

        PointerTarget first = PounceAttackUIController.Instance!.TargetsContainer.SceneObject
            .GetInChildren<PointerTarget>()!;
        first.Pressed.Invoke();
        SceneObject claw = Assert.Single(Scenes.FindAll<WorldAnchor>(), anchor => anchor.SceneObject.Name == "Claw")
            .SceneObject;
        Vector3 seen = effects.WorldToScreen(claw.Transform.Position);
        Assert.Equal(0, Vector2.Distance(touch, new Vector2(seen.X, seen.Y)), 1);
        Assert.True(Vector3.Dot(claw.Transform.Position - effects.Transform.Position, effects.Transform.Forward) > 1,
            "the marks to lie before the camera");
    });

    // A target keeps clear of the middle and of the rims: across, a quarter to four fifths of the way from the middle
    // to the side of its half; up and down, from four fifths of the way down to seven tenths of the way up.
    [Theory]
    [InlineData(1, 0, 0, 0.25f, -0.8f)]
    [InlineData(1, 1, 1, 0.8f, 0.7f)]
    [InlineData(2, 0, 1, -0.25f, 0.7f)]
    [InlineData(0, 1, 0, -0.8f, -0.8f)]
    public void ATargetLiesInItsHalfClearOfTheMiddleAndTheRims(
        int index, float across, float up, float shareAcross, float shareUp) => Isolated.Run(world =>
    {
        _ = new Arena(world, ThreeCoins);
        PounceAttackUIController overlay = PounceAttackUIController.Instance!;
        Vector2 half = overlay.TargetsContainer.Size / 2;
        world.Dice.Load(across, up);

        Vector3 place = overlay.GenerateRandomTargetPos(index);
        Assert.Equal(new Vector3(half.X * shareAcross, half.Y * shareUp, 0), place);
    });

    // The guiding line grows toward the next target at 65 units a second; a finger on the current target turns it
    // from pink to yellow and shows the finger's mark, and the end of the move takes both lines and the mark away.
    [Fact]
    public void TheSlashLineGrowsTowardTheNextTargetAndTheFingerLightsIt() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SlashAttackGuiController overlay = FinishingOverlays.AddSlash(Scenes.Active);
        world.Step();
        overlay.OnSpecialAttackTrigerred(arena.AddAnimal(0, 3));
        overlay.EnableTargets();
        Widget line = overlay.LineRenderer;
        List<PointerTarget> targets = overlay.TargetsContainer.SceneObject.GetAllInChildren<PointerTarget>(true);
        PointerTarget current = targets[0];
        Vector3 from = current.Transform.LocalPosition, to = targets[1].Transform.LocalPosition;
        Widget path = overlay.SolidLineRenderer;
        Assert.Equal(Vector3.Distance(from, to), path.Size.X, 1);
        Assert.Equal(0, Vector3.Distance((from + to) / 2, path.Transform.LocalPosition), 1);
        world.Run(0.5f);
        Assert.Equal(32.5f, line.Size.X, 1.5f);
        Assert.Equal((Color.Hex(0xE03281), false), (line.Color, overlay.FingerTarget.SceneObject.IsActive));

        current.Pressed.Invoke();
        Assert.Equal((Color.Hex(0xFFFF43), true), (line.Color, overlay.FingerTarget.SceneObject.IsActive));

        // Let go, the line starts again from the target.
        world.Run(0.5f);
        current.Released.Invoke();
        world.Step();
        Assert.Equal(65 * TestWorld.FrameLength, line.Size.X, 0.1f);
        current.Pressed.Invoke();

        // Held, the finger's mark follows the pointer; the line, once it has reached the next target, starts over.
        Vector2 at = new(300, 200);
        world.World.Input.Post(InputEvent.PointerMove(at));
        world.Step();
        Rect mark = overlay.FingerTarget.ScreenRect;
        Assert.True(Vector2.Distance(at, mark.Center) < 1, $"{mark}");
        world.Run(path.Size.X / 65 + 0.1f);
        Assert.InRange(line.Size.X, 0, 65 * 0.2f);

        overlay.OnSpecialAttackFinished();
        Assert.False(overlay.IsOpened);
        Assert.Equal(
            (Color.Hex(0xE03281), false, false, false),
            (line.Color, overlay.FingerTarget.SceneObject.IsActive, line.Enabled, overlay.SolidLineRenderer.Enabled));
    });

    [Theory]
    [InlineData("free camera")]
    [InlineData("dead")]
    [InlineData("busy")]
    public void WhereItCannotBeMadeTheAnimalJustDies(string reason) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi victim = arena.AddAnimal(0, 2);
        RpgData.IsCameraFixed = reason != "free camera";
        if (reason == "dead")
            arena.Player.TakeDamage(9999);
        if (reason == "busy")
            arena.Player.OnExtraCoinsFeature(arena.AddAnimal(2, 0));

        arena.Player.OnExtraCoinsFeature(victim);

        Assert.Equal((true, reason == "busy"), (victim.IsCanGrabInMouth, arena.Player.IsFinishing));
    });
}
