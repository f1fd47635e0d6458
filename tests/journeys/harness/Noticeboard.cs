namespace Savannah.Journeys;

/// <summary>
/// Notes that the players of one journey leave for each other, from act to act and from game to game.
/// </summary>
public sealed record Noticeboard(string Folder)
{
    public void Pin(string subject, string text) => SafeFile.WriteText(PathOf(subject), text);

    public string? Read(string subject) => File.Exists(PathOf(subject)) ? File.ReadAllText(PathOf(subject)) : null;

    private string PathOf(string subject) => Path.Combine(Folder, $"{subject}.note");
}
