namespace Savannah.Engine;

/// <summary>A set of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>
    /// False while the scene is being built, when nothing in it wakes, and after it has been unloaded.
    /// </summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The light and air of this scene. The active scene's is the one that is drawn.</summary>
    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>Creates an empty root object.</summary>
    public SceneObject Add(string name, Vector3 position = default) =>
        new(name, this) { Transform = { LocalPosition = position } };

    /// <summary>
    /// The first such component, awake or not, for a builder to link to what an earlier one has made.
    /// </summary>
    public T Require<T>() where T : class =>
        _roots.Select(root => root.GetInChildren<T>(includeInactive: true)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Awaken()
    {
        IsLoaded = true;
        List<Component> components = [];
        foreach (SceneObject root in _roots)
            root.SpreadActivity(components);
        LifeCycle.Awaken(components);
    }

    internal void Unload()
    {
        // All are disabled before any is destroyed, so that listeners detach from things that still exist.
        foreach (Component component in _roots.SelectMany(root => root.GetAllInChildren<Component>()).ToList())
            component.Disable();
        while (_roots is [.., var root])
            root.DestroyNow();
        IsLoaded = false;
    }
}
