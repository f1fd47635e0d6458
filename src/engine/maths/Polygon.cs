namespace Savannah.Engine;

/// <summary>Outlines in the horizontal plane.</summary>
public static class Polygon
{
    /// <summary>
    /// Cuts an outline that doesn't cross itself into triangles, by clipping one ear after another. It may run either
    /// way round; heights are ignored. The result is three indices for each triangle, fronts up.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector3> outline)
    {
        List<int> ring = [.. Enumerable.Range(0, outline.Count)];
        if (ring.Sum(i => Turn(outline[0], outline[i], outline[(i + 1) % outline.Count])) < 0)
            ring.Reverse();

        List<int> triangles = [];
        for (int tip = 0, tries = 0; ring.Count >= 3 && tries < ring.Count; tip = (tip + 1) % ring.Count, tries++)
        {
            int count = ring.Count;
            (int a, int b, int c) = (ring[(tip + count - 1) % count], ring[tip], ring[(tip + 1) % count]);
            float turn = Turn(outline[a], outline[b], outline[c]);
            if (turn < 0 || (turn > 0 && ring.Exists(i => Intrudes(outline[i], outline[a], outline[b], outline[c]))))
                continue;

            // A corner that doesn't turn is dropped without a triangle.
            if (turn > 0)
                triangles.AddRange(a, b, c);
            ring.RemoveAt(tip);
            tries = -1;
        }

        return [.. triangles];
    }

    /// <summary>Twice the area of a triangle; positive when it runs clockwise, seen from above.</summary>
    private static float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Y;

    private static bool Intrudes(Vector3 point, Vector3 a, Vector3 b, Vector3 c) =>
        point.Flat != a.Flat && point.Flat != b.Flat && point.Flat != c.Flat
        && Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0;
}
