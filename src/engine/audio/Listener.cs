namespace Savannah.Engine;

/// <summary>The player's ears, which are wherever the main camera is.</summary>
public static class Listener
{
    /// <summary>Within this many metres a sound is at its full loudness; beyond, it falls with the distance.</summary>
    private const float NearDistance = 6;

    /// <summary>How much of a sound that lies right to one side the far ear loses.</summary>
    private const float Shadow = 0.7f;

    /// <summary>Multiplies every sound, in 0..1.</summary>
    public static float Volume
    {
        get => World.Current.Mixer.Volume;
        set => World.Current.Mixer.Volume = value > 0 ? MathF.Min(value, 1) : 0;
    }

    /// <summary>How much of a sound at a place in the world reaches the left ear and the right.</summary>
    internal static Vector2 Hear(Vector3 position)
    {
        if (Camera.Main?.Transform is not { } head)
            return Vector2.One;

        Vector3 offset = position - head.Position;
        float side = Vector3.Dot(offset.Normalized, head.Right);
        var ears = new Vector2(1 - Shadow * MathF.Max(side, 0), 1 - Shadow * MathF.Max(-side, 0));
        return ears * NearDistance / MathF.Max(offset.Length(), NearDistance);
    }
}
