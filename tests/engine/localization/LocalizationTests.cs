/*
 * Loads a small term table and checks what is spoken and translated when a language, a translation
 * or a whole term is missing.
 */
namespace Savannah.Engine.Tests;

public sealed class LocalizationTests : TestWorld
{
    [Theory]
    [InlineData("ru", "ru", "Играть")]
    [InlineData("fr", "en", "Play")]
    public void TheFirstLanguageStandsInForWhatIsMissing(string wanted, string spoken, string play)
    {
        var table = new TermTable { Languages = ["en", "ru"] };
        table.AddJson("""{ "PlayKey": { "en": "Play", "ru": "Играть" }, "OkKey": { "en": "OK" } }""");
        Localization.AddSource(table);
        string? heard = null;
        // Translating inside the handler shows that the new language already applies when Changed
        // is raised. Without the event, heard stays null and the test fails.
        Localization.Changed += () => heard = Localization.Translate("PlayKey");

        Localization.Language = wanted;

        Assert.Equal((spoken, play), (Localization.Language, heard));
        // With ru chosen, OkKey falls back to the English text, and that does not put it among
        // MissingTerms.
        Assert.Equal("OK", Localization.Translate("OkKey"));
        Assert.Equal("LostKey", Localization.Translate("LostKey"));
        Assert.Equal(["LostKey"], Localization.MissingTerms);
    }
}
