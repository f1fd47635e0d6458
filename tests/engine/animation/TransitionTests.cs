/*
 * Checks when an animator changes state and what it shows and reports meanwhile. Most tests share
 * the graph from Fighter, set triggers or call Play, run the world, and read the current and next
 * state. Triggers are taken up as the world steps, not when they are set, and one that can't act
 * yet stays pending. Diarist records the behaviour calls in the fixture's diary, so their order
 * can be compared as a list.
 */
namespace Savannah.Engine.Tests;

public sealed class TransitionTests : AnimatorFixture
{
    [Fact]
    public void ABlendShowsBothStatesAndCanBeCutShortWithoutAJump()
    {
        Animator animator = Fighter();
        animator.SetTrigger("Walk");
        Run(0.25f);
        // The old state stays current until the blend ends, and the new one is the next state.
        Assert.True(animator.IsInTransition && animator.CurrentState.IsName("Idle"));
        Assert.True(animator.NextState.HasTag("Move"));
        // Halfway through the 0.5 s blend from 0 to 10 the bone is at 5.
        Assert.Equal(5, Bone.LocalPosition.X, 0.01f);

        animator.SetTrigger("Idle");
        Step();
        // The new blend must start from the mixed pose on show. Starting from either state's own
        // pose would jump to 0 or 10.
        Assert.Equal(5, Bone.LocalPosition.X, 0.05f);
        Run(0.5f);
        Assert.Equal((0, false, default), (Bone.LocalPosition.X, animator.IsInTransition, animator.NextState));
    }

    [Theory]
    [InlineData("Walk Idle", "Idle")]
    [InlineData("Idle Walk", "Walk")]
    [InlineData("Walk Idle Walk", "Walk")]
    [InlineData("Unknown", "Idle")]
    public void TriggersThatArriveTogetherEndInTheLastOnesState(string triggers, string expected)
    {
        Animator animator = Fighter();
        // Setting a trigger again moves it to the end of the queue, so "Walk Idle Walk" ends in
        // Walk. An unknown name changes nothing.
        foreach (string trigger in triggers.Split(' '))
            animator.SetTrigger(trigger);
        Run(1);
        Assert.Equal(expected, animator.CurrentState.State!.Name);
    }

    [Fact]
    public void ATriggerWaitsForItsConditionsAndForABarringStateToEnd()
    {
        Animator animator = Fighter();
        animator.SetTrigger("Bite");
        Run(0.2f);
        Assert.False(animator.IsInOrEntering("Attack"));

        // The waiting trigger fires on the next step without being set again.
        animator.SetInteger("Kind", 2);
        Step();
        animator.SetTrigger("Walk");
        // Bite leaves at 0.9 of its one second, so after 0.8 s it still bars Walk. Once it has
        // gone back to Idle, the waiting Walk goes through.
        Run(0.8f);
        Assert.True(animator.CurrentState.IsName("Bite") && !animator.IsInTransition);
        Run(1);
        Assert.True(animator.CurrentState.IsName("Walk"));
    }

    [Fact]
    public void OnlyARestartingTransitionStartsThePlayingStateAnew()
    {
        Animator animator = Fighter();
        Run(0.5f);
        animator.SetTrigger("Idle");
        Step();
        // Idle's transition isn't marked as restarting, so its trigger leaves the playing state
        // alone.
        Assert.False(animator.IsInTransition);

        animator.Play("Bite", 0.5f);
        animator.SetInteger("Kind", 2);
        animator.SetTrigger("Bite");
        Step();
        // The clip lasts one second, so one step after a restart the normalized time equals one
        // frame's length.
        Assert.Equal(FrameLength, animator.CurrentState.NormalizedTime, 0.001f);
    }

    [Fact]
    public void ALoopIsLeftOnlyAtItsExitTime()
    {
        Animator animator = Animate(graph =>
            graph.State("Graze", Holding(0).Build()).To(graph.State("Alert")).When("Scared").After(0.5f).Over(0));
        // At 1.6 s the exit at 1.5 has passed, so the next chance is at 2.5. The state holds at
        // 2.4 s and has changed by 2.6 s.
        Run(1.6f);
        animator.SetBool("Scared", true);
        Run(0.8f);
        Assert.True(animator.CurrentState.IsName("Graze"));
        Run(0.2f);
        Assert.True(animator.CurrentState.IsName("Alert"));
        // Alert has no clip, so the bone returns to the x of -1 that it was built with.
        Assert.Equal(-1, Bone.LocalPosition.X);
    }

    [Fact]
    public void DisablingFreezesAndDeactivatingResets()
    {
        Animator animator = Fighter();
        animator.Play("Walk");
        animator.SetBool("Flag", true);
        animator.Enabled = false;
        Run(0.5f);
        animator.Enabled = true;
        // No step ran between Play and disabling, so the time is still 0 half a second later.
        Assert.Equal(("Walk", 0), (animator.CurrentState.State!.Name, animator.CurrentState.NormalizedTime));

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        // Deactivating brings back the first state and clears the parameters.
        Assert.Equal(("Idle", false), (animator.CurrentState.State!.Name, animator.GetBool(Animator.Hash("Flag"))));
    }

    [Fact]
    public void BehavioursHearOfStatesAndGroupsAndOfTheEndOfTheirObject()
    {
        Animator animator = Animate(graph =>
        {
            graph.State("Idle");
            // Float and Paddle share one behaviour, so moving between them gives no "out" or "in".
            graph.Behaviour(() => new Diarist(Diary), graph.State("Float"), graph.State("Paddle"));
        });
        foreach (string state in (string[])["Float", "Paddle", "Idle", "Float"])
        {
            // Ten frames outlast the 0.1 s blend, so each transition finishes before the next
            // begins.
            Step(10);
            animator.Play(state, blend: 0.1f);
        }

        animator.SceneObject.Destroy();
        Step();
        // A state is entered when its blend starts and left when the blend ends, hence "+Paddle"
        // before "-Float>Paddle". Destroying the object still closes the state and the group, with
        // no next state to name.
        Assert.Equal(
            ["in", "+Float", "+Paddle", "-Float>Paddle", "-Paddle>Idle", "out", "in", "+Float", "-Float>", "out"],
            Diary);
    }

    // Hashes travel between machines, so they may never change.
    [Fact]
    public void HashesAreFixed() => Assert.Equal(unchecked((int)0xbf9cf968), Animator.Hash("foobar"));

    /// <summary>
    /// Idle comes first and is where the animator starts. Idle and Walk can be reached by trigger
    /// from other states, except that Walk must wait for Bite. Bite needs Kind to be 2, cuts in
    /// without a blend and returns to Idle by itself.
    /// </summary>
    private Animator Fighter() => Animate(graph =>
    {
        AnimatorState idle = graph.State("Idle", Holding(0).Build());
        AnimatorState walk = graph.State("Walk", Holding(10).Build(), tag: "Move");
        AnimatorState bite = graph.State("Bite", Holding(20, loops: false).Build(), tag: "Attack");
        graph.FromAny(idle).On("Idle").Over(0.5f);
        graph.FromAny(walk).On("Walk").Except(bite).Over(0.5f);
        graph.FromAny(bite).On("Bite").When("Kind", 2).Restarting().Over(0);
        bite.To(idle).After(0.9f);
    });

    private sealed class Diarist(List<string> diary) : StateBehaviour
    {
        protected internal override void OnGroupEnter(StateInfo state) => diary.Add("in");

        protected internal override void OnEnter(StateInfo state) => diary.Add($"+{state.State!.Name}");

        /// <summary>
        /// The next state is still set when this is called, and is empty when the object is going
        /// away.
        /// </summary>
        protected internal override void OnExit(StateInfo state) =>
            diary.Add($"-{state.State!.Name}>{Animator.NextState.State?.Name}");

        protected internal override void OnGroupExit(StateInfo state) => diary.Add("out");
    }
}
