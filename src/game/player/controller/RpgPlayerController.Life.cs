namespace Savannah.Game.Player;

// Dying, coming back, growing, and being sent elsewhere.
public sealed partial class RpgPlayerController
{
    /// <summary>How long the animal lies dead before the respawn begins, in seconds.</summary>
    private const float GameOverDelay = 3;

    private const float TeleportFadeInSeconds = 1.5f;
    private const float TeleportFadeOutSeconds = 1;

    private bool _isAlive = true;

    /// <summary>Every other death offers a revival for a video.</summary>
    private bool _askForVideoAds = true;

    // Stored once the player has been told why a death brought no offer of a revival.
    private const string PlainRestartToldKey = "plain_restart_told";

    private Routine? _gameOver;

    public static event Action<TeleportPoint>? OnPlayerTeleported;

    public void Ressurect(bool fullHP)
    {
        // A restart from the pause menu can overtake the one that a death has planned.
        _gameOver?.Stop();
        _isAlive = true;
        BEHAVIOR.Ressurect();
        GeneralActions.Instance?.SetJoystick(true);
        LS.Resurrect(fullHP);
    }

    public void TeleportTo(TeleportPoint toTeleport) => StartRoutine(Teleport(toTeleport));

    public void SetCollidersEnabled(bool enabled)
    {
        foreach (Collider collider in Colliders)
            collider.Enabled = enabled;
    }

    private static void TeleportCamera(Vector3 destination)
    {
        if (GameController.Instance?.PlayerCamera is not { } camera)
            Log.Info("Camera is null while teleport player");
        else if (camera is not FreePlayerCamera)
            camera.Transform.Position = destination;
    }

    private void OnPlayerDied()
    {
        if (IsInRoom)
            AnnounceDeathToRoom();
        DropGrabbableImmideately();
        FinishCoinsFeature();
        GeneralActions.Instance?.SetJoystick(false);
        Target = null;
        EnemyHealthGuiController.Instance?.Close();
        LeaveAllZones();
        PlaySound(AudioClipsKeys.HeroDie);
        _gameOver = StartRoutine(GameOver());
        SetCollidersEnabled(false);
        AnalyticsController.PlayerDied(RPGSYS.CurrentLevel, RPGSYS.AttackPts, RPGSYS.BoostPts, RPGSYS.HealthPts);
        GeneralActions.Instance?.ShowAdsAfterDied(_askForVideoAds);
        PetsIdle();
    }

    private IEnumerator<Wait> GameOver()
    {
        yield return Wait.Seconds(GameOverDelay);
        if (_askForVideoAds)
        {
            GameController.Instance?.RestartGameAndAskForAdsWatching();
        }
        else
        {
            GameController.Instance?.RestartGame();
            TellWhyThereIsNoRevival();
        }

        _askForVideoAds = !_askForVideoAds;
    }

    // The first death that goes straight back to the start says so, or it looks as if the revival had been lost.
    private static void TellWhyThereIsNoRevival()
    {
        if (LocalStorage.GetBool(PlainRestartToldKey) || InfoWindowController.I is not { } box)
            return;

        LocalStorage.SetBool(PlainRestartToldKey, true);
        box.ShowInfo(Localizer.Localize("PlainRestartKey"));
    }

    private void OnLvlUp(int level)
    {
        LS.RestoreHealth();
        PrefabManager.LevelUp.Instantiate(Transform);
        UpdatePlayerLvl(level);
        PlaySound(AudioClipsKeys.LevelUp);
        SocialServicesController.I?.UpdateMyInfo();
    }

    private IEnumerator<Wait> Teleport(TeleportPoint point)
    {
        ScreenFader.Instance?.FadeIn(TeleportFadeInSeconds);
        yield return Wait.Seconds(TeleportFadeInSeconds);
        Utils.AssignTransformNoScale(Transform, point.Transform);
        TeleportCamera(point.Transform.Position);
        OnPlayerTeleported?.Invoke(point);
        ScreenFader.Instance?.FadeOut(TeleportFadeOutSeconds);
    }
}
