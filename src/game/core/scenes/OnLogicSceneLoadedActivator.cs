namespace Savannah.Game.Core;

/// <summary>Holds back a location's components that need the shared logic scene, until that is there.</summary>
public sealed class OnLogicSceneLoadedActivator : Component
{
    /// <summary>Content leaves these disabled. They are enabled in this order.</summary>
    public List<Component> BehavioursToActivate { get; set; } = [];

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name == CoreConfig.LogicScene)
            BehavioursToActivate.ForEach(behaviour => behaviour.Enabled = true);
    }
}
