namespace Savannah.Server;

/// <summary>
/// Friend lists. Each of two users has his own entry for the other; only a block is one-sided. A request tells its
/// receiver once until he answers it or it expires, however often it is withdrawn and made again, and a withdrawal
/// tells nobody.
/// </summary>
internal sealed class Friendships(
    Database database, Accounts accounts, Notifications notifications, StandingRequests requests)
{
    /// <summary>The entries that a user may cause himself. Requests from others don't count against him.</summary>
    private const int LongestList = 200;

    public BackendFriend[] List(string userId) => database.Query(
        $"SELECT other_id, state FROM friends WHERE user_id = {userId} ORDER BY state, rowid LIMIT {LongestList * 2}",
        row => new BackendFriend(accounts.Require(row.GetString(0)), (FriendState)row.GetInt32(1)));

    public bool AreFriends(string userId, string otherId) => StateOf(userId, otherId) == FriendState.Friend;

    public bool HasBlocked(string userId, string otherId) => StateOf(userId, otherId) == FriendState.Blocked;

    public void Add(string userId, string otherId)
    {
        accounts.RequireOther(userId, otherId);
        FriendState? state = StateOf(userId, otherId);
        if (state is FriendState.Friend or FriendState.Invited)
            return;
        if (HasBlocked(otherId, userId))
            throw Refusal.Forbidden("That user takes no requests from you.");

        RequireSpace(userId);
        bool accepts = state == FriendState.Invite;
        database.Atomically(() =>
        {
            Set(userId, otherId, accepts ? FriendState.Friend : FriendState.Invited);
            Set(otherId, userId, accepts ? FriendState.Friend : FriendState.Invite);
            notifications.Withdraw(userId, otherId);

            // A request made again while the first still stands is only kept, for the receiver to find.
            notifications.Send(
                otherId, accepts ? NotificationType.FriendRequestAccepted : NotificationType.FriendRequest, userId,
                push: accepts || requests.Ask(userId, otherId));
        });
        if (accepts)
            requests.Answer(userId, otherId);
    }

    public void Remove(string userId, string otherId)
    {
        database.Atomically(() => Part(userId, otherId));

        // Declining answers the other's request; withdrawing one's own leaves it standing.
        requests.Answer(userId, otherId);
    }

    public void Block(string userId, string otherId)
    {
        accounts.RequireOther(userId, otherId);
        database.Atomically(() =>
        {
            Part(userId, otherId);
            Set(userId, otherId, FriendState.Blocked);
        });
    }

    private void Part(string userId, string otherId)
    {
        FriendState? state = StateOf(userId, otherId);
        database.Execute($"DELETE FROM friends WHERE user_id = {userId} AND other_id = {otherId}");
        if (StateOf(otherId, userId) is null or FriendState.Blocked)
            return;

        database.Execute($"DELETE FROM friends WHERE user_id = {otherId} AND other_id = {userId}");
        notifications.Withdraw(userId, otherId);
        if (state != FriendState.Invited)
            notifications.Send(otherId, NotificationType.FriendRemovedYou, userId);
    }

    private void RequireSpace(string userId)
    {
        long entries = database.Number($"""
            SELECT COUNT(*) FROM friends
            WHERE user_id = {userId} AND state IN ({FriendState.Friend}, {FriendState.Invited})
            """);
        if (entries >= LongestList)
            throw new Refusal(BackendErrorCode.LimitReached, "The friend list is full.");
    }

    private FriendState? StateOf(string userId, string otherId) => database.Query(
        $"SELECT state FROM friends WHERE user_id = {userId} AND other_id = {otherId}",
        row => (FriendState?)row.GetInt32(0)).FirstOrDefault();

    private void Set(string userId, string otherId, FriendState state) =>
        database.Execute($"REPLACE INTO friends VALUES ({userId}, {otherId}, {state})");
}
