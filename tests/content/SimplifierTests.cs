namespace Savannah.Content.Tests;

public sealed class SimplifierTests
{
    private const byte Stripe = 1;

    [Fact]
    public void FlatDetailGoesWhileTheRimAndAPeakStay()
    {
        Mesh fine = Sheet(peak: true, stripe: false);
        Mesh far = Simplifier.Simplify(fine, 0.02f);

        Assert.InRange(far.Indices.Length, 1, fine.Indices.Length / 4);
        Assert.Equal(fine.Bounds, far.Bounds);
        Assert.Equal(100, GroundCovered(far, paint: null), 0.01f);

        // Each facet keeps its own normal, so it stays flat.
        Assert.All(far.Indices.Chunk(3), corners =>
            Assert.Single(corners.Select(corner => far.Vertices[corner].Normal).Distinct()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASmoothMeshKeepsSharingItsCorners(bool keepsPaint)
    {
        Mesh fine = SmoothSheet();
        Mesh far = Simplifier.Simplify(fine, 0.02f, keepsPaint);

        Assert.InRange(far.Indices.Length, 1, fine.Indices.Length / 4);
        Assert.Equal(100, GroundCovered(far, paint: null), 0.01f);

        // A corner is one vertex for each paint, and it looks as the fine mesh did there.
        Dictionary<(Vector3, byte), Vertex> looks =
            fine.Vertices.ToDictionary(corner => (corner.Position, corner.Paint));
        Assert.Equal(far.Vertices.Length, far.Vertices.DistinctBy(vertex => (vertex.Position, vertex.Paint)).Count());
        Assert.All(far.Vertices.Where(vertex => looks.ContainsKey((vertex.Position, vertex.Paint))), vertex =>
            Assert.Equal(looks[(vertex.Position, vertex.Paint)].Normal, vertex.Normal));
    }

    [Fact]
    public void KeepingPaintHoldsAStripeWhereItWas()
    {
        Mesh fine = Sheet(peak: false, stripe: true);
        Mesh kept = Simplifier.Simplify(fine, 0.02f, keepsPaint: true);

        Assert.InRange(kept.Indices.Length, 1, fine.Indices.Length / 4);
        Assert.Equal(20, GroundCovered(kept, Stripe), 0.01f);
        Assert.Equal(100, GroundCovered(kept, paint: null), 0.01f);

        // Heedless of paint, the stripe's corners wander off and its facets cover other ground.
        Assert.NotEqual(20, GroundCovered(Simplifier.Simplify(fine, 0.02f), Stripe), 0.01f);
    }

    /// <summary>Ten metres square in cells of one; the peak lifts its middle, the stripe paints two columns.</summary>
    private static Mesh Sheet(bool peak, bool stripe)
    {
        Vector3 At(int x, int z) => new(x, peak && (x, z) == (5, 5) ? 3 : 0, z);
        var sheet = new MeshBuilder();
        for (int cell = 0; cell < 100; cell++)
        {
            (int x, int z) = Math.DivRem(cell, 10);
            byte paint = stripe && x is 4 or 5 ? Stripe : (byte)0;
            Vertex Corner(int cornerX, int cornerZ) =>
                new(At(cornerX, cornerZ), default, Color.White) { Paint = paint };
            sheet.AddFacet(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1));
            sheet.AddFacet(Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z));
        }

        return sheet.Build();
    }

    /// <summary>
    /// Ten metres square in cells of one, whose facets share their corners: one vertex for each corner and paint. The
    /// normals lean a little differently at every corner, as those of a curved skin would.
    /// </summary>
    private static Mesh SmoothSheet()
    {
        var sheet = new MeshBuilder();
        Dictionary<(int, int, byte), int> corners = [];
        for (int cell = 0; cell < 100; cell++)
        {
            (int x, int z) = Math.DivRem(cell, 10);
            byte paint = x is 4 or 5 ? Stripe : (byte)0;
            int Corner(int cornerX, int cornerZ)
            {
                if (corners.TryGetValue((cornerX, cornerZ, paint), out int index))
                    return index;

                var normal = new Vector3(cornerX - 5, 40, cornerZ - 5).Normalized;
                var vertex = new Vertex(new Vector3(cornerX, 0, cornerZ), normal, Color.White) { Paint = paint };
                return corners[(cornerX, cornerZ, paint)] = sheet.AddVertex(vertex);
            }

            int a = Corner(x, z), b = Corner(x, z + 1), c = Corner(x + 1, z + 1), d = Corner(x + 1, z);
            sheet.Connect(a, b, c);
            sheet.Connect(a, c, d);
        }

        return sheet.Build();
    }

    /// <summary>The area of ground under the facets of one paint, or of all.</summary>
    private static float GroundCovered(Mesh mesh, byte? paint) => mesh.Indices.Chunk(3)
        .Where(corners => paint is null || mesh.Vertices[corners[0]].Paint == paint)
        .Sum(corners =>
        {
            Vector3[] at = [.. corners.Select(corner => mesh.Vertices[corner].Position)];
            return MathF.Abs(Vector3.Cross(at[1] - at[0], at[2] - at[0]).Y) / 2;
        });
}
