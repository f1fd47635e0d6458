namespace Savannah.Game.Quests;

/// <summary>The popup that announces an achievement.</summary>
public sealed class BadgeGuiController : AbstractGuiController
{
    /// <summary>In seconds.</summary>
    private const float LifeTime = 3;

    /// <summary>The popup's time is over.</summary>
    public event Action? OnBadgeShown;

    public static BadgeGuiController? Instance { get => field.IfExists(); private set; }

    public Label BadgeMainText { get; set; } = null!;

    public Label BadgeDescriptionText { get; set; } = null!;

    public Sprite BadgeImage { get; set; } = null!;

    public void ShowBadgeNotification(BadgeData data) => StartRoutine(ShowBriefly(data));

    protected override void OnWake() => Instance = this;

    // Badges earned together follow one another, and none lies over a window or under the word of a new level: it
    // waits its moment, since it is a reward.
    private IEnumerator<Wait> ShowBriefly(BadgeData data)
    {
        yield return Wait.Until(() => !IsOpened && !WindowScreen.AnyOpen && !Celebration.IsOn);
        BadgeMainText.Term = "BadgeMissionCompleteKey";
        BadgeDescriptionText.Term = data.TitleKey;
        BadgeImage.SpriteName = data.ImageName;
        SetInfoWindow(true);
        yield return Wait.Seconds(LifeTime);
        OnBadgeShown?.Invoke();
        SetInfoWindow(false);
    }
}
