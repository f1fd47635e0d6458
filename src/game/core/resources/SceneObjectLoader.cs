namespace Savannah.Game.Core;

/// <summary>
/// Finds the templates of networked objects that the scene lists, and that have no path of their own.
/// </summary>
public static class SceneObjectLoader
{
    public static Template? LoadGameObject(string name) => PrefabDb.I.IfExists()?.Find(name);
}
