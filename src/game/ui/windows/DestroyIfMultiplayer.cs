namespace Savannah.Game.Ui;

/// <summary>Takes its object out of the scene in a room.</summary>
public sealed class DestroyIfMultiplayer : Component
{
    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            SceneObject.Destroy();
        else
            Destroy();
    }
}
