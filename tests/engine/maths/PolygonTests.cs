/*
 * Triangulates outlines in both winding orders and checks that the triangles face up and add up to
 * the area seen from above.
 */
namespace Savannah.Engine.Tests;

public sealed class PolygonTests
{
    [Theory]
    [InlineData(6, new float[] { 0, 0, 4, 0, 0, 3 })]
    [InlineData(7, new float[] { 0, 0, 3, 0, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3 })]
    [InlineData(12, new float[] { 0, 0, 4, 0, 4, 4, 2, 2, 0, 4 })]
    [InlineData(4, new float[] { 0, 0, 1, 0, 2, 0, 2, 2, 2, 2, 0, 2 })]
    [InlineData(0, new float[] { 0, 0, 1, 1 })]
    [InlineData(0, new float[0])]
    public void TheTrianglesFaceUpAndCoverTheOutlineEitherWayRound(float area, float[] pairs)
    {
        // A height of x * z makes the outline uneven without changing its area in plan.
        Vector3[] outline = [.. pairs.Chunk(2).Select(pair => new Vector3(pair[0], pair[0] * pair[1], pair[1]))];
        foreach (Vector3[] points in (Vector3[][])[outline, [.. Enumerable.Reverse(outline)]])
        {
            // Half the cross product's Y is a triangle's signed area in plan. The second outline,
            // a 3 by 3 square with a 1 by 2 notch, gives 9 - 2 = 7.
            float[] areas = [.. Polygon.Triangulate(points).Chunk(3)
                .Select(t => Vector3.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]]).Y / 2)];
            Assert.All(areas, part => Assert.True(part > 0));
            Assert.Equal(area, areas.Sum(), 1e-4f);
        }
    }
}
