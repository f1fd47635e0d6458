namespace Savannah.Engine;

/// <summary>A picture. Texture coordinates count from its top left corner.</summary>
public abstract class Texture(int width, int height)
{
    public int Width => width;

    public int Height => height;
}

/// <summary>A picture in memory: rows from the top, with alpha already multiplied in.</summary>
public sealed class Picture(int width, int height) : Texture(width, height)
{
    public PackedColor[] Pixels { get; } = new PackedColor[width * height];

    /// <summary>Tells the renderer whether its copy is out of date.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}

/// <summary>A picture that a camera draws.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
