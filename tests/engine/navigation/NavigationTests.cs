/*
 * Walks agents over generated ground and checks their paths, their arrival and their distance from
 * obstacles. The constructor adds a surface that takes layer 0 as ground and layer 3 as obstacles,
 * so what Terrain and Plain make is walkable, and what Wall makes must be avoided. Agents get
 * their goal as they are added, and walls may be built before or after that. WalkUntouched
 * replaces Run where the whole route matters and not just its end.
 */
namespace Savannah.Engine.Tests;

public sealed class NavigationTests : PhysicsTest
{
    private const int Obstacles = 3;

    public NavigationTests() => At(0, 0, 0).Add<NavSurface>(surface =>
        (surface.GroundLayers, surface.ObstacleLayers) = (LayerMask.Of(0), LayerMask.Of(Obstacles)));

    [Fact]
    public void InTheOpenAnAgentWalksStraightOverTheGroundAndStopsShort()
    {
        TerrainCollider terrain = Terrain(Hills);
        NavAgent agent = Agent(0, 0, new(30, 0, 40));
        (agent.Speed, agent.StoppingDistance) = (5, 2);
        // The distance is measured flat, so 30 and 40 give 50 whatever the hills do, and a speed
        // of 5 splits into 3 and 4.
        Assert.Equal(50, agent.RemainingDistance, 0.01f);
        AssertNear(new(3, 0, 4), agent.DesiredVelocity);

        Run(4);
        AssertNear(new(12, terrain.HeightAt(new(12, 0, 16)), 16), agent.Transform.Position);
        AssertNear(new(0.6f, 0, 0.8f), agent.Transform.Forward);

        agent.IsStopped = true;
        Run(1);
        Assert.Equal(30, agent.RemainingDistance, 0.01f);

        agent.IsStopped = false;
        // From 30 to the stopping distance of 2 takes 28 / 5 = 5.6 seconds, so seven are enough
        // and the agent must then stay put.
        Run(7);
        Assert.Equal(2, agent.RemainingDistance, 0.01f);
        AssertNear(default, agent.DesiredVelocity);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ItLeavesADeadEndWithoutTouchingAnythingThoughRootMotionPushesIt(float push)
    {
        Plain();
        // The walls form a pocket that is open only towards negative z. The way out first leads
        // away from the goal and is more than twice the straight 12 units.
        Wall(0, 5, 12, 0.1f);
        Wall(-6, 0, 0.1f, 10);
        Wall(6, 0, 0.1f, 10);
        NavAgent agent = Agent(0, 0, new(1, 0, 12));
        agent.SceneObject.Add<Script>(script => script.Frame = () =>
        {
            // Setting the same goal again in every frame must not keep the agent from making
            // progress.
            agent.Destination = new(1, 0, 12);
            if (agent.RemainingDistance > 0.5f)
                agent.Transform.Translate(Vector3.Forward * push * Time.Delta);
        });
        Assert.InRange(agent.RemainingDistance, 28, 33);

        WalkUntouched(agent, 10);
        AssertNear(new(1, 0, 12), agent.Transform.Position);
    }

    [Fact]
    public void ItWalksRoundWhatIsBuiltInItsWayButUnderAnArchAndOverAKerb()
    {
        Plain();
        // The arch's underside is at 2.5 and the kerb's top at 0.15, so the straight way stays
        // open. One second at the agent's unchanged speed takes 3.5 off the 20 units.
        Box(At(0, 3, 3, Obstacles), 20, 1, 1);
        Box(At(0, 0, 5, Obstacles), 20, 0.3f, 1);
        NavAgent agent = Agent(0, 0, new(0, 0, 20));
        Run(1);
        Assert.Equal(16.5f, agent.RemainingDistance, 0.01f);

        Wall(0, 10, 8, 1);
        WalkUntouched(agent, 7);
        AssertNear(new(0, 0, 20), agent.Transform.Position);
    }

    [Fact]
    public void AGoalOutOfReachIsApproachedAndACliffIsNotClimbed()
    {
        Terrain((_, z) => z > 11 ? 8 : 0);
        Wall(-10, 0, 4, 4);
        (NavAgent toCliff, NavAgent toRock) = (Agent(0, 0, new(0, 8, 20)), Agent(-20, 0, new(-11, 0, 0)));
        Run(6);
        AssertNear(new(0, 0, 10), toCliff.Transform.Position, 0.6f);
        AssertNear(new(-13, 0, 0), toRock.Transform.Position, 0.6f);
        // RemainingDistance runs to the nearest point within reach, so it is 0 even though the
        // first agent ends ten units short of its goal.
        Assert.Equal(0, toCliff.RemainingDistance + toRock.RemainingDistance);
    }

    [Fact]
    public void AnAgentThatIsPutDownElsewhereCarriesOnFromThere()
    {
        Plain();
        Wall(20, 0, 2, 2);
        NavAgent agent = Agent(0, 0, new(0, 0, 10));
        Run(1);
        // This spot is inside the wall, which fills x 19 to 21, y 0 to 2 and z -1 to 1, so the
        // agent must first find its way out.
        agent.Transform.Position = new(20.5f, 1.5f, -0.2f);
        Run(9);
        AssertNear(new(0, 0, 10), agent.Transform.Position);

        agent.Destination = default(Vector3);
        agent.ResetPath();
        Run(1);
        AssertNear(new(0, 0, 10), agent.Transform.Position);
    }

    [Fact]
    public void AgentsThatMeetHeadOnPassEachOther()
    {
        Plain();
        (NavAgent north, NavAgent south) = (Agent(0, 0, new(0, 0, 10)), Agent(0, 10, default));
        for (int frame = 0; frame < 300; frame++)
        {
            Step();
            Assert.True(Vector3.Distance(north.Transform.Position, south.Transform.Position) > 0.6f);
        }

        AssertNear(new(0, 0, 10), north.Transform.Position);
        AssertNear(default, south.Transform.Position);
    }

    private static NavAgent Agent(float x, float z, Vector3 goal) =>
        At(x, 0, z).Add<NavAgent>(agent => agent.Destination = goal);

    private static void Wall(float x, float z, float width, float depth) =>
        Box(At(x, 1, z, Obstacles), width, 2, depth);

    private void WalkUntouched(NavAgent agent, float seconds)
    {
        List<Collider> touched = [];
        for (float time = 0; time < seconds; time += FrameLength)
        {
            Step();
            // The sphere sits one unit above the feet and has the agent's own radius. The mask
            // leaves out the ground, so only obstacles count as touched.
            Vector3 chest = agent.Transform.Position + Vector3.Up;
            Physics.OverlapSphere(chest, agent.Radius, touched, LayerMask.Of(Obstacles));
            Assert.Empty(touched);
        }
    }
}
