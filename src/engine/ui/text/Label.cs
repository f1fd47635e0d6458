namespace Savannah.Engine;

/// <summary>What a label does with a text that is too long for it.</summary>
public enum Overflow
{
    /// <summary>Sets it smaller, and when that is not enough ends it with an ellipsis.</summary>
    Shrink,
    Ellipsis,

    /// <summary>The label's height follows the text.</summary>
    GrowHeight,

    /// <summary>The label's width follows the text, which is never wrapped.</summary>
    GrowWidth,
}

/// <summary>A widget that shows text.</summary>
public sealed partial class Label : Widget
{
    /// <summary>Setting a text drops the term.</summary>
    public string Text
    {
        get => Term is { } term ? Localization.Translate(term) : field;
        set => (field, Term) = (value ?? "", null);
    } = "";

    /// <summary>The term whose translation is shown, in whatever the language is at the time.</summary>
    public string? Term { get; set; }

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 20;

    public FontWeight Weight { get; set; } = FontWeight.Medium;

    public Alignment Alignment { get; set; } = Alignment.Center;

    public Overflow Overflow { get; set; }

    /// <summary>Whether a long line may break, where there is height for another.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>Whether <see cref="Markup"/> is obeyed.</summary>
    public bool UsesMarkup { get; set; } = true;

    /// <summary>The thickness of a rim round the letters, in canvas units.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far below the letters their shadow falls, in canvas units.</summary>
    public float Shadow { get; set; }

    public Color ShadowColor { get; set; } = Color.Black with { A = 0.5f };
}
