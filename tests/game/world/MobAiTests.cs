/*
 * Drives single animals through fright, chase, stun, death and the time as a carcass, and reads
 * what they do from their state, animation, position and health. Most tests take an Arena, release
 * an animal near the player, set it off with Hit, OnBeenPounced or Kill, and let the world run for
 * a measured time. The ground falls along z from land into water, so the z at which an animal is
 * put decides which it stands in. Where chance matters, world.Dice is loaded before the step that
 * makes the draw.
 */
namespace Savannah.Game.Tests;

public sealed class MobAiTests
{
    // The healing rate is a whole number of points a second: 100 x 1 / 50 = 2, and 40 x 1 / 50 = none at all.
    [Theory]
    [InlineData(100, 60)]
    [InlineData(40, 20)]
    public void TimidPreyFleesTheWayItsHunterFacesThenCalmsDownAndHeals(int maxHealth, int healed) =>
        Isolated.Run(world =>
    {
        // The delay of 4 s and the healing speed are set here so that the waits below are known.
        // The speed of 1.9 counts as 1, as the sums above show.
        var arena = new Arena(world, """{ "HPRestoreSpeed": 1.9, "restoreStatsDelayTime": 4 }""");
        // The player faces along x while the animal stands off along z, so running the way he
        // faces can be told from running straight away from him.
        arena.Player.Transform.Forward = Vector3.Right;
        MobAi zebra = arena.Release(world, "Zebra", 0, -4);
        zebra.Stats.MaxHealth = maxHealth;
        // Current health is set along with the maximum, so that the hit takes exactly half.
        zebra.LS.SetHealthNoCallbacks(maxHealth);

        int hit = maxHealth / 2;
        arena.Hit(zebra, hit);
        world.Run(1);
        Assert.False(zebra.IsWandering());
        // One second of flight covers nearly one RunSpeed along x; the tenth allowed below that
        // leaves room for getting started.
        Assert.InRange(zebra.Transform.Position.X, zebra.Stats.RunSpeed * 0.9f, zebra.Stats.RunSpeed);

        world.Run(4.9f);
        Assert.True(zebra.IsWandering());
        // Calm again after 5.9 s, it has not begun to heal.
        Assert.Equal(maxHealth - hit, zebra.LS.CurrentHealth);
        // This is time for five healings of 2 points: 50 + 5 x 2 = 60. With a maximum of 40 each
        // is worth 0, and 20 stays 20.
        world.Run(5.4f);
        Assert.Equal(healed, zebra.LS.CurrentHealth);
    });

    // Stunned, a fleeing animal stands idle where it is; then it runs on.
    [Fact]
    public void AStunnedAnimalStandsIdleAndThenRunsOn() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi zebra = arena.Release(world, "Zebra", 0, -4);
        var animator = zebra.Require<Animator>();
        arena.Hit(zebra);
        world.Run(0.5f);
        // It has to be running before the stun, or standing idle afterwards would prove nothing.
        Assert.True(animator.IsInOrEntering("Run"));

        zebra.OnBeenPounced(0);
        world.Run(0.3f);
        // Taken 0.3 s into the stun, once it has come to rest, so that it can be compared exactly
        // later.
        Vector3 stunned = zebra.Transform.Position;
        Assert.True(animator.IsInOrEntering("Idle"));
        // That is 1.9 s of stun and it hasn't moved. By 2.2 s it is running, so an argument of 0
        // still gives a stun of about two seconds.
        world.Run(1.6f);
        Assert.Equal(stunned, zebra.Transform.Position);
        world.Run(0.3f);
        Assert.True(animator.IsInOrEntering("Run"));
    });

    // Offline a wall or a shore ends a chase and the hunter is forgotten; a flight only turns the other way.
    [Theory]
    [InlineData("Hyena", true)]
    [InlineData("Zebra", false)]
    public void TurningBackEndsAChaseButNotAFlight(string kind, bool ends) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi mob = arena.Release(world, kind, 0, -8);
        arena.Hit(mob);
        // Long enough for the hit to be acted on: the hyena now chases and the zebra flees.
        world.Run(0.1f);
        Assert.False(mob.IsWandering());

        mob.TurnBack();
        world.Step();
        // Ending the chase also empties the list of targets. The fleeing animal keeps its one
        // target and goes on running.
        Assert.Equal((ends, ends ? 0 : 1), (mob.IsWandering(), mob.Targets.Count));
        Assert.True(mob.Require<Animator>().IsInOrEntering(ends ? "Walk" : "Run"));
    });

    [Fact]
    public void AWaterAnimalStartsItsDiveBelowWhereItIsPut() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var at = new Vector3(0, -0.1f, 24);
        // Put in place by hand and not by Arena.Release, so that the starting height is the one
        // chosen here.
        MobAi crocodile = WildFixture.Plain("Crocodile").Instantiate(at, Quaternion.Identity).Require<MobAi>();
        world.Step();
        Assert.Equal(at.Y - crocodile.DiveHeight, crocodile.Transform.Position.Y, 0.001f);
    });

    // The player stands still to bite, so prey that runs much faster is out of reach before each bite lands.
    [Fact]
    public void ABeginnerWhoBitesAsSoonAsHeCanCatchesEveryTimidAnimal() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // The key is never released, so the player keeps pushing forward through every hunt in the
        // loop.
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        foreach (WildKind kind in WildKinds.All.Where(kind => kind is { IsScared: true, Swims: false }))
        {
            // The player and the next prey start from the same places each time, 6 apart along x,
            // whatever the last hunt did to the player's position.
            arena.MoveTo(-50, -20);
            MobAi prey = arena.Release(world, kind.Name, -44, -20);
            world.RunUntil(() =>
            {
                // He is turned to the prey in every frame with the height left out, so that the
                // slope doesn't tilt him.
                arena.Player.Transform.Forward = (prey.Transform.Position - arena.Player.Transform.Position).Flat;
                // The attack is pressed in even frames and let go in odd ones, which gives fresh
                // presses and not one long hold. Without the prey as his target he lets go.
                if (arena.Player.Target == prey && Time.FrameCount % 2 == 0)
                    InputController.I.ButtonPressed(VButtonType.SimpleAttack);
                else
                    InputController.I.ButtonReleased(VButtonType.SimpleAttack);
                return prey.LS.IsDead();
            }, 20);
        }
    });

    [Fact]
    public void AFighterLeavesThePlayerAloneUntilHurtThenClosesInAndBites() => Isolated.Run(world =>
    {
        Sounds.Install();
        var arena = new Arena(world);
        SoundClip danger = AudioConfig.GetSoundByName(AudioClipsKeys.Danger)!.Clip;
        MobAi hyena = arena.Release(world, "Hyena", 0, -8);
        // For 2 s the hyena has the player 8 away and still wanders, so nearness alone doesn't
        // provoke it.
        world.Run(2);
        Assert.True(hyena.IsWandering());

        arena.Hit(hyena);
        world.Step();
        Assert.True(Scenes.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip == danger));
        world.RunUntil(() => !arena.Hunter.FullHealth());
        // The wait ends at the first loss of health, so the difference is a single bite and equals
        // the hyena's attack.
        Assert.Equal(arena.Hunter.MaxHealth - hyena.Stats.Attack, arena.Hunter.CurrentHealth);
        SoundClip bite = AudioConfig.GetSoundByName(AudioClipsKeys.EnemyAttack)!.Clip;
        Assert.True(Scenes.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip == bite));
        // It must have come within biting distance, but not so close as to stand inside the
        // player.
        Assert.InRange(RpgUtils.DistanceToPlayer(hyena.SceneObject), 1.5f, hyena.Stats.HitDistance + 0.1f);

        // From one bite to the next it never goes back to wandering.
        world.RunUntil(() =>
        {
            Assert.False(hyena.IsWandering());
            return arena.Hunter.IsDead();
        }, 20);
        // With its target dead it has 2 s to lose interest.
        world.RunUntil(hyena.IsWandering, 2);
    });

    // Paused, a resting animal's clock stands still too, and its animation; behind the character window they run on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnimalsHoldStillWhileTheCharacterWindowIsOpenOrTheGameIsPaused(bool paused) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // Fixes the zebra's first draw and with it the length of its first rest, which the 12 s
        // below must outlast.
        world.Dice.Load(0);
        MobAi zebra = WildFixture.Plain("Zebra")
            .Instantiate(new Vector3(0, Arena.HeightAt(-20), -20), Quaternion.Identity).Require<MobAi>();
        MobAi hyena = arena.Release(world, "Hyena", 0, -8);
        arena.Hit(hyena, 50);
        WildFixture.HoldStill(paused, held: true);
        Vector3 start = hyena.Transform.Position;
        // Long enough for three things that must not happen: the hyena reaching the player, its
        // wound healing, and, in the pause, the zebra's rest running out.
        world.Run(12);
        Assert.Equal((start, hyena.LS.MaxHealth - 50), (hyena.Transform.Position, hyena.LS.CurrentHealth));
        Assert.Equal(paused ? 0 : 1, zebra.Require<Animator>().Speed);

        WildFixture.HoldStill(paused, held: false);
        Assert.Equal(1, zebra.Require<Animator>().Speed);
        world.Run(0.2f);
        // Behind the window the rest ran out meanwhile, so the zebra sets off at once. After a
        // pause it still has its rest to finish.
        Assert.NotEqual(paused, zebra.Require<Animator>().IsInOrEntering("Walk"));
        // The hyena has kept its target through the wait and takes up the chase without a new hit.
        world.RunUntil(() => !arena.Hunter.FullHealth());
    });

    // A stroll starts with a quarter turn.
    [Theory]
    [MemberData(nameof(WildFixture.WanderingDraws), MemberType = typeof(WildFixture))]
    public void AnAnimalLeftAloneRestsAndStrollsByTurnsAndTurningBackGivesItsStrollMoreTime(
        float dice, int firstRest, int stroll, int rest, int turnedBack) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        // The draw must be loaded before the zebra exists, because its first rest already depends
        // on it.
        world.Dice.Load(dice);
        MobAi zebra = WildFixture.Plain("Zebra")
            .Instantiate(new Vector3(0, Arena.HeightAt(-20), -20), Quaternion.Identity).Require<MobAi>();

        // How far into the current spell the last check ended. Lasts takes it off its first wait,
        // so that a tenth of a second doesn't build up from one spell to the next.
        float late = 0;
        // The throw of 0.25 is the turn for the coming stroll, 0.25 x 360 = 90 degrees, and the
        // second throw sets how long it lasts. A resting animal covers no ground.
        Assert.Equal(0, Lasts(walking: false, firstRest, 0.25f, dice), 0.01f);
        Assert.Equal(90, Yaw(), 0.1f);
        // The distance is measured from 0.1 s after the stroll began until 0.1 s before it ends,
        // hence the 0.2 taken off.
        Assert.Equal(zebra.Stats.WalkSpeed * (stroll - 0.2f), Lasts(walking: true, stroll, dice), 0.1f);

        // The turn is a half turn and the odd fraction of a degree that the animal's heading gives.
        Lasts(walking: false, rest, 0, dice);
        world.Run(1);
        world.Dice.Load(dice);
        zebra.TurnBack();
        // It was heading at 90. A half turn gives 270, or -90, and the odd fraction makes it
        // -89.3.
        Assert.Equal(-89.3f, Yaw(), 0.1f);
        // The stroll's time counts afresh from the turn, so there is nothing to take off.
        late = 0;
        Lasts(walking: true, turnedBack, dice);

        // Walking or resting holds for so many seconds, and then the other starts with these throws. Gives how far
        // the animal went on its heading meanwhile.
        float Lasts(bool walking, float seconds, params float[] next)
        {
            Vector3 start = zebra.Transform.Position;
            world.Run(seconds - 0.1f - late);
            Assert.True(zebra.Require<Animator>().IsInOrEntering(walking ? "Walk" : "Idle"));
            float went = Vector3.Dot(zebra.Transform.Position - start, zebra.Transform.Forward);
            // The way along its heading equals the whole distance on the ground, so it walked
            // straight and never sideways.
            Assert.Equal(MathF.Abs(went), Vector3.Distance(start.Flat, zebra.Transform.Position.Flat), 0.01f);
            // Loaded a tenth of a second before the change, so that these throws are the ones the
            // next spell uses.
            world.Dice.Load(next);
            world.Run(0.2f);
            Assert.True(zebra.Require<Animator>().IsInOrEntering(walking ? "Idle" : "Walk"));
            late = 0.1f;
            return went;
        }

        float Yaw() => Maths.DeltaAngle(0, zebra.Transform.EulerAngles.Y);
    });

    // The second throw is the draw for extra coins, from 0 to 99; the coins are drawn from the least up to but not
    // including the most.
    [Theory]
    [InlineData(1, 1, 0.19f, true, 1)]
    [InlineData(3, 6, 0.2f, false, 5)]
    [InlineData(0, 0, 0, false, 0)]
    public void AFifthOfTheAnimalsWithCoinsCarryExtraOnesAndPayOnlyWhenTheyAreCollected(
        int least, int most, float draw, bool carries, int pile) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        List<MobAi> finishingMoves = [];
        MobAi.ExtraCointFeatureStarted += finishingMoves.Add;
        // A draw of 0.19 is 19 of 100 and carries extra coins; 0.2 is 20 and does not. In the
        // third case the draw of 0 would be low enough, but an animal worth no coins carries none.
        world.Dice.Load(0, draw);
        MobAi zebra = new Template("Zebra", root => WildAnimals.Build(root, WildKinds.Find("Zebra")!))
            .Instantiate(new Vector3(0, Arena.HeightAt(2), 2), Quaternion.Identity).Require<MobAi>();
        (zebra.Stats.RewardCoinsMin, zebra.Stats.RewardCoinsMax) = (least, most);
        // The reward was set before this step, since the first steps decide whether the animal
        // carries extra coins.
        world.Step(2);
        int before = arena.Player.RPGSYS.TotalXp;

        Assert.Equal(carries, Marker() is { IsActive: true });

        // Nearly 1, this takes the highest number allowed: 5 for a range of 3 to 6, and 1 where
        // both ends are 1.
        world.Dice.Load(0.999f);
        arena.Kill(zebra);
        // An animal with extra coins only announces itself when it dies. Its experience and coins
        // wait for ProceedMobDied; the others pay at once.
        Assert.Equal(carries ? [zebra] : [], finishingMoves);
        Assert.False(Marker() is { IsActive: true });
        Assert.Equal(!carries, arena.Player.RPGSYS.TotalXp > before);
        if (carries)
        {
            Assert.Empty(Scenes.FindAll<CoinLoot>());
            // The 2 makes three piles in all, each with the full reward, as checked below.
            zebra.ProceedMobDied(2);
            Assert.True(arena.Player.RPGSYS.TotalXp > before);
        }

        // A reward of 0 drops no pile and logs one error.
        if (pile == 0)
            Assert.EndsWith("Offline animal money reward is 0!", Assert.Single(world.TakeErrors()));
        int[] piles = carries ? [pile, pile, pile] : pile > 0 ? [pile] : [];
        Assert.Equal(piles, Scenes.FindAll<CoinLoot>().Select(loot => loot.Reward));

        // The marker is a child that may be missing or switched off. The callers treat both as not
        // shown.
        SceneObject? Marker() => zebra.Transform.Find(PrefabManager.ExtraCoins.Name)?.SceneObject;
    });

    [Fact]
    public void AnAreaWallHidesThePlayer() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi hyena = arena.Release(world, "Hyena", 0, -10);
        var wall = new SceneObject("Wall") { Layer = Layers.MobAreaWall };
        // The box lies across z = -3, between the player and the hyena at -10. It is a trigger, so
        // it stops no bodies and can only matter to the hyena's sight.
        wall.Add<BoxCollider>(box => (box.Center, box.Size, box.IsTrigger) = (new(0, 0, -3), new(9, 9, 1), true));

        arena.Hit(hyena);
        world.Run(0.1f);
        // Even being hit doesn't make the player a target when the wall stands between them.
        Assert.Empty(hyena.Targets);
    });

    [Fact]
    public void AStunIsNotProlongedAndAnAnimalKilledInMidAttackDoesNotBite() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi hyena = arena.Release(world, "Hyena", 0, -2);
        arena.Hit(hyena);
        hyena.OnBeenPounced(1);
        // A stun of 1 lasts about 3 s, so the second call comes just before its end.
        world.Run(2.9f);
        hyena.OnBeenPounced(5);
        Assert.True(hyena.IsPounced);
        // While stunned it can't be struck, since its colliders are off.
        Assert.DoesNotContain(hyena.Colliders, collider => collider.Enabled);

        // Had the second call counted, the hyena would still lie stunned and couldn't attack
        // within half a second.
        world.RunUntil(() => hyena.Require<MobAnimator>().IsAttacking, 0.5f);
        Assert.Null(Scenes.Find<PouncedEnemy>());
        arena.Kill(hyena);
        // Enough time for the interrupted attack to have landed, had it gone on.
        world.Run(2);
        Assert.True(arena.Hunter.FullHealth());
        Assert.True(hyena.Require<Animator>().CurrentState.IsName("Dead"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnimalThatWasSwitchedOffFromAfarFightsAgain(bool stunned) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi hyena = arena.Release(world, "Hyena", 0, -2);
        arena.Hit(hyena);
        // Both ways leave something unfinished when the hyena is switched off: a stun of more than
        // 20 s, or an attack in progress. Neither may hold it back once it wakes.
        if (stunned)
            hyena.OnBeenPounced(20);
        else
            world.RunUntil(() => hyena.Require<MobAnimator>().IsAttacking);

        // Stretched out, the attack is still playing when the enabler looks.
        hyena.Require<Animator>().Speed = 0.01f;
        arena.MoveTo(58, 0);
        // The wait gives the enabler time to look while the player is far away.
        world.Run(0.6f);
        arena.MoveTo(50, 0);
        world.Run(0.6f);
        Assert.False(hyena.SceneObject.IsActive);

        // Woken out of reach, it closes in before it bites.
        hyena.Require<Animator>().Speed = 1;
        arena.MoveTo(0, 8);
        world.RunUntil(() => hyena.SceneObject.IsActive, 1);
        // Provoked anew after waking, so that the bite shows the attack itself works again.
        arena.Hit(hyena);
        world.RunUntil(() => !arena.Hunter.FullHealth(), 5);
        Assert.InRange(RpgUtils.DistanceToPlayer(hyena.SceneObject), 0, hyena.Stats.HitDistance + 0.1f);
    });

    /// <summary>
    /// Each animal starts in its own element and the player stands in the other: the hyena on land
    /// with him out in the water, the crocodile the other way round.
    /// </summary>
    [Theory]
    [InlineData("Hyena", 10, 24)]
    [InlineData("Crocodile", 24, 13)]
    public void NoAnimalIsLuredOutOfItsElement(string kind, float start, float lure) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi mob = arena.Release(world, kind, 0, start);
        if (mob.IsWaterMob)
            mob.Transform.Position = mob.Transform.Position with { Y = -0.2f };
        arena.MoveTo(0, lure);

        for (int i = 0; i < 100; i++)
        {
            // A hit of 0 does no harm but renews the player as the target. Repeated over 10 s, it
            // keeps drawing the animal on.
            mob.GetDamage(0, arena.Hunter.Id);
            world.Run(0.1f);
        }

        // The depth is that of the ground below the animal, negative on land. The ranges are
        // narrow on both sides, so it must have come to the edge and stopped there.
        float depth = -Arena.HeightAt(mob.Transform.Position.Z);
        Assert.InRange(depth, mob.IsWaterMob ? 0.5f : -0.3f, mob.IsWaterMob ? 1 : 0.3f);
    });

    // Dead, it feels for walls and water no more, and the enabler leaves its body be: it sinks on time all the same.
    [Fact]
    public void ADeadAnimalSensesNothingAndItsBodySinksAlsoWhileThePlayerIsFar() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var shore = new SceneObject("Shore") { Layer = Layers.MobAreaWall };
        // The shore is set aside from the animal, so that it plays no part until the body is moved
        // into it.
        shore.Transform.Position = new Vector3(10, 1, -4);
        shore.Add<BoxCollider>(volume => (volume.Size, volume.IsTrigger) = (new Vector3(4, 6, 4), true));
        shore.Add<AnimalAreaWall>();
        MobAi zebra = arena.Release(world, "Zebra", 0, -4);
        arena.Kill(zebra);
        Assert.All(zebra.DisableOnDead, part => Assert.False(part.IsActive));
        Assert.DoesNotContain(zebra.Colliders, collider => collider.Enabled);

        // Pushed into the water, the body doesn't turn about.
        float yaw = zebra.Transform.EulerAngles.Y;
        zebra.Transform.Position = shore.Transform.Position;
        // Three steps inside the shore would have turned a live animal round; the heading here
        // must be exactly the same.
        world.Step(3);
        Assert.Equal(yaw, zebra.Transform.EulerAngles.Y);

        arena.MoveTo(60, 0);
        world.Run(1);
        // A live animal is switched off at such a distance. A body that was would stop counting
        // its time and never sink.
        Assert.True(zebra.SceneObject.IsActive);
        world.Run(MobAi.TimeHideUneatenEnemy + 11);
        Assert.False(zebra.Exists());
    });

    // A kill is heard and counted, closes the enemy bar, takes the animal off the map, and pays the hunter health with
    // a label that says so.
    [Fact]
    public void AKillIsHeardCountedAndPaidAndLeavesTheBarAndTheMap() => Isolated.Run(world =>
    {
        // Healing is set to 0, so that the hunter's health can rise only through the reward.
        var arena = new Arena(world, """{ "HPRestoreSpeed": 0 }""");
        var recorder = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = recorder;
        MobAi zebra = arena.Release(world, "Zebra", 0, 2);
        // The enemy bar and the map marker need a moment to appear, and both must be there before
        // their going can mean anything.
        world.Run(0.5f);
        EnemyHealthGuiController bar = EnemyHealthGuiController.Instance!;
        AnimalMapMarker marker = zebra.MapMarker!;
        Assert.True(bar.IsOpened && marker.Enabled && marker.MarkerImage is not null);
        SoundClip die = AudioConfig.GetSoundByName(AudioClipsKeys.AnimalDie)!.Clip;
        // The wound is 10 deeper than the reward, so the full reward fits below the maximum.
        arena.Player.TakeDamage(zebra.Stats.RewardHealth + 10);
        int health = arena.Hunter.CurrentHealth;

        arena.Kill(zebra);
        world.Step();
        Assert.Equal(health + zebra.Stats.RewardHealth, arena.Hunter.CurrentHealth);
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == $"+{zebra.Stats.RewardHealth} health");
        Assert.Equal((false, false, null), (bar.IsOpened, marker.Enabled, marker.MarkerImage));
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == die);
        Assert.Equal(["kill_enemy [animal, Zebra]"], recorder.FindAll(deed => deed.StartsWith("kill_enemy ")));
        Assert.Single(recorder, deed => deed.StartsWith("kill_total_enemy "));
    });

    // The tutorial's own scene stands in for its world, put in front of the arena once the animal is there.
    [Fact]
    public void TheTutorialsAnimalsDropNothing() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // With 5 as both least and most, the animal has coins to give, so finding none isn't down
        // to chance.
        MobAi zebra = arena.Release(world, "Zebra", 0, 2);
        (zebra.Stats.RewardCoinsMin, zebra.Stats.RewardCoinsMax) = (5, 5);
        Scenes.Register(SceneRecipe.Of(CoreConfig.TutorialScene, _ => { }));
        Scenes.Load(CoreConfig.TutorialScene, LoadMode.Additive);
        world.Step(2);
        // The scene was added beside the arena, which stays loaded. Making it the active one is
        // what marks this as the tutorial.
        Scenes.SetActive(Scenes.Get(CoreConfig.TutorialScene)!);

        arena.Kill(zebra);
        Assert.Empty(Scenes.FindAll<CoinLoot>());
    });

    // Killed while stunned, it loses the stun and its sign, and its body stays out of the blows' way.
    [Fact]
    public void AStunEndsWithTheDeath() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MobAi zebra = arena.Release(world, "Zebra", 0, -4);
        zebra.OnBeenPounced(5);
        world.Step();
        // The sign has to be there first, or its absence after the death would prove nothing.
        Assert.NotNull(Scenes.Find<PouncedEnemy>());

        arena.Kill(zebra);
        world.Step();
        Assert.Equal((false, null), (zebra.IsPounced, Scenes.Find<PouncedEnemy>()));
        // The stun had switched the colliders off, and its end would give them back; the death
        // must keep them off.
        Assert.DoesNotContain(zebra.Colliders, collider => collider.Enabled);
    });

    /// <summary>
    /// A stock of 3 becomes 4, while a full stock of 10 stays at 10. The carcass is used up in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(10, 10)]
    public void EatingACarcassAddsAMeatBelowTheStocksTopAndTakesTheBodyOutOfReach(int stock, int after) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            MobAi gazelle = arena.Release(world, "Gazelle", 0, 1.5f);
            arena.Kill(gazelle);
            Assert.True(gazelle.IsCanGrabInMouth);
            (RpgData.MeatCountMax, RpgData.MeatCount) = (10, stock);

            gazelle.OnEaten();
            Assert.Equal((after, false), (RpgData.MeatCount, gazelle.IsCanGrabInMouth));
        });

    [Fact]
    public void AKillPaysOnceAndItsCarcassIsNoLongerOfferedWhenItSinks() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform home = new SceneObject("Herd").Transform;
        MobAi gazelle = arena.Release(world, "Gazelle", 0, 1.5f, home);
        // Switched off and on by the distance enabler, it still leaves one carcass.
        gazelle.SceneObject.SetActive(false);
        gazelle.SceneObject.SetActive(true);
        arena.Kill(gazelle);
        int earned = arena.Player.RPGSYS.TotalXp;
        // The experience paid varies, from the animal's reward up to one less than its double.
        Assert.InRange(earned, gazelle.Stats.RewardXp, 2 * gazelle.Stats.RewardXp - 1);
        // The reward has already been paid, so this second call must add nothing.
        gazelle.ProceedMobDied(0);
        Assert.Equal(earned, arena.Player.RPGSYS.TotalXp);

        // Being carried stops the clock, and a drop starts it afresh.
        world.RunUntil(() => arena.Player.GrabTarget is not null);
        // Grab works both ways: it picks up the carcass on offer, and called again while he
        // carries one it sets it down.
        arena.Player.Grab();
        Assert.Equal((false, true), (gazelle.IsCanGrabInMouth, gazelle.IsGrabInMouse));
        // Longer than a carcass left lying would last, so it survives only because the clock
        // stands still.
        world.Run(MobAi.TimeHideUneatenEnemy + 15);
        // Set down on the slope, it lies on the ground there, back among the other animals.
        arena.MoveTo(0, 13);
        arena.Player.Grab();
        Assert.Equal((home, true, false), (gazelle.Transform.Parent, gazelle.IsCanGrabInMouth, gazelle.IsGrabInMouse));
        Assert.Equal(Arena.HeightAt(gazelle.Transform.Position.Z), gazelle.Transform.Position.Y, 0.05f);
        // Counted from the drop, one second of its time is left, and the player is still offered
        // it.
        world.Run(MobAi.TimeHideUneatenEnemy - 1);
        Assert.Equal(gazelle.SceneObject, arena.Player.GrabTarget);

        // Now one second past its time, it is no longer offered for carrying or eating, though the
        // body is still sinking.
        world.Run(2);
        Assert.Null(arena.Player.GrabTarget);
        Assert.Null(arena.Player.EatTarget);
        Assert.Null(Scenes.Find<Grabbable>());
        // The sinking takes up to these 10 s more, and then the object is destroyed.
        world.Run(10);
        Assert.False(gazelle.Exists());
    });
}
