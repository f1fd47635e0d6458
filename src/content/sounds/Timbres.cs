namespace Savannah.Content;

/// <summary>One of the sines that a struck thing rings with.</summary>
/// <param name="Ratio">Its pitch over the note's.</param>
/// <param name="Share">Its loudness at the strike.</param>
/// <param name="Decay">The seconds in which it falls to about a third.</param>
public readonly record struct Overtone(float Ratio, float Share, float Decay);

/// <summary>The instruments.</summary>
public static class Timbres
{
    public static Overtone[] Kalimba { get; } = [new(1, 1, 0.42f), new(2, 0.1f, 0.2f), new(5.9f, 0.12f, 0.03f)];

    public static Overtone[] Marimba { get; } = [new(1, 1, 0.26f), new(4, 0.25f, 0.06f), new(9.9f, 0.05f, 0.015f)];

    public static Overtone[] Chime { get; } = [new(1, 1, 0.3f), new(2, 0.3f, 0.2f), new(3, 0.1f, 0.1f)];

    public static Overtone[] Coin { get; } = [new(1, 1, 0.055f), new(1.51f, 0.35f, 0.04f), new(2.74f, 0.15f, 0.02f)];

    public static Overtone[] Wood { get; } = [new(1, 1, 0.013f), new(2.4f, 0.35f, 0.007f)];

    public static Overtone[] Drum { get; } = [new(1, 1, 0.1f), new(1.59f, 0.45f, 0.06f), new(2.3f, 0.25f, 0.035f)];
}
