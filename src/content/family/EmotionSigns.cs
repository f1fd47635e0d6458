namespace Savannah.Content;

/// <summary>The faces that the family shows at home, and players show each other in a room.</summary>
internal static class EmotionSigns
{
    private const string Love = "emotion-love";
    private const string Hungry = "emotion-hungry";
    private const string Bored = "emotion-bored";
    private const string Sick = "emotion-sick";

    /// <summary>An emote's place here is its number on the wire, so add new ones at the end.</summary>
    private static readonly string[] All =
        ["emotion-happy", "emotion-laughing", Love, "emotion-sad", "emotion-angry", Hungry, Bored, Sick];

    public static void Install() => Assets.Register(EmotionsConfigDataHolder.Path, () => new EmotionsConfigDataHolder
    {
        EmotionsData = [.. All.Select((sprite, id) => new EmotionData(id, sprite))],
    });
}
