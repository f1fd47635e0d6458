namespace Savannah.Game.Core;

// Finding what lies below a point.
public static partial class Utils
{
    /// <summary>How far down a ray looks, in metres.</summary>
    private const float DeepestDrop = 500;

    /// <summary>How far above the surface a found point lies, in metres, so that nothing starts inside it.</summary>
    private const float Clearance = 0.1f;

    public static LayerMask GetTerrainMask() => LayerMask.Of(Layers.Ground);

    public static LayerMask GetWaterMask() => LayerMask.Of(Layers.Water);

    public static bool GetTerrainPoint(Vector3 position, out Vector3 point) => GetSpawnPoint(position, true, out point);

    public static bool GetWaterPoint(Vector3 position, out Vector3 point) => GetSpawnPoint(position, false, out point);

    /// <summary>
    /// The point just above the ground, or the water, below a position. On a miss it is the position.
    /// </summary>
    public static bool GetSpawnPoint(Vector3 position, bool onTerrain, out Vector3 point)
    {
        LayerMask surface = onTerrain ? GetTerrainMask() : GetWaterMask();
        bool found = Physics.Raycast(position, Vector3.Down, out RayHit hit, DeepestDrop, surface);
        point = found ? hit.Point + Vector3.Up * Clearance : position;
        return found;
    }
}
