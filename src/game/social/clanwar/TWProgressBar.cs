namespace Savannah.Game.Social;

/// <summary>A bar on which the leading clan's colour takes its share from its own end.</summary>
public sealed class TWProgressBar : Component
{
    /// <summary>The full width, in canvas units.</summary>
    public int MaxValue { get; set; } = 406;

    public Sprite Sun { get; set; } = null!;

    public Sprite Moon { get; set; } = null!;

    /// <param name="v">The sun's share.</param>
    public void SetProgress(float v)
    {
        int width = (int)(Maths.Clamp01(v) * MaxValue);
        bool sunLeads = v > 0.5f;
        Sun.SceneObject.SetActive(sunLeads);
        Moon.SceneObject.SetActive(!sunLeads);
        Sun.Size = Sun.Size with { X = width };
        Moon.Size = Moon.Size with { X = MaxValue - width };
    }
}
