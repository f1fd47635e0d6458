/*
 * Checks what an animator plays over time: events, blends, rotations, pace, root motion, clocks
 * and allocation. Each test builds a graph through the fixture's Animate, sets parameters, moves
 * time on, and then reads the bone, the diary or the state's normalized time. Advance moves the
 * animator alone by a chosen time, while Step and Run move the whole world. A clip's x value
 * identifies it, so the bone's position tells which clips have weight.
 */
namespace Savannah.Engine.Tests;

public sealed class PlaybackTests : AnimatorFixture
{
    [Theory]
    [InlineData(true, 0.1f, "start middle end start middle end start")]
    [InlineData(true, 2.4f, "start middle end start middle end start")]
    [InlineData(false, 0.1f, "start middle end")]
    [InlineData(false, 2.4f, "start middle end")]
    public void EventsFireOnceAPassHoweverLongTheFrames(bool loops, float frame, string expected)
    {
        // The events are added out of order, and "end" falls on the same instant as the next
        // pass's "start".
        AnimationClip clip = Holding(0, loops).Event(1, "end").Event(0, "start").Event(0.5f, "middle").Build();
        Animator animator = Animate(graph => graph.State("Only", clip));
        // Both frame lengths add up to 2.4 s, in 24 advances or in one. That is two full passes
        // and a start, and stops short of the third middle at 2.5 s.
        for (float time = 0; time < 2.35f; time += frame)
            animator.Advance(frame);
        Assert.Equal(expected, string.Join(' ', Diary));
    }

    [Fact]
    public void BothSidesOfATransitionFireAndABrokenHandlerStopsNoOther()
    {
        Animator animator = Animate(graph =>
        {
            // Both events fall on 0.3 s, so "old" in the diary shows that the exception before it
            // did no harm.
            graph.State("Old", Holding(0).Event(0.3f, "Throw").Event(0.3f, "old").Build());
            graph.State("New", Holding(1).Event(0.1f, "new").Event(0, "Unheard").Scale("Tail", _ => default).Build());
        });
        Step();
        animator.Play("New", blend: 0.5f);
        // The run ends inside the 0.5 s blend, while both states still play. New reaches its 0.1 s
        // event before Old reaches 0.3 s.
        Run(0.4f);
        Assert.Equal(["new", "old"], Diary);
        Assert.Single(TakeErrors());
        Assert.Equal(["Unheard"], animator.FindUnansweredEvents());
        Assert.Equal(["Tail"], animator.FindMissingTargets());
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(-0.25f, 7.5f)]
    [InlineData(0.5f, 25)]
    [InlineData(float.NaN, 10)]
    public void ABlendWeighsNeighboursAndSpeaksWithOneVoice(float turn, float expected)
    {
        // At -0.25 the result is a quarter of 0 and three quarters of 10, so 7.5. Values below the
        // first threshold hold its clip, and NaN counts as 0. Two clips with the same event may
        // share a pass, yet it must be heard once.
        static AnimationClip Clip(float x) => Holding(x).Event(0.5f, "step").Build();
        Animator animator =
            Animate(graph => graph.State("Walk", Motion.Blend("Turn", [(-1, Clip(0)), (0, Clip(10)), (1, Clip(40))])));
        animator.SetFloat("Turn", turn);
        Run(0.9f);
        Assert.Equal(expected, Bone.LocalPosition.X, 0.001f);
        Assert.Equal(["step"], Diary);
    }

    [Fact]
    public void ABlendOnAPlaneFollowsBothParameters()
    {
        // X is never set and stays 0, so at Y 0.25 the weights are 0.75 and 0.25, giving 25.
        Animator animator = Animate(graph => graph.State("Move", Motion.Blend("X", "Y",
            [(0, 0, Holding(0).Build()), (1, 0, Holding(10).Build()), (0, 1, Holding(100).Build())])));
        animator.SetFloat("Y", 0.25f);
        Step();
        Assert.Equal(25, Bone.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void RotationsTakeTheShortWayBetweenKeysAndBetweenClips()
    {
        // One frame a second leaves keys at 0 and 1 s only, so the half second must be
        // interpolated.
        static AnimationClip Turning(float from, float to) => new ClipBuilder("Turn", 1) { FramesPerSecond = 1 }
            .Rotation("Bone", t => Quaternion.Euler(0, t == 0 ? from : to, 0)).Build();
        Animator animator = Animate(graph =>
            graph.State("Turn", Motion.Blend("Mix", [(0, Turning(350, 10)), (1, Turning(20, 20))])));
        animator.SetFloat("Mix", 0.5f);
        animator.Advance(0.5f);
        // Halfway from 350 to 10 is 0 by the short way, and halfway from there to the other clip's
        // 20 is 10. A plain average of the keys would give 180.
        Assert.Equal(10, Bone.LocalEulerAngles.Y, 0.1f);
    }

    [Theory]
    [InlineData(3, 1, 1, 1.5f)]
    [InlineData(3, 2, 1, 0.75f)]
    [InlineData(3, 1, 1.5f, 1.5f)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(0, 1, 1.5f, 1.5f)]
    [InlineData(30, 1, 1, 3.5f)]
    public void AGaitKeepsPaceWithTheGround(float metresASecond, float scale, float speed, float cyclesASecond)
    {
        // The pace is ground speed over stride times scale: 3 / (2 x 1) = 1.5 cycles, or 0.75 at
        // scale 2. While the object moves, a speed of 1.5 makes no difference, but 0 still stops
        // it. At rest the speed alone counts. At 30 m/s the 15 cycles are capped at 3.5.
        Animator animator = Animate(graph => graph.State("Walk", Holding(0, stride: 2).Build()));
        (animator.Speed, animator.Transform.LocalScale) = (speed, new Vector3(scale));
        float before = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            // The first 60 frames let the pace settle, and the last 60 are measured.
            before = frame == 60 ? animator.CurrentState.NormalizedTime : before;
            // The fall of 5 m/s must not count as ground covered.
            animator.Transform.Position += new Vector3(0, -5, metresASecond) * FrameLength;
            Step();
        }

        Assert.Equal(cyclesASecond, animator.CurrentState.NormalizedTime - before, 0.01f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void RootMotionMovesTheObjectAlongItsOwnAxesWhenSwitchedOn(bool applied, float expectedX)
    {
        AnimationClip clip = new ClipBuilder("Trot", 1) { Loops = true, RootVelocity = new Vector3(0, 0, 2) }.Build();
        Animator animator = Animate(graph => graph.State("Trot", clip, speedParameter: "Pace"));
        (animator.ApplyRootMotion, animator.Transform.Forward) = (applied, Vector3.Right);
        animator.SetFloat("Pace", 0.5f);
        // Half pace makes 2 m/s into 1 m in a second, and the object faces right, so its forward
        // motion shows on x.
        Run(1);
        Assert.Equal(expectedX, animator.Transform.Position.X, 0.001f);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0)]
    public void OnlyARealTimeAnimatorPlaysWhileTimeStands(bool realTime, float expected)
    {
        // A state without a clip plays as if it lasted one second, so half a second gives 0.5.
        Animator animator = Animate(graph => graph.State("Open"));
        (animator.UsesRealTime, Time.Scale) = (realTime, 0);
        Run(0.5f);
        Assert.Equal(expected, animator.CurrentState.NormalizedTime, 0.001f);
    }

    [Fact]
    public void PlayingAllocatesNothingOnceWarm()
    {
        Animator animator = Animate(graph =>
        {
            AnimatorState left = graph.State("Left", Holding(0).Event(0.1f, "step").Build());
            AnimatorState right =
                graph.State("Right", Motion.Blend("X", [(-1, Holding(1).Build()), (1, Holding(2).Build())]));
            left.To(right).After(0.5f).When("X", x => x == 0).Except(right);
            right.To(left).After(0.5f);
        });
        // Room for the events to come, or the list itself would grow and allocate during the
        // measurement.
        Diary.Capacity = 100;
        // Three seconds take the animator through both states and the transitions between them
        // before counting starts.
        Run(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 200; frame++)
            animator.Advance(FrameLength);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
