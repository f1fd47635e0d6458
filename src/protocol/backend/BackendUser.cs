namespace Savannah.Protocol;

/// <summary>What anyone may know of an account.</summary>
/// <param name="Metadata">The public profile, as its owner wrote it.</param>
/// <param name="LastOnlineAt">Milliseconds since 1970; 0 while the user is offline.</param>
public sealed record BackendUser(string Id, string Handle, string Metadata, long LastOnlineAt);

/// <summary>An entry of a user's friend list.</summary>
public sealed record BackendFriend(BackendUser User, FriendState State);

/// <summary>How the owner of a friend list stands with another user.</summary>
public enum FriendState
{
    Friend = 0,

    /// <summary>The other has asked, and waits for an answer.</summary>
    Invite = 1,

    /// <summary>The owner has asked the other.</summary>
    Invited = 2,

    Blocked = 3,
}
