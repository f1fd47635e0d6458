namespace Savannah.Engine;

/// <summary>Keeps the loaded scenes, and carries out loads and unloads between frames.</summary>
internal sealed class SceneDirector
{
    private readonly List<SceneLoad> _loads = [];
    private readonly Queue<Scene> _unloads = new();
    private Scene _active;

    public SceneDirector()
    {
        _active = new Scene("") { IsLoaded = true };
        Loaded = [_active];
    }

    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? ActiveChanged;

    public Dictionary<string, SceneRecipe> Recipes { get; } = [];

    public List<Scene> Loaded { get; }

    /// <summary>Holds the objects that outlive every load.</summary>
    public Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    /// <summary>The scene that is being built counts as active, so that its builder's new objects join it.</summary>
    public Scene Active => UnderConstruction ?? _active;

    private Scene? UnderConstruction { get; set; }

    public SceneLoad? Request(string name, LoadMode mode)
    {
        if (!Recipes.TryGetValue(name, out SceneRecipe? recipe))
            return null;

        var load = new SceneLoad(recipe, mode);
        _loads.Add(load);
        return load;
    }

    public void RequestUnload(Scene scene) => _unloads.Enqueue(scene);

    public bool IsActive(string name) => _active.Name == name || UnderConstruction?.Name == name;

    public void SetActive(Scene scene)
    {
        if (scene == _active)
            return;

        _active = scene;
        Guard.Raise(ActiveChanged, listener => listener(scene));
    }

    public void AdvanceLoads()
    {
        while (Loaded.Count > 1 && _unloads.TryDequeue(out Scene? scene))
            Unload(scene);

        if (_loads.Count == 0)
            return;

        // A load that is asked for while these complete waits for the next frame.
        foreach (SceneLoad load in _loads.FindAll(static load => load.IsReady))
        {
            if (_loads.Remove(load))
                Complete(load);
        }
    }

    private void Unload(Scene scene)
    {
        if (!Loaded.Remove(scene))
            return;

        if (scene == _active)
            SetActive(Loaded[0]);
        scene.Unload();
    }

    private void Complete(SceneLoad load)
    {
        var scene = new Scene(load.Name);
        if (load.Mode == LoadMode.Single)
            Clear();

        UnderConstruction = scene;
        load.Fill(scene);
        UnderConstruction = null;

        Loaded.Add(scene);
        if (load.Mode == LoadMode.Single)
            SetActive(scene);
        scene.Awaken();
        load.IsDone = true;
        Guard.Raise(SceneLoaded, listener => listener(scene, load.Mode));
    }

    private void Clear()
    {
        // Whatever the outgoing scenes meant to add to themselves goes with them.
        _loads.RemoveAll(static load => load.Mode == LoadMode.Additive);
        _unloads.Clear();

        // The active scene goes last: objects created on the way out join it.
        foreach (Scene scene in Loaded.OrderBy(scene => scene == _active).ToList())
            scene.Unload();
        Loaded.Clear();
    }
}
