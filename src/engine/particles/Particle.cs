namespace Savannah.Engine;

/// <summary>One live particle, in its emitter's space: the world, or the emitter's own object.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    /// <summary>The side of its square, in metres.</summary>
    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Its turn within its own plane, in degrees. For one that lies flat this is its yaw.</summary>
    public float Roll { get; internal set; }

    internal Vector3 Velocity { get; set; }
    internal float Spin { get; set; }
    internal float Age { get; set; }
    internal float Lifetime { get; set; }
    internal float BirthSize { get; set; }
    internal Color BirthColor { get; set; }
}
