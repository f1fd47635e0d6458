namespace Savannah.Game.Tests;

public sealed class CombatTests
{
    private const string NoCrits = """{ "ATKInit": 20, "critPercents": -1, "ragePerAttack": 8 }""";
    private const string AllCrits = """{ "ATKInit": 20, "critPercents": 99 }""";

    [Theory]
    [InlineData(NoCrits, 180, 20)]
    [InlineData(AllCrits, 180, 25)]
    [InlineData(AllCrits, 0, 50)]
    [InlineData(NoCrits, 90, 20)]
    public void ABiteIsHarderWhenCriticalAndDoubledFromBehind(string balance, float victimYaw, int damage) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, balance);
            MobAi victim = arena.AddAnimal(0, 2, victimYaw);

            arena.Player.OnSimpleAttack();

            Assert.Equal(1000 - damage, victim.LS.CurrentHealth);
        });

    [Theory]
    [InlineData(2, BossType.None, 30)]
    [InlineData(3, BossType.None, 45)]
    [InlineData(4, BossType.None, 60)]
    [InlineData(4, BossType.Common, 30)]
    public void TheSlashGrowsWithBoostPointsAndIsHalvedByABoss(int points, BossType boss, int damage) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, NoCrits);
            arena.Player.RPGSYS.BoostPts = points;
            arena.Player.OnTripleAttack();
            MobAi victim = arena.AddAnimal(0, 2, boss: boss);

            arena.Player.OnTripleAttack();

            Assert.Equal((1000 - damage, 0), (victim.LS.CurrentHealth, arena.Player.Rage.CurrentRage));
        });

    // Hit once from behind, a timid animal flees straight on: the player is still behind it, but it no longer wanders.
    [Fact]
    public void OnlyAWanderingAnimalIsTakenUnawares() => Isolated.Run(world =>
    {
        var arena = new Arena(world, AllCrits);
        MobAi victim = arena.AddAnimal(0, 2, 0);
        victim.IsScared = true;

        arena.Player.OnSimpleAttack();
        world.Step(2);
        Assert.False(victim.IsWandering());
        arena.Player.OnSimpleAttack();
        Assert.Equal(1000 - 50 - 25, victim.LS.CurrentHealth);
    });

    [Fact]
    public void NoAnimalIsTakenUnawaresInARoomAndTheRoomCountsTheDamage() => Isolated.Run(world =>
    {
        var arena = new Arena(world, AllCrits);
        MobAi victim = arena.AddAnimal(0, 2, 0);
        LoadingSceneController.IsMultiplayerScene = true;

        arena.Player.OnSimpleAttack();
        Assert.Equal((1000 - 25, 25), (victim.LS.CurrentHealth, RpgData.TotalDamagePerOnlineSession));
    });

    [Fact]
    public void TheSlashShowsItsBadgeEvenWhenItMissesEveryone() => Isolated.Run(world =>
    {
        var arena = new Arena(world, NoCrits);
        AttackUIEffectGuiController badge = AttackUIEffectGuiController.Instance!;

        arena.Player.OnTripleAttack();
        Assert.True(badge.Root.IsActive);
        world.Run(AttackUIEffectGuiController.LifeTime + 0.1f);
        Assert.False(badge.Root.IsActive);
    });

    [Theory]
    [InlineData(0, 0, 25)]
    [InlineData(0, 0.01f, 20)]
    [InlineData(10, 0.1f, 25)]
    [InlineData(10, 0.11f, 20)]
    public void AHitIsCriticalWhenTheDiceShowAtMostTheChance(int chance, float dice, int damage) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, $$"""{ "ATKInit": 20, "critPercents": {{chance}} }""");
            MobAi victim = arena.AddAnimal(0, 2, 180);

            world.Dice.Load(dice);
            arena.Player.OnSimpleAttack();
            Assert.Equal(1000 - damage, victim.LS.CurrentHealth);
        });

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheEnemyBarShowsOnlyAwayFromHomeAndForAnAnimalThatShowsItsHealth(bool home, bool shows, bool shown) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            var arena = home ? new Arena(world, sceneName: CoreConfig.HomeScene) : new Arena(world);
            arena.AddAnimal(0, 2).IsShowHealth = shows;
            world.Run(0.5f);
            Assert.Equal(shown, EnemyHealthGuiController.Instance!.IsOpened);
        });

    // Behind, and beside at the edge of the reach. An animal whose body comes within the reach but whose middle lies
    // beyond it is the target, and the animal turns to it, but the bite falls short.
    [Theory]
    [InlineData(0, -2, 980)]
    [InlineData(2.5f, 0, 980)]
    [InlineData(-1.2f, 0, 980)]
    [InlineData(2.8f, 0, 1000)]
    public void AnAttackTurnsToTheTargetAndLandsOnceAtTheClipsHit(float x, float z, int health) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, NoCrits);
            MobAi victim = arena.AddAnimal(x, z, yaw: 0);

            InputController.I.ButtonPressed(VButtonType.SimpleAttack);
            world.Run(0.15f);
            Assert.Equal(1000, victim.LS.CurrentHealth);
            Assert.True(Vector3.Angle(arena.Player.Transform.Forward, new Vector3(x, 0, z)) < 1, "to face the target");

            world.Run(0.8f);
            Assert.Equal((health, health < 1000 ? 8 : 0), (victim.LS.CurrentHealth, arena.Player.Rage.CurrentRage));
        });

    // The animal's own two seconds come on top of the pounce's share of the boost points.
    [Theory]
    [InlineData(0, BossType.None, 2)]
    [InlineData(4, BossType.None, 4)]
    [InlineData(4, BossType.Common, 3)]
    public void APounceDealsOneAndStunsByBoostPointsLessForABoss(int points, BossType boss, float seconds) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, NoCrits);
            arena.Player.RPGSYS.BoostPts = points;
            MobAi victim = arena.AddAnimal(0, 2, boss: boss);

            arena.Player.OnPounce();
            Assert.Equal((999, 0), (victim.LS.CurrentHealth, arena.Player.Rage.CurrentRage));
            world.Run(seconds - 0.1f);
            Assert.True(victim.IsPounced);
            world.Run(0.2f);
            Assert.False(victim.IsPounced);
        });

    [Fact]
    public void AStunnedAnimalStaysTheTargetWhenAnotherComesNearer() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi first = arena.AddAnimal(0, 2.4f);
        arena.Player.OnPounce();
        MobAi second = arena.AddAnimal(1.5f, 0);

        Assert.Equal((first, 999), (arena.Player.Target, first.LS.CurrentHealth));
        world.Run(MobAi.POUNCED_TIME + 0.2f);
        Assert.Equal(second, arena.Player.Target);
    });

    [Fact]
    public void HealthReturnsInWholePointsOnceTheFightIsOver() => Isolated.Run(world =>
    {
        var arena = new Arena(
            world, """{ "HPRestoreSpeed": 2.5, "healthPerPoint": [120], "restoreStatsDelayTime": 3 }""");
        arena.Player.TakeDamage(50);

        world.Run(2.9f);
        Assert.Equal(70, arena.Player.LS.CurrentHealth);
        world.Run(5.4f);
        Assert.Equal(80, arena.Player.LS.CurrentHealth);
    });

    [Theory]
    [InlineData(40, "2", 30)]
    [InlineData(50, "2", 44)]
    [InlineData(100, "2.9", 99)]
    public void HealthReturnsAtAWholeShareOfTheMaximumASecond(int maximum, string speed, int health) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world,
                $$"""{ "HPRestoreSpeed": {{speed}}, "healthPerPoint": [{{maximum}}], "restoreStatsDelayTime": 1 }""");
            arena.Player.TakeDamage(10);
            world.Run(5.75f);
            Assert.Equal(health, arena.Player.LS.CurrentHealth);
        });

    [Theory]
    [InlineData(3.5f, 0, true)]
    [InlineData(3.6f, 0, false)]
    [InlineData(3, 29, true)]
    [InlineData(3, 31, false)]
    public void ReachCountsTheTargetsBulkAndAHalfAngle(float distance, float bearing, bool reached) => Isolated.Run(_ =>
    {
        var target = new SceneObject("Target");
        target.Add<Stats>(stats => stats.ExtraDamageRadius = 2);
        target.Transform.Position = Quaternion.Euler(0, bearing, 0) * Vector3.Forward * distance;

        Assert.Equal(reached, RpgUtils.GetCombatData(new SceneObject("Attacker"), target, 1.5f, 30).CanAttack);
    });
}
