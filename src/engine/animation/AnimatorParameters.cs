namespace Savannah.Engine;

/// <summary>One animator's numbers, flags and waiting triggers, by the hashes of their names.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, float> _values = [];

    /// <summary>The triggers that have not been consumed, oldest first.</summary>
    public List<int> Triggers { get; } = [];

    public float Get(int parameter, float unset = 0) => _values.TryGetValue(parameter, out float value) ? value : unset;

    // Values may come from the network, and one NaN would spoil a pose for good.
    public void Set(int parameter, float value) => _values[parameter] = float.IsFinite(value) ? value : 0;

    public void Clear()
    {
        _values.Clear();
        Triggers.Clear();
    }
}
