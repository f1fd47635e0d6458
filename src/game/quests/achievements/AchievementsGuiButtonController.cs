/*
 * Looks up its badge by MissionType whenever it is enabled, draws it, and on a click passes it to
 * the shared description panel and opens that.
 */
namespace Savannah.Game.Quests;

/// <summary>One badge among the achievements: bright once it is earned, and faded until then.</summary>
public sealed class AchievementsGuiButtonController : AbstractGuiButton
{
    private const float FadedAlpha = 0.3f;

    private BadgeData? _badgeData;

    public MissionType MissionType { get; set; }

    public Sprite Img { get; set; } = null!;

    /// <summary>
    /// Without a BadgesController the badge counts as not earned, so it is drawn at 0.3 alpha.
    /// </summary>
    public bool IsMissionCompleted() => BadgesController.Instance?.IsCompleted(MissionType) ?? false;

    public void SetUpSelfView()
    {
        _badgeData = BadgesController.Instance?.GetBadgetData(MissionType);
        Img.SpriteName = _badgeData?.ImageName ?? "";
        Img.Color = Img.Color with { A = IsMissionCompleted() ? 1 : FadedAlpha };
    }

    public void OnAchievementSelected()
    {
        if (_badgeData is null || AchievementGuiController.Instance is not { } panel)
            return;

        panel.SetDescription(Img.SpriteName, _badgeData, IsMissionCompleted());
        panel.Open();
    }

    protected override void OnBtnClick() => OnAchievementSelected();

    protected override void OnEnable()
    {
        // Refreshing on each enable lets a badge that was earned while the button was hidden
        // appear bright.
        base.OnEnable();
        SetUpSelfView();
    }
}
