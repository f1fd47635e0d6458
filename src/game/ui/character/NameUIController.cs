/*
 * Keeps a label equal to the player's name, listening while enabled and rereading on enabling to
 * catch changes missed meanwhile.
 */
namespace Savannah.Game.Ui;

/// <summary>Shows the player's name.</summary>
public sealed class NameUIController : Component
{
    public Label NameView { get; set; } = null!;

    protected override void OnEnable()
    {
        RpgData.OnPlayerNameChanged += ShowName;
        ShowName();
    }

    protected override void OnDisable() => RpgData.OnPlayerNameChanged -= ShowName;

    private void ShowName() => NameView.Text = RpgData.PlayerName;
}
