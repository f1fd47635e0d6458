/*
 * Builds the meshes that SkyPainter uploads once and then draws. Each method fills a MeshBuilder
 * through AddSheet, which lays a grid and asks a callback for each corner; the dome is one large
 * sheet, the stars and clouds many small ones in a single mesh. Stars and clouds use seeded dice,
 * so an added or moved draw changes all that follow.
 */
namespace Savannah.Desktop;

/// <summary>The shapes in the sky. Their positions are directions from the eye.</summary>
internal static class SkyMeshes
{
    private const int DomeSectors = 32;
    private const int StarCount = 700;
    private const int CloudCount = 30;

    /// <summary>In degrees above the horizon; closest where the colour changes fastest.</summary>
    private static readonly float[] DomeRings = [-30, 0, 2, 5, 9, 14, 20, 27, 35, 45, 57, 72, 90];

    public static Mesh Dome()
    {
        var dome = new MeshBuilder();
        // The column past the last sector wraps to bearing 0, so both edges of the seam coincide
        // exactly.
        AddSheet(dome, DomeSectors, DomeRings.Length - 1, (sector, ring) =>
            new Vertex(Direction(360f * (sector % DomeSectors) / DomeSectors, DomeRings[ring]), default, Color.White));
        return dome.Build();
    }

    /// <summary>A square from -1 to 1, which the shader turns toward the sun.</summary>
    public static Mesh Sun()
    {
        var square = new MeshBuilder();
        AddSheet(square, 1, 1, (x, y) => new Vertex(new Vector3(x * 2 - 1, y * 2 - 1, 0), default, Color.White));
        return square.Build();
    }

    public static Mesh Stars()
    {
        var stars = new MeshBuilder();
        var dice = new Random(7);
        for (int i = 0; i < StarCount; i++)
        {
            // The arcsine spreads stars evenly by area instead of crowding them overhead: a draw
            // of 0.5 gives 30 degrees, and half of the upper sky's area lies below that.
            Vector3 middle = Direction(dice.NextSingle() * 360, MathF.Asin(dice.NextSingle()) * Maths.RadiansToDegrees);
            Vector3 right = Vector3.Cross(Vector3.Up, middle).Normalized, up = Vector3.Cross(middle, right);
            float magnitude = MathF.Pow(dice.NextSingle(), 4);
            float radius = Maths.Lerp(0.002f, 0.004f, magnitude);
            Color color = Color.Lerp(Color.Hex(0xBFD4FF), Color.Hex(0xFFF0D2), dice.NextSingle());
            // Drawn outside the callback, which runs four times a star, so that the corners share
            // one value.
            byte twinkle = (byte)dice.Next(256);
            AddSheet(stars, 1, 1, (x, y) => new Vertex
            {
                Position = middle + (right * (x * 2 - 1) + up * (y * 2 - 1)) * radius,
                Color = color with { A = 0.45f + magnitude },
                Uv = new Vector2(x, y) * 2 - Vector2.One,
                Sway = twinkle,
            });
        }

        return stars.Build();
    }

    /// <summary>
    /// From the horizon up, so that the nearer clouds are drawn over the farther. Sway is their speed.
    /// </summary>
    public static Mesh Clouds()
    {
        const float goldenAngle = 137.5f;
        const int strips = 4;
        var clouds = new MeshBuilder();
        var dice = new Random(3);
        for (int i = 0; i < CloudCount; i++)
        {
            // The power crowds clouds toward the horizon: number 15 of 30 gets 0.22, and so stands
            // at about 10 degrees instead of 19.
            float nearness = MathF.Pow((float)i / CloudCount, 2.2f);
            float bearing = i * goldenAngle + dice.NextSingle() * 20;
            float elevation = Maths.Lerp(3.5f, 34, nearness);
            float width = Maths.Lerp(14, 36, nearness) * (0.75f + dice.NextSingle() * 0.55f);
            float height = width * Maths.Lerp(0.22f, 0.3f, nearness);
            (int shape, bool mirrored) = (i % CloudPicture.Shapes, dice.Next(2) == 0);
            AddSheet(clouds, strips, 1, (x, y) =>
            {
                float across = (float)x / strips;
                // Each shape's slice of the picture starts with its top, so v falls as y rises:
                // shape 2 runs from 0.6 at the base to 0.4 at the top.
                return new Vertex(Direction(bearing + width * across, elevation + height * y), default, Color.White)
                {
                    Uv = new Vector2(mirrored ? 1 - across : across, (shape + 1f - y) / CloudPicture.Shapes),
                    Sway = (byte)Maths.Lerp(70, 255, nearness),
                };
            });
        }

        return clouds.Build();
    }

    private static Vector3 Direction(float bearing, float elevation) =>
        Quaternion.Euler(-elevation, bearing, 0) * Vector3.Forward;

    private static void AddSheet(MeshBuilder mesh, int columns, int rows, Func<int, int, Vertex> corner)
    {
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                // Corners are numbered row by row, so the same column one row earlier is columns +
                // 1 back. In an empty mesh of one cell, the last corner is 3 and below is 1, which
                // gives triangles 0-2-3 and 0-3-1.
                int index = mesh.AddVertex(corner(column, row)), below = index - columns - 1;
                if (row == 0 || column == 0)
                    continue;

                mesh.Connect(below - 1, index - 1, index);
                mesh.Connect(below - 1, index, below);
            }
        }
    }
}
