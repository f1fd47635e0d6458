namespace Savannah.Engine;

/// <summary>
/// A recipe for a scene object. The builder runs anew for each instance, on an object that wakes only when it is
/// whole, so every reference and binding that it makes belongs to that instance.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>An instance that never wakes, for reading the template's settings.</summary>
    public SceneObject Prototype => field ??= Build();

    /// <summary>Creates an instance where the template places it, under a parent or in the active scene.</summary>
    /// <param name="prepare">Changes the instance before it wakes.</param>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? prepare = null) =>
        Placement.Place(Build(prepare), parent, null);

    /// <summary>Creates an instance at a place in the world.</summary>
    public SceneObject Instantiate(
        Vector3 position, Quaternion rotation, Transform? parent = null, Action<SceneObject>? prepare = null) =>
        Placement.Place(Build(prepare), parent, (position, rotation));

    private SceneObject Build(Action<SceneObject>? prepare = null)
    {
        var root = new SceneObject(name, null);
        build(root);
        prepare?.Invoke(root);
        return root;
    }
}
