namespace Savannah.Game.Multiplayer;

/// <summary>Takes from a wild animal what it has no use for: its view offline, the special attacks' marks in a room.</summary>
public sealed class NetworkAnimalConfigurator : Component
{
    protected override void OnStart()
    {
        if (LoadingSceneController.IsMultiplayerScene)
        {
            Get<SlashAttackAnimalMarker>()?.Destroy();
            Get<PounceAttackAnimalMarker>()?.Destroy();
        }
        else
        {
            Get<NetworkView>()?.Destroy();
        }

        Destroy();
    }
}
