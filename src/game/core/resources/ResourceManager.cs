/*
 * Every load ends in one helper that asks the asset store and logs a miss, so callers get null
 * rather than an exception for a missing asset. Only Load and LoadPrefab can keep what they find,
 * and only when asked to.
 */
namespace Savannah.Game.Core;

/// <summary>Loads the content's assets by path, and logs those that are missing.</summary>
public sealed class ResourceManager
{
    public const string PrefabFolder = "Prefabs";
    public const string ScriptablesFolder = "Scriptables";

    private static readonly ILog Log = LogManager.GetLogger(nameof(ResourceManager));

    private readonly Dictionary<string, object> _cache = [];

    public T? Load<T>(string path, bool cache = false) where T : class
    {
        // The path alone is the key, so asking for a cached path as an incompatible type throws on
        // this cast.
        if (cache && _cache.TryGetValue(path, out object? cached))
            return (T)cached;

        T? resource = LoadOrLog<T>(path, "Failed to load resousrce {0}");
        // A miss isn't kept, so the next call tries again and logs again.
        if (cache && resource is not null)
            _cache[path] = resource;
        return resource;
    }

    /// <summary>
    /// The cache key includes the folder: "Wolf" is kept as "Prefabs/Wolf".
    /// </summary>
    public Template? LoadPrefab(string path, bool cache = false) =>
        Load<Template>(ConcatPath(PrefabFolder, path), cache);

    public T? LoadScriptableObject<T>(string name) where T : class =>
        LoadOrLog<T>(ConcatPath(ScriptablesFolder, name), "Scriptable object not found: {0}");

    public string? LoadTextAsset(string path) => LoadOrLog<string>(path, "Text asset not found: {0}");

    private static string ConcatPath(string folder, string path) => $"{folder}/{path}";

    private static T? LoadOrLog<T>(string path, string complaint) where T : class
    {
        T? resource = Assets.Load<T>(path);
        if (resource is null)
            Log.ErrF(complaint, path);
        return resource;
    }
}
