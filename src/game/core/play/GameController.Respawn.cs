namespace Savannah.Game.Core;

// Bringing the player's animal back, behind a fade.
public sealed partial class GameController
{
    /// <summary>How long the screen takes to go dark, in seconds of game time.</summary>
    private const float RespawnDelay = 1.5f;

    /// <summary>Offers a revival for a video if there is one to watch, and otherwise restarts.</summary>
    public void RestartGameAndAskForAdsWatching()
    {
        if (AppModel.AdsController.IsRewardedVideoAvailable() && RessurectFullHpGuiController.Instance is { } offer)
            offer.Open();
        else
            RestartGame();
    }

    /// <summary>Brings the animal back at the start, with half of its health added.</summary>
    public void RestartGame()
    {
        AbstractGuiController.ResetWindows();
        StartRoutine(Respawn(fullHP: false));
    }

    /// <summary>Brings the animal back where it lies, in full health and without rage.</summary>
    public void RestartGameWithFullHp() => StartRoutine(Respawn(fullHP: true));

    private static IEnumerator<Wait> Respawn(bool fullHP)
    {
        RootController.Instance?.SetFadeInOut(true);
        RpgPlayerController.Instance?.DropGrabbableImmideately();
        yield return Wait.Seconds(RespawnDelay);

        if (RpgPlayerController.Instance is { } player)
            Revive(player, fullHP);
        RootController.Instance?.SetFadeInOut(false);
    }

    private static void Revive(RpgPlayerController player, bool fullHP)
    {
        player.SetCollidersEnabled(true);
        player.Ressurect(fullHP);
        if (fullHP)
        {
            if (RpgData.IsHuntingWithFamily)
                GameFamilySpawner.Instance?.RespawnPellumarsInGame(player.Transform);
            player.Rage.ReduceRage(player.Rage.MaxRage);
        }
        else
        {
            player.SetInitialPosition();
            GameFamilySpawner.Instance?.RespawnPellumarsInGame();
        }

        player.FindPets();
        Scenes.Find<MapGuiController>()?.PlayerTransform = player.Transform;
    }
}
