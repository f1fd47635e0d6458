/*
 * Builds a program by compiling one source twice, once for each stage, and linking the results; a
 * failure at either step throws with the driver's log. Uniform locations are looked up once, after
 * linking. The setters write to whichever program is in use, so Use must come before them, as
 * ShaderLibrary sees to when it hands a program out.
 */
namespace Savannah.Desktop;

/// <summary>One compiled variant of a shader.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly int _placement;
    private readonly int _tint;
    private readonly int _palette;

    public ShaderProgram(GL gl, string source)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The definitions pick the stage's part of the shared text, and let one VARYING
        // declaration be an output here and an input in the fragment stage.
        Compile(ShaderType.VertexShader, "#define VERTEX\n#define VARYING out", source);
        Compile(ShaderType.FragmentShader, "#define FRAGMENT\n#define VARYING in", source);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader failed to link: {gl.GetProgramInfoLog(_handle)}");

        // A variant without one of these uniforms gets -1, which OpenGL silently ignores when it
        // is set.
        _placement = gl.GetUniformLocation(_handle, "uPlacement");
        _tint = gl.GetUniformLocation(_handle, "uTint");
        _palette = gl.GetUniformLocation(_handle, "uPalette");
        // Uniforms can only be set on the program in use. The texture units stay with the program,
        // so they are set just this once.
        Use();
        gl.Uniform1(gl.GetUniformLocation(_handle, "uSceneryShadows"), SunShadows.SceneryUnit);
        gl.Uniform1(gl.GetUniformLocation(_handle, "uMoverShadows"), SunShadows.MoverUnit);
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>Sets the matrix of a rigid mesh, or those of a skin's bones, as three columns each.</summary>
    public void SetPlacement(ReadOnlySpan<Vector4> columns) => Set(_placement, columns);

    public void SetTint(Color tint) => Set(_tint, [tint]);

    /// <summary>
    /// Colours beyond the palette's size are dropped; a shorter palette leaves the remaining
    /// entries as they were.
    /// </summary>
    public void SetPalette(ReadOnlySpan<Color> palette) =>
        Set(_palette, palette[..Math.Min(palette.Length, Material.PaletteSize)]);

    /// <summary>
    /// The count is in vectors, not floats, so the type must be exactly four floats in size.
    /// </summary>
    private void Set<TFourFloats>(int location, ReadOnlySpan<TFourFloats> values) where TFourFloats : unmanaged
    {
        fixed (TFourFloats* first = values)
            _gl.Uniform4(location, (uint)values.Length, (float*)first);
    }

    private void Compile(ShaderType stage, string definitions, string source)
    {
        uint shader = _gl.CreateShader(stage);
        // The version has to precede the definitions, so the source can't bring its own.
        _gl.ShaderSource(shader, $"#version 330 core\n{definitions}\n{source}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader failed to compile: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_handle, shader);
        // An attached shader is only marked for deletion, and lives on until the program lets go
        // of it.
        _gl.DeleteShader(shader);
    }
}
