namespace Savannah.Game.Tests;

public sealed class WalkerTests
{
    // The same throw sets the rest and then whether the walker walks or runs to its next spot.
    [Theory]
    [InlineData(0, 4, AnimalState.ANIMAL_WALKING, 1.2f)]
    [InlineData(0.999f, 19, AnimalState.ANIMAL_RUNNING, 3.2f)]
    public void AWalkerRestsWholeSecondsAndThenLeavesForAnotherSpot(
        float dice, int rest, AnimalState gait, float speed) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        List<Transform> spots = [Spot(-30), Spot(30)];
        HomePetAI walker = new Template("Walker", root =>
        {
            Grazers.Gazelle.Build(root, TriggerGraph.Of(Grazers.Gazelle));
            root.Add<NavAgent>();
            root.Add<AnimalBehaviorTest>();
            root.Add<HomePetAI>(ai => ai.Destinations = spots);
        }).Instantiate(Vector3.Up, Quaternion.Identity).Require<HomePetAI>();
        var (agent, ai) = (walker.Require<NavAgent>(), walker.Require<AnimalBehaviorTest>());
        world.Step(2);

        for (int arrival = 0; arrival < 3; arrival++)
        {
            Transform left = walker.CurrentDestination!;

            // The rest, standing, then the first of the spots that may come next, and the gait.
            world.Dice.Load(dice, 0, dice);
            walker.Arrive();
            world.Run(rest - 0.1f);
            Assert.Equal((null, true, AnimalState.ANIMAL_IDLE), (walker.CurrentDestination, agent.IsStopped, ai.State));
            world.Run(0.2f);
            Assert.True(walker.CurrentDestination is { } next && next != left);
            Assert.Equal((false, gait, speed, walker.CurrentDestination.Position),
                (agent.IsStopped, ai.State, agent.Speed, agent.Destination));
        }
    });

    // Put down on the spot that it is not heading for, it goes on; on the one that it is, it has arrived and rests.
    [Fact]
    public void AWalkerArrivesByTheTriggerOfTheSpotThatItHeadsForAlone() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        List<Transform> spots = [Spot(-30), Spot(30)];
        foreach (Transform spot in spots)
        {
            spot.SceneObject.Add<SphereCollider>(zone => (zone.Radius, zone.IsTrigger) = (1, true));
            spot.SceneObject.Add<HomeAITrigger>();
        }

        HomePetAI walker = new Template("Walker", root =>
        {
            Grazers.Gazelle.Build(root, TriggerGraph.Of(Grazers.Gazelle));
            root.Add<SphereCollider>(body => (body.Center, body.Radius) = (Vector3.Up / 2, 0.4f));
            root.Add<NavAgent>();
            root.Add<AnimalBehaviorTest>();
            root.Add<HomePetAI>(ai => ai.Destinations = spots);
        }).Instantiate(Vector3.Up, Quaternion.Identity).Require<HomePetAI>();
        world.Step(2);
        Transform heading = walker.CurrentDestination!;

        walker.Transform.Position = spots.Find(spot => spot != heading)!.Position;
        world.Run(0.2f);
        Assert.Equal(heading, walker.CurrentDestination);
        walker.Transform.Position = heading.Position;
        world.Run(0.2f);
        Assert.Equal(
            (null, true, AnimalState.ANIMAL_IDLE),
            (walker.CurrentDestination, walker.Require<NavAgent>().IsStopped, walker.Require<AnimalBehaviorTest>().State));
        world.Run(19);
        Assert.True(walker.CurrentDestination is { } next && next != heading);
    });

    // A stroll starts with a quarter turn.
    [Theory]
    [MemberData(nameof(WildFixture.WanderingDraws), MemberType = typeof(WildFixture))]
    public void APetAtHomeRestsAndStrollsByTurnsAndATurnBackGivesItsStrollMoreTime(
        float dice, int firstRest, int stroll, int rest, int turnedBack) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        world.Dice.Load(dice);
        SimpleHomePet pet = new Template("Pet", root =>
        {
            SmallGame.Meerkat.Build(root, SmallGame.Meerkat.WildGraph);
            root.Add<CharacterController>(body =>
                (body.Center, body.Radius, body.Height) = (Vector3.Up / 5, 0.2f, 0.4f));
            root.Add<MobAnimator>();
            root.Add<HomePetMotor>(motor => (motor.WalkSpeed, motor.RunSpeed) = (0.7f, 2));
            root.Add<SimpleHomePet>();
        }).Instantiate(new Vector3(0, 1, -20), Quaternion.Identity).Require<SimpleHomePet>();

        float late = 0;
        Assert.Equal(0, Lasts(SimpleHomePet.PetState.IDLE, firstRest, dice, 0.25f), 0.01f);
        Assert.Equal(90, Yaw(), 0.1f);
        Assert.Equal(0.7f * (stroll - 0.2f), Lasts(SimpleHomePet.PetState.WALKING, stroll, dice), 0.05f);

        // The turn is a half turn and the odd fraction of a degree that the pet's heading gives.
        Lasts(SimpleHomePet.PetState.IDLE, rest, dice, 0);
        world.Run(1);
        world.Dice.Load(dice);
        pet.TurnBack();
        Assert.Equal(-89.3f, Yaw(), 0.1f);
        late = 0;
        Lasts(SimpleHomePet.PetState.WALKING, turnedBack, dice);

        // A state holds for so many seconds, and then the next starts with these throws. Gives how far the pet went
        // on its heading meanwhile.
        float Lasts(SimpleHomePet.PetState state, float seconds, params float[] next)
        {
            Vector3 start = pet.Transform.Position;
            world.Run(seconds - 0.1f - late);
            Assert.Equal(state, pet.State);
            Assert.True(pet.Require<Animator>().IsInOrEntering(state == SimpleHomePet.PetState.IDLE ? "Idle" : "Walk"));
            float went = Vector3.Dot(pet.Transform.Position - start, pet.Transform.Forward);
            Assert.Equal(MathF.Abs(went), Vector3.Distance(start.Flat, pet.Transform.Position.Flat), 0.01f);
            world.Dice.Load(next);
            world.Run(0.2f);
            Assert.NotEqual(state, pet.State);
            late = 0.1f;
            return went;
        }

        float Yaw() => Maths.DeltaAngle(0, pet.Transform.EulerAngles.Y);
    });

    // Both decorations are bought with no construction time, and so are built from the next instant on.
    [Fact]
    public void APlaceAtHomeOpensOnlyOnceEveryDecorationThatItNeedsIsBuilt() => Isolated.Run(world =>
    {
        Destination place = Place("Totem", "Path");
        world.Step();
        RpgData.BuildHomeElement("Totem", 0);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        RpgData.OpenHomeElement("Totem");
        RpgData.BuildHomeElement("Path", 0);
        Assert.Equal(DestinationType.Unreachable, place.Type);

        world.Clock.Advance(TimeSpan.FromSeconds(1));
        RpgData.OpenHomeElement("Statues");
        Assert.Equal(DestinationType.Unreachable, place.Type);
        RpgData.OpenHomeElement("Path");
        Assert.Equal(DestinationType.Reachable, place.Type);

        // Built before it starts, or needing nothing: open from the start.
        (Destination built, Destination free) = (Place("Totem"), Place());
        world.Step();
        Assert.Equal((DestinationType.Reachable, DestinationType.Reachable), (built.Type, free.Type));

        static Destination Place(params string[] needs)
        {
            var spot = new SceneObject("Spot");
            Destination place = spot.Add<Destination>(destination => destination.Type = DestinationType.Unreachable);
            spot.Add<DestinationListener>(listener =>
                listener.Places = [.. needs.Select(need => new BuyableObjectName(need))]);
            return place;
        }
    });

    private static Transform Spot(float x) =>
        new SceneObject("Spot") { Transform = { Position = new(x, 1, 0) } }.Transform;
}
