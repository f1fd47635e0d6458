/*
 * Keeps placed things from overlapping: Take files a circle under each square that its bounding
 * box touches, and IsFree measures distances only to circles filed under the squares of the circle
 * asked about.
 */
namespace Savannah.Content;

/// <summary>
/// The circles of ground that something already stands on, filed by square so that a test looks at few.
/// </summary>
internal sealed class TakenGround
{
    private const float SquareSize = 16;

    private readonly Dictionary<(int, int), List<(Vector2 Centre, float Radius)>> _squares = [];

    public void Take(Vector2 centre, float radius)
    {
        foreach ((int, int) square in SquaresUnder(centre, radius))
        {
            _squares.TryAdd(square, []);
            _squares[square].Add((centre, radius));
        }
    }

    /// <summary>
    /// Overlapping circles share a point and so a square, which is why no clash is missed. Circles
    /// that just touch are free: radii 2 and 3 clash at distance 4.9 but not at 5.
    /// </summary>
    public bool IsFree(Vector2 centre, float radius) => !SquaresUnder(centre, radius)
        .SelectMany(square => _squares.GetValueOrDefault(square) ?? [])
        .Any(taken => Vector2.Distance(taken.Centre, centre) < taken.Radius + radius);

    private static IEnumerable<(int, int)> SquaresUnder(Vector2 centre, float radius)
    {
        for (int x = Square(centre.X - radius); x <= Square(centre.X + radius); x++)
        {
            for (int y = Square(centre.Y - radius); y <= Square(centre.Y + radius); y++)
                yield return (x, y);
        }
    }

    /// <summary>
    /// Floor keeps squares equally wide below zero: -8 falls in square -1, where a bare cast would
    /// give 0.
    /// </summary>
    private static int Square(float coordinate) => (int)MathF.Floor(coordinate / SquareSize);
}
