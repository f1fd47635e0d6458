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

    /// <summary>The area of ground under the facets of one paint, or of all.</summary>
    private static float GroundCovered(Mesh mesh, byte? paint) => mesh.Indices.Chunk(3)
        .Where(corners => paint is null || mesh.Vertices[corners[0]].Paint == paint)
        .Sum(corners =>
        {
            Vector3[] at = [.. corners.Select(corner => mesh.Vertices[corner].Position)];
            return MathF.Abs(Vector3.Cross(at[1] - at[0], at[2] - at[0]).Y) / 2;
        });
}
