/*
 * Checks the pose shown in each frame when physics runs at 50 steps a second and frames at 60.
 * Movement made in steps has to be blended between them, while changes that the game makes itself
 * must show at once and in full. The tests drive a mover through Drive or a Script and read its
 * transform after each Step.
 */
namespace Savannah.Engine.Tests;

public sealed class InterpolationTests : PhysicsTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatMovesAndTurnsInStepsIsShownEvenlyInEveryFrame(bool isBody)
    {
        Plain();
        Transform mover = Drive(isBody, At(0, 0, 0), Vector3.Forward * 6);
        EveryStep(() => mover.Rotate(0, 60 * Time.Delta, 0));
        Step(5);
        for (int frame = 0; frame < 30; frame++)
        {
            (float z, float yaw) = (mover.Position.Z, mover.EulerAngles.Y);
            Step();
            // A speed of 6 gives 0.1 a frame and 60 degrees a second give 1. Unblended, most
            // frames would show a whole step of 0.12 and some none at all.
            Assert.Equal(0.1f, mover.Position.Z - z, 1e-3f);
            Assert.Equal(1, mover.EulerAngles.Y - yaw, 1e-2f);
        }
    }

    [Fact]
    public void WhatTheGameDoesInFramesIsAddedWhole()
    {
        Plain();
        Transform mover = Drive(isBody: true, At(0, 0, 0), Vector3.Forward * 6);
        mover.SceneObject.Add<Script>(script => script.Frame = () => mover.Position += Vector3.Right * 0.05f);
        Step(60);
        // The frame script's 60 * 0.05 = 3 arrives in full. The driven 6 units are shown one
        // physics step late, hence 6 - 0.12 = 5.88.
        AssertNear(new(3, 0, 5.88f), mover.Position);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("frame")]
    [InlineData("between")]
    public void ATeleportIsNeitherSmearedNorUndone(string moment)
    {
        Plain();
        Transform mover = Drive(isBody: true, At(0, 0, 0), Vector3.Forward * 6);
        Step(8);
        Script script = EveryStep(() => { });
        // The script switches itself off so that the teleport happens once. For "between" both
        // callbacks are null, and the teleport is called outside any step or frame.
        Action teleport = () => (mover.Position, script.Enabled) = (new(50, 0, 0), false);
        (script.Step, script.Frame) = (moment == "step" ? teleport : null, moment == "frame" ? teleport : null);
        if (moment == "between")
            teleport();

        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            // The comparison is exact: a single frame blended between 0 and 50 would fail, and so
            // would a later step that restored the old place.
            Assert.Equal(50, mover.Position.X);
        }
    }

    [Fact]
    public void APausedWorldStandsStill()
    {
        // There is no ground here, so the body is falling when time stops and any further blending
        // would show.
        Transform mover = Animal(At(0, 0, 0)).Transform;
        Step(20);
        Time.Scale = 0;
        Vector3 paused = mover.Position;
        Step(20);
        Assert.Equal(paused, mover.Position);
    }
}
