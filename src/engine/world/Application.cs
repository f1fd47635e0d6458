namespace Savannah.Engine;

/// <summary>The running program, as the game sees it.</summary>
public static class Application
{
    /// <summary>The name by which servers know this program.</summary>
    public const string Identifier = "com.vantrel.savannah";

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// The base address of the game's server, without a closing slash; empty when the game is offline.
    /// </summary>
    public static string Server => World.Current.Host.Server?.AbsoluteUri.TrimEnd('/') ?? "";

    /// <inheritdoc cref="Host.ServerKey"/>
    public static string? ServerKey => World.Current.Host.ServerKey;

    public static string DataDirectory => World.Current.Host.DataDirectory;

    /// <summary>The wall clock.</summary>
    public static TimeProvider Clock => World.Current.Host.Clock;

    /// <summary>The size of the picture, in pixels. Screen positions count from its bottom left corner.</summary>
    public static Vector2 ScreenSize => World.Current.Host.ScreenSize;

    public static QualityLevel Quality
    {
        get => World.Current.Stage.Quality;
        set => World.Current.Stage.Quality = value;
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
