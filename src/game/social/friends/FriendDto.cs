namespace Savannah.Game.Social;

/// <summary>An entry of the player's friend list.</summary>
public sealed class FriendDto
{
    /// <summary>His user id on the back-end.</summary>
    public string SocialId { get; set; } = "";

    public PlayerMetadataDto Data { get; set; } = new();

    public FriendState State { get; set; }

    public bool IsOnline { get; set; }

    public string Name => Utils.GetUserNameFromRaw(Data.RawName);
}
