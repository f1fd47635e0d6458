/*
 * Checks that welding shares corners between small flat facets without changing their look, and
 * that it returns null for meshes it leaves alone. Grid supplies the meshes, and only the cell
 * size decides whether its facets count as small.
 */
namespace Savannah.Desktop.Tests;

public sealed class FacetWelderTests
{
    [Fact]
    public void FlatFacetsShareCornersAndKeepTheirLooks()
    {
        Mesh fine = Grid(cell: 1);
        Mesh welded = FacetWelder.Weld(fine)!;

        Assert.Equal(fine.Indices.Length, welded.Indices.Length);
        Assert.InRange(welded.Vertices.Length, 1, fine.Vertices.Length / 2);

        // The last corner of each triangle carries the look of the facet that it came from.
        for (int i = 0; i < fine.Indices.Length; i += 3)
        {
            // Comparing at the same i also demands that triangles keep their order.
            Vertex leading = welded.Vertices[welded.Indices[i + 2]];
            Vertex facet = fine.Vertices[fine.Indices[i]];
            Assert.Equal((facet.Normal, facet.Color), (leading.Normal, leading.Color));
        }
    }

    [Fact]
    public void LargeFacetsAndSmoothCornersAreLeftAlone()
    {
        Assert.Null(FacetWelder.Weld(Grid(cell: 20)));

        Mesh smooth = Grid(cell: 1);
        // One corner now differs from the rest of its facet, so the facet is no longer flat
        // shaded.
        smooth.Vertices[0].Normal = Vector3.Forward;
        Assert.Null(FacetWelder.Weld(smooth));
    }

    /// <summary>Four cells by four, each two facets of its own shade.</summary>
    private static Mesh Grid(float cell)
    {
        var grid = new MeshBuilder();
        for (int i = 0; i < 16; i++)
        {
            (int x, int z) = Math.DivRem(i, 4);
            // Heights alternate between 0 and 0.3 cells, which folds each quad into two facets
            // with different normals.
            Vector3 At(int dx, int dz) => new Vector3(x + dx, (x + dx + z + dz) % 2 * 0.3f, z + dz) * cell;
            grid.AddQuad(At(0, 0), At(0, 1), At(1, 1), At(1, 0), Color.White.Shaded(0.5f + i / 32f));
        }

        return grid.Build();
    }
}
