/*
 * Puts a rigid body and a character controller through the same obstacles and expects nearly the
 * same outcome from both. Most tests build the ground, let Drive renew the mover's velocity in
 * every physics step, run for some seconds and check where it ended. Expected positions differ by
 * the shape in front: the body's capsule reaches 0.9 ahead of its origin and the controller 0.5.
 * Several tests repeat the obstacle as a box and as triangles, since both must stop a mover in the
 * same place.
 */
namespace Savannah.Engine.Tests;

/// <summary>What holds for rigid bodies and character controllers alike.</summary>
public sealed class MovementTests : PhysicsTest
{
    public static TheoryData<bool> Movers => [true, false];

    [Theory]
    [MemberData(nameof(Movers))]
    public void ItRestsOnASlopeWithoutCreeping(bool isBody)
    {
        Terrain((x, _) => x * 0.6f);
        Transform mover = Drive(isBody, At(0, 3, 0), default);
        Run(2);
        Vector3 landed = mover.Position;
        Run(5);
        AssertNear(landed, mover.Position, 0.002f);
        // It drops from 3 units up and must land near the origin, as the slope passes through it.
        // The 5 seconds before this allow only 0.002 of drift.
        AssertNear(default, landed, 0.1f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ItSlidesAlongAThinWallAtAnySpeed(bool isBody, bool ofTriangles)
    {
        Plain();
        _ = ofTriangles ? (Collider)MeshBox(At(0, 2, 5), 150, 6, 0.05f) : Box(At(0, 2, 5), 150, 6, 0.05f);
        // At 80 units a second the mover covers 1.6 in a physics step, far more than the wall's
        // 0.05, so a check of end positions alone would miss the wall.
        Transform mover = Drive(isBody, At(0, 0, 0), new(10, 0, 80));
        Run(2);
        // The wall's near face is at 4.975. Taking off 0.9 or 0.5 leaves 4.075 or 4.475, while the
        // sideways 10 * 2 = 20 must not be lost.
        AssertNear(new(20, 0, isBody ? 4.075f : 4.475f), mover.Position, 0.25f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ItStepsOntoALowLedgeButNotAHighOne(bool isBody, bool ofTriangles)
    {
        Plain();
        // The boxes are centred on the ground, so twice the height puts their tops at 0.25 and
        // 0.7. The first starts at z 3 and the second at z 6, where the rise left is 0.45.
        foreach ((float z, float top) in ((float, float)[])[(8, 0.25f), (11, 0.7f)])
            _ = ofTriangles ? (Collider)MeshBox(At(0, 0, z), 4, top * 2, 10) : Box(At(0, 0, z), 4, top * 2, 10);
        Transform mover = Drive(isBody, At(0, 0, 0), Vector3.Forward * 2);
        Run(5);
        // It must stand on the first ledge and stop at the second one's face: 6 - 0.9 = 5.1 for
        // the body, 6 - 0.5 = 5.5 for the controller.
        AssertNear(new(0, 0.25f, isBody ? 5.1f : 5.5f), mover.Position, 0.03f);
    }

    [Theory]
    [InlineData(true, 40, true)]
    [InlineData(true, 60, false)]
    [InlineData(false, 40, true)]
    [InlineData(false, 60, false)]
    public void ItClimbsUpToItsSlopeLimit(bool isBody, float degrees, bool climbs)
    {
        // The same ramp is built twice, as terrain where x is below 10 and as a tilted box at x
        // 30. Both begin to rise at z 4.
        Terrain((x, z) => x < 10 ? MathF.Max(z - 4, 0) * MathF.Tan(degrees * Maths.DegreesToRadians) : 0);
        Box(At(30, 0, 4), 8, 0.1f, 60).Transform.EulerAngles = new(-degrees, 0, 0);
        Transform[] movers =
            [Drive(isBody, At(0, 0, 0), Vector3.Forward * 4), Drive(isBody, At(30, 0, 0), Vector3.Forward * 4)];
        Run(4);
        // Four seconds at 4 reach z 16, which is 12 past the foot of the ramp. At 40 degrees that
        // is a height of about 10, while at 60 the mover must stay at the bottom.
        Assert.All(movers, mover => Assert.InRange(mover.Position.Y, climbs ? 9 : -0.01f, climbs ? 12 : 0.1f));
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void ItNeitherFallsThroughTheGroundNorStaysBuried(bool isBody)
    {
        Plain();
        Box(At(20, 50, 0), 5, 0.02f, 5);
        // One falls a long way onto the terrain, one starts 2 units below it and must come up, and
        // one falls onto a plate only 0.02 thick.
        SceneObject[] starts = [At(0, 300, 0), At(10, -2, 0), At(20, 300, 0)];
        Transform[] movers = [.. starts.Select(start => Drive(isBody, start, default))];
        Run(10);
        Assert.Equal([0, 0, 50], movers.Select(mover => MathF.Round(mover.Position.Y, 1)));
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void AnotherAnimalBlocksItUntilThePairOrTheirLayersAreIgnored(bool isBody)
    {
        Plain();
        CharacterController first = Walker(At(0, 0, 3, layer: 5));
        Walker(At(0, 0, 6, layer: 5));
        Transform mover = Drive(isBody, At(0, 0, 0), Vector3.Forward * 4);
        Run(2);
        // The first walker's near side is at 2.5, so the body stops near 1.6 and the controller
        // near 2. The height check shows that neither climbs up on it.
        Assert.InRange(mover.Position.Z, 1.5f, 2.1f);
        Assert.Equal(0, mover.Position.Y, 0.01f);

        // The body's collider sits on a child object, so it has to be looked for below the mover
        // as well. Only the first walker is let through, and the second then blocks at about 4.6
        // or 5.
        Physics.IgnoreCollision(first, mover.SceneObject.GetInChildren<Collider>()!);
        Run(2);
        Assert.InRange(mover.Position.Z, 4.5f, 5.1f);

        // The second call names the layers in the opposite order and must still undo the first, so
        // the mover stays blocked.
        Physics.IgnoreLayerCollision(5, 0);
        Physics.IgnoreLayerCollision(0, 5, ignore: false);
        Run(1);
        Assert.InRange(mover.Position.Z, 4.5f, 5.1f);

        Physics.IgnoreLayerCollision(5, 0);
        Run(1);
        Assert.True(mover.Position.Z > 8);
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void BlunderingThroughABoulderFieldItIsNeverFlungSwallowedOrTrapped(bool isBody)
    {
        TerrainCollider terrain = Terrain(Hills);
        for (int i = 0; i < 300; i++)
        {
            // Keeping the rocks at least 4 units out leaves room for the mover to start at the
            // origin.
            Vector3 spot = Rng.OnUnitSphere.Flat.Normalized * Rng.Range(4f, 45f);
            SceneObject rock = At(spot.X, terrain.HeightAt(spot), spot.Z, layer: 3);
            rock.Transform.EulerAngles = new(Rng.Range(-25f, 25f), Rng.Range(0f, 360f), Rng.Range(-25f, 25f));
            // Each side lies between 0.2 and 3.8, so no rock gets a zero or negative size.
            Vector3 size = new Vector3(2) + Rng.InsideUnitSphere * 1.8f;
            _ = (i % 3) switch
            {
                0 => Box(rock, size.X, size.Y, size.Z),
                1 => MeshBox(rock, size.X, size.Y, size.Z),
                _ => (Collider)rock.Add<CapsuleCollider>(trunk => (trunk.Radius, trunk.Height) = (size.X / 3, 5)),
            };
        }

        Transform mover = At(0, 0.5f, 0).Transform;
        RigidBody? body = isBody ? Animal(mover.SceneObject) : null;
        CharacterController? controller = isBody ? null : Walker(mover.SceneObject);
        List<Vector3> track = [];
        List<Collider> swallowing = [];
        EveryStep(() =>
        {
            track.Add(mover.Position);
            // This small sphere lies well within the mover's own shape, so a rock that reaches it
            // has swallowed the mover and not merely touched it.
            Physics.OverlapSphere(mover.Position + Vector3.Up * 0.5f, 0.15f, swallowing, LayerMask.Of(3));
            Assert.Empty(swallowing);
            // Beyond 40 units it keeps turning while it faces outwards, which brings it back to
            // the rocks. Elsewhere it turns only during the first 20 of every 100 steps.
            bool homeward = mover.Position.Length() > 40 && Vector3.Dot(mover.Forward, mover.Position) > 0;
            mover.Rotate(0, homeward || track.Count % 100 < 20 ? Rng.Range(0f, 10f) : 0, 0);
            // The right-hand side is not evaluated when body is null, so reading body.Velocity
            // there is fine for a controller. Keeping Y lets the body fall.
            body?.Velocity = mover.Forward * 10 + Vector3.Up * body.Velocity.Y;
            controller?.SimpleMove(mover.Forward * 10);
        });
        Run(600);

        // A free step at speed 10 covers 0.2, so a maximum up to 0.6 allows some push but no
        // fling.
        Assert.InRange(track.Zip(track.Skip(1), Vector3.Distance).Max(), 0.2f, 0.6f);
        // 1000 steps are 20 seconds. In each such spell it must at some point be more than 3 units
        // from where the spell began, or it counts as trapped.
        Assert.All(track.Chunk(1000), spell => Assert.Contains(spell, point => Vector3.Distance(point, spell[0]) > 3));
    }

    [Fact]
    public void AControllerMovesWithoutGravityAndNotAtAllWhileDisabled()
    {
        Plain();
        CharacterController controller = Walker(At(0, 2, 0));
        controller.Move(Vector3.Right);
        // A move to the side at height 2 leaves it in the air, because Move adds no fall of its
        // own. The downward move of 9 then ends at the ground.
        Assert.False(controller.IsGrounded);
        AssertNear(new(1, 2, 0), controller.Transform.Position);

        controller.Move(Vector3.Down * 9);
        Assert.True(controller.IsGrounded);
        controller.Enabled = false;
        controller.Move(Vector3.Right);
        AssertNear(new(1, 0, 0), controller.Transform.Position);
    }

    [Fact]
    public void ABusyWorldAllocatesNothingOnceWarm()
    {
        Terrain(Hills);
        MeshBox(At(0, 0, 0), 6, 9, 6);
        // The trigger encloses the whole scene, so overlaps with it are part of the measured work.
        Box(At(0, 0, 0), 100, 50, 100).IsTrigger = true;
        for (int i = 0; i < 6; i++)
            Drive(i % 2 == 0, At(i * 1.5f - 4, 4, -12), Vector3.Forward * 2);
        List<Collider> found = [];
        EveryStep(() =>
        {
            Physics.Raycast(Vector3.Up * 20, new(1, -1, 0), out _);
            Physics.SphereCast(Vector3.Up * 20, 1, Vector3.Down, out _, 30);
            Physics.OverlapSphere(default, 30, found);
        });
        // The warm-up lets compilation and growing lists, such as found, do their allocating
        // before the count is taken.
        Run(6);

        // The counter covers the current thread only, so work done on other threads would not show
        // up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
