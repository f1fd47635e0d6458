/*
 * Subscribes SetRageView to a player's rage event in FollowPlayer's first callback and removes it
 * in the second; the handler then redraws bar and label from the current player's rage.
 */
namespace Savannah.Game.Ui;

/// <summary>The rage bar.</summary>
public sealed class PlayerRageUIController : Component
{
    /// <summary>
    /// Null until the first draw, so even a rage of 0 gets drawn once.
    /// </summary>
    private int? _shown;

    public Label ProgressLabel { get; set; } = null!;

    public CustomProgressBar RageBar { get; set; } = null!;

    public PlayerRage? PlayerRage => RpgPlayerController.Instance?.Rage;

    protected override void OnStart() => this.FollowPlayer(
        player =>
        {
            player.Rage.OnRageAmountChanged += SetRageView;
            SetRageView();
        },
        player => player.Rage.OnRageAmountChanged -= SetRageView);

    // Draining rage reports in every frame, and mostly the same number.
    private void SetRageView()
    {
        if (PlayerRage is not { } rage || rage.CurrentRage == _shown)
            return;

        _shown = rage.CurrentRage;
        // The cast keeps the fraction: 30 of 100 gives 0.3, where integer division would give 0.
        RageBar.SetProgress((float)rage.CurrentRage / rage.MaxRage);
        RageBar.SceneObject.SetActive(true);
        ProgressLabel.Text = $"{rage.CurrentRage}/{rage.MaxRage}";
    }
}
