namespace Savannah.Game.Wild;

/// <summary>A ring on the ground that stays hidden until something asks for it.</summary>
public sealed class HighlightCircle : Component
{
    public void Enable() => Require<Renderer>().Enabled = true;

    public void Disable() => Require<Renderer>().Enabled = false;

    protected override void OnWake() => Disable();
}
