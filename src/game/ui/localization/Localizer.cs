namespace Savannah.Game.Ui;

/// <summary>Turns a term's key into text in the player's language. The game's own keys end in "Key".</summary>
public static class Localizer
{
    public static string Localize(string key) => Localization.Translate(key);

    public static string GetCurrentLanguageCode() => Localization.Language;
}
