/*
 * Checks that copies of objects, made from a template or with Copy, are complete and independent
 * of their source. Components with lists and delegates show whether references within the copied
 * tree now point into the copy.
 */
namespace Savannah.Engine.Tests;

public sealed class CopyTests : TestWorld
{
    [Fact]
    public void ATemplateWakesWholeAndInPlaceWhileItsPrototypeSleeps()
    {
        List<Vector3> wokeAt = [];
        var template = new Template("thing", root => Witness.On(root, [], callback =>
        {
            // The child is added after the witness, so reading its position on waking shows that
            // the whole tree exists and is already in place: (1, 0, 0) + (0, 1, 0).
            if (callback == "wake")
                wokeAt.Add(root.Transform.Children[0].Position);
        }).SceneObject.AddChild("later", Vector3.Up));

        Assert.NotNull(template.Prototype.Get<Witness>());
        template.Instantiate(Vector3.Right, Quaternion.Identity);

        Assert.Equal([new Vector3(1, 1, 0)], wokeAt);
    }

    [Fact]
    public void ACopyTakesPresentValuesAndAimsInnerReferencesAndBindingsAtItself()
    {
        var outside = new SceneObject("outside");
        var source = new SceneObject("source");
        Gadget inner = source.AddChild("inner").Add<Gadget>();
        Gadget gadget = source.Add<Gadget>();
        gadget.Count = 7;
        gadget.Links.AddRange(inner.SceneObject, outside);
        gadget.Pressed = inner.Increment;
        // One handler is a method bound to the inner gadget, the other a lambda that captures it.
        // Both must move to the copy, which gives 1 + 10 = 11 there and 0 on the source.
        gadget.Pressed += () => inner.Count += 10;

        SceneObject copy = source.Copy();
        Gadget twin = copy.Require<Gadget>();
        Gadget innerTwin = copy.Transform.Children[0].SceneObject.Require<Gadget>();
        twin.Pressed!();

        Assert.Equal(7, twin.Count);
        // The outside object isn't part of the copied tree, so the link to it stays as it is.
        Assert.Equal([innerTwin.SceneObject, outside], twin.Links);
        Assert.Equal([inner.SceneObject, outside], gadget.Links);
        Assert.Equal((0, 11), (inner.Count, innerTwin.Count));
    }

    private sealed class Gadget : Component
    {
        public int Count { get; set; }

        public List<SceneObject> Links { get; } = [];

        public Action? Pressed { get; set; }

        public void Increment() => Count++;
    }
}
