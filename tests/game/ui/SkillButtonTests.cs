using static Savannah.Game.Tests.HudFixture;

namespace Savannah.Game.Tests;

public sealed class SkillButtonTests
{
    private const string NoDrain = """{ "rageDescreaseSpeed": 0 }""";

    [Fact]
    public void ASkillNeedsItsLevelAndItsRageAndThenCoolsDown() => Isolated.Run(world =>
    {
        var arena = new Arena(world, NoDrain);
        PlayerSkillDTO skill = Pounce.SkillInfo;
        Label hint = RootController.Instance!.UILinkSaver.ActionButtonActionHint;
        arena.Tap(Key.Q);
        Assert.Equal($"Opens at level {skill.RequiredLvl}", hint.Text);

        while (arena.Player.RPGSYS.CurrentLevel < skill.RequiredLvl)
            arena.Player.RPGSYS.IncXp(10);
        arena.Player.Rage.AddRage(skill.ManaCost - 1);
        arena.Tap(Key.Q);
        Assert.Equal(("Not enough rage", false), (hint.Text, Pounce.IsUnderTimer));

        arena.Player.Rage.AddRage(1);
        arena.Tap(Key.Q);
        Assert.Equal((0, true), (arena.Player.Rage.CurrentRage, Pounce.IsUnderTimer));

        // The cooldown goes on while the HUD is hidden.
        RootController.Instance.SetUiActive(false);
        world.Run(skill.CountDown - 0.5f);
        Assert.True(Pounce.IsUnderTimer);
        world.Run(1);
        Assert.False(Pounce.IsUnderTimer);
    });

    [Fact]
    public void ACooldownEndsWithItsButton() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        ManaSkillGuiButton button = Pounce;
        button.Invoke();
        world.Run(1);
        button.SceneObject.Destroy();
        world.Step();

        float left = button.Slider!.Value;
        world.Run(2);
        Assert.Equal(left, button.Slider.Value);
    });

    [Fact]
    public void ABoostCannotBeDoubledAndIsFollowedByItsCooldown() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.Tap(Key.Shift);
        arena.Tap(Key.Shift);
        Assert.Equal((true, true), (arena.Player.RPGSYS.IsRunning, arena.Player.BoostAura.IsActive));

        world.Run(arena.Player.GetCurrentBoost());
        arena.Tap(Key.Shift);
        Assert.Equal(
            (false, false, true),
            (arena.Player.RPGSYS.IsRunning, arena.Player.BoostAura.IsActive, Find<BoostButton>().IsUnderTimer));
    });

    [Fact]
    public void ABoostEndsOnlyForTheAnimalThatBeganItAndNotForOneThatReplacedIt() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        GeneralActions.Instance!.UseBoostSkill();
        RpgPlayerController first = arena.Player;
        float boost = first.GetCurrentBoost();
        Assert.True(first.RPGSYS.IsRunning);

        first.SceneObject.Destroy();
        AppModel.ResourceManager.Load<Template>(LogicSceneLoader.AdultPlayerPath)!.Instantiate();
        world.Step(2);
        Assert.NotSame(first, arena.Player);
        world.Run(boost + 1);
        Assert.False(arena.Player.RPGSYS.IsRunning);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaterTakesTheSkillsAwayAndOnlyAGrownAnimalGetsThemBack(bool isCub) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        ActionButtonsGuiController.Instance!.CubMode(isCub);
        arena.Hold(Key.W, 5);
        Assert.False(Pounce.SceneObject.IsActive);

        arena.MoveTo(0, 0);
        world.RunUntil(() => !arena.Player.IsSwimming);
        Assert.Equal(!isCub, Pounce.SceneObject.IsActive);
    });

    [Fact]
    public void TheSlashMoveWarnsAndThenJoinsItsTargetsInTurn() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SlashAttackGuiController overlay = FinishingOverlays.AddSlash(Scenes.Active);
        var camera = GameController.Instance!.PlayerCamera!.SceneObject.Add<SlashAttackSideCamera>();
        world.Step();
        camera.TakeOver(arena.AddAnimal(0, 3).Transform);
        world.RunUntil(() => overlay.GetReadyMessage.IsActive);
        world.RunUntil(() => !overlay.GetReadyMessage.IsActive, seconds: 2);

        int joined = 0;
        overlay.OnTargetsConnected += () => joined++;
        overlay.OnSpecialAttackTrigerred(Find<MobAi>());
        overlay.EnableTargets();
        List<PointerTarget> targets = overlay.TargetsContainer.SceneObject.GetAllInChildren<PointerTarget>(true);
        targets[1].DraggedOver.Invoke();
        targets[0].Pressed.Invoke();
        targets[2].DraggedOver.Invoke();
        Assert.Equal(0, joined);

        targets.ForEach(target => target.DraggedOver.Invoke());
        Assert.Equal((2, false), (joined, overlay.SolidLineRenderer.Enabled));
    });
}
