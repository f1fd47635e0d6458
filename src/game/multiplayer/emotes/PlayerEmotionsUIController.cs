namespace Savannah.Game.Multiplayer;

/// <summary>The row of emotes in a room's HUD.</summary>
public sealed class PlayerEmotionsUIController : Component
{
    /// <summary>A shorter delay between buttons, in seconds, is none.</summary>
    private const float LeastDelay = 0.001f;

    private static readonly ILog Log = LogManager.GetLogger(nameof(PlayerEmotionsUIController), LogLevel.Error);

    private List<PlayerEmotionItem> _buttons = [];

    public static PlayerEmotionsUIController? I { get => field.IfExists(); private set; }

    public SceneObject ShowEmotionsBtn { get; set; } = null!;

    public SceneObject HideEmotionsBtn { get; set; } = null!;

    /// <summary>The plate that the buttons are on.</summary>
    public SceneObject BG { get; set; } = null!;

    /// <summary>The buttons appear in no particular order.</summary>
    public bool IsRandom { get; set; }

    /// <summary>Seconds from one button's appearing to the next one's.</summary>
    public float Delay { get; set; }

    public void ShowEmotionsList()
    {
        SetOpen(true);
        StartRoutine(ShowButtons());
    }

    /// <summary>
    /// A row that is still appearing goes on doing so on the hidden plate, and a list that is opened again soon after
    /// shows those buttons at once.
    /// </summary>
    public void HideEmotionsList()
    {
        SetOpen(false);
        foreach (PlayerEmotionItem button in _buttons)
            button.SceneObject.SetActive(false);
    }

    protected override void OnWake()
    {
        I = this;
        if (LoadingSceneController.IsMultiplayerScene)
            return;

        Log.Info("Destroying. not multiplayer");
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        _buttons = [.. BG.GetAllInChildren<PlayerEmotionItem>(includeInactive: true)];
        if (IsRandom)
            _buttons = [.. _buttons.OrderBy(_ => Rng.Range(0f, 1f))];
    }

    private void SetOpen(bool isOpen)
    {
        BG.SetActive(isOpen);
        ShowEmotionsBtn.SetActive(!isOpen);
        HideEmotionsBtn.SetActive(isOpen);
        ChatPreviewController.I?.SceneObject.SetActive(!isOpen);
    }

    private IEnumerator<Wait> ShowButtons()
    {
        foreach (PlayerEmotionItem button in _buttons)
        {
            if (Delay > LeastDelay)
                yield return Wait.Seconds(Delay);

            button.SceneObject.SetActive(true);
        }
    }
}

/// <summary>The button of one emote.</summary>
public sealed class PlayerEmotionItem : Component
{
    public int EmotionId { get; set; }

    public void OnClickEmotion()
    {
        RpgPlayerController.Instance?.Require<PlayerEmotionsController>().ActivateEmotion(EmotionId);
        PlayerEmotionsUIController.I?.HideEmotionsList();
    }
}
