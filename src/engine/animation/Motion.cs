namespace Savannah.Engine;

/// <summary>What a state plays: one clip, or several that run in step and are weighed by float parameters.</summary>
public sealed class Motion
{
    private readonly Vector2[] _points;

    private Motion(string x, string y, IEnumerable<(Vector2 Point, AnimationClip Clip)> samples)
    {
        (ParameterX, ParameterY) = (Animator.Hash(x), Animator.Hash(y));
        _points = [.. samples.Select(sample => sample.Point)];
        Clips = [.. samples.Select(sample => sample.Clip)];
        if (_points.Length == 0 || _points.Distinct().Count() != _points.Length)
            throw new ArgumentException("A blend needs clips, each at a point of its own.", nameof(samples));
    }

    /// <summary>How long a blend takes to follow a jump of its parameters, in seconds.</summary>
    public float Smoothing { get; private init; }

    internal AnimationClip[] Clips { get; }
    internal int ParameterX { get; }
    internal int ParameterY { get; }

    public static implicit operator Motion(AnimationClip clip) => new("", "", [(Vector2.Zero, clip)]);

    /// <summary>Clips along one parameter; beyond the outer ones, those play alone.</summary>
    public static Motion Blend(string parameter, (float At, AnimationClip Clip)[] clips, float smoothing = 0) =>
        new(parameter, "", clips.Select(each => (new Vector2(each.At, 0), each.Clip))) { Smoothing = smoothing };

    /// <summary>Clips anywhere on the plane of two parameters.</summary>
    public static Motion Blend(
        string x, string y, (float X, float Y, AnimationClip Clip)[] clips, float smoothing = 0) =>
        new(x, y, clips.Select(each => (new Vector2(each.X, each.Y), each.Clip))) { Smoothing = smoothing };

    // A clip's weight falls to zero on the way to each of the others. On a line that is plain linear interpolation.
    internal void Weigh(Vector2 at, Span<float> weights)
    {
        float total = 0;
        for (int i = 0; i < _points.Length; i++)
        {
            float weight = 1;
            foreach (Vector2 other in _points)
            {
                Vector2 way = other - _points[i];
                if (way != Vector2.Zero)
                    weight = MathF.Min(weight, 1 - Vector2.Dot(at - _points[i], way) / way.LengthSquared());
            }

            total += weights[i] = MathF.Max(weight, 0);
        }

        for (int i = 0; i < _points.Length; i++)
            weights[i] /= total;
    }
}
