namespace Savannah.Game.Wild;

/// <summary>Adds to the home the scene with the windows that only it has.</summary>
public sealed class HomeLocationController : Component
{
    public const string SceneName = "PlayerSettings";

    protected override void OnStart() => Scenes.Load(SceneName, LoadMode.Additive);
}
