namespace Savannah.Engine;

/// <summary>What the program around the engine supplies: a desktop window, or a test.</summary>
public sealed class Host
{
    /// <summary>The folder that holds everything the game stores.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The wall clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The dice, which a test may swap for loaded ones.</summary>
    public Random Random { get; set; } = new();

    public Clipboard Clipboard { get; init; } = new();

    /// <summary>Runs heavy work off the main thread. A test runs it on the spot, so that its frames repeat.</summary>
    public Func<Action, Task> RunInBackground { get; init; } = Task.Run;

    /// <summary>The code of the language that the player reads, such as "en".</summary>
    public string Language { get; init; } = SystemLanguage.Detect();

    /// <summary>The base address of the game's server. Without one the game is offline.</summary>
    public Uri? Server { get; set; }

    /// <summary>The key that the server asks for, if its host has set one.</summary>
    public string? ServerKey { get; set; }

    /// <summary>Makes what carries web requests, so that a host can pin its server's certificate.</summary>
    public Func<HttpMessageHandler> CreateHttpHandler { get; set; } = () => new SocketsHttpHandler();

    /// <summary>Shows a web page, and tells whether it could.</summary>
    public Func<Uri, bool> OpenInBrowser { get; init; } = Browser.Open;

    /// <summary>The game's wish that the screen stay on.</summary>
    public bool KeepScreenAwake { get; internal set; }

    /// <summary>The most frames a second that the game wants drawn.</summary>
    public int TargetFrameRate { get; internal set; } = 60;

    /// <summary>The size of the picture, in pixels. The host keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
}
