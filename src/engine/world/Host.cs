namespace Savannah.Engine;

/// <summary>What the program around the engine supplies: a desktop window, or a test.</summary>
public sealed class Host
{
    /// <summary>The folder that holds everything the game stores.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The wall clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public Clipboard Clipboard { get; init; } = new();

    /// <summary>Runs heavy work off the main thread. A test runs it on the spot, so that its frames repeat.</summary>
    public Func<Action, Task> RunInBackground { get; init; } = Task.Run;

    /// <summary>The size of the picture, in pixels. The host keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
}
