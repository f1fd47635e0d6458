/*
 * Shows the points, level and derived numbers of the player's animal, and spends its free points.
 * FollowPlayer subscribes ShowStatistics to the current animal's RPGSYS and draws once straight
 * away; later redraws come from OnStatsChanged. The add methods go through SpendPoint, which
 * changes the levels but draws nothing itself.
 */
namespace Savannah.Game.Ui;

// The statistics tab.
public sealed partial class CharacterWindowGuiController
{
    /// <summary>
    /// The object that ShowStatistics is subscribed to, kept so that the same one can be
    /// unsubscribed later.
    /// </summary>
    private RpgSystem? _levels;

    public Label FreePtsText { get; set; } = null!;
    public Label VitalityPtsText { get; set; } = null!;
    public Label StrengthPtsText { get; set; } = null!;
    public Label InteligencePtsText { get; set; } = null!;

    public Label StatsLeveLLabel { get; set; } = null!;
    public Label TotalExperience { get; set; } = null!;
    public Label HealthStats { get; set; } = null!;
    public Label AttackStats { get; set; } = null!;
    public Label ManaStats { get; set; } = null!;

    public Button VitalityBtn { get; set; } = null!;
    public Button StrenghtBtn { get; set; } = null!;
    public Button ManaBtn { get; set; } = null!;

    public void AddVitality() => SpendPoint(static levels => levels.IncHealthPts());

    public void AddStrength() => SpendPoint(static levels => levels.IncAttackPts());

    public void AddInteligence() => SpendPoint(static levels => levels.IncBoostPts());

    private static void SpendPoint(Action<RpgSystem> spend)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        if (RpgPlayerController.Instance is { } player)
            spend(player.RPGSYS);
    }

    // On every opening, because the tutorial may have replaced the player's animal since the last.
    private void FollowPlayer()
    {
        // Leaving the old subscription first releases an animal that has since been replaced, and
        // keeps a repeated call for the same animal from drawing twice per change.
        _levels?.OnStatsChanged -= ShowStatistics;
        _levels = RpgPlayerController.Instance?.RPGSYS;
        _levels?.OnStatsChanged += ShowStatistics;
        ShowStatistics();
    }

    private void ShowStatistics()
    {
        // Without a player the labels and buttons stay as they were.
        if (RpgPlayerController.Instance is not { RPGSYS: var levels } player)
            return;

        FreePtsText.Text = $"{levels.FreePts}";
        VitalityPtsText.Text = $"{levels.HealthPts}";
        StrengthPtsText.Text = $"{levels.AttackPts}";
        InteligencePtsText.Text = $"{levels.BoostPts}";
        StatsLeveLLabel.Text = $"{levels.CurrentLevel}";
        TotalExperience.Text = $"{levels.TotalXp}";
        HealthStats.Text = $"{player.Require<LiveSystem>().GetMaxHealth()}";
        AttackStats.Text = $"{player.GetCurrentAttack()}";
        ManaStats.Text = $"{player.GetCurrentBoost()}";

        // The three buttons appear together, and only while a point is left to spend.
        foreach (Button button in (ReadOnlySpan<Button>)[VitalityBtn, StrenghtBtn, ManaBtn])
            button.SceneObject.SetActive(levels.FreePts > 0);
    }
}
