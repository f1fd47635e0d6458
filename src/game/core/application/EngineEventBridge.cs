namespace Savannah.Game.Core;

/// <summary>Passes the application's pause on to code that has no component. It goes with its scene.</summary>
public sealed class EngineEventBridge : Component
{
    public event Action<bool>? OnPause;

    public static EngineEventBridge I =>
        field = field.IfExists() ?? Scenes.Find<EngineEventBridge>()
            ?? GameObjectHelper.CreateObject<EngineEventBridge>();

    protected override void OnApplicationPause(bool paused) => OnPause?.Invoke(paused);
}
