/*
 * Posts raw input events to World.Input, then steps the world to see how they spread over frames
 * and physics steps. A press and its release posted together, before any step, must still be
 * visible to code that polls once a frame.
 */
namespace Savannah.Engine.Tests;

public sealed class InputTests : TestWorld
{
    [Fact]
    public void InstantClicksBecomeWholeTouchesWhereTheyHappened()
    {
        foreach (Vector2 spot in new Vector2[] { new(10, 20), new(30, 40) })
        {
            World.Input.Post(InputEvent.PointerDown(spot));
            World.Input.Post(InputEvent.PointerUp(spot));
        }

        List<(TouchPhase, float)> seen = [];
        for (int frame = 0; frame < 6; frame++)
        {
            Step();
            if (Input.TouchCount > 0)
                seen.Add((Input.GetTouch(0).Phase, Input.GetTouch(0).Position.X));
        }

        // Each frame shows one phase, so two taps fill four of the six frames, and the second
        // waits for the first.
        Assert.Equal(
            [(TouchPhase.Began, 10), (TouchPhase.Ended, 10), (TouchPhase.Began, 30), (TouchPhase.Ended, 30)], seen);
    }

    /// <summary>
    /// At 50 physics steps a second, 0.002 gives ten frames to a step, while 0.1 gives several
    /// steps to a frame. The press counts once in both, and the repeated KeyDown adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.002f)]
    [InlineData(0.1f)]
    public void ATapReachesOneFrameAndOnePhysicsStep(float frameLength)
    {
        var counter = new SceneObject("Counter").Add<PressCounter>();
        World.Input.Post(InputEvent.KeyDown(Key.Space));
        World.Input.Post(InputEvent.KeyDown(Key.Space));
        World.Input.Post(InputEvent.KeyUp(Key.Space));
        for (int frame = 0; frame < 30; frame++)
            World.Step(frameLength);

        Assert.Equal((1, 1), (counter.InFrames, counter.InSteps));
    }

    private sealed class PressCounter : Component
    {
        public int InFrames { get; private set; }

        public int InSteps { get; private set; }

        protected override void OnFrame() => InFrames += Input.WasPressed(Key.Space) ? 1 : 0;

        protected override void OnPhysicsStep() => InSteps += Input.WasPressed(Key.Space) ? 1 : 0;
    }
}
