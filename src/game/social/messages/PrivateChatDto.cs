namespace Savannah.Game.Social;

/// <summary>The two sides of a private conversation.</summary>
public sealed record PrivateChatDto(string FriendName, string SocialId, int FriendIcon)
{
    public string YourName { get; init; } = RpgData.PlayerName;

    public int YourIcon { get; init; } = ChatIconUIController.CurrentIconId;
}

/// <summary>A direct message as it is shown.</summary>
public sealed record PrivateMsgDto(string SenderName, string Message, int SenderIconId);
