namespace Savannah.Engine;

/// <summary>Chance in play. It draws from the host's generator, so a test can fix the sequence.</summary>
public static class Rng
{
    /// <summary>A number in 0..1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float y = Range(-1f, 1f);
            float radius = MathF.Sqrt(1 - y * y);
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(cosine * radius, y, sine * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    private static Random Source => World.Current.Host.Random;

    /// <summary>A whole number below <paramref name="limit"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int limit) => limit > min ? Source.Next(min, limit) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
