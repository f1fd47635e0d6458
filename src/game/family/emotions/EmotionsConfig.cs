namespace Savannah.Game.Family;

/// <summary>The picture of an emote, and the number by which it travels.</summary>
/// <param name="Sprite">A sprite's name.</param>
public sealed record EmotionData(int Id, string Sprite);

/// <summary>The asset that lists the emotes.</summary>
public sealed class EmotionsConfigDataHolder
{
    public const string Path = "Data/EmotionsDataList";

    public List<EmotionData> EmotionsData { get; set; } = [];
}

/// <summary>The emotes that players can show each other.</summary>
public static class EmotionsConfig
{
    private static readonly EmotionsConfigDataHolder Holder;

    static EmotionsConfig() =>
        Holder = ConfigAsset.Load<EmotionsConfigDataHolder>(EmotionsConfigDataHolder.Path, "Can't load emotions list");

    public static List<EmotionData> Data => Holder.EmotionsData;

    /// <summary>Calling anything loads the list; this does nothing more.</summary>
    public static void Init() { }

    public static EmotionData? GetDataById(int id) => Data.Find(emotion => emotion.Id == id);
}
