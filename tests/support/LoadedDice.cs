namespace Savannah.Testing;

/// <summary>
/// The host's dice for a test: the same sequence as an ordinary generator of seed 1, until the test loads the next
/// throws itself.
/// </summary>
public sealed class LoadedDice() : Random(1)
{
    private readonly Queue<float> _throws = [];

    /// <summary>
    /// Where the next throws land, each as a fraction of the range that it is drawn from: 0 is its least value, and
    /// a fraction just below 1 its greatest whole number.
    /// </summary>
    public void Load(params float[] throws)
    {
        foreach (float fraction in throws)
            _throws.Enqueue(fraction);
    }

    public override float NextSingle() => _throws.TryDequeue(out float fraction) ? fraction : base.NextSingle();

    public override int Next(int minValue, int maxValue) => _throws.TryDequeue(out float fraction)
        ? minValue + (int)(fraction * (maxValue - minValue))
        : base.Next(minValue, maxValue);
}
