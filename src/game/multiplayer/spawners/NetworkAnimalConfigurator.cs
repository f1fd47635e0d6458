namespace Savannah.Game.Multiplayer;

/// <summary>Strips a wild animal of its view offline, and of the special attacks' marks in a room.</summary>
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
