namespace Savannah.Engine;

public enum Shading
{
    /// <summary>Opaque; lit by sun and sky.</summary>
    Lit,

    /// <summary>Lit from both sides, and moved by the wind.</summary>
    Foliage,

    /// <summary>A moving, glinting surface. The vertex alpha is its opacity, so shallows can be clear.</summary>
    Water,

    /// <summary>Opaque, in its own colour whatever the light.</summary>
    Unlit,

    /// <summary>Unlit, and blended by its alpha.</summary>
    Transparent,

    /// <summary>Unlit, and added to what lies behind: glows and sparks.</summary>
    Additive,
}

/// <summary>How a surface is drawn. Materials are shared; make a changed one with <c>with</c>.</summary>
public sealed record Material
{
    public const int PaletteSize = 16;

    public static Material Default { get; } = new();

    public Shading Shading { get; init; }

    public Color Tint { get; init; } = Color.White;

    public Texture? Texture { get; init; }

    /// <summary>The colours that <see cref="Vertex.Paint"/> picks from, so one mesh can wear many coats.</summary>
    public Color[]? Palette { get; init; }
}
