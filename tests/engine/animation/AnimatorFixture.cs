namespace Savannah.Engine.Tests;

/// <summary>An animator over one bone, with a diary of the events and behaviour calls that it makes.</summary>
public abstract class AnimatorFixture : TestWorld
{
    protected List<string> Diary { get; } = [];

    protected Transform Bone { get; private set; } = null!;

    /// <summary>A clip of one second that holds the bone at some x.</summary>
    protected static ClipBuilder Holding(float x, bool loops = true, float stride = 0) =>
        new ClipBuilder($"At {x}", 1) { Loops = loops, Stride = stride }.Position("Bone", _ => new Vector3(x, 0, 0));

    protected Animator Animate(Action<AnimatorGraph.Builder> build)
    {
        var figure = new SceneObject("Figure");
        Bone = figure.AddChild("Hips").AddChild("Bone", new Vector3(-1, 0, 0)).Transform;
        figure.Add<Receiver>(receiver => receiver.Diary = Diary);
        return figure.Add<Animator>(animator => animator.Graph = new AnimatorGraph(build));
    }

    private sealed class Receiver : Component, IClipEventReceiver
    {
        public List<string> Diary { get; set; } = null!;

        public Action? HandlerFor(ClipEvent clipEvent) => clipEvent.Name switch
        {
            "Unheard" => null,
            "Throw" => () => throw new InvalidOperationException("Broken handler"),
            _ => () => Diary.Add(clipEvent.Name),
        };
    }
}
