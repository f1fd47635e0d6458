namespace Savannah.Engine;

/// <summary>Shows a value from 0 to 1 by how much of a sprite is filled.</summary>
public class Bar : Component
{
    /// <summary>Raised when the value changes, once the bar has woken.</summary>
    public ActionList<float> Changed { get; } = new();

    public Sprite? Fill
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>A knob that rides along the bar.</summary>
    public Widget? Thumb
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Value
    {
        get;
        set
        {
            float previous = field;
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            ShowValue();
            if (field != previous && IsAwake)
                Changed.Invoke(field);
        }
    }

    private void ShowValue()
    {
        Fill?.FillAmount = Value;
        Thumb?.Place = Thumb.Place with { AnchorMin = new Vector2(Value, 0.5f), AnchorMax = new Vector2(Value, 0.5f) };
    }
}
