namespace Savannah.Game.Multiplayer;

/// <summary>Marks an object that exists only in rooms.</summary>
public sealed class DestroyIfNotMultiplayer : Component
{
    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            Destroy();
        else
            SceneObject.Destroy();
    }
}
