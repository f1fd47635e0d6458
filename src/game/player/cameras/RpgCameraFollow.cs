namespace Savannah.Game.Player;

/// <summary>Holds a camera at a fixed offset from its target, and at a fixed angle.</summary>
public sealed class RpgCameraFollow : Component
{
    public Transform Target { get; set; } = null!;

    // The offset, in metres.
    public float Dx { get; set; }
    public float Dy { get; set; } = 1;
    public float Dz { get; set; }

    // Pitch and yaw, in degrees.
    public float AngleX { get; set; }
    public float AngleY { get; set; }

    protected override void OnLateFrame()
    {
        Transform.Rotation = Quaternion.Euler(AngleX, AngleY, 0);
        Transform.Position = Target.Position + new Vector3(Dx, Dy, Dz);
    }
}
