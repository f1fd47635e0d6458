/*
 * Tests the behaviours that can be hung on an animator state by sending a figure into and out of
 * that state. Animate builds the figure with two states and puts the behaviour under test on
 * "Show"; a test then sets "Go" or "Back", steps the world so that the change takes effect, and
 * looks at what entry or exit left behind. That is a parameter, a collider, a sound source, or the
 * arguments that Listener recorded. Where a trigger is set without Visit, the test must step the
 * world itself before it reads anything.
 */
namespace Savannah.Game.Tests;

public sealed class StateScriptTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EachEntryIntoAGroupDrawsOneOfItsVariants(int range) => Isolated.Run(world =>
    {
        Animator animator = Animate(world, () => new RandomBehavior { Range = range });
        HashSet<int> drawn = [];
        for (int entry = 0; entry < 60; entry++)
        {
            // Zeroed before each visit, so an entry that draws nothing puts 0 into the set and
            // fails the comparison below.
            animator.SetInteger("IDInt", 0);
            Visit(world, animator);
            drawn.Add(animator.GetInteger(Animator.Hash("IDInt")));
        }

        // Sorted, the set must be exactly 1 to range: for 3 that is 1, 2, 3, so both a variant
        // never drawn and a number outside the range fail. If the draws are even, the chance that
        // 60 entries miss a given one of three is (2/3)^60, about 3 in 100 billion.
        Assert.Equal(Enumerable.Range(1, range), drawn.Order());
    });

    [Fact]
    public void LeavingAPoseWithoutCollidersGivesBackExactlyTheCapsulesThatItTook() => Isolated.Run(world =>
    {
        Animator animator = Animate(world, () => new NoCollidersBehavior());
        // These colliders join after the animator has taken its first step, so the pose has to
        // find them when it begins. The head sits on a child object, so the search must reach
        // below the animator's own object.
        var body = animator.SceneObject.Add<CapsuleCollider>();
        var head = animator.SceneObject.AddChild("Head").Add<CapsuleCollider>();
        var box = animator.SceneObject.Add<BoxCollider>();

        animator.SetTrigger("Go");
        world.Step(2);
        // The box stays on, which shows that the pose takes capsules only.
        Assert.Equal((false, false, true), (body.Enabled, head.Enabled, box.Enabled));

        // Taken after the pose began, and switched off by something else: not the pose's to give back.
        var tail = animator.SceneObject.AddChild("Tail").Add<CapsuleCollider>(capsule => capsule.Enabled = false);
        animator.SetTrigger("Back");
        world.Step(2);
        Assert.Equal((true, true, true, false), (body.Enabled, head.Enabled, box.Enabled, tail.Enabled));
    });

    [Fact]
    public void AMessageStateTellsTheAnimalsComponentsOfItsBeginningAndItsEnd() => Isolated.Run(world =>
    {
        Animator animator = Animate(world, () => new StateBehavior { State = "Posing" });
        var listener = animator.SceneObject.Add<Listener>();
        // This one returns no handler for "Posing", so the message also meets a component that
        // does not take it; the check for errors at the end covers that case.
        animator.SceneObject.Add<Listener>(deaf => deaf.Hears = "Elsewhere");

        Visit(world, animator);
        Visit(world, animator);
        // The beginning arrives as argument 1 and the end as 0, so two visits give two pairs in
        // this order.
        Assert.Equal([1, 0, 1, 0], listener.Heard);
        Assert.Empty(world.TakeErrors());
    });

    // A sound that was playing before the state only shows whether leaving it stops the sound.
    [Theory]
    [InlineData(
        false, AudioClipsKeys.Swim, true, true, false, "[SoundEffectStateBehaviour] : swimmsoundPlay", true, false)]
    [InlineData(
        true, AudioClipsKeys.Swim, true, false, false, "[SoundEffectStateMachineBehaviour] : SM swimmsoundPlay", true,
        true)]
    [InlineData(true, AudioClipsKeys.Sweep, false, true, true, "", true, false)]
    [InlineData(false, AudioClipsKeys.Sweep, false, false, false, "", false, false)]
    public void ASoundStateStartsAndStopsItsSoundAsItIsSet(
        bool group, string key, bool start, bool stop, bool before, string logged, bool during, bool after) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            var unset = new SoundEffectStateBehaviour { AudioKey = key };
            // Each row sets both flags outright, so the defaults are checked here on an instance
            // that never enters a graph.
            Assert.True(unset.IsStartOnEnter && unset.IsStopOnExit);
            Animator animator = Animate(world, () => group
                ? new SoundEffectStateMachineBehaviour { AudioKey = key, IsStartOnEnter = start, IsStopOnExit = stop }
                : new SoundEffectStateBehaviour { AudioKey = key, IsStartOnEnter = start, IsStopOnExit = stop });
            SoundClip clip = AudioConfig.GetSoundByName(key)!.Clip;
            if (before)
                GlobalAudioManager.PlaySound(key);
            List<string> lines = [];
            // Held in a variable so that the same delegate can be taken off the event again. It is
            // put on only after the earlier sound has started, so the lines collected come from
            // the visit alone.
            Action<LogSeverity, string> note = (_, line) => lines.Add(line);
            EngineLog.Written += note;

            animator.SetTrigger("Go");
            world.Step(2);
            // Read while the state is still active; the second call, in the assertion, sees the
            // scene after the exit.
            bool playing = Playing();
            animator.SetTrigger("Back");
            world.Step(2);
            EngineLog.Written -= note;

            Assert.Equal((during, after), (playing, Playing()));
            // Lines without this word are ignored, which is why the Sweep rows expect an empty
            // text. A message logged twice would be joined by a line break and fail.
            Assert.Equal(logged, string.Join('\n', lines.Where(line => line.Contains("swimmsoundPlay"))));

            // Compares the clip too, so another sound playing in the scene does not count.
            bool Playing() => Scenes.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip == clip);
        });

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AVoicedStateSpeaksThroughTheAnimalsSourceAndFallsSilentWhenLeft(bool onEnter, bool speaks) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            SoundClip clip = AudioConfig.GetSoundByName(AudioClipsKeys.Sweep)!.Clip;
            // A state speaks on entry unless told otherwise.
            Animator animator = Animate(world, () => onEnter
                ? new SoundBehavior { Sounds = [clip], Pitch = 1.25f, Volume = 0.5f }
                : new SoundBehavior { Sounds = [clip], PlayOnEnter = false, Pitch = 1.25f, Volume = 0.5f });
            SoundSource source = animator.SceneObject.Add<SoundSource>();

            animator.SetTrigger("Go");
            world.Step(2);
            // When the state does not speak it must leave the source untouched: no clip, and pitch
            // and volume still at 1.
            Assert.Equal(
                (speaks, speaks ? clip : null, speaks ? 1.25f : 1, speaks ? 0.5f : 1),
                (source.IsPlaying, source.Clip, source.Pitch, source.Volume));
            animator.SetTrigger("Back");
            world.Step(2);
            Assert.False(source.IsPlaying);
        });

    // The watched state lasts a second. Once past its point a timed voice speaks whenever the source falls silent, but
    // leaves alone a sound that the source is already playing; the point lies half way unless set.
    [Theory]
    [InlineData(true, null, false, 0.4f, false)]
    [InlineData(true, null, false, 0.6f, true)]
    [InlineData(true, 0.8f, false, 0.7f, false)]
    [InlineData(true, 0.8f, false, 0.9f, true)]
    [InlineData(true, null, true, 0.6f, false)]
    [InlineData(false, null, false, 0.6f, false)]
    public void ATimedVoiceSpeaksPastItsPointWhenTheSourceIsSilent(
        bool onTime, float? point, bool busy, float seconds, bool speaks) => Isolated.Run(world =>
    {
        GameContent.Install();
        SoundClip clip = AudioConfig.GetSoundByName(AudioClipsKeys.Sweep)!.Clip;
        SoundClip other = AudioConfig.GetSoundByName(AudioClipsKeys.Step)!.Clip;
        // A null point takes the second branch, which leaves NormalizedTime unset, so those rows
        // test the default.
        Animator animator = Animate(world, () => point is { } moment
            ? new SoundBehavior { Sounds = [clip], PlayOnEnter = false, PlayOnTime = onTime, NormalizedTime = moment }
            : new SoundBehavior { Sounds = [clip], PlayOnEnter = false, PlayOnTime = onTime });
        SoundSource source = animator.SceneObject.Add<SoundSource>();

        animator.SetTrigger("Go");
        world.Step();
        // The other sound loops, so it cannot run out during the wait and let the voice in.
        if (busy)
        {
            (source.Clip, source.Loops) = (other, true);
            source.Play();
        }

        // With the default point of 0.5, a run of 0.4 s stays silent and one of 0.6 s speaks; with
        // 0.8 set, 0.7 s is silent and 0.9 s speaks. The tenth of a second on either side leaves
        // room for the step already taken.
        world.Run(seconds);
        Assert.Equal(speaks, source.IsPlaying && source.Clip == clip);
        if (!speaks)
            return;

        // "Back" was not set, so the state is still active and past its point; a single step must
        // be enough for the voice to start again.
        source.Stop();
        world.Step();
        Assert.True(source.IsPlaying, "to speak again once silent");
    });

    /// <summary>Goes into the watched state and out again.</summary>
    private static void Visit(TestWorld world, Animator animator)
    {
        animator.SetTrigger("Go");
        world.Step(2);
        animator.SetTrigger("Back");
        world.Step(2);
    }

    /// <summary>An animator that rests in "Calm", and goes to the watched "Show" on "Go" and back on "Back".</summary>
    private static Animator Animate(TestWorld world, Func<StateBehaviour> watch)
    {
        var figure = new SceneObject("Figure");
        figure.Add<Animator>(animator => animator.Graph = new AnimatorGraph(builder =>
        {
            AnimatorState calm = builder.State("Calm"), show = builder.State("Show");
            // Except(show) keeps a "Go" set during "Show" from entering the state a second time.
            builder.FromAny(show).On("Go").Except(show).Over(0);
            show.To(calm).On("Back").Over(0);
            builder.Behaviour(watch, show);
        }));
        // Lets the animator start before a test sets its first trigger.
        world.Step();
        return figure.Require<Animator>();
    }

    /// <summary>
    /// Records the argument of each clip event whose name equals Hears, in order of arrival. For
    /// other names it returns null instead of a handler.
    /// </summary>
    private sealed class Listener : Component, IClipEventReceiver
    {
        public string Hears { get; set; } = "Posing";

        public List<float> Heard { get; } = [];

        public Action? HandlerFor(ClipEvent clipEvent) =>
            clipEvent.Name == Hears ? () => Heard.Add(clipEvent.Argument) : null;
    }
}
