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
            animator.SetInteger("IDInt", 0);
            Visit(world, animator);
            drawn.Add(animator.GetInteger(Animator.Hash("IDInt")));
        }

        Assert.Equal(Enumerable.Range(1, range), drawn.Order());
    });

    [Fact]
    public void LeavingAPoseWithoutCollidersGivesBackExactlyTheCapsulesThatItTook() => Isolated.Run(world =>
    {
        Animator animator = Animate(world, () => new NoCollidersBehavior());
        var body = animator.SceneObject.Add<CapsuleCollider>();
        var head = animator.SceneObject.AddChild("Head").Add<CapsuleCollider>();
        var box = animator.SceneObject.Add<BoxCollider>();

        animator.SetTrigger("Go");
        world.Step(2);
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
        animator.SceneObject.Add<Listener>(deaf => deaf.Hears = "Elsewhere");

        Visit(world, animator);
        Visit(world, animator);
        Assert.Equal([1, 0, 1, 0], listener.Heard);
        Assert.Empty(world.TakeErrors());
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
            builder.FromAny(show).On("Go").Except(show).Over(0);
            show.To(calm).On("Back").Over(0);
            builder.Behaviour(watch, show);
        }));
        world.Step();
        return figure.Require<Animator>();
    }

    private sealed class Listener : Component, IClipEventReceiver
    {
        public string Hears { get; set; } = "Posing";

        public List<float> Heard { get; } = [];

        public Action? HandlerFor(ClipEvent clipEvent) =>
            clipEvent.Name == Hears ? () => Heard.Add(clipEvent.Argument) : null;
    }
}
