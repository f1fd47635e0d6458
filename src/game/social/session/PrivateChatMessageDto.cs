using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>One direct message.</summary>
public sealed class PrivateChatMessageDto
{
    public const int TextType = 0;
    public const int StickerType = 1;

    /// <summary>The game itself sends only text.</summary>
    [JsonProperty("t")]
    public int Type { get; set; }

    [JsonProperty("sp")]
    public string? StickerPack { get; set; }

    [JsonProperty("s")]
    public int StickerId { get; set; }

    /// <summary>The key is the Cyrillic soft sign.</summary>
    [JsonProperty("ь")]
    public string Message { get; set; } = "";
}
