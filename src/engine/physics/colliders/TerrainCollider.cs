namespace Savannah.Engine;

/// <summary>
/// The ground of a height field, moved by its object's position but never turned or scaled. It is solid for some
/// metres down, so that what is put into it comes up. Triggers take no notice of it.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>How far below the surface the ground is solid, in metres.</summary>
    private const float Crust = 4;

    /// <summary>A ray may start this many metres under the surface and still hit it, which forgives rounding.</summary>
    private const float Graze = 1e-3f;

    /// <summary>The distance between the spheres that stand in for a capsule, as a share of its radius.</summary>
    private const float Spacing = 0.5f;

    private const int MostGaps = 12;

    private Vector3 _offset;

    /// <summary>The terrain that was enabled last, if there is one.</summary>
    public static TerrainCollider? Active => World.Current.Physics.Terrains is [.., var last] ? last : null;

    public HeightField Field { get; set => Reshape(ref field, value); } = null!;

    public override Bounds Bounds =>
        new(Field.Bounds.Min + Transform.Position + Vector3.Down * Crust, Field.Bounds.Max + Transform.Position);

    /// <summary>The height in the world of the ground above or below a point.</summary>
    public float HeightAt(Vector3 point)
    {
        Vector3 origin = Transform.Position;
        return origin.Y + Field.HeightAt(point.X - origin.X, point.Z - origin.Z);
    }

    public Vector3 NormalAt(Vector3 point) =>
        Field.NormalAt(point.X - Transform.Position.X, point.Z - Transform.Position.Z);

    internal override void Place() => _offset = Transform.LocalToWorld.Translation;

    // Rolling ground has nothing thin enough to slip between a row of spheres, or between the corners of a box.
    internal override Contact Touch(in Convex shape)
    {
        Vector3 center = shape.Center - _offset;
        Contact deepest = Contact.None;
        if (shape.IsRound)
        {
            int gaps = (int)MathF.Ceiling(MathF.Min(2 * shape.Y.Flat.Length() / (shape.Radius * Spacing), MostGaps));
            Vector3 lowEnd = shape.Extreme(Vector3.Down);
            for (int i = 0; i <= gaps; i++)
                deepest = deepest.OrDeeper(Touch(center + lowEnd * (1 - 2f * i / Math.Max(gaps, 1)), shape.Radius));
        }
        else
        {
            for (int i = 0; i < 8; i++)
            {
                Vector3 corner = shape.X * (i % 2 * 2 - 1) + shape.Y * (i / 2 % 2 * 2 - 1) + shape.Z * (i / 4 * 2 - 1);
                deepest = deepest.OrDeeper(Touch(center + corner, shape.Radius));
            }
        }

        return deepest with { Point = deepest.Point + _offset };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Current.Physics.Terrains.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Current.Physics.Terrains.Remove(this);
    }

    private protected override bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        Ray local = ray with { Origin = ray.Origin - _offset };
        (Vector3 from, Vector3 direction) = local;
        if (direction.Flat != Vector3.Zero)
            return Walk(local, maxDistance, out distance, out normal);

        float clearance = from.Y - Field.HeightAt(from.X, from.Z);
        (distance, normal) = (MathF.Max(clearance, 0), Field.NormalAt(from.X, from.Z));
        return direction.Y < 0 && clearance > -Graze && Field.Covers(from.X, from.Z);
    }

    /// <summary>Tries the cells under a slanting ray in the order in which it passes them.</summary>
    private bool Walk(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        if (!Field.Bounds.Clip(ray, maxDistance, out float travelled, out float end))
            return false;

        (int column, int row) = Field.CellAt(ray.At(travelled).X, ray.At(travelled).Z);
        (int right, int ahead) = (ray.Direction.X < 0 ? 0 : 1, ray.Direction.Z < 0 ? 0 : 1);
        while (travelled <= end && column >= 0 && row >= 0 && column < Field.Columns - 1 && row < Field.Rows - 1)
        {
            (Triangle first, Triangle second) = Field.CellTriangles(column, row);
            foreach (Triangle face in (ReadOnlySpan<Triangle>)[first, second])
            {
                if (face.Raycast(ray, out float reach) && reach < distance)
                    (distance, normal) = (reach, face.Normal);
            }

            if (float.IsFinite(distance))
                return true;

            Vector3 toEdge = (Field.Point(column + right, row + ahead) - ray.Origin) / ray.Direction;
            if (ray.Direction.Z == 0 || (ray.Direction.X != 0 && toEdge.X < toEdge.Z))
                (travelled, column) = (toEdge.X, column + right * 2 - 1);
            else
                (travelled, row) = (toEdge.Z, row + ahead * 2 - 1);
        }

        return false;
    }

    private Contact Touch(Vector3 center, float radius)
    {
        float buried = Field.HeightAt(center.X, center.Z) - center.Y;
        if (buried > Crust || !Field.Covers(center.X, center.Z))
            return Contact.None;

        if (buried > -Graze)
        {
            Vector3 normal = Field.NormalAt(center.X, center.Z);
            return new Contact(center + normal * (buried * normal.Y), normal, buried * normal.Y + radius);
        }

        (int firstColumn, int firstRow) = Field.CellAt(center.X - radius, center.Z - radius);
        (int lastColumn, int lastRow) = Field.CellAt(center.X + radius, center.Z + radius);
        Contact deepest = Contact.None;
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                (Triangle first, Triangle second) = Field.CellTriangles(column, row);
                deepest = deepest.OrDeeper(Contact.OfSphere(center, radius, first.ClosestPoint(center)))
                    .OrDeeper(Contact.OfSphere(center, radius, second.ClosestPoint(center)));
            }
        }

        return deepest;
    }
}
