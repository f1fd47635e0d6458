namespace Savannah.Content;

/// <summary>Repeatable chance that depends only on a place and a seed, so any thread may ask in any order.</summary>
public static class Noise
{
    /// <summary>A number in -1..1 that is unrelated to its neighbours'.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint bits = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)seed * 0xCB1AB31F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 23) - 1;
    }

    /// <summary>A number in -1..1 for each centimetre of space.</summary>
    public static float Hash(Vector3 point, int seed = 0) =>
        Hash((int)(point.X * 100), (int)(point.Z * 100), seed * 7919 + (int)(point.Y * 100));

    /// <summary>Soft swells in -1..1, about one unit across.</summary>
    public static float Smooth(Vector2 point, int seed)
    {
        int x = (int)MathF.Floor(point.X), y = (int)MathF.Floor(point.Y);
        float across = Ease(point.X - x);
        return float.Lerp(
            float.Lerp(Hash(x, y, seed), Hash(x + 1, y, seed), across),
            float.Lerp(Hash(x, y + 1, seed), Hash(x + 1, y + 1, seed), across),
            Ease(point.Y - y));
    }

    /// <summary>Swells with finer ones on top, in -1..1. The finer ones are turned, which hides the grid.</summary>
    public static float Layered(Vector2 point, int seed)
    {
        var turned = new Vector2(point.X * 1.7f - point.Y * 1.2f, point.X * 1.2f + point.Y * 1.7f);
        return Smooth(point, seed) * 0.6f + Smooth(turned, seed + 1) * 0.28f + Smooth(point * 4.7f, seed + 2) * 0.12f;
    }

    /// <summary>A seed from a text. Unlike the text's hash code, it is the same in every process.</summary>
    public static int Seed(string text) => text.Aggregate(17, (seed, letter) => seed * 31 + letter);

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
