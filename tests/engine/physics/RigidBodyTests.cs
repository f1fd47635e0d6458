/*
 * Lets bodies move under gravity, impulses, friction and contact for a set time, then compares
 * where they end up with motion worked out by hand. Each test sets up its ground and bodies first,
 * and Run carries the simulation forward. Most expected places follow from unit-sized shapes
 * resting on a surface of known height.
 */
namespace Savannah.Engine.Tests;

public sealed class RigidBodyTests : PhysicsTest
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(14, 1)]
    [InlineData(14, 2.5f)]
    public void AnAnimalRunsOverHillsAtFullPaceWithItsFeetOnTheGround(float speed, float scale)
    {
        TerrainCollider terrain = Terrain(Hills);
        RigidBody body = Animal(At(-40, terrain.HeightAt(new(-40, 0, 0)) + 1, 0));
        Transform animal = body.Transform;
        animal.LocalScale = new Vector3(scale);
        // The body starts above the hill and gets a second to settle, so that its first fall isn't
        // part of the track.
        Run(1);

        List<(Vector3 Position, bool IsGrounded)> track = [];
        EveryStep(() =>
        {
            track.Add((animal.Position, body.IsGrounded));
            Vector3 head = animal.TransformPoint(new(0, 0.6f, 0.5f));
            Assert.True(Physics.Raycast(head, -animal.Up, out RayHit ground, scale * 1.2f));
            Quaternion aligned = Quaternion.FromTo(animal.Up, ground.Normal) * animal.Rotation;
            animal.Rotation = Maths.Lerp(animal.Rotation, aligned, 2 * Time.Delta);
            // Turning by speed / 35 radians a second keeps the path on a circle of radius 35 at
            // either speed. At 14 that is 10 radians in 25 seconds, over one and a half laps.
            animal.Rotate(0, speed / 35 * Maths.RadiansToDegrees * Time.Delta, 0);
            // Only the level part of the velocity is replaced. The vertical part is carried over,
            // so gravity and the ground still decide it.
            body.Velocity = animal.Forward.Flat.Normalized * speed + Vector3.Up * body.Velocity.Y;
        });
        Run(25);

        for (int i = 1; i < track.Count; i++)
        {
            Vector3 stride = track[i].Position - track[i - 1].Position;
            Assert.True(track[i].IsGrounded, $"Left the ground at {track[i].Position}.");
            Assert.Equal(speed * Time.PhysicsStep, stride.Flat.Length(), 1e-3f);
            Assert.True(MathF.Abs(stride.Y) < stride.Flat.Length(), $"Jolted by {stride.Y} at {track[i].Position}.");
            Assert.InRange(track[i].Position.Y - terrain.HeightAt(track[i].Position), -0.02f * scale, 0.4f * scale);
        }
    }

    [Fact]
    public void GravityActsUnlessSwitchedOffFrozenOrKinematic()
    {
        RigidBody[] bodies = [.. Enumerable.Range(0, 4).Select(i => Animal(At(i * 5, 0, 0)))];
        (bodies[1].UseGravity, bodies[2].FreezeHeight, bodies[3].IsKinematic) = (false, true, true);
        foreach (RigidBody body in bodies)
        {
            body.Mass = 2;
            // An impulse of 4 on a mass of 2 gives 2 units a second, hence z = 2 after a second
            // for all but the kinematic body.
            body.AddImpulse(Vector3.Forward * 4);
        }

        Run(1);
        // Free fall covers 9.8 / 2 = 4.9 in the first second; the tolerance leaves room for moving
        // in steps.
        AssertNear(new(0, -4.9f, 2), bodies[0].Transform.Position, 0.15f);
        AssertNear(new(5, 0, 2), bodies[1].Transform.Position, 0.05f);
        AssertNear(new(10, 0, 2), bodies[2].Transform.Position, 0.05f);
        AssertNear(new(15, 0, 0), bodies[3].Transform.Position);
    }

    [Fact]
    public void FrictionBrakesOnTheGroundAndAJumpLeavesIt()
    {
        Plain();
        (RigidBody rough, RigidBody smooth) = (Animal(At(0, 0, 0)), Animal(At(5, 0, 0)));
        smooth.Friction = 0;
        rough.Velocity = smooth.Velocity = Vector3.Forward * 3;
        Run(1);
        Assert.Equal((Vector3.Zero, Vector3.Forward * 3), (rough.Velocity, smooth.Velocity));

        rough.AddImpulse(Vector3.Up * 5);
        Run(0.5f);
        // After half a second the height is 5 * 0.5 - 4.9 * 0.25, about 1.28, close to the top of
        // the jump.
        Assert.InRange(rough.Transform.Position.Y, 1.1f, 1.4f);
    }

    [Fact]
    public void ABodyThatGrowsRisesAndOneOnAPlatformRidesIt()
    {
        Transform platform = Box(At(0, -0.5f, 0), 6, 1, 6).Transform;
        SceneObject ball = At(0, 0.5f, 0);
        ball.Add<RigidBody>();
        ball.Add<SphereCollider>();
        // The radius grows from 0.5 to 1.5 while the centre is only 0.5 above the platform, so the
        // ball must be pushed up to 1.5.
        ball.Transform.LocalScale = new Vector3(3);
        Run(0.5f);
        AssertNear(new(0, 1.5f, 0), ball.Transform.Position);

        ball.Transform.SetParent(platform);
        platform.SceneObject.Add<Script>(script =>
            script.Frame = () => platform.Position += new Vector3(5, -3, 0) * Time.Delta);
        // In two seconds the platform moves by (10, -6), and the ball must go from 1.5 to -4.5
        // with it.
        Run(2);
        AssertNear(new(10, -4.5f, 0), ball.Transform.Position);
    }

    [Fact]
    public void ABoxLandsOnABoxAndOnTerrain()
    {
        Plain();
        Box(At(0, 0.5f, 0), 4, 1, 4);
        // The crate at 0 lands on the box, whose top is at 1; the one at 9 misses it and lands on
        // the plain.
        RigidBody[] crates = [.. ((float[])[0, 9]).Select(x => Box(At(x, 4, 0), 1, 1, 1).SceneObject.Add<RigidBody>())];
        Run(2);
        AssertNear(new(0, 1.5f, 0), crates[0].Transform.Position, 0.02f);
        AssertNear(new(9, 0.5f, 0), crates[1].Transform.Position, 0.02f);
    }
}
