namespace Savannah.Game.Social;

/// <summary>A chat icon, as the game's configuration prices and frames it.</summary>
/// <param name="priceOverride">In coins; null for the catalogue's price.</param>
public sealed class ChatIconData(int id, int? priceOverride = null)
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(ChatIconData), LogLevel.Error);

    public int Id => id;

    public int Price => priceOverride ?? Find("Price not found for id {0}")?.Price ?? 0;

    public string FrameType => Find("Frame type not found for id {0}")?.FrameType ?? "";

    private ItemPriceDto? Find(string complaint)
    {
        ItemPriceDto? entry = AppModel.GameState.ChatIcons.Find(icon => icon.Id == id);
        if (entry is null)
            Log.ErrF(complaint, id);

        return entry;
    }
}
