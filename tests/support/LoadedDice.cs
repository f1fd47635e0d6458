namespace Savannah.Testing;

/// <summary>
/// The host's dice for a test: the same sequence as an ordinary generator of seed 1, until the test loads the next
/// throws itself.
/// </summary>
public sealed class LoadedDice() : Random(1)
{
    private readonly Queue<float> _fractions = [];
    private readonly Queue<int> _wholes = [];

    /// <summary>What the next draws of a number in 0..1 give.</summary>
    public void Load(params float[] fractions)
    {
        foreach (float fraction in fractions)
            _fractions.Enqueue(fraction);
    }

    /// <summary>What the next draws of a whole number in a range give, whatever the range.</summary>
    public void LoadWhole(params int[] wholes)
    {
        foreach (int whole in wholes)
            _wholes.Enqueue(whole);
    }

    public override float NextSingle() => _fractions.TryDequeue(out float fraction) ? fraction : base.NextSingle();

    public override int Next(int minValue, int maxValue) =>
        _wholes.TryDequeue(out int whole) ? whole : base.Next(minValue, maxValue);
}
