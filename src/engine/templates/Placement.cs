namespace Savannah.Engine;

/// <summary>
/// The last step that templates and copies share: a dormant object takes its place, and only then wakes.
/// </summary>
internal static class Placement
{
    public static SceneObject Place(
        SceneObject dormant, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (pose is var (position, rotation))
        {
            dormant.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
            dormant.Transform.LocalRotation =
                parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        }

        if (parent is null)
        {
            dormant.MoveToScene(Scenes.Active);
            dormant.RefreshActivity();
        }
        else
        {
            dormant.Transform.SetParent(parent, keepWorldPose: false);
        }

        return dormant;
    }
}
