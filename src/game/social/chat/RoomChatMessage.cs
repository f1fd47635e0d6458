using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>What is sent on a room's chat topic.</summary>
public sealed class ChatMessageDto
{
    /// <summary>The payload is a <see cref="RoomChatMessage"/>. There is no other type so far.</summary>
    public const int PlayerLine = 0;

    [JsonProperty("t")]
    public int MessageType { get; set; }

    [JsonProperty("p")]
    public string Payload { get; set; } = "";
}

/// <summary>A player's line in the room chat.</summary>
public sealed class RoomChatMessage
{
    [JsonProperty("n")]
    public string PlayerRawName { get; set; } = "";

    [JsonProperty("m")]
    public string Message { get; set; } = "";

    [JsonProperty("c")]
    public int ClanId { get; set; }

    [JsonProperty("i")]
    public int IconId { get; set; }

    /// <summary>The view id of the author's animal.</summary>
    [JsonProperty("v")]
    public int ViewId { get; set; }
}
