namespace Savannah.Game.Wild;

/// <summary>
/// Merges the meshes of a group that never moves into its root's empty renderer, so that they are drawn at once. The
/// root moves to the origin, and is expected not to be turned or scaled.
/// </summary>
public sealed class GroupBatcher : Component
{
    protected override void OnStart()
    {
        MeshRenderer whole = Require<MeshRenderer>();
        Vector3 offset = Transform.Position;
        foreach (Transform child in Transform.Children)
            child.Position += offset;
        Transform.SetPose(Vector3.Zero, Quaternion.Identity);

        var merged = new MeshBuilder();
        foreach (MeshRenderer part in SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (part == whole || part.Mesh is null)
                continue;

            merged.AddMesh(part.Mesh, part.Transform.LocalToWorld);
            part.Enabled = false;
        }

        whole.Mesh = merged.Build();
    }
}
