namespace Savannah.Game.Tests;

public sealed class CompanionTests
{
    [Fact]
    public void TheMateWaitsUntilTouchedWhichIsAnnouncedOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 12);
        int announcements = 0;
        RpgData.OnMissionStatsChanged += mission => announcements += mission == MissionType.FIND_MATE ? 1 : 0;
        world.Run(2);
        Assert.Equal(12, mate.Transform.Position.X);

        foreach (float x in (float[])[11, -5, 11])
            arena.MoveTo(x, 0);
        Assert.Equal((true, 1), (RpgData.FindMate, announcements));
    });

    // Brought back, it stands upright, however it leant where it was lost. Back inside the big radius it runs on,
    // though the player stands, until it is inside the small one.
    // One that is to act before the mate is found comes to the player all the same.
    [Fact]
    public void ACompanionToldToActBeforeTheMateIsFoundDoesSo() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 12);
        mate.IsInteractNotFound = true;
        world.RunUntil(() => RpgUtils.DistanceToPlayer(mate.SceneObject) < 6, 3);
    });

    [Theory]
    [InlineData(15, 3)]
    [InlineData(50, 0.5f)]
    public void ACompanionRunsBackOrWhenLostIsBroughtBack(float distance, float seconds) => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, distance);
        Transform body = mate.GetInChildren<MeshAligner>()!.Transform;
        mate.Transform.Position = Arena.Start + new Vector3(distance, 0, 0);
        body.LocalRotation = Quaternion.Euler(30, 0, 0);
        world.Step(3);
        Assert.Equal(distance > 35, Quaternion.Angle(Quaternion.Identity, body.LocalRotation) < 5);
        world.RunUntil(() => RpgUtils.DistanceToPlayer(mate.SceneObject) < 6, seconds);

        FamilyPointStats point = arena.Player.FamilyPoint;
        world.RunUntil(() => FromPoint() < point.BigRadius - 0.5f, 2);
        Assert.Equal(AiState.Chasing, mate.State);
        world.RunUntil(() => FromPoint() < point.SmallRadius, 1);

        float FromPoint() => Vector3.Distance(mate.Transform.Position, point.Transform.Position);
    });

    // A player who sets off takes it along at once, before it has fallen behind: at a walk after a walking player, at a
    // run after a running one, and at a run along the bank after one who swims past.
    [Theory]
    [InlineData("walks", "Walk")]
    [InlineData("runs", "Run")]
    [InlineData("swims", "Run")]
    public void ACompanionSetsOffWithAPlayerWhoMovesAtThePlayersPace(string player, string pace) =>
        Isolated.Run(world =>
        {
            RpgData.FindMate = true;
            var arena = new Arena(world);
            world.Dice.Load(0, 0);
            if (player == "swims")
            {
                arena.Player.Transform.Rotation = Quaternion.Euler(0, 90, 0);
                arena.MoveTo(0, 18);
                world.RunUntil(() => arena.Player.IsSwimming, 3);
            }

            PetAi mate = player == "swims" ? AddMate(arena, world, x: 1, z: 14.5f) : AddMate(arena, world, x: 0, z: 3);
            FamilyPointStats point = arena.Player.FamilyPoint;
            if (player == "runs")
                arena.Player.BEHAVIOR.ToggleRun();
            world.World.Input.Post(InputEvent.KeyDown(Key.W));
            world.RunUntil(() => FromPoint() > point.SmallRadius + 0.2f, 3);
            world.Step(3);

            Assert.True(FromPoint() < point.BigRadius, $"{FromPoint()}");
            Assert.Equal((AiState.Chasing, true), (mate.State, mate.Require<Animator>().IsInOrEntering(pace)));
            world.World.Input.Post(InputEvent.KeyUp(Key.W));

            float FromPoint() => Vector3.Distance(mate.Transform.Position, point.Transform.Position);
        });

    // Paused, its animation stops and its name goes; behind the character window it only stands.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACompanionStandsWhileTheGameIsPausedOrTheCharacterWindowIsOpen(bool paused) => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        PetAi mate = AddMate(new Arena(world), world, 15);
        var label = new SceneObject("Name");
        label.Add<Label>();
        label.Transform.SetParent(mate.Transform);
        WildFixture.HoldStill(paused, held: true);
        world.Run(2);
        Assert.Equal(
            (15f, paused ? 0 : 1, !paused),
            (mate.Transform.Position.X - Arena.Start.X, mate.Require<Animator>().Speed, label.IsActive));

        WildFixture.HoldStill(paused, held: false);
        Assert.Equal((1f, true), (mate.Require<Animator>().Speed, label.IsActive));
        world.RunUntil(() => RpgUtils.DistanceToPlayer(mate.SceneObject) < 6, 3);
    });

    // Beside a player who stands, a companion walks off until it is past the big radius, and comes back inside the
    // small one to rest; then it turns and walks again. Its own spot is the family point itself, and each row throws
    // every later draw at its least or its greatest whole number: the rest in seconds, the turn in degrees and the
    // walk in seconds.
    [Theory]
    [InlineData(0, 1, 0, 2)]
    [InlineData(0.999f, 2, 359, 3)]
    public void ACompanionBesideAStandingPlayerStraysRestsAndWalksByTurns(float dice, int rest, float turn, int walk) =>
        Isolated.Run(world =>
        {
            RpgData.FindMate = true;
            var arena = new Arena(world);
            world.Dice.Load(0, 0, dice, dice, dice, dice, dice);
            PetAi mate = AddMate(arena, world, x: 0, z: 3);
            List<(string Doing, int Steps, float Heading, float Metres)> spells = [];
            float farthest = 0;
            while (spells.Count < 4)
            {
                Vector3 from = mate.Transform.Position;
                world.Run(0.1f);
                Animator animator = mate.Require<Animator>();
                string doing = animator.IsInOrEntering("Walk") ? "Walk" : animator.IsInOrEntering("Idle") ? "Idle" : "?";
                if (spells.Count == 0 || spells[^1].Doing != doing)
                    spells.Add((doing, 0, Heading(mate.Transform.Forward), 0));
                float metres = Vector3.Distance(from, mate.Transform.Position);
                spells[^1] = spells[^1] with { Steps = spells[^1].Steps + 1, Metres = spells[^1].Metres + metres };
                if (spells.Count == 1)
                {
                    Vector3 point = arena.Player.FamilyPoint.Transform.Position;
                    farthest = MathF.Max(farthest, Vector3.Distance(mate.Transform.Position, point));
                }
            }

            Assert.Equal(
                $"Walk Idle {rest} Walk {walk}",
                string.Join(" ", spells[0].Doing, spells[1].Doing, Seconds(spells[1].Steps), spells[2].Doing,
                    Seconds(spells[2].Steps)));
            Assert.Equal(4.5f, farthest, 0.3f);
            Assert.Equal(turn, (spells[2].Heading - spells[1].Heading + 360) % 360, 0.5f);
            Assert.Equal(mate.Require<Stats>().WalkSpeed * walk, spells[2].Metres, 0.3f);

            static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;

            static string Seconds(int steps) => $"{steps / 10f:0}";
        });

    // It runs through the player and through a wild animal in its way, as if they were not there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACompanionRunsThroughThePlayerOrAWildAnimalInItsWay(bool wild) => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        world.Dice.Load(0, 0);
        Transform obstacle = wild ? arena.AddAnimal(6, 3, yaw: 90).Transform : arena.Player.Transform;
        PetAi mate = AddMate(arena, world, x: wild ? 12 : 0, z: wild ? 3 : -6);
        world.RunUntil(() => Vector3.Distance(mate.Transform.Position.Flat, obstacle.Position.Flat) < 0.3f, 3);
    });

    // Down the slope from its spot, it turns to face the spot about the upright alone.
    [Fact]
    public void ACompanionDownTheSlopeFromItsSpotFacesItLevel() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        PetAi mate = AddMate(new Arena(world), world, x: 0, z: 13);
        world.Run(0.3f);
        Assert.Equal((0, true), (MathF.Round(mate.Transform.Forward.Y, 3), mate.Transform.Forward.Z < -0.9f));
    });

    // Resting when the water reaches it, it swims on the spot.
    [Fact]
    public void ACompanionRestingInTheWaterSwimsOnTheSpot() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 0, z: 3);
        Animator animator = mate.Require<Animator>();
        world.RunUntil(() => animator.IsInOrEntering("Walk"), 2);
        world.RunUntil(() => !animator.IsInOrEntering("Walk") && mate.State == AiState.Wandering, 8);

        mate.EnterWater();
        Vector3 rest = mate.Transform.Position;
        world.Step(3);
        Assert.True(animator.IsInOrEntering("Swim"));
        Assert.Equal(rest.Flat, mate.Transform.Position.Flat);
    });

    [Fact]
    public void ACompanionSwimsAfterThePlayerAtTheSurface() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 2);
        Scenes.FindAll<BoxCollider>().Find(box => box.SceneObject.Layer == Layers.Water)!
            .SceneObject.Add<AnimalAreaWall>();
        arena.Hold(Key.W, 8);

        Assert.True(mate.Transform.Position is { Z: > 24, Y: > -0.6f and < 0 }, $"{mate.Transform.Position}");
        Assert.True(mate.Require<Animator>().IsInOrEntering("Swim"));

        // Back on land it runs again.
        arena.Hold(Key.S, 8);
        Assert.True(mate.Transform.Position is { Z: < 12, Y: > 0.5f }, $"{mate.Transform.Position}");
        Assert.False(mate.Require<Animator>().IsInOrEntering("Swim"));
    });

    // Its own spot is its share of 0.9 of the small radius, at its own bearing, around the family point: it makes for
    // it. The throws are the bearing's share of a turn and the square of the distance's share.
    [Theory]
    [InlineData(0.25f, 1, 0, 2.7f)]
    [InlineData(0.5f, 0.25f, -0.675f, 0)]
    [InlineData(0.125f, 0.5f, 0.9546f, 0.9546f)]
    public void EachCompanionMakesForItsOwnSpotBesideTheFamilyPoint(float bearing, float share, float x, float z) =>
        Isolated.Run(world =>
        {
            RpgData.FindMate = true;
            var arena = new Arena(world);
            world.Dice.Load(bearing, share * share);
            PetAi mate = AddMate(arena, world, x: -8, z: -6);
            Vector3 from = mate.Transform.Position;
            world.Run(0.3f);

            Vector3 spot = arena.Player.FamilyPoint.Transform.Position + new Vector3(x, 0, z);
            Vector3 way = (spot - from).Flat.Normalized;
            Assert.True(Vector3.Distance(way, mate.Transform.Forward) < 0.01f, $"{mate.Transform.Forward} {way}");
        });

    [Fact]
    public void ACompanionBitesWhatThePlayerAttacksAndSoonGivesUpAlone() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 3);
        MobAi prey = arena.AddAnimal(8, 0);

        Assert.False(arena.Player.CanAttackEnemy(prey, 1));

        // The sound of an attack plays on until the companion's bite lands, which silences it.
        SoundClip attack = AudioConfig.GetSoundByName(AudioClipsKeys.Attack)!.Clip;
        world.RunUntil(() =>
        {
            if (prey.LS.FullHealth())
                GlobalAudioManager.PlaySound(AudioClipsKeys.Attack);
            return !prey.LS.FullHealth();
        }, 2);
        Assert.Equal(prey.LS.MaxHealth - mate.Require<Stats>().Attack, prey.LS.CurrentHealth);
        Assert.DoesNotContain(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == attack);

        world.Run(4);
        Assert.NotEqual(AiState.Attacking, mate.State);
    });

    [Fact]
    public void ACompanionTurnsOnTheAnimalThatThePlayerTurnsOn() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 3);
        MobAi first = arena.AddAnimal(8, 0), second = arena.AddAnimal(-4, 4);
        arena.Player.CanAttackEnemy(first, 1);
        world.Run(0.2f);
        arena.Player.CanAttackEnemy(second, 1);
        world.Step(3);
        Assert.True(mate.Require<Animator>().IsInOrEntering("Run"));
        world.RunUntil(() => !second.LS.FullHealth(), 3);
        Assert.True(first.LS.FullHealth());
    });

    // Once the player is dead it bites no more, though the fight's time has not run out.
    [Fact]
    public void ACompanionBitesNoMoreOnceThePlayerIsDead() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 3);
        MobAi prey = arena.AddAnimal(5, 0);
        world.RunUntil(() =>
        {
            arena.Player.CanAttackEnemy(prey, 1);
            return !prey.LS.FullHealth();
        }, 3);

        arena.Player.TakeDamage(9999);
        int bites = 0, health = prey.LS.CurrentHealth;
        for (int frame = 0; frame < 2.5f * 60; frame++)
        {
            world.Step();
            bites += prey.LS.CurrentHealth < health ? 1 : 0;
            health = prey.LS.CurrentHealth;
        }

        Assert.Equal(0, bites);
    });

    // The state in which each bite leaves the companion: a prey that the player kills as the companion strikes, it
    // leaves at once when its bite comes down on it; one that its own bite kills, when that bite is over, and bites
    // it no more.
    [Theory]
    [InlineData(false, AiState.Wandering)]
    [InlineData(true, AiState.Attacking)]
    public void ACompanionGivesUpADeadPreyAtItsNextBiteOrAfterTheBiteThatKills(bool killsIt, AiState left) =>
        Isolated.Run(world =>
        {
            RpgData.FindMate = true;
            var arena = new Arena(world);
            PetAi mate = AddMate(arena, world, x: 3);
            MobAi prey = arena.AddAnimal(5, 0);
            if (killsIt)
                mate.Require<Stats>().Attack = prey.LS.MaxHealth;
            BiteWatch watch = mate.SceneObject.Add<BiteWatch>();
            world.RunUntil(() =>
            {
                arena.Player.CanAttackEnemy(prey, 1);
                return mate.State == AiState.Attacking;
            }, 2);
            if (!killsIt)
                prey.LS.TakeDamage(prey.LS.CurrentHealth);
            world.RunUntil(() => prey.LS.IsDead(), 2);

            world.Run(2.5f);
            Assert.Equal([left], watch.Left);
            Assert.Equal(AiState.Wandering, mate.State);
        });

    // The player keeps on at the prey, which is taken from under the companion's teeth after each of its first bites:
    // each bite is one of the land's three, does the companion's damage and lands within its reach. When the prey
    // dies on the way the companion leaves it there and comes back to the player.
    [Fact]
    public void ACompanionBitesOnlyWithinReachWhereverThePreyGoesAndLeavesItDead() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 3);
        MobAi prey = arena.AddAnimal(8, 0);
        Stats stats = mate.Require<Stats>();
        Animator animator = mate.Require<Animator>();

        // Its prey stepping round it as it strikes, it turns to face it.
        arena.Player.CanAttackEnemy(prey, 1);
        world.RunUntil(() => mate.State == AiState.Attacking, 2);
        Vector3 off = (prey.Transform.Position - mate.Transform.Position).Flat;
        prey.Transform.Position = mate.Transform.Position + new Vector3(off.Z, 0, -off.X);
        world.Step(3);
        Vector3 facing = (prey.Transform.Position - mate.Transform.Position).Flat.Normalized;
        Assert.True(Vector3.Dot(facing, mate.Transform.Forward) > 0.99f, $"{mate.Transform.Forward} {facing}");

        List<string> bites = [];
        int health = prey.LS.CurrentHealth;
        Vector3[] moves = [new(0, 0, 5), new(0, 0, -5), new(0, 0, 5)];
        for (int frame = 0; frame < 20 * 60 && bites.Count < moves.Length; frame++)
        {
            arena.Player.CanAttackEnemy(prey, 1);
            world.Step();

            // It heals meanwhile.
            if (prey.LS.CurrentHealth >= health)
            {
                health = prey.LS.CurrentHealth;
                continue;
            }

            float apart = Vector3.Distance(mate.Transform.Position.Flat, prey.Transform.Position.Flat);
            bites.Add($"{health - prey.LS.CurrentHealth} {apart <= stats.HitDistance + 0.1f} " +
                $"{animator.GetInteger(Animator.Hash("AttackId")) < PetAi.SwimAttack}");
            health = prey.LS.CurrentHealth;
            prey.Transform.Position += moves[bites.Count - 1];
        }

        Assert.Equal(Enumerable.Repeat($"{stats.Attack} True True", moves.Length), bites);

        // It dies as the companion goes after it.
        world.RunUntil(() => mate.State == AiState.Chasing, 2);
        prey.LS.TakeDamage(prey.LS.CurrentHealth);
        world.Run(0.05f);
        Assert.Equal(AiState.Wandering, mate.State);
        world.RunUntil(() => RpgUtils.DistanceToPlayer(mate.SceneObject) < 4.5f, 6);
    });

    [Fact]
    public void ASwimmingCompanionAlwaysBitesWithItsAttackForTheWater() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 3);
        MobAi prey = arena.AddAnimal(5, 0);
        // As the water's edge tells it when it wades in.
        mate.EnterWater();
        arena.Player.CanAttackEnemy(prey, 1);
        world.RunUntil(() => mate.State == AiState.Attacking, 2);
        world.Step(2);
        Assert.Equal(PetAi.SwimAttack, mate.Require<Animator>().GetInteger(Animator.Hash("AttackId")));
        Assert.True(mate.Require<Animator>().IsInOrEntering("Attack Melee"));
    });

    // The meal's or the drink's end, as the older eat button and the drinking clip bring it, ends the companion's too.
    [Theory]
    [InlineData("eat")]
    [InlineData("drink")]
    public void AMealOrADrinkFinishedEndsTheCompanionsMeal(string finished) => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 2);
        arena.Player.Eat();
        world.Run(0.5f);
        Assert.Equal((AiState.Eating, true), (mate.State, arena.Player.BEHAVIOR.IsEating));

        GeneralActions actions = GeneralActions.Instance!;
        (finished == "eat" ? (Action)actions.CompleteEatEnemy : actions.CompleteDrinkWater)();
        world.Run(0.5f);
        Assert.NotEqual(AiState.Eating, mate.State);
        Assert.False(mate.Require<Animator>().IsInOrEntering("Eat"));
        Assert.False(arena.Player.BEHAVIOR.IsEating);
    });

    // Once the player is dead it only wanders, however far off it is.
    [Fact]
    public void ACompanionOfADeadPlayerOnlyWanders() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 15);
        arena.Player.TakeDamage(9999);
        world.Run(1);
        Assert.Equal(AiState.Wandering, mate.State);
        Assert.True(RpgUtils.DistanceToPlayer(mate.SceneObject) > 12);
    });

    // Eating, it turns to the prey that it fought, where that lies dead.
    [Fact]
    public void ACompanionEatsFacingThePreyThatItFought() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 2);
        MobAi prey = arena.AddAnimal(8, 0);
        arena.Player.CanAttackEnemy(prey, 1);
        prey.LS.TakeDamage(prey.LS.CurrentHealth);
        world.Run(0.5f);
        prey.Transform.Position = mate.Transform.Position - mate.Transform.Right * 3;

        arena.Player.Eat();
        world.Run(0.3f);
        Vector3 facing = (prey.Transform.Position - mate.Transform.Position).Flat.Normalized;
        Assert.True(Vector3.Dot(facing, mate.Transform.Forward) > 0.99f, $"{mate.Transform.Forward} {facing}");
    });

    [Fact]
    public void ACompanionEatsWithThePlayerThoughThereIsNoTargetToFace() => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = AddMate(arena, world, x: 2);

        arena.Player.Eat();
        world.Run(0.5f);
        Assert.True(mate.Require<Animator>().IsInOrEntering("Eat"));
        arena.Player.EndEat();
        world.Run(0.5f);
        Assert.False(mate.Require<Animator>().IsInOrEntering("Eat"));

        // A fight begun meanwhile leaves the meal alone, until the fight's time has run out.
        arena.Player.Eat();
        world.Run(0.5f);
        mate.AttackEnemy(arena.AddAnimal(8, 0));
        world.Run(2.5f);
        Assert.Equal(AiState.Eating, mate.State);
        world.Run(1);
        Assert.Equal(AiState.Wandering, mate.State);
        arena.Player.EndEat();

        // The player's death ends the family's meal too.
        arena.Player.Eat();
        world.Run(0.5f);
        arena.Player.TakeDamage(9999);
        Assert.Equal(AiState.Wandering, mate.State);
    });

    // A revival brings a new family beside the player, who commands it; a plain restart brings one at its places.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARespawnReplacesTheFamilyBesideThePlayerOrAtItsPlaces(bool revived) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgData.FindMate = true;
        CubSystem.AddCub("Ada", isBoy: false);
        Vector3 places = new(-25, 1, 0);
        foreach (string tag in (string[])[GameFamilySpawner.CubsMarker, GameFamilySpawner.MateFoundMarker])
            Scenes.Active.Add(tag, places).Add<PositionMarker>(marker => marker.Tag = tag);
        new SceneObject("Family").Add<GameFamilySpawner>(spawner => spawner.HasWaitingPlace = false);
        world.Step();
        List<PetAi> before = Scenes.FindAll<PetAi>();

        if (revived)
            GameController.Instance!.RestartGameWithFullHp();
        else
            GameController.Instance!.RestartGame();
        world.Run(1.6f);
        List<PetAi> family = Scenes.FindAll<PetAi>();
        Assert.Equal(2, family.Count);
        Assert.Empty(family.Intersect(before));
        Assert.Equal("Ada", family[1].GetInChildren<Label>()!.Text);
        if (!revived)
        {
            Assert.All(family, member => Assert.True(Vector3.Distance(member.Transform.Position, places) < 3));
            return;
        }

        arena.Player.Eat();
        Assert.Equal([AiState.Eating, AiState.Eating], family.Select(member => member.State));
        Assert.All(family, member => Assert.True(RpgUtils.DistanceToPlayer(member.SceneObject) < 2));
    });

    [Fact]
    public void ASecondFamilySpawnerGoesAndLeavesTheFamilyToTheFirst() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        RpgData.FindMate = true;
        CubSystem.AddCub("Ada", isBoy: false);
        foreach (string tag in (string[])[GameFamilySpawner.CubsMarker, GameFamilySpawner.MateFoundMarker])
            Scenes.Active.Add(tag, new Vector3(-25, 1, 0)).Add<PositionMarker>(marker => marker.Tag = tag);
        GameFamilySpawner first = new SceneObject("Family").Add<GameFamilySpawner>(
            spawner => spawner.HasWaitingPlace = false);
        new SceneObject("Family").Add<GameFamilySpawner>(spawner => spawner.HasWaitingPlace = false);
        world.Step();
        Assert.Equal(
            (1, first, 2),
            (Scenes.FindAll<GameFamilySpawner>().Count, GameFamilySpawner.Instance, Scenes.FindAll<PetAi>().Count));
    });

    [Theory]
    [InlineData(false, true, "waiting 200", 3)]
    [InlineData(false, false, "waiting 200", 0)]
    [InlineData(true, true, "found 90", 3)]
    [InlineData(true, false, "", 0)]
    [InlineData(false, true, "", 3, false)]
    public void TheFamilyIsPlacedByWhetherTheMateIsFoundAndHuntsAlong(
        bool found, bool along, string mate, int cubs, bool placeForFound = true) => Isolated.Run(world =>
    {
        (RpgData.FindMate, RpgData.IsHuntingWithFamily) = (found, along);
        foreach (string name in (string[])["Ada", "Bo", "Cy"])
            CubSystem.AddCub(name, isBoy: true);
        (string Tag, Vector3 At, float Yaw)[] markers =
        [
            (GameFamilySpawner.CubsMarker, new(-20, 1, -5), 0), (GameFamilySpawner.MateFoundMarker, new(-25, 1, 0), 90),
            (GameFamilySpawner.MateNotFoundMarker, new(20, 1, 5), 200),
        ];
        _ = new Arena(world, furnish: scene =>
        {
            // Where no found mate could stand, none waits either.
            foreach ((string tag, Vector3 at, float yaw) in markers.Where(
                marker => placeForFound || marker.Tag != GameFamilySpawner.MateFoundMarker))
            {
                SceneObject marker = scene.Add(tag, at);
                marker.Transform.EulerAngles = new Vector3(0, yaw, 0);
                marker.Add<PositionMarker>(added => added.Tag = tag);
            }

            scene.Add("Family").Add<GameFamilySpawner>();
        });
        string[] missing = placeForFound ? [] : [$"[Utils]: Marker [{GameFamilySpawner.MateFoundMarker}] not found"];
        Assert.Equal(missing, world.TakeErrors());

        // Placed afresh, before anyone has gone far; the cubs on a diagonal a metre apart, from half a metre off. Away
        // with the player, the cubs come whether or not the mate has been found.
        GameFamilySpawner spawner = GameFamilySpawner.Instance!;
        spawner.RespawnPellumarsInGame();
        world.Step();
        List<string> seen = [];
        if (spawner.Mate is { Transform: var placed })
        {
            string tag = markers.Single(marker => marker.At == placed.Position).Tag;
            seen.Add($"{(tag == GameFamilySpawner.MateFoundMarker ? "found" : "waiting")} {placed.EulerAngles.Y:0}");
        }

        foreach (CubIdHolder cub in Scenes.FindAll<CubIdHolder>().OrderBy(cub => cub.Id))
        {
            Vector3 off = cub.Transform.Position - markers[0].At;
            seen.Add($"{cub.Id} {cub.GetInChildren<Label>()!.Text} {off.X:0.0} {off.Y:0.0} {off.Z:0.0}" + Bare(cub));
        }

        string[] lined = ["0 Ada 0.5 0.0 0.5 bare", "1 Bo 1.5 0.0 1.5 bare", "2 Cy 2.5 0.0 2.5 bare"];
        Assert.Equal([.. mate.Length > 0 ? [mate] : Array.Empty<string>(), .. lined[..cubs]], seen);

        // Away from home a cub keeps nothing of its life there: no body to bump, no zone to be picked up by, no sign.
        static string Bare(CubIdHolder cub) =>
            cub.Get<CapsuleCollider>() is null && cub.Get<CubController>() is null &&
            cub.GetInChildren<GrabCubTrigger>(includeInactive: true) is null &&
            cub.GetInChildren<EmotionsSignController>(includeInactive: true) is null
                ? " bare"
                : "";
    });

    [Fact]
    public void ACubAlongWithThePlayerWearsItsStoredSkin() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        CubSystem.AddCub("Ada", isBoy: false);
        SkinManager.SetLastSkinById("0", "skin_3");
        SceneObject cub = Assets.Load<Template>(GameFamilySpawner.CubPath)!.Instantiate(
            prepare: model => model.Require<CubIdHolder>().Id = "0");
        world.Step();
        Assert.Equal("skin_3", cub.Require<CubSkinChanger>().CurrentSkinData?.SkinKey);
    });

    [Fact]
    public void ASlowerKindOfCompanionIsCalledToTakeStockAtOnceAndThenEveryFewSeconds() => Isolated.Run(world =>
    {
        var lookout = new SceneObject("Lookout").Add<Lookout>();
        world.Step();
        Assert.True(lookout.IsDue);

        lookout.IsDue = false;
        world.Run(IPetAi.DELAY - 0.1f);
        Assert.False(lookout.IsDue);
        world.Run(0.2f);
        Assert.True(lookout.IsDue);
    });

    private static PetAi AddMate(Arena arena, TestWorld world, float x, float z = 0)
    {
        SceneObject mate = Assets.Load<Template>(GameFamilySpawner.GameMatePath)!
            .Instantiate(Arena.Start + new Vector3(x, 0, z), Quaternion.Identity);
        arena.Player.FindPets();
        world.Step();
        return mate.Require<PetAi>();
    }

    /// <summary>Notes, at each of a companion's bites, the state in which the bite has left it.</summary>
    private sealed class BiteWatch : Component, IClipEventReceiver
    {
        public List<AiState> Left { get; } = [];

        Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) => clipEvent.Name == nameof(PetAi.OnSimpleAttack)
            ? () => Left.Add(Require<PetAi>().State)
            : null;
    }

    /// <summary>The least companion that can be built on <see cref="IPetAi"/>.</summary>
    private sealed class Lookout : IPetAi
    {
        public bool IsDue { get => IsCanBeChecked; set => IsCanBeChecked = value; }

        public override void AttackEnemy(MobAi target) { }

        public override void Idle() { }

        public override void Eat() { }

        public override void EndEating() { }

        public override void OnAttack() { }
    }

    [Theory]
    [InlineData(true, 1.1f, 1, 1)]
    [InlineData(false, 1.4f, 1.2f, 1.2f)]
    public void TheMateHasTheBuildOfTheOtherSex(bool playerIsBoy, float x, float y, float z) => Isolated.Run(world =>
    {
        RpgData.IsPlayerBoy = playerIsBoy;
        Assert.Equal(new Vector3(x, y, z), new SceneObject("Mate").Add<MateSizeController>().Transform.LocalScale);
    });
}
