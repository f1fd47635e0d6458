using System.Text.RegularExpressions;

namespace Savannah.Game.Social;

/// <summary>
/// Stars out bad words, English and Russian. It goes by whole words, so that "class" and "grass" stay.
/// </summary>
public static partial class ProfanityFilter
{
    private const char Star = '*';

    /// <summary>Bad wherever in a word they stand.</summary>
    private const string Anywhere = "f+u+c+k|bitch|asshole|bullshit"
        + "|пизд|ху[йяёе](?<!(?:стра|пси|ти|ли|су|пло)ху.)|долбо[её]б";

    /// <summary>Bad at the start of a word.</summary>
    private const string Beginnings = "sh[i1]+t|bastard|whore|slut|wank|nigg[ae]|faggot|retard|dickhead|idiot"
        + "|бля[дт]|(?:за|на|вы|по|от|до|у|про|раз|съ)?[её]б[ауилнёе]|муда[кч]|пид[оа]р|г[ао]ндон|шлюх|говн|жоп|идиот";

    /// <summary>Bad only as they stand.</summary>
    private const string Words = "ass|arse|cunts?|dicks?|cocks?|pricks?|twats?|fags?|crap|damn|piss(?:ed)?"
        + "|бля|сук[аиуе]|сучк[аиу]|хер|мразь|дебилы?";

    [GeneratedRegex(
        $@"\b(?:\w*?(?:{Anywhere})\w*|(?:{Beginnings})\w*|(?:{Words}))\b",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BadWord { get; }

    public static string ReplaceBadWords(string text) =>
        BadWord.Replace(text, static word => new string(Star, word.Length));
}
