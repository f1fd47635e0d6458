/*
 * Turns an experience count into a bar's fill and, on request, a percentage; callers reach it
 * through Instance, which the panel sets on waking.
 */
namespace Savannah.Game.Ui;

/// <summary>The HUD's experience bar.</summary>
public sealed class TotalProgressBarGuiController : HudPanel
{
    public static TotalProgressBarGuiController? Instance { get => field.IfExists(); private set; }

    public Bar PlayerXpBar { get; set; } = null!;

    public Label PlayerPerCentXp { get; set; } = null!;

    public void SetPlayerXp(int xp, int maxXp, bool showPercent)
    {
        // A maximum of zero or less empties the bar instead of dividing by zero. With 50 of 200
        // the fill is 0.25.
        PlayerXpBar.Value = maxXp > 0 ? (float)xp / maxXp : 0;
        if (!showPercent)
            return;

        PlayerPerCentXp.SceneObject.SetActive(true);
        PlayerPerCentXp.Text = $"{PlayerXpBar.Value * 100:G7}%";
    }

    protected override void OnWake() => Instance = this;
}
