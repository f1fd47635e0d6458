namespace Savannah.Game.Ui;

/// <summary>Swaps the sprite of the toggle on its object with the toggle's state.</summary>
public sealed class ToggleListener : Component
{
    private Toggle? _toggle;

    /// <summary>The name of a sprite.</summary>
    public string On { get; set; } = null!;

    /// <inheritdoc cref="On"/>
    public string Off { get; set; } = null!;

    protected override void OnStart()
    {
        _toggle = Require<Toggle>();
        _toggle.Changed.Add(Show);
        Show(_toggle.IsOn);
    }

    protected override void OnDestroy() => _toggle?.Changed.Remove(Show);

    private void Show(bool isOn) => Require<Sprite>().SpriteName = isOn ? On : Off;
}
