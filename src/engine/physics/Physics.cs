namespace Savannah.Engine;

/// <summary>
/// Questions about the colliders as they stand now, and the rules of what meets what. Queries allocate nothing, hit
/// triggers too, and search every layer unless given a mask.
/// </summary>
public static class Physics
{
    /// <summary>Halvings by which a cast sphere closes in on the first touch.</summary>
    private const int CastRefinements = 10;

    /// <summary>In metres a second squared.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    private static PhysicsWorld Current => World.Current.Physics;

    /// <summary>The nearest collider along a ray. One that the ray starts in is skipped.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        var ray = new Ray(origin, direction.Normalized);
        hit = default;
        if (ray.Direction == Vector3.Zero)
            return false;

        foreach (Collider collider in Current.Colliders.Along(ray, maxDistance, layers ?? LayerMask.All))
        {
            if (collider.Raycast(ray, out RayHit nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    public static bool Raycast(
        Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layers = null) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layers);

    /// <summary>The first collider that a moving sphere touches. One that it touches at the start is skipped.</summary>
    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance, LayerMask? layers = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfEqual(maxDistance, float.PositiveInfinity);
        var path = new Ray(origin, direction.Normalized);
        Bounds swept = Bounds.Around(origin, default).Including(path.At(maxDistance)).Padded(radius);
        hit = default;
        foreach (Collider collider in Current.Colliders.Near(swept, layers ?? LayerMask.All))
        {
            if (Sweep(collider, path, radius, maxDistance) is { } nearer)
                (hit, maxDistance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Replaces the contents of a list with the colliders that touch a sphere.</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> found, LayerMask? layers = null)
    {
        var sphere = Convex.Sphere(center, radius);
        found.Clear();
        foreach (Collider collider in Current.Colliders.Near(sphere.Bounds, layers ?? LayerMask.All))
        {
            if (collider.Touch(sphere).Touches)
                found.Add(collider);
        }
    }

    /// <summary>Lets two colliders pass through each other unnoticed, or ends that. It outlasts disabling.</summary>
    public static void IgnoreCollision(Collider first, Collider second, bool ignore = true)
    {
        Note(first, second);
        Note(second, first);

        void Note(Collider collider, Collider other)
        {
            collider.Ignored?.RemoveWhere(static known => !known.Exists());
            if (ignore)
                (collider.Ignored ??= []).Add(other);
            else
                collider.Ignored?.Remove(other);
        }
    }

    /// <summary>Lets two layers pass through each other unnoticed, or ends that. At first all layers meet.</summary>
    public static void IgnoreLayerCollision(int first, int second, bool ignore = true)
    {
        Note(ref Current.IgnoredLayers[first], LayerMask.Of(second));
        Note(ref Current.IgnoredLayers[second], LayerMask.Of(first));

        void Note(ref LayerMask ignored, LayerMask other) => ignored = ignore ? ignored | other : ignored & ~other;
    }

    private static RayHit? Sweep(Collider collider, Ray path, float radius, float maxDistance)
    {
        if (TouchAt(0).Touches
            || !collider.Entry!.Bounds.Padded(radius).Clip(path, maxDistance, out float free, out float end))
            return null;

        float blocked = free;
        while (!TouchAt(blocked).Touches)
        {
            if (blocked >= end)
                return null;

            (free, blocked) = (blocked, MathF.Min(blocked + radius / 2, end));
        }

        for (int i = 0; i < CastRefinements; i++)
        {
            float middle = (free + blocked) / 2;
            (free, blocked) = TouchAt(middle).Touches ? (free, middle) : (middle, blocked);
        }

        Contact contact = TouchAt(blocked);
        return new RayHit(collider, contact.Point, contact.Normal, free);

        Contact TouchAt(float distance) => collider.Touch(Convex.Sphere(path.At(distance), radius));
    }
}
