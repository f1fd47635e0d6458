namespace Savannah.Engine;

/// <summary>
/// Copies of live objects: the present settings, with inner references and bindings aimed at the copy.
/// </summary>
public static class Copying
{
    public static SceneObject Copy(this SceneObject source, Transform? parent = null) =>
        Placement.Place(Copier.Copy(source), parent, null);

    public static SceneObject Copy(
        this SceneObject source, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Placement.Place(Copier.Copy(source), parent, (position, rotation));
}
