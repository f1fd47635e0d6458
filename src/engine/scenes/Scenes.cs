namespace Savannah.Engine;

/// <summary>Loads and unloads scenes, and finds things in the loaded ones.</summary>
public static class Scenes
{
    /// <summary>A scene has been woken and enabled; it has not started yet.</summary>
    public static event Action<Scene, LoadMode> Loaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }

    public static event Action<Scene> ActiveChanged
    {
        add => Director.ActiveChanged += value;
        remove => Director.ActiveChanged -= value;
    }

    /// <summary>The scene that new objects join.</summary>
    public static Scene Active => Director.Active;

    /// <summary>The names of all scenes that can be loaded.</summary>
    public static IReadOnlyCollection<string> Names => Director.Recipes.Keys;

    /// <summary>The root objects of every loaded scene, and those kept across scenes.</summary>
    public static IEnumerable<SceneObject> Roots =>
        Director.Loaded.Append(Director.Persistent).SelectMany(scene => scene.Roots);

    private static SceneDirector Director => World.Current.Scenes;

    public static void Register(SceneRecipe recipe) => Director.Recipes[recipe.Name] = recipe;

    public static void Unregister(string name) => Director.Recipes.Remove(name);

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? Get(string name) => Director.Loaded.Find(scene => scene.Name == name);

    /// <summary>Whether that scene is active. It still counts while another one is being built to join it.</summary>
    public static bool IsActive(string name) => Director.IsActive(name);

    public static void SetActive(Scene scene) => Director.SetActive(scene);

    /// <summary>Loads a scene at the start of the next frame. The caller runs on.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (Director.Request(name, mode) is null)
            EngineLog.Error($"There is no scene named '{name}'.");
    }

    /// <summary>Prepares a scene in the background. Null when there is no scene of that name.</summary>
    public static SceneLoad? LoadInBackground(string name, LoadMode mode)
    {
        SceneLoad? load = Director.Request(name, mode);
        load?.PrepareInBackground();
        return load;
    }

    /// <summary>Unloads a scene at the start of the next frame, if it is loaded.</summary>
    public static void Unload(string name)
    {
        if (Get(name) is { } scene)
            Director.RequestUnload(scene);
    }

    /// <summary>The first such component on an active object. It searches everything: not for every frame.</summary>
    public static T? Find<T>() where T : class =>
        Roots.Where(root => root.IsActive)
            .Select(root => root.GetInChildren<T>())
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in Roots.Where(root => includeInactive || root.IsActive))
            root.Collect(found, includeInactive);
        return found;
    }

    public static SceneObject? FindByTag(string tag) => FindObject(candidate => candidate.Tag == tag);

    public static SceneObject? FindByName(string name) => FindObject(candidate => candidate.Name == name);

    private static SceneObject? FindObject(Predicate<SceneObject> matches) =>
        Roots.Select(root => FindObject(root, matches)).FirstOrDefault(found => found is not null);

    private static SceneObject? FindObject(SceneObject branch, Predicate<SceneObject> matches)
    {
        if (!branch.IsActive)
            return null;
        if (matches(branch))
            return branch;

        foreach (Transform child in branch.Transform.ChildSpan)
        {
            if (FindObject(child.SceneObject, matches) is { } found)
                return found;
        }

        return null;
    }
}
