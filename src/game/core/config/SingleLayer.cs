namespace Savannah.Game.Core;

/// <summary>A setting that names one layer.</summary>
[CopiedWithOwner]
public sealed class SingleLayer(int index = Layers.Default)
{
    private const int LayerCount = 32;

    public int LayerIndex { get; private set; } = index;

    public LayerMask Mask => LayerMask.Of(LayerIndex);

    /// <summary>Chooses another layer. The default layer, and what is no layer at all, are ignored.</summary>
    public void Set(int index)
    {
        if (index is > Layers.Default and < LayerCount)
            LayerIndex = index;
    }
}
