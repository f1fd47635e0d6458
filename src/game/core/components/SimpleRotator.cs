namespace Savannah.Game.Core;

/// <summary>Spins its object steadily.</summary>
public sealed class SimpleRotator : Component
{
    private Vector3 _rot;

    /// <summary>How fast each Euler angle grows, in degrees a second.</summary>
    public Vector3 Rotation { get; set; }

    protected override void OnWake() => _rot = Transform.LocalEulerAngles;

    protected override void OnFrame()
    {
        // Whole turns are dropped, or after hours of spinning a frame's share would be lost to rounding.
        _rot += Rotation * Time.Delta;
        _rot -= Vector3.Truncate(_rot / 360) * 360;
        Transform.LocalEulerAngles = _rot;
    }
}
