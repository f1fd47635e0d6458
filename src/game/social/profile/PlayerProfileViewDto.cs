namespace Savannah.Game.Social;

/// <summary>
/// Another player as the profile window shows him, and what may be done about him. Null is not offered.
/// </summary>
public sealed record PlayerProfileViewDto(
    string PlayerName, int PlayerLevel, int ClanId, int PlayerIcon, string SocialId)
{
    public Action? OnAddFriend { get; set; }

    public Action? OnRemoveFriend { get; set; }

    public Action? OnStartChat { get; set; }

    public Action? OnJoinFriend { get; set; }

    public Action? OnInviteFriend { get; set; }

    public Action? OnBlockPlayer { get; set; }

    /// <summary>Seconds until he may be invited again; 0 when there is no pause.</summary>
    public int InvitePauseSecondsLeft { get; set; }

    public Action? OnTimerOver { get; set; }
}
