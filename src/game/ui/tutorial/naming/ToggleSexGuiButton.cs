namespace Savannah.Game.Ui;

public enum Sex
{
    Boy,
    Girl,
}

/// <summary>Stores the player's sex when the toggle on its object is turned on.</summary>
public sealed class ToggleSexGuiButton : Component
{
    private Toggle? _toggle;

    public Sex Sex { get; set; }

    public void OnValeChanged(bool isOn)
    {
        if (isOn)
            RpgData.IsPlayerBoy = Sex == Sex.Boy;
    }

    protected override void OnStart() => (_toggle = Require<Toggle>()).Changed.Add(OnValeChanged);

    protected override void OnDestroy() => _toggle?.Changed.Remove(OnValeChanged);
}
