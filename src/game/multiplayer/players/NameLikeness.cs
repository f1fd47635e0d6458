namespace Savannah.Game.Multiplayer;

/// <summary>
/// Whether two names look alike on screen: the same letters whatever their case, also where a Cyrillic letter stands
/// for the Latin one that it looks like, or a digit for a letter.
/// </summary>
public static class NameLikeness
{
    // Each letter of the first and the letter under it in the second can't be told apart in the game's typeface.
    private const string Letters = "авекмнорстухіјѕ01i";
    private const string LookedLike = "abekmhopctyxijsoll";

    public static bool AreAlike(string one, string other) =>
        one.Length == other.Length && one.Zip(other).All(pair => Fold(pair.First) == Fold(pair.Second));

    private static char Fold(char letter)
    {
        char lower = char.ToLowerInvariant(letter);
        return Letters.IndexOf(lower) is >= 0 and int index ? LookAlikes(LookedLike[index]) : lower;

        // The Cyrillic "і" looks like the Latin "i", which looks like "l".
        static char LookAlikes(char latin) => Letters.IndexOf(latin) is >= 0 and int next ? LookedLike[next] : latin;
    }
}
