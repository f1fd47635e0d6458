namespace Savannah.Game.Core;

/// <summary>Owns the pause, the choice between the two player cameras, and the player's return to life.</summary>
public sealed partial class GameController : Component
{
    public const string FreeCameraTag = "FreePlayerCamera";
    public const string FixedCameraTag = "FixedPlayerCamera";

    private bool _isRunning = true;

    /// <summary>The animals should stand still although the clock runs on.</summary>
    public event Action? OnPaused;

    public event Action? OnResumed;

    public static GameController? Instance { get => field.IfExists(); private set; }

    /// <summary>Draws the effects of the finishing move over the picture.</summary>
    public Camera EffectsCamera2D { get; set; } = null!;

    /// <summary>The camera that follows the player now.</summary>
    public PlayerCamera? PlayerCamera { get; private set; }

    public PlayerCamera? FreePlayerCamera => field = field.IfExists() ?? FindCamera(FreeCameraTag);
    public PlayerCamera? SmoothFollowCamera => field = field.IfExists() ?? FindCamera(FixedCameraTag);

    /// <summary>Wild animals and pets wait while the character window is open.</summary>
    [NotCopied]
    public bool IsOpenedCharacterScreen { get; set; }

    /// <summary>False during the finishing move, which has the clock to itself.</summary>
    public bool CanPause => RpgPlayerController.Instance is not { IsFinishing: true };

    /// <summary>Whether the game's clock runs.</summary>
    [NotCopied]
    public bool IsRunning
    {
        get => _isRunning;
        set
        {
            if (!CanPause)
                return;

            (_isRunning, Time.Scale) = (value, value ? 1 : 0);
        }
    }

    public void PauseGame() => IsRunning = false;

    public void ResumeGame() => IsRunning = true;

    public void PauseWithoutTime() => OnPaused?.Invoke();

    public void ResumeWithourTime() => OnResumed?.Invoke();

    /// <summary>Switches to the camera that the player has chosen.</summary>
    public void OnCameraModeChanged()
    {
        // Both are found before either is switched off, when its tag would no longer lead to it.
        (PlayerCamera? chosen, PlayerCamera? other) =
            RpgData.IsCameraFixed ? (SmoothFollowCamera, FreePlayerCamera) : (FreePlayerCamera, SmoothFollowCamera);
        if (chosen is not null && other is not null && PlayerCamera == other)
            Utils.AssignTransformNoScale(chosen.Transform, other.Transform);
        other?.SceneObject.SetActive(false);
        chosen?.SceneObject.SetActive(true);
        PlayerCamera = chosen;
    }

    /// <summary>Loads the scene anew.</summary>
    public void RestartForReal() => LoadingSceneController.RestartCurrent();

    public void RewardForQuest(Quest quest) => Rewards.Pay(quest.Coins, quest.Experience);

    public void ExitTheGame() => Application.Quit();

    protected override void OnWake()
    {
        Instance = this;
        ResumeGame();
        OnCameraModeChanged();
    }

    protected override void OnEnable() => RpgData.OnCameraModeChanged += OnCameraModeChanged;

    protected override void OnDisable() => RpgData.OnCameraModeChanged -= OnCameraModeChanged;

    private static PlayerCamera? FindCamera(string tag)
    {
        PlayerCamera? camera = Scenes.FindByTag(tag)?.Get<PlayerCamera>();
        if (camera is null)
            EngineLog.Error($"No {tag} found");
        return camera;
    }
}
