/*
 * Mirrors the player's IsRunning onto a widget, on each change event and once on attaching, so
 * that an animal already running is shown correctly from the start.
 */
namespace Savannah.Game.Ui;

/// <summary>Lights the run button while the player's animal is boosted.</summary>
public sealed class RunGuiButtonRule : Component
{
    public Widget ActiveState { get; set; } = null!;

    protected override void OnStart() => this.FollowPlayer(
        player =>
        {
            player.RPGSYS.OnRunningStateChanged += OnRunningStateChanged;
            OnRunningStateChanged();
        },
        player => player.RPGSYS.OnRunningStateChanged -= OnRunningStateChanged);

    private void OnRunningStateChanged() =>
        ActiveState.Enabled = RpgPlayerController.Instance is { RPGSYS.IsRunning: true };
}
