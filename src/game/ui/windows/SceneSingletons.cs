namespace Savannah.Game.Ui;

/// <summary>For the components of which a scene should have only one.</summary>
public static class SceneSingletons
{
    /// <summary>The one that stays: the first if there is one, and then the newcomer is destroyed.</summary>
    public static T KeepFirst<T>(this T newcomer, T? first) where T : Component
    {
        if (!first.Exists())
            return newcomer;

        EngineLog.Info($"[{newcomer.SceneObject.Name}] : copy was deleted");
        newcomer.Destroy();
        return first;
    }
}
