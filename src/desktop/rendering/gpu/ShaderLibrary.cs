using System.Text.Json;

namespace Savannah.Desktop;

/// <summary>The shader files, each of which holds a vertex stage and a fragment stage.</summary>
internal enum ShaderKind
{
    Surface,
    Water,
    Caster,
    Sky,
    Clouds,
    Stars,
    Sun,
    Spot,
    Edges,
    Overlay,
}

/// <summary>
/// What a variant of a shader can do. Each is a name that the shader's text tests with <c>#ifdef</c>.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Scattered = 1 << 1,
    Painted = 1 << 2,
    Textured = 1 << 3,
    Foliage = 1 << 4,
    Unlit = 1 << 5,
    Blended = 1 << 6,
    Additive = 1 << 7,
    SceneryShadows = 1 << 8,
    MoverShadows = 1 << 9,
    SoftShadows = 1 << 10,
    Faceted = 1 << 11,
}

/// <summary>Compiles each variant of a shader when it is first used, so no surface pays for what it lacks.</summary>
internal sealed class ShaderLibrary(GL gl)
{
    private readonly Dictionary<(ShaderKind, ShaderFeatures), ShaderProgram> _programs = [];
    private ShaderProgram? _current;

    public ShaderProgram Use(ShaderKind kind, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!_programs.TryGetValue((kind, features), out ShaderProgram? program))
            _programs[(kind, features)] = program = new ShaderProgram(gl, Source(kind, features));
        if (program != _current)
            program.Use();
        return _current = program;
    }

    private static string Source(ShaderKind kind, ShaderFeatures features) => string.Join('\n',
    [
        .. Enum.GetValues<ShaderFeatures>().Where(one => (features & one) != 0).Select(Define),
        $"#define MAX_BONES {SkinnedMeshRenderer.MaxBones}",
        $"#define PALETTE_SIZE {Material.PaletteSize}",
        Read("view"),
        kind is ShaderKind.Spot or ShaderKind.Overlay ? "" : Read("mesh"),
        Read("shadows"),
        Read(kind.ToString().ToLowerInvariant()),
    ]);

    private static string Define(ShaderFeatures feature) =>
        $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}";

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }
}
