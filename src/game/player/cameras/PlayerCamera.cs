namespace Savannah.Game.Player;

/// <summary>One of the two rigs that follow the player. Its camera is on its object or below it.</summary>
public abstract class PlayerCamera : Component
{
    /// <summary>The least height over the ground and the water, in metres; the near plane fits within it.</summary>
    private const float Clearance = 0.6f;

    /// <summary>How far above a camera the search for the surface starts, in metres.</summary>
    private const float ProbeHeight = 60;

    private static readonly LayerMask Surfaces = LayerMask.Of(Layers.Ground, Layers.Water);

    public Camera Camera => field ??= GetInChildren<Camera>(includeInactive: true)!;

    /// <summary>Lifts a camera's position, where need be, so that it never sees the land from below.</summary>
    public static Vector3 AboveSurface(Vector3 position) =>
        Physics.Raycast(position + Vector3.Up * ProbeHeight, Vector3.Down, out RayHit hit, ProbeHeight + Clearance, Surfaces)
            ? position with { Y = hit.Point.Y + Clearance }
            : position;
}
