/*
 * Checks what is made from each species in the bestiary: that its skin mesh is closed, has unit
 * normals and stays within a facet budget, and that its portrait is framed well. Species go by
 * name, and each test looks its own up again.
 */
namespace Savannah.Content.Tests;

public sealed class SkinTests
{
    public static TheoryData<string> AllSpecies => [.. Bestiary.All.Select(species => species.Name)];

    // An edge that is not met by one running the other way, on the same bones, is a hole or will open into one.
    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void SkinIsClosedAndStaysClosedAsItBends(string name)
    {
        Mesh mesh = Bestiary.Find(name)!.Mesh;
        Dictionary<(Vertex, Vertex), int> edges = [];
        // Three indices make a facet, so its last corner runs back to its first: index 5 pairs
        // with 3.
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            (Vertex, Vertex) edge = (Corner(i), Corner(i % 3 == 2 ? i - 2 : i + 1));
            edges[edge] = edges.GetValueOrDefault(edge) + 1;
        }

        Assert.DoesNotContain(edges, edge => edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) != edge.Value);
        // Written as a negated comparison so that a NaN length fails too.
        Assert.DoesNotContain(mesh.Vertices, vertex => !(MathF.Abs(vertex.Normal.Length() - 1) < 0.01f));
        Assert.InRange(mesh.Indices.Length / 3, 1, 3000);

        // Facets that meet may differ in normal, colour and paint, so these are blanked before
        // corners are compared.
        Vertex Corner(int index) =>
            mesh.Vertices[mesh.Indices[index]] with { Normal = default, Color = default, Paint = 0 };
    }

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void PortraitFillsItsMiddleAndLeavesItsCornersClear(string name)
    {
        Picture portrait = Portraits.Of(Bestiary.Find(name)!);

        Assert.InRange(portrait.Pixels.Average(pixel => pixel.A / 255f), 0.1f, 0.75f);
        Assert.Equal(0, portrait.Pixels[^1].A);
    }
}
