/*
 * Checks the numbers and timing of fighting: damage, critical hits, surprise, rage, stuns, reach,
 * targeting, healing and the labels and bars that show them. A test builds an Arena, usually with
 * a scrap of JSON that overrides the balance, adds animals by position and yaw, attacks, and
 * compares what is left of their 1000 health. Calling OnSimpleAttack, OnTripleAttack or OnPounce
 * on the player applies the hit at once, without turning or waiting; pressing a button through
 * InputController goes through the turn and the attack clip, and so needs the world to run before
 * the hit lands. The last tests call RpgUtils directly on bare objects, with no arena.
 */
namespace Savannah.Game.Tests;

public sealed class CombatTests
{
    /// <summary>
    /// The chance is -1 and not 0, because a roll of exactly 0 still counts as critical at a chance
    /// of 0. The 8 rage for an attack is what the tests of bites and slashes look for.
    /// </summary>
    private const string NoCrits = """{ "ATKInit": 20, "critPercents": -1, "ragePerAttack": 8 }""";
    private const string AllCrits = """{ "ATKInit": 20, "critPercents": 99 }""";
    /// <summary>
    /// This and the next string differ only in the stealth angle. At 40 the angle decides, so yaws
    /// of 39 and 41 fall on either side of it; at 180 the angle never rules a bite out, so the rows
    /// at 80 and 150 show the flank rule alone.
    /// </summary>
    private const string NarrowStealth = """{ "ATKInit": 20, "critPercents": 99, "stealthAttackAngle": 40 }""";
    private const string WideStealth = """{ "ATKInit": 20, "critPercents": 99, "stealthAttackAngle": 180 }""";

    // The player stands due south of the animal, so its bearing is how far its back is turned from the player: past
    // the stealth angle, or with the player ahead of its flank, the bite is no longer a surprise.
    [Theory]
    [InlineData(NoCrits, 180, 20, false)]
    [InlineData(AllCrits, 180, 25, false)]
    [InlineData(AllCrits, 0, 50, true)]
    [InlineData(NoCrits, 90, 20, false)]
    [InlineData(NarrowStealth, 39, 50, true)]
    [InlineData(NarrowStealth, 41, 25, false)]
    [InlineData(WideStealth, 80, 50, true)]
    [InlineData(WideStealth, 150, 25, false)]
    public void ABiteIsHarderWhenCriticalAndDoubledFromBehind(
        string balance, float victimYaw, int damage, bool surprise) => Isolated.Run(world =>
    {
        var arena = new Arena(world, balance);
        // A yaw of 180 makes the animal face the player and a yaw of 0 turns its back.
        MobAi victim = arena.AddAnimal(0, 2, victimYaw);
        SoundClip sneak = AudioConfig.GetSoundByName(AudioClipsKeys.SneakAttack)!.Clip;

        arena.Player.OnSimpleAttack();

        // The attack of 20 gives three outcomes here: 20 plain, 25 critical, and 50 for a critical
        // bite that is also a surprise.
        Assert.Equal(1000 - damage, victim.LS.CurrentHealth);
        // Label and sound are compared as a pair, so a surprise with only one of them fails, and
        // so does an ordinary bite that brings either.
        Assert.Equal(
            (surprise, surprise),
            (Scenes.FindAll<Label>().Exists(label => label.Term == "SneakAttackLabelKey"),
                Scenes.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip == sneak)));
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
            // This slash goes into empty air, as the animal is added only afterwards. It must
            // neither give rage nor change what the next slash does.
            arena.Player.OnTripleAttack();
            MobAi victim = arena.AddAnimal(0, 2, boss: boss);

            arena.Player.OnTripleAttack();

            // The rows come to 15 damage for each boost point: 2 x 15 = 30, 3 x 15 = 45, 4 x 15 =
            // 60, and half of that, 30, for a boss. Rage stays at 0 even though a bite under this
            // balance would give 8.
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
        // Two steps give the scared animal time to leave its wandering state, which the second
        // bite depends on.
        world.Step(2);
        Assert.False(victim.IsWandering());
        arena.Player.OnSimpleAttack();
        // The first bite is a critical surprise for 50. The second, from the same side, is merely
        // critical and takes 25.
        Assert.Equal(1000 - 50 - 25, victim.LS.CurrentHealth);
    });

    [Theory]
    [InlineData(false, 50, 0)]
    [InlineData(true, 25, 25)]
    public void NoAnimalIsTakenUnawaresInARoomAndOnlyTheRoomCountsTheDamage(bool inRoom, int damage, int counted) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, AllCrits);
            MobAi victim = arena.AddAnimal(0, 2, 0);
            // The same bite from behind is used in both rows, so the room flag alone turns 50
            // uncounted damage into 25 counted.
            LoadingSceneController.IsMultiplayerScene = inRoom;

            arena.Player.OnSimpleAttack();
            Assert.Equal((1000 - damage, counted), (victim.LS.CurrentHealth, RpgData.TotalDamagePerOnlineSession));
        });

    [Fact]
    public void TheSlashShowsItsBadgeEvenWhenItMissesEveryone() => Isolated.Run(world =>
    {
        var arena = new Arena(world, NoCrits);
        AttackUIEffectGuiController badge = AttackUIEffectGuiController.Instance!;

        // No animal was added, so the badge has to come from the slash itself and not from a hit.
        arena.Player.OnTripleAttack();
        Assert.True(badge.Root.IsActive);
        world.Run(AttackUIEffectGuiController.LifeTime + 0.1f);
        Assert.False(badge.Root.IsActive);
    });

    /// <summary>
    /// The roll is a share from 0 to 1 and the chance a percentage: at a chance of 10, 0.1 is still
    /// critical (25) and 0.11 is not (20). The bound is inclusive, so a chance of 0 lets a roll of
    /// exactly 0 through.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 25)]
    [InlineData(0, 0.01f, 20)]
    [InlineData(10, 0.1f, 25)]
    [InlineData(10, 0.11f, 20)]
    public void AHitIsCriticalWhenTheDiceShowAtMostTheChance(int chance, float dice, int damage) =>
        Isolated.Run(world =>
        {
            // With two dollar signs only doubled braces are filled in, so the single braces stay
            // part of the JSON.
            var arena = new Arena(world, $$"""{ "ATKInit": 20, "critPercents": {{chance}} }""");
            MobAi victim = arena.AddAnimal(0, 2, 180);

            // The roll is loaded right before the bite, after the animal has been made, so that
            // nothing rolled while setting up could use it.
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
            // An animal shows its health unless it is told not to.
            MobAi mob = arena.AddAnimal(0, 2);
            // The property is touched only to switch it off, so the other rows also check its
            // default.
            if (!shows)
                mob.IsShowHealth = false;
            world.Run(0.5f);
            // Being at home wins: there the bar stays shut even for an animal that shows its
            // health.
            Assert.Equal(shown, EnemyHealthGuiController.Instance!.IsOpened);
        });

    // The bar wears the target's face and follows its share of health from step to step.
    [Fact]
    public void TheEnemyBarShowsTheTargetsFaceAndShareOfHealth() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi zebra = arena.Release(world, "Zebra", 0, 2);
        EnemyHealthGuiController bar = EnemyHealthGuiController.Instance!;
        var health = (ProgressBarGui)bar.EnemyHpBar;
        world.Step();
        Assert.Equal((1f, zebra.MapMarker!.Portrait), (health.Value, bar.EnemyIconImage.SpriteName));
        // Without this, a missing portrait could match an icon that was never set, and the
        // comparison above would prove nothing.
        Assert.NotEmpty(zebra.MapMarker.Portrait);

        zebra.LS.DecHealth(zebra.LS.MaxHealth / 4);
        world.Step(2);
        Assert.Equal(zebra.LS.GetHealthLevel(), health.Value);
        // The line before shows only that bar and animal agree. This one shows that the health
        // really fell to about three quarters, so the bar has moved from its first value.
        Assert.InRange(zebra.LS.GetHealthLevel(), 0.7f, 0.8f);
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
            // A short wait without input shows that a target in range does not by itself turn the
            // player.
            world.Run(0.1f);
            Assert.True(Vector3.Angle(arena.Player.Transform.Forward, Vector3.Forward) < 1, "to turn only to attack");

            InputController.I.ButtonPressed(VButtonType.SimpleAttack);
            // At this point the player has already turned but the clip has not reached its hit, so
            // the health must still be full.
            world.Run(0.15f);
            Assert.Equal(1000, victim.LS.CurrentHealth);
            Assert.True(Vector3.Angle(arena.Player.Transform.Forward, new Vector3(x, 0, z)) < 1, "to face the target");

            world.Run(0.8f);
            // One bite's worth is expected, 20 health and 8 rage; a hit that landed twice would
            // leave 960 and 16. In the row at 2.8 metres the player turns, but nothing is hit and
            // no rage is earned.
            Assert.Equal((health, health < 1000 ? 8 : 0), (victim.LS.CurrentHealth, arena.Player.Rage.CurrentRage));
        });

    // The animal walks into the player before the bite, through it while the fight lasts, into it again once the fight
    // has cooled down, and through it in the next fight.
    [Fact]
    public void TheBittenAnimalPassesThroughThePlayerUntilTheFightIsOver() => Isolated.Run(world =>
    {
        var arena = new Arena(world, """{ "critPercents": -1, "restoreStatsDelayTime": 1 }""");
        MobAi victim = arena.AddAnimal(0, 2);
        var body = victim.Require<CharacterController>();
        // Puts the animal back two metres ahead and pushes it four metres towards the player at
        // the origin. Unhindered it ends at 2 - 4 = -2; if the player's body stops it, it stays at
        // a positive Z.
        float WalkIn()
        {
            victim.Transform.Position = new Vector3(0, 1, 2);
            body.Move(Vector3.Back * 4);
            return victim.Transform.Position.Z;
        }

        Assert.True(WalkIn() > 0, "to be stopped by the player");
        Bite();
        Assert.Equal(-2, WalkIn(), 0.1f);
        // Longer than the one second of restoreStatsDelayTime set above, after which the fight
        // counts as over.
        world.Run(1.5f);
        Assert.True(WalkIn() > 0, "to be stopped by the player again");
        Bite();
        Assert.Equal(-2, WalkIn(), 0.1f);

        // The button is let go after two steps, so that the second call is a new press and not a
        // continued one.
        void Bite()
        {
            InputController.I.ButtonPressed(VButtonType.SimpleAttack);
            world.Step(2);
            InputController.I.ButtonReleased(VButtonType.SimpleAttack);
        }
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
            // A pounce takes one point whatever the attack value is, and earns no rage.
            Assert.Equal((999, 0), (victim.LS.CurrentHealth, arena.Player.Rage.CurrentRage));
            // The stun is checked 0.1 seconds before and after its expected end. Each boost point
            // adds half a second: 2 + 4 x 0.5 = 4, while a boss gets half the addition, 2 + 1 = 3.
            world.Run(seconds - 0.1f);
            Assert.True(victim.IsPounced);
            world.Run(0.2f);
            Assert.False(victim.IsPounced);
        });

    // Past a bite's reach ahead, a pounce still lands and is heard; behind the player it is neither.
    [Theory]
    [InlineData(2.8f, 999)]
    [InlineData(-2, 1000)]
    public void APounceReachesTwiceAsFarAsABiteAndIsHeardOnlyWhenItLands(float z, int health) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, NoCrits);
            MobAi victim = arena.AddAnimal(0, z);
            SoundClip sweep = AudioConfig.GetSoundByName(AudioClipsKeys.Sweep)!.Clip;

            // The bite comes first, to show that the animal is out of its reach in both rows: too
            // far ahead in one, behind an unturned player in the other. The pounce then meets the
            // same untouched animal.
            arena.Player.OnSimpleAttack();
            Assert.Equal(1000, victim.LS.CurrentHealth);
            arena.Player.OnPounce();
            // Damage and sound are checked together: a pounce that misses takes no health and is
            // silent.
            Assert.Equal(
                (health, health < 1000),
                (victim.LS.CurrentHealth,
                    Scenes.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip == sweep)));
        });

    // The animal is sought within its hit distance of 2.6 m, which an animal's body of 0.4 m need only touch.
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void TheTargetIsSoughtAsFarAsTheHitDistanceReaches(float z, bool found) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi mob = arena.AddAnimal(0, z);
        world.Step(2);
        // The edge lies at 2.6 + 0.4 = 3.0 metres, between the two rows. With nothing in range the
        // target is null.
        Assert.Equal(found ? mob : null, arena.Player.Target);
    });

    [Fact]
    public void AStunnedAnimalStaysTheTargetWhenAnotherComesNearer() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi first = arena.AddAnimal(0, 2.4f);
        arena.Player.OnPounce();
        MobAi second = arena.AddAnimal(1.5f, 0);

        // The second animal stands at 1.5 metres against the first one's 2.4, so the nearest would
        // be the second. The 999 confirms that the pounce landed and that the stun is what holds
        // the target.
        Assert.Equal((first, 999), (arena.Player.Target, first.LS.CurrentHealth));
        // Once the stun has run out, the usual choice of the nearest applies again.
        world.Run(MobAi.POUNCED_TIME + 0.2f);
        Assert.Equal(second, arena.Player.Target);
    });

    // A carcass lies nearer than the living animal, which is the one that the slash turns to.
    [Fact]
    public void TheTargetIsTheNearestLivingAnimalAndASlashTurnsToItToo() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi carcass = arena.AddAnimal(0, 1.2f);
        // A chance of zero keeps the extra-coins feature out of this kill, so that a plain carcass
        // is left.
        carcass.ExtraCoinsChance = 0;
        arena.Kill(carcass);
        MobAi living = arena.AddAnimal(-2, 0);
        Assert.Equal(living, arena.Player.Target);

        InputController.I.ButtonPressed(VButtonType.SlashSkill);
        world.Run(0.1f);
        // Only the level direction is compared, so a difference in height between the two does not
        // count as an angle.
        Vector3 way = (living.Transform.Position - arena.Player.Transform.Position).Flat;
        Assert.True(Vector3.Angle(arena.Player.Transform.Forward, way) < 1, "to face the target");
    });

    [Fact]
    public void AWoundGivesRageAndHealsInWholePointsOnceTheFightIsOver() => Isolated.Run(world =>
    {
        var arena = new Arena(
            world,
            """{ "HPRestoreSpeed": 2.5, "healthPerPoint": [120], "restoreStatsDelayTime": 3, "ragePerDamage": 6 }""");
        arena.Player.TakeDamage(50);

        // Just short of the three seconds' delay: the wound has taken 50 of 120 and given 6 rage,
        // and nothing has healed yet.
        world.Run(2.9f);
        Assert.Equal((70, 6), (arena.Player.LS.CurrentHealth, arena.Player.Rage.CurrentRage));
        world.Run(5.4f);
        // The expected 80 comes from whole numbers: a speed of 2.5 counts as 2 percent, and 2
        // percent of 120 is 2.4, cut to 2 points a second. The 5.3 seconds after the delay give
        // 10.6, so 10 whole points on top of 70.
        Assert.Equal(80, arena.Player.LS.CurrentHealth);
    });

    // The last row heals 100 points a second, more than one in each physics step, and so two at a time.
    [Theory]
    [InlineData(40, "2", 10, 30)]
    [InlineData(50, "2", 10, 44)]
    [InlineData(100, "2.9", 10, 99)]
    [InlineData(5000, "2", 1000, 4474)]
    public void HealthReturnsAtAWholeShareOfTheMaximumASecond(int maximum, string speed, int wound, int health) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world,
                $$"""{ "HPRestoreSpeed": {{speed}}, "healthPerPoint": [{{maximum}}], "restoreStatsDelayTime": 1 }""");
            arena.Player.TakeDamage(wound);
            world.Run(5.75f);
            // Healing runs for 5.75 - 1 = 4.75 seconds. 2 percent of 40 is below one point, so
            // nothing returns; of 50 it is 1 a second, so 4 points; 2.9 on 100 counts as 2, so 9
            // points. For 5000 it is 100 a second: 475 are due, but in twos only 474 have been
            // paid.
            Assert.Equal(health, arena.Player.LS.CurrentHealth);
        });

    [Fact]
    public void AttackAndBoostGrowByTheirPoints() => Isolated.Run(world =>
    {
        var arena = new Arena(world,
            """{ "ATKInit": 10, "ATKPerPoint": 2, "critPercents": -1, "boostInit": 5, "boostPerPointCoef": 3 }""");
        (arena.Player.RPGSYS.AttackPts, arena.Player.RPGSYS.BoostPts) = (5, 2);
        MobAi victim = arena.AddAnimal(0, 2);

        arena.Player.OnSimpleAttack();
        // Each value is its start plus points times growth: 10 + 5 x 2 = 20 for the attack and 5 +
        // 2 x 3 = 11 for the boost. The bite then takes exactly that attack from the animal.
        Assert.Equal((20, 11, 980),
            (arena.Player.GetCurrentAttack(), arena.Player.GetCurrentBoost(), victim.LS.CurrentHealth));
    });

    [Theory]
    [InlineData(false, "-7")]
    [InlineData(true, "Crit! -7")]
    public void ADamageLabelTellsTheHit(bool crit, string text) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgUtils.SpawnDamageLabelText(arena.Player.SceneObject, PrefabManager.DamageLabel, 7, crit);
        // Exactly one label may carry the text, so a hit that spawned two would fail.
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == text);
    });

    [Fact]
    public void AFloatingLabelRisesAtItsSpeedAndGoesWithItsParentAfterThreeSeconds() => Isolated.Run(world =>
    {
        // The script sits on the child while the test keeps hold of the parent, because it is the
        // parent that has to vanish at the end.
        var label = new SceneObject("Label");
        SceneObject text = label.AddChild("Text");
        text.Add<DamageLabel>();
        SceneObject slower = new SceneObject("Slower").AddChild("Text");
        slower.Add<DamageLabel>(slow => slow.Speed = 0.5f);
        world.Run(2);
        // Without a speed given, the label rises one metre a second, so 2 metres in 2 seconds; at
        // 0.5 it rises half as far.
        Assert.InRange(text.Transform.Position.Y, 1.9f, 2.1f);
        Assert.InRange(slower.Transform.Position.Y, 0.9f, 1.1f);
        world.Run(0.9f);
        // Checked at 2.9 and then at 3.1 seconds, on either side of the three.
        Assert.True(label.Exists());
        world.Run(0.2f);
        Assert.False(label.Exists());
    });

    // A words label starts half way up the animal's body, the extra-coins marker rides a little over its top, and the
    // stun sign sits on top of its box where it has one.
    [Fact]
    public void MarkersHangAtTheirOwnHeightsOverTheAnimal() => Isolated.Run(world =>
    {
        var animal = new SceneObject("Animal");
        animal.Transform.Position = new Vector3(1, 2, 3);
        // The two colliders have different heights on purpose, so the expected numbers show which
        // of them each marker is measured by.
        animal.Add<SphereCollider>(body => body.Radius = 0.5f);
        animal.Add<BoxCollider>(box => box.Size = new Vector3(1, 3, 1));
        world.Step();
        var marker = new Template("Marker", _ => { });

        // With the animal at height 2, the words label adds the sphere's radius, 2 + 0.5 = 2.5,
        // and the sign below adds the whole height of the box, 2 + 3 = 5.
        Assert.Equal(2.5f, RpgUtils.SpawnTextLabelOverObject(animal, marker).Transform.Position.Y, 3);
        Assert.Equal(5, RpgUtils.SpawnGOOverObject(animal, marker).Transform.Position.Y, 3);
        SceneObject coins = RpgUtils.SpawnExtraCoinsFeature(animal, marker);
        // This one clears the sphere and not the taller box: twice the radius gives 3, and the
        // marker sits 0.28 above that. It is a child of the animal, so it moves along with it.
        Assert.Equal((3.28f, animal.Transform), (MathF.Round(coins.Transform.Position.Y, 3), coins.Transform.Parent));
    });

    // The yard fence turns back only what carries a pet's sense of the yard, and lets everything else leave.
    [Fact]
    public void OnlyAPetsSenseOfTheYardIsKnownForOne() => Isolated.Run(_ =>
    {
        var yardSense = new SceneObject("Sense");
        HomePetWaterSystem sense = yardSense.Add<HomePetWaterSystem>();

        // For an object without the component the answer is false and the out value is null;
        // otherwise the out value is the very component found on the object.
        Assert.False(RpgUtils.IsHomePetWaterSystem(new SceneObject("Stone"), out HomePetWaterSystem? none));
        Assert.True(RpgUtils.IsHomePetWaterSystem(yardSense, out HomePetWaterSystem? found));
        Assert.Equal((null, sense), (none, found));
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
        // The attacker is made at the origin, unturned and so facing forward, which makes the
        // row's bearing the angle off its nose.
        target.Transform.Position = Quaternion.Euler(0, bearing, 0) * Vector3.Forward * distance;

        // The reach of 1.5 grows by the target's radius of 2, so 3.5 metres is just reached and
        // 3.6 is not. The 30 degrees count to either side of straight ahead: 29 is inside and 31
        // outside, where a full angle of 30 would already end at 15.
        Assert.Equal(reached, RpgUtils.GetCombatData(new SceneObject("Attacker"), target, 1.5f, 30).CanAttack);
    });
}
