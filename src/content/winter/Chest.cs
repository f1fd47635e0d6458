/*
 * Builds the chest out of two meshes, a banded body and a lid that is a child of it, and hands
 * back the controller that opens and shuts it. AddTo puts the trigger and the controller on the
 * root, and the solid box, the animator and the meshes below it. The controller's triggers move
 * one shared graph between two states, and the clip of the open one turns the child named by Lid.
 */
namespace Savannah.Content;

/// <summary>The chest that the snowmen guard.</summary>
internal static class Chest
{
    private const string Lid = "Lid";

    /// <summary>How near the player must come, in metres.</summary>
    private const float Reach = 2.4f;

    private static readonly Vector3 Size = new(1.7f, 0.8f, 1.1f);
    private static readonly Paint Wood = Paint.Of(0x7A4A26, 0x94602F), Gold = Paint.Of(0xE8A820, 0xFFD75A);

    private static readonly AnimatorGraph Graph = new(graph =>
    {
        AnimatorState shut = graph.State("Shut");
        AnimatorState open = graph.State("Open", new ClipBuilder("Open", 1.2f)
            .Rotation(Lid, t => Quaternion.Euler(-105 * Maths.SmoothStep(0, 1, t), 0, 0)).Build());
        shut.To(open).On(DailyChestController.OpenTrigger);
        // Shut has no clip of its own, so closing is just the 0.6-second blend back from the open
        // pose.
        open.To(shut).On(DailyChestController.CloseTrigger).Over(0.6f);
    });

    public static DailyChestController AddTo(SceneObject root)
    {
        var box = new Sculpture(1);
        Banded(box, Vector3.Down * 0.2f, Size + Vector3.Up * 0.2f, taper: 1);
        box.Blob(Vector3.Up * Size.Y, 0.48f, 0.2f, 8, Gold);
        SceneObject body = root.AddChild("Body");
        body.Layer = Layers.Obstacle;
        body.Add<MeshRenderer>(renderer => renderer.Mesh = box.Build());
        body.Add<BoxCollider>(solid => solid.Size = Size with { Y = 3 });

        var lid = new Sculpture(2);
        // The lid's mesh reaches forward from its own origin, which AddChild puts at the body's
        // top rear edge, so turning the object swings the lid on a hinge there.
        Banded(lid, Vector3.Forward * Size.Z / 2, Size with { Y = 0.4f }, taper: 0.8f);
        lid.Block(new Vector3(0, -0.15f, Size.Z), new Vector3(0.26f, 0.34f, 0.12f), Gold);
        body.AddChild(Lid, new Vector3(0, Size.Y, -Size.Z / 2))
            .Add<MeshRenderer>(renderer => renderer.Mesh = lid.Build());

        root.Layer = Layers.Zone;
        root.Add<SphereCollider>(zone => (zone.Radius, zone.IsTrigger) = (Reach, true));
        return root.Add<DailyChestController>(
            chest => chest.Animator = body.Add<Animator>(animator => animator.Graph = Graph));
    }

    private static void Banded(Sculpture part, Vector3 foot, Vector3 size, float taper)
    {
        part.Block(foot, size, Wood, taper, wear: 0.01f);
        foreach (int side in (int[])[-1, 1])
            part.Block(
                foot + Vector3.Right * side * 0.5f, new Vector3(0.16f, size.Y + 0.03f, size.Z + 0.08f), Gold, taper, 0);
    }
}
