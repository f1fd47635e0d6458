namespace Savannah.Desktop;

/// <summary>The card's copy of a picture, or the picture that a camera draws.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    /// <summary>Smaller levels than this would smear the neighbours in an atlas together.</summary>
    private const int DeepestMipLevel = 3;

    private readonly GL _gl;
    private readonly Texture _texture;
    private readonly uint _handle;
    private uint _framebuffer;
    private uint _depth;
    private int? _version;
    private bool _hasMipmaps;

    public GpuTexture(GL gl, Texture texture)
    {
        _gl = gl;
        _texture = texture;
        gl.BindTexture(Target, _handle = gl.GenTexture());
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, DeepestMipLevel);
        Upload(texture is Picture ? null : new PackedColor[texture.Width * texture.Height]);
    }

    /// <summary>Where a camera draws in order to fill this texture.</summary>
    public uint Framebuffer => _framebuffer != 0 ? _framebuffer : _framebuffer = CreateFramebuffer();

    /// <param name="shrunk">The picture may be drawn at well under its size, and so needs its mipmaps.</param>
    /// <param name="tiled">The picture repeats beyond its edges.</param>
    public void Bind(bool shrunk, bool tiled = false)
    {
        _gl.BindTexture(Target, _handle);
        if (_texture is Picture picture && picture.Version != _version)
        {
            Upload(picture.Pixels);
            (_version, _hasMipmaps) = (picture.Version, false);
        }

        if (shrunk && !_hasMipmaps)
        {
            _gl.GenerateMipmap(Target);
            _hasMipmaps = _texture is Picture;
        }

        int filter = (int)(shrunk ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        int wrap = (int)(tiled ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.TexParameter(Target, TextureParameterName.TextureMinFilter, filter);
        _gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_depth);
        _gl.DeleteTexture(_handle);
    }

    private void Upload(PackedColor[]? pixels)
    {
        fixed (PackedColor* first = pixels)
        {
            _gl.TexImage2D(Target, 0, InternalFormat.Rgba8, (uint)_texture.Width, (uint)_texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, first);
        }
    }

    private uint CreateFramebuffer()
    {
        uint framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Target, _handle, 0);
        var size = new Vector2(_texture.Width, _texture.Height);
        _depth = _gl.Attach(FramebufferAttachment.DepthAttachment, size, samples: 0);
        return framebuffer;
    }
}
