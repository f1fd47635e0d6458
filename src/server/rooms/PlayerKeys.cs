namespace Savannah.Server;

/// <summary>
/// Which room properties are a player's own. A player's animal keys what it says of him by its view id, which tells who
/// created it, as in "3001_lvl" and "3001social_id"; "playerid_3" names the player by his actor number, and
/// "pet_skin_3002" a pet by its own view id. Only that player writes them. Every other key is the room's.
/// </summary>
internal static class PlayerKeys
{
    private const string ActorPrefix = "playerid_";
    private const string PetPrefix = "pet_skin_";

    /// <summary>The suffix of the key that holds the name shown over a player's animal.</summary>
    private const string NameSuffix = "_name";

    /// <summary>The actor number of the player whose property it is; null for one of the room's.</summary>
    public static int? OwnerOf(string key)
    {
        if (key.StartsWith(ActorPrefix, StringComparison.Ordinal))
            return Number(key.AsSpan(ActorPrefix.Length), out int actor) == key.Length - ActorPrefix.Length
                ? actor
                : null;
        if (key.StartsWith(PetPrefix, StringComparison.Ordinal))
            return Number(key.AsSpan(PetPrefix.Length), out int pet) > 0 ? CreatorOf(pet) : null;
        return Number(key, out int viewId) > 0 ? CreatorOf(viewId) : null;
    }

    /// <summary>Whether the property holds a name that is shown as a player's.</summary>
    public static bool IsName(string key) =>
        key.EndsWith(NameSuffix, StringComparison.Ordinal) && OwnerOf(key) is not null;

    /// <summary>
    /// A number too large for a view id belongs to nobody, so that nobody writes it; an object of the scene, numbered
    /// below every player's range, is the room's.
    /// </summary>
    private static int? CreatorOf(int viewId) => viewId switch
    {
        < 0 => -1,
        _ when ViewIds.IsOfScene(viewId) || viewId == 0 => null,
        _ => ViewIds.CreatorOf(viewId),
    };

    /// <summary>The count of the decimal digits that the text begins with, and their value; -1 past any id.</summary>
    private static int Number(ReadOnlySpan<char> text, out int value)
    {
        int digits = 0;
        long number = 0;
        while (digits < text.Length && char.IsAsciiDigit(text[digits]))
        {
            number = Math.Min(number * 10 + (text[digits] - '0'), (long)int.MaxValue + 1);
            digits++;
        }

        value = number > int.MaxValue ? -1 : (int)number;
        return digits;
    }
}
