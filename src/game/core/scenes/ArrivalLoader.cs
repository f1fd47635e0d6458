namespace Savannah.Game.Core;

/// <summary>
/// Finishes what the loading scene began: it makes its own scene the active one, and takes that one away.
/// </summary>
public abstract class ArrivalLoader : Component
{
    protected virtual void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name != CoreConfig.NextScene)
            return;

        Scenes.SetActive(scene);
        Scenes.Unload(CoreConfig.LoadingScene);
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;
}

/// <summary>The loader of a scene that adds another scene than the shared logic, or none.</summary>
public sealed class AdditiveSceneLoader : ArrivalLoader
{
    public string? TargetScene { get; set; }

    protected override void OnWake()
    {
        if (TargetScene is not null)
            Scenes.Load(TargetScene, LoadMode.Additive);
    }
}
