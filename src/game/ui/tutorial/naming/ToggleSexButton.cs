namespace Savannah.Game.Ui;

/// <summary>A toggle for the player's sex that shows its state by its size and colour.</summary>
public sealed class ToggleSexButton : Component
{
    private const float OffScale = 0.9f;

    private Toggle? _toggle;

    public Sex Sex { get; set; }

    public Color Active { get; set; }

    public Color InActive { get; set; }

    /// <summary>It also stores when turned off: in a group, the toggle that is turned on reports last.</summary>
    public void OnValeChanged(bool state)
    {
        Transform.LocalScale = new Vector3(state ? 1 : OffScale);
        Require<Sprite>().Color = state ? Active : InActive;
        RpgData.IsPlayerBoy = state && Sex == Sex.Boy;
    }

    protected override void OnStart()
    {
        _toggle = Require<Toggle>();
        OnValeChanged(_toggle.IsOn);
        _toggle.Changed.Add(OnValeChanged);
    }

    protected override void OnDestroy() => _toggle?.Changed.Remove(OnValeChanged);
}
