namespace Savannah.Game.Multiplayer;

/// <summary>
/// The names by which the players of a room are shown, so that two of them never look alike: a name that looks like
/// one already shown, the player's own first of all, is shown with the first free number after it, "Ada (2)".
/// </summary>
public sealed class ShownNames
{
    /// <summary>The key of the player's own animal, which no view of another player has.</summary>
    public const int Own = int.MinValue;

    private const int FirstMark = 2;

    private readonly Dictionary<int, string> _byView = [];

    /// <summary>The name by which the animal of a view is shown from now on, until it is released.</summary>
    /// <param name="name">The name that its player gave, as one line.</param>
    public string Claim(int viewId, string name)
    {
        _byView.Remove(viewId);
        string shown = Distinct(name);
        _byView[viewId] = shown;
        return shown;
    }

    public void Release(int viewId) => _byView.Remove(viewId);

    /// <summary>The name, or the name with a number when it looks like one that is shown already.</summary>
    public string Distinct(string name)
    {
        string shown = name;
        for (int mark = FirstMark; _byView.Values.Any(taken => NameLikeness.AreAlike(taken, shown)); mark++)
            shown = $"{name} ({mark})";
        return shown;
    }
}
