namespace Savannah.Content.Tests;

public sealed class SimplifierTests
{
    [Fact]
    public void FlatDetailGoesWhileTheRimAndAPeakStay()
    {
        static Vector3 At(int x, int z) => new(x, (x, z) == (5, 5) ? 3 : 0, z);
        var sheet = new MeshBuilder();
        for (int cell = 0; cell < 100; cell++)
        {
            (int x, int z) = Math.DivRem(cell, 10);
            sheet.AddQuad(At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z), Color.White);
        }

        Mesh fine = sheet.Build();
        Mesh far = Simplifier.Simplify(fine, 0.02f);

        Assert.InRange(far.Indices.Length, 1, fine.Indices.Length / 4);
        Assert.Equal(fine.Bounds, far.Bounds);
        Assert.Equal(100, far.Indices.Chunk(3).Sum(GroundCovered), 0.01f);

        float GroundCovered(int[] corners)
        {
            Vector3[] at = [.. corners.Select(corner => far.Vertices[corner].Position)];
            return MathF.Abs(Vector3.Cross(at[1] - at[0], at[2] - at[0]).Y) / 2;
        }
    }
}
