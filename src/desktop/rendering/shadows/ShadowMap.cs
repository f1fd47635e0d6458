namespace Savannah.Desktop;

/// <summary>How far the sun's light gets, over a square that faces the sun.</summary>
internal sealed unsafe class ShadowMap(GL gl, int textureUnit)
{
    /// <summary>How far the map reaches toward the sun and away from it, in metres.</summary>
    private const float HalfDepth = 300;

    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _texture = gl.GenTexture();
    private readonly uint _framebuffer = gl.GenFramebuffer();

    public ShadowSize Size { get; private set; }

    public Vector3 ToSun { get; private set; }

    /// <summary>The point in the world that the map is laid round.</summary>
    public Vector3 Focus { get; private set; }

    /// <summary>The middle, as the sun sees it.</summary>
    public Vector2 Middle { get; private set; }

    /// <summary>With depth in 0..1.</summary>
    public Matrix4x4 WorldToClip { get; private set; }

    /// <param name="depthFrom">A point that lies half way through the map's depth.</param>
    public void Reset(Vector3 toSun, Vector3 focus, Vector3 depthFrom, ShadowSize size)
    {
        if (size.Texels != Size.Texels)
            Allocate(size.Texels);
        (ToSun, Focus, Size) = (toSun, focus, size);

        // The map moves by whole texels, so that the edges of shadows don't crawl.
        Vector3 up = toSun.Flat == Vector3.Zero ? Vector3.Forward : Vector3.Up;
        var sunView = Matrix4x4.CreateLookToLeftHanded(toSun * Vector3.Dot(depthFrom, toSun), -toSun, up);
        float texel = size.MetresPerTexel;
        Middle = Vector2.Round(Vector3.Transform(focus, sunView).AsVector2() / texel) * texel;
        WorldToClip = sunView * Matrix4x4.CreateTranslation(-Middle.X, -Middle.Y, 0)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * size.Reach, 2 * size.Reach, -HalfDepth, HalfDepth);
    }

    public void DrawInto() => gl.DrawInto(_framebuffer, new Vector2(Size.Texels));

    /// <summary>Makes this the map that shaders read.</summary>
    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + textureUnit);
        gl.BindTexture(Target, _texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void Allocate(int size)
    {
        gl.BindTexture(Target, _texture);
        gl.TexImage2D(Target, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Target, _texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
