namespace Savannah.Game.Ui;

/// <summary>The player's name and the sign of the animal's sex.</summary>
public sealed class PlayerSexSignGuiController : Component
{
    public Label Name { get; set; } = null!;

    public Sprite Sign { get; set; } = null!;

    // The names of the two signs.
    public string Boy { get; set; } = "";
    public string Girl { get; set; } = "";

    // The name may have changed while a window had the HUD hidden.
    protected override void OnEnable()
    {
        RpgData.OnPlayerNameChanged += Show;
        Show();
    }

    protected override void OnStart() => this.FollowPlayer(_ => Show());

    protected override void OnDisable() => RpgData.OnPlayerNameChanged -= Show;

    private void Show() => (Name.Text, Sign.SpriteName) = (RpgData.PlayerName, RpgData.IsPlayerBoy ? Boy : Girl);
}
