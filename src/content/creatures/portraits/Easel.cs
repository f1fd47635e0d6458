/*
 * Rasterises triangles in plain code. Draw turns a mesh to face the viewer, gives each triangle
 * one flat colour and hands it to Fill, which writes the samples it covers wherever it is nearer
 * than what is there. Several calls to Draw share one depth buffer, so meshes hide each other
 * properly. Finish averages the samples into a picture and leaves the buffers as they were.
 */
namespace Savannah.Content;

/// <summary>
/// Paints meshes into a picture without a graphics card, seen from far away under a soft studio light.
/// </summary>
public sealed class Easel
{
    /// <summary>Samples along each side of a pixel, for smooth edges.</summary>
    private const int Samples = 3;

    /// <summary>
    /// In the viewer's space, so the light stays at the viewer's shoulder however the model is
    /// turned.
    /// </summary>
    private static readonly Vector3 ToLight = new Vector3(-0.35f, 0.7f, -0.62f).Normalized;
    private static readonly Vector3 KeyLight = new(0.44f, 0.43f, 0.38f);
    private static readonly Vector3 FillLight = new(0.74f, 0.7f, 0.68f);

    private readonly int _width;
    private readonly int _height;
    private readonly Vector4[] _colours;
    private readonly float[] _depths;

    public Easel(int width, int height)
    {
        (_width, _height) = (width * Samples, height * Samples);
        _colours = new Vector4[_width * _height];
        _depths = new float[_width * _height];
        // Anything drawn is nearer than this. Samples that stay uncovered keep a colour of zero
        // and come out transparent.
        Array.Fill(_depths, float.MaxValue);
    }

    /// <param name="view">The rotation of the viewer.</param>
    /// <param name="focus">The point that lands in the middle of the picture.</param>
    /// <param name="span">How many metres the picture's height takes in.</param>
    public void Draw(Mesh mesh, Material material, Quaternion view, Vector3 focus, float span)
    {
        Quaternion toView = Quaternion.Conjugate(view);
        // Y is flipped because rows count downwards. Both axes use samples per metre of height, so
        // a wide picture shows more at the sides and nothing is stretched.
        Vector3 scale = new Vector3(1, -1, 1) * _height / span, middle = new(_width / 2f, _height / 2f, 0);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            // The first corner alone gives colour and normal, which makes each face flat.
            Vertex first = mesh.Vertices[mesh.Indices[i]];
            Color paint = first.Color.Unpack() * (material.Palette?[first.Paint] ?? Color.White);
            // Faces turned away lose a little light, down to -0.15 of the key light, so they still
            // show some shape. Full light adds up to more than 1, hence the Min below.
            Vector3 light = FillLight + KeyLight * MathF.Max(Vector3.Dot(toView * first.Normal, ToLight), -0.15f);
            Fill(
                Project(i), Project(i + 1), Project(i + 2),
                Vector4.Min(paint.ToVector() * new Vector4(light, 1), Vector4.One));
        }

        // There is no division by depth, so distance doesn't shrink anything.
        Vector3 Project(int index) => toView * (mesh.Vertices[mesh.Indices[index]].Position - focus) * scale + middle;
    }

    /// <param name="opacityAt">Fades the picture, by a place given from (-1, -1) at the top left to (1, 1).</param>
    public Picture Finish(Func<Vector2, float>? opacityAt = null)
    {
        var picture = new Picture(_width / Samples, _height / Samples);
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            (int y, int x) = Math.DivRem(i, picture.Width);
            Vector4 sum = default;
            for (int sample = 0; sample < Samples * Samples; sample++)
                sum += _colours[(y * Samples + sample / Samples) * _width + x * Samples + sample % Samples];

            Vector2 place = new Vector2((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height) * 2 - Vector2.One;
            // Dividing by all nine samples lets coverage set the opacity: three covered samples
            // give an alpha of a third, with the colour scaled down alike.
            sum *= (opacityAt?.Invoke(place) ?? 1) / (Samples * Samples);
            picture.Pixels[i] = new Color(sum.X, sum.Y, sum.Z, sum.W);
        }

        return picture;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Vector4 colour)
    {
        // Twice the signed area. Triangles facing away or seen edge-on come out at zero or less
        // and are skipped, which also keeps the division below from meeting zero.
        float area = Side(a, b, c.X, c.Y);
        if (area <= 0)
            return;

        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)), max = Vector3.Max(a, Vector3.Max(b, c));
        for (int y = Math.Max((int)min.Y, 0); y <= Math.Min((int)max.Y, _height - 1); y++)
        {
            for (int x = Math.Max((int)min.X, 0); x <= Math.Min((int)max.X, _width - 1); x++)
            {
                // Each value weighs the corner opposite its side, and the three add up to the
                // area. A sample is inside when none is negative.
                float u = Side(b, c, x, y), v = Side(c, a, x, y), w = Side(a, b, x, y);
                float depth = (a.Z * u + b.Z * v + c.Z * w) / area;
                // At equal depth the triangle drawn first stays.
                if (u >= 0 && v >= 0 && w >= 0 && depth < _depths[y * _width + x])
                    (_depths[y * _width + x], _colours[y * _width + x]) = (depth, colour);
            }
        }
    }

    private static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
}
