namespace Savannah.Content;

/// <summary>A station on the path of a tube, with its half width and half height there.</summary>
internal readonly record struct Knot(Vector3 Position, float Width, float Height, Binding Binding);

internal sealed partial class Skin
{
    public void Tube(Dye dye, Vector2[] outline, Vector3 up, params Knot[] knots) =>
        Tube((_, _) => dye, outline, up, knots);

    /// <summary>Lofts a closed shell along a path.</summary>
    /// <param name="dyeOf">The dye of a stretch between two knots, and of a side of the outline.</param>
    /// <param name="up">Where the top of the outline points at the first knot.</param>
    public void Tube(Func<int, int, Dye> dyeOf, Vector2[] outline, Vector3 up, params Knot[] knots)
    {
        int[] last = [];
        for (int i = 0; i < knots.Length; i++)
        {
            Knot knot = knots[i];
            Vector3 ahead = (knots[Math.Min(i + 1, knots.Length - 1)].Position - knots[Math.Max(i - 1, 0)].Position)
                .Normalized;
            up = Vector3.ProjectOnPlane(up, ahead).Normalized;
            int[] ring =
                Ring(knot.Position, Vector3.Cross(up, ahead) * knot.Width, up * knot.Height, outline, knot.Binding);
            if (i == 0)
                CloseStart(ring, dyeOf(0, 1));
            else
                Join(last, ring, side => dyeOf(i - 1, side));
            last = ring;
        }

        CloseEnd(last, dyeOf(knots.Length - 2, 1));
    }

    /// <summary>A horn or tusk: a round tube that narrows to a point.</summary>
    public void Horn(Dye dye, float radius, Binding binding, params Vector3[] path)
    {
        IEnumerable<Knot> knots = path.Select((position, i) =>
        {
            float girth = radius * MathF.Pow(1 - i / (path.Length - 1f), 0.65f);
            return new Knot(position, girth, girth, binding);
        });
        Vector3 ahead = path[1] - path[0];
        Vector3 up = MathF.Abs(ahead.Y) > MathF.Abs(ahead.Z) ? Vector3.Forward : Vector3.Up;
        Tube(dye, path.Length > 3 ? Outline.Pentagon : Outline.Diamond, up, [.. knots]);
    }

    /// <summary>A thorn, a tooth or a lock of hair.</summary>
    public void Spike(Dye dye, Vector3 root, Vector3 tip, float width, float depth, Binding binding) => Tube(
        dye, Outline.Wedge, new Vector3(0, 0.3f, 1), new(root, width, depth, binding), new(tip, 0, 0, binding));

    /// <summary>A fin or membrane seen from both sides: a fan from its first point.</summary>
    public void Sheet(Dye dye, params SkinPoint[] points)
    {
        int[] corners = [.. points.Select(point => Add(point))];
        for (int i = 2; i < corners.Length; i++)
        {
            Face(dye, corners[0], corners[i - 1], corners[i]);
            Face(dye, corners[0], corners[i], corners[i - 1]);
        }
    }
}
