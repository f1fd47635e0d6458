namespace Savannah.Desktop;

/// <summary>
/// One copy of a scattered mesh, as the shader reads it. The heading is the sine and cosine of its yaw.
/// </summary>
internal readonly record struct ScatterCopy(Vector3 Position, float Scale, Vector2 Heading, PackedColor Tint);

/// <summary>The copies of a scatter, sorted into square cells so that most are culled by the hundred.</summary>
internal sealed class ScatterGrid
{
    /// <summary>The side of a cell, in metres.</summary>
    private const float CellSize = 24;

    /// <summary>The last share of the draw distance, over which a copy shrinks away instead of vanishing.</summary>
    private const float ShrinkShare = 0.25f;

    private readonly (Bounds Bounds, ScatterCopy[] Copies)[] _cells;
    private readonly Bounds _anyHeading;

    public ScatterGrid(ScatterInstance[] instances, Bounds mesh)
    {
        Instances = instances;
        float radius = Vector3.Max(Vector3.Abs(mesh.Min), Vector3.Abs(mesh.Max)).Flat.Length();
        _anyHeading = new Bounds(new Vector3(-radius, mesh.Min.Y, -radius), new Vector3(radius, mesh.Max.Y, radius));
        _cells =
        [
            .. instances.GroupBy(CellOf, CopyOf).Select(cell =>
                (cell.Aggregate(Bounds.Empty, (box, copy) => box.Including(BoundsOf(copy))), cell.ToArray())),
        ];
        Bounds = _cells.Aggregate(Bounds.Empty, (box, cell) => box.Including(cell.Bounds));
    }

    public ScatterInstance[] Instances { get; }

    public Bounds Bounds { get; }

    /// <summary>Adds each copy that is in view and within reach to one of two lists, by its distance.</summary>
    public void Gather(
        in Frustum frustum, Vector3 eye, float reach, float farDistance, List<ScatterCopy> near, List<ScatterCopy> far)
    {
        float shrinkFrom = reach * (1 - ShrinkShare);
        foreach ((Bounds cell, ScatterCopy[] copies) in _cells)
        {
            if (Vector3.Distance(eye, Vector3.Clamp(eye, cell.Min, cell.Max)) > reach || !frustum.Touches(cell))
                continue;

            // Testing a copy costs a small fraction of drawing it, even if it is only a tuft of grass.
            foreach (ScatterCopy copy in copies)
            {
                float distance = Vector3.Distance(eye, copy.Position);
                if (distance >= reach || !frustum.Touches(BoundsOf(copy)))
                    continue;

                float size = distance > shrinkFrom ? Maths.SmoothStep(reach, shrinkFrom, distance) : 1;
                (distance > farDistance ? far : near).Add(copy with { Scale = copy.Scale * size });
            }
        }
    }

    private static (int, int) CellOf(ScatterInstance instance) =>
        ((int)MathF.Floor(instance.Position.X / CellSize), (int)MathF.Floor(instance.Position.Z / CellSize));

    private static ScatterCopy CopyOf(ScatterInstance instance)
    {
        (float sine, float cosine) = MathF.SinCos(instance.Yaw * Maths.DegreesToRadians);
        return new ScatterCopy(instance.Position, instance.Scale, new Vector2(sine, cosine), instance.Tint);
    }

    private Bounds BoundsOf(in ScatterCopy copy) =>
        new(copy.Position + _anyHeading.Min * copy.Scale, copy.Position + _anyHeading.Max * copy.Scale);
}
