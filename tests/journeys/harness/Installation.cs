using System.Globalization;

namespace Savannah.Journeys;

/// <summary>One player's copy of the game: a data folder and a wall clock, which last from act to act.</summary>
public sealed record Installation(string Folder, int Seed)
{
    public string DataDirectory => Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;

    /// <summary>The language of the player's system.</summary>
    public string Language { get; init; } = "en";

    /// <summary>
    /// The address of the server to play on. Without one the game runs its own, as it does for a player.
    /// </summary>
    public string? Server { get; init; }

    /// <summary>The size of the picture, for a game that is played at one of its own rather than as asked.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>A workbench scene to open, as with <c>--scene</c>.</summary>
    public string? Scene { get; init; }

    /// <summary>The time at which the game was last closed, or will next be started.</summary>
    internal DateTimeOffset Time
    {
        get => File.Exists(ClockPath)
            ? DateTimeOffset.Parse(File.ReadAllText(ClockPath), CultureInfo.InvariantCulture)
            : new ManualClock().Now;
        set => SafeFile.WriteText(ClockPath, value.ToString("O"));
    }

    private string ClockPath => Path.Combine(Directory.CreateDirectory(Folder).FullName, "clock");

    /// <summary>Lets time pass while the game is closed.</summary>
    public void MoveClock(TimeSpan span) => Time += span;
}
