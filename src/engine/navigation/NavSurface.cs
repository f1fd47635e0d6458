namespace Savannah.Engine;

/// <summary>
/// Where agents can walk in a location. There is nothing to bake: the ground is surveyed cell by cell as paths ask for
/// it, and forgotten when a collider on one of its layers comes or goes, so a new building is walked round at once.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>The ground under a walker is looked for from this many metres above it, and as far below.</summary>
    private const float FootReach = 3;

    /// <summary>A survey looks down from this height, in metres.</summary>
    private const float Sky = 1000;

    private readonly Dictionary<NavCell, float?> _heights = [];
    private int _surveyedRevision;

    /// <summary>The surface that was enabled last, if there is one.</summary>
    public static NavSurface? Active => World.Current.Navigation.Surfaces is [.., var last] ? last : null;

    /// <summary>What can be walked on. Where two grounds lie over each other, the upper one counts.</summary>
    public LayerMask GroundLayers { get; set; }

    /// <summary>What must be walked round, be it solid or a trigger.</summary>
    public LayerMask ObstacleLayers { get; set; }

    /// <summary>In metres.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>How far paths keep from obstacles, in metres.</summary>
    public float Clearance { get; set; } = 0.5f;

    /// <summary>What hangs higher than this many metres is walked under.</summary>
    public float Headroom { get; set; } = 1.6f;

    /// <summary>The steepest ground, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>What is lower than this many metres is walked over.</summary>
    public float StepHeight { get; set; } = 0.3f;

    public bool IsWalkable(Vector3 point)
    {
        Refresh();
        return HeightOf(CellAt(point)) is not null;
    }

    /// <summary>Whether a walker can go straight from one point to another.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        Refresh();
        (NavCell cell, NavCell last) = (CellAt(from), CellAt(to));
        Vector3 span = to - from;
        (int right, int ahead) = (span.X < 0 ? -1 : 1, span.Z < 0 ? -1 : 1);
        while (cell != last)
        {
            Vector3 toEdge = (new Vector3(cell.X + right * 0.5f, 0, cell.Z + ahead * 0.5f) * CellSize - from) / span;
            NavCell next = cell.Z == last.Z || (cell.X != last.X && toEdge.X < toEdge.Z)
                ? cell.Beside(right, 0)
                : cell.Beside(0, ahead);
            if (!Connects(cell, next))
                return false;

            cell = next;
        }

        return HeightOf(cell) is not null;
    }

    /// <summary>
    /// Replaces the contents of a list with the corners of a way, without its start. Where the goal can't be reached
    /// the way ends as near to it as it can; where there is no ground at all it is empty.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        Refresh();
        World.Current.Navigation.Finder.Find(this, from, to, corners);
    }

    /// <summary>Forgets what is out of date, and returns a number that changes whenever that happens.</summary>
    internal int Refresh()
    {
        int revision = World.Current.Physics.Colliders.RevisionOf(GroundLayers | ObstacleLayers);
        if (revision != _surveyedRevision)
            _heights.Clear();
        return _surveyedRevision = revision;
    }

    internal NavCell CellAt(Vector3 point) =>
        new((int)MathF.Round(point.X / CellSize), (int)MathF.Round(point.Z / CellSize));

    internal Vector3 CenterOf(NavCell cell) => new(cell.X * CellSize, HeightOf(cell) ?? 0, cell.Z * CellSize);

    /// <summary>The height of a cell's ground; null where nobody can stand.</summary>
    internal float? HeightOf(NavCell cell) =>
        _heights.TryGetValue(cell, out float? height) ? height : _heights[cell] = Survey(cell);

    /// <summary>Whether one can step between two cells that share a side.</summary>
    internal bool Connects(NavCell from, NavCell to) =>
        HeightOf(from) is { } here && HeightOf(to) is { } there
        && MathF.Abs(there - here) <= MathF.Max(StepHeight, CellSize * MathF.Tan(SlopeLimit * Maths.DegreesToRadians));

    /// <summary>The point put on the ground.</summary>
    internal Vector3 Settle(Vector3 point) =>
        Physics.Raycast(point + Vector3.Up * FootReach, Vector3.Down, out RayHit ground, FootReach * 2, GroundLayers)
            ? point with { Y = ground.Point.Y }
            : point with { Y = HeightOf(CellAt(point)) ?? point.Y };

    protected override void OnEnable() => World.Current.Navigation.Surfaces.Add(this);

    protected override void OnDisable() => World.Current.Navigation.Surfaces.Remove(this);

    private float? Survey(NavCell cell)
    {
        var above = new Vector3(cell.X * CellSize, Sky, cell.Z * CellSize);
        if (!Physics.Raycast(above, Vector3.Down, out RayHit ground, layers: GroundLayers)
            || Vector3.Angle(ground.Normal, Vector3.Up) > SlopeLimit)
            return null;

        // A walker may be anywhere in the cell, not just at its centre.
        float radius = Clearance + CellSize / 2;
        Vector3 halfHeight = Vector3.Up * ((Headroom - StepHeight) / 2);
        var column = Convex.Capsule(ground.Point + Vector3.Up * StepHeight + halfHeight, halfHeight, radius);
        Bounds room = Bounds.Around(column.Center, new Vector3(radius * 2, Headroom - StepHeight, radius * 2));
        foreach (Collider obstacle in World.Current.Physics.Colliders.Near(room, ObstacleLayers))
        {
            if (obstacle != ground.Collider && !obstacle.IsCreature && obstacle.Touch(column).Touches)
                return null;
        }

        return ground.Point.Y;
    }
}
