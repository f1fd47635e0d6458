namespace Savannah.Game.Quests;

/// <summary>The popup that announces an achievement.</summary>
public sealed class BadgeGuiController : AbstractGuiController
{
    /// <summary>In seconds.</summary>
    private const float LifeTime = 3;

    private bool _isShowing;

    /// <summary>The popup's time is over.</summary>
    public event Action? OnBadgeShown;

    public static BadgeGuiController? Instance { get => field.IfExists(); private set; }

    public Label BadgeMainText { get; set; } = null!;

    public Label BadgeDescriptionText { get; set; } = null!;

    public Sprite BadgeImage { get; set; } = null!;

    public void ShowBadgeNotification(BadgeData data) => StartRoutine(ShowBriefly(data));

    protected override void OnWake() => Instance = this;

    // Badges earned together follow one another, each in its turn, and keep out of the way as toasts do.
    private IEnumerator<Wait> ShowBriefly(BadgeData data)
    {
        yield return Wait.Until(() => !_isShowing && ToastTiming.IsClear);
        _isShowing = true;
        BadgeMainText.Term = "BadgeMissionCompleteKey";
        BadgeDescriptionText.Term = data.TitleKey;
        BadgeImage.SpriteName = data.ImageName;
        yield return Wait.For(ToastTiming.ShowFor(this, LifeTime));
        OnBadgeShown?.Invoke();
        SetInfoWindow(false);
        _isShowing = false;
    }
}
