namespace Savannah.Engine;

/// <summary>A thing in a scene: a name, a place in the hierarchy, and the components that give it behaviour.</summary>
public sealed partial class SceneObject : SceneMember
{
    private readonly List<Component> _components = [];
    private Scene? _scene;

    /// <summary>Creates an empty object in the active scene.</summary>
    public SceneObject(string name) : this(name, Scenes.Active) { }

    /// <summary>Without a scene the object lies dormant: nothing on it wakes until it is placed.</summary>
    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        MoveToScene(scene);
        IsActiveInHierarchy = ShouldBeActive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The layer, 0..31, by which physics and cameras tell objects apart.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that this object is in; null for the prototype of a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject._scene;

    /// <summary>This object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    private bool ShouldBeActive =>
        IsActive && !IsDestroyed && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? _scene is { IsLoaded: true });

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Adds a component, lets <paramref name="configure"/> make its settings, and then wakes it.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Wake();
        component.SyncEnabled();
        return component;
    }

    /// <summary>Creates an empty child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, null) { Layer = Layer };
        child.Transform.LocalPosition = localPosition;
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// Makes this a root object that no scene load removes. One made in a scene that is still loading wakes now, as the
    /// lasting scene is loaded already: the scene that it leaves won't wake it.
    /// </summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        MoveToScene(World.Current.Scenes.Persistent);
        RefreshActivity();
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Only a root object is listed by a scene; a child is in its root's.</summary>
    internal void MoveToScene(Scene? scene)
    {
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene?.AddRoot(this);
    }

    internal void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        if (IsActiveInHierarchy)
        {
            LifeCycle.Awaken(affected);
            return;
        }

        foreach (Component component in affected)
            component.StopAllRoutines();
        foreach (Component component in affected)
            component.SyncEnabled();
    }

    /// <summary>
    /// Settles the flags of this branch before any callback runs, and lists whom the change concerns.
    /// </summary>
    internal void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(_components);
        foreach (Transform child in Transform.ChildSpan)
            child.SceneObject.SpreadActivity(affected);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        foreach (Component component in GetAllInChildren<Component>())
            component.Disable();
        while (_components is [var component, ..])
            component.DestroyNow();
        while (Transform.Children is [var child, ..])
            child.SceneObject.DestroyNow();

        IsDestroyed = true;
        IsActiveInHierarchy = false;
        Transform.LeaveParent();
        MoveToScene(null);
    }
}
