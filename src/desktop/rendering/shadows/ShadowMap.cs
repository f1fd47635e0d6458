namespace Savannah.Desktop;

/// <summary>How far the sun's light gets, over a square that faces the sun.</summary>
internal sealed unsafe class ShadowMap(GL gl, int textureUnit)
{
    /// <summary>How far the map reaches toward the sun and away from it, in metres.</summary>
    private const float HalfDepth = 300;

    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _texture = gl.GenTexture();
    private readonly uint _framebuffer = gl.GenFramebuffer();

    /// <summary>Texels along a side.</summary>
    public int Size { get; private set; }

    /// <summary>Metres from the middle to an edge.</summary>
    public float Reach { get; private set; }

    /// <summary>The middle, as the sun sees it.</summary>
    public Vector2 Middle { get; private set; }

    /// <summary>With depth in 0..1.</summary>
    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>Clears the map and makes it the place that is drawn into.</summary>
    public void Begin(in Matrix4x4 sunView, Vector3 focus, ShadowSize wanted)
    {
        (int size, float reach) = wanted;

        // The map moves by whole texels, so that the edges of shadows don't crawl.
        float texel = 2 * reach / size;
        Middle = Vector2.Round(Vector3.Transform(focus, sunView).AsVector2() / texel) * texel;
        Reach = reach;
        WorldToClip = sunView * Matrix4x4.CreateTranslation(-Middle.X, -Middle.Y, 0)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * reach, 2 * reach, -HalfDepth, HalfDepth);

        gl.DrawInto(_framebuffer, new Vector2(size));
        if (size != Size)
            Allocate(Size = size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private void Allocate(int size)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + textureUnit);
        gl.BindTexture(Target, _texture);
        gl.TexImage2D(Target, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Target, _texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
