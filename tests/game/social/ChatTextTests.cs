/*
 * Feeds chat messages to the word filter and to the number mask and compares the text that comes
 * out.
 */
namespace Savannah.Game.Tests;

public sealed class ChatTextTests
{
    [Theory]
    [InlineData("You IDIOT!", "You *****!")]
    [InlineData("a classy pass through the grass", "a classy pass through the grass")]
    [InlineData("ну ты сука", "ну ты ****")]
    [InlineData("хлеба, подстрахуй", "хлеба, подстрахуй")]
    public void OnlyBadWordsAreStarredOut(string said, string shown) =>
        Assert.Equal(shown, ProfanityFilter.ReplaceBadWords(said));

    /// <summary>
    /// The mask starts at the first digit, so a bracket before it stays; of twelve unbroken digits
    /// ten are masked and "12" remains.
    /// </summary>
    [Theory]
    [InlineData("1234 5678-9012x3456 or 555 123 4567", "***** or 555 123 4567")]
    [InlineData("(555) 123-4567", "(*****")]
    [InlineData("123456789012", "*****12")]
    [InlineData("level 100", "level 100")]
    public void CardAndTelephoneNumbersAreMasked(string said, string shown) =>
        Assert.Equal(shown, PrivateChatView.ValidateMsg(said));
}
