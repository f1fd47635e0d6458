namespace Savannah.Engine;

/// <summary>
/// What is left of an agent's way. It is cheap to ask for every frame: it searches only when it must.
/// </summary>
internal sealed class Route
{
    /// <summary>A goal that drifts by fewer metres than this keeps its path.</summary>
    private const float Drift = 0.1f;

    private readonly List<Vector3> _corners = [];
    private (NavSurface Surface, int Revision, Vector3 Goal)? _plan;

    public Vector3? NextCorner => _corners is [var next, ..] ? next : null;

    public void Forget()
    {
        _corners.Clear();
        _plan = null;
    }

    public void Plan(NavSurface surface, Vector3 from, Vector3 goal)
    {
        int revision = surface.Refresh();
        if (_plan is { } plan && (plan.Surface, plan.Revision) == (surface, revision)
            && (plan.Goal - goal).Flat.Length() < Drift)
            return;

        surface.FindPath(from, goal, _corners);
        _plan = (surface, revision, goal);
    }

    public float LengthFrom(Vector3 position)
    {
        float length = 0;
        foreach (Vector3 corner in _corners)
            (length, position) = (length + (corner - position).Flat.Length(), corner);
        return length;
    }

    /// <summary>Walks some metres along the way, passing corners; the height is left as it is.</summary>
    public Vector3 Advance(Vector3 position, float distance)
    {
        while (NextCorner is { } corner)
        {
            Vector3 leg = (corner - position).Flat;
            if (leg.Length() > distance)
                return position + leg.Normalized * distance;

            (position, distance) = (position + leg, distance - leg.Length());
            _corners.RemoveAt(0);
        }

        return position;
    }

    /// <summary>Mends the way of a walker that has been moved off it.</summary>
    public void Rejoin(NavSurface surface, Vector3 position)
    {
        if (_corners is [_, var second, ..] && surface.IsClear(position, second))
            _corners.RemoveAt(0);
        else if (NextCorner is not { } next || !surface.IsClear(position, next))
            Forget();
    }
}
