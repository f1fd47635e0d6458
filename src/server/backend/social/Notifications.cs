namespace Savannah.Server;

/// <summary>Tells users what others have done, and keeps the notes that must not be missed.</summary>
internal sealed class Notifications(Database database, Accounts accounts)
{
    /// <summary>
    /// Reaches the user now if he is online. A persistent one replaces an earlier one of its kind and sender.
    /// </summary>
    /// <param name="push">False only stores a persistent one, which the user then finds when he next looks.</param>
    public void Send(string userId, NotificationType code, string senderId, string content = "{}", bool push = true)
    {
        BackendNotification note =
            Compose(Guid.NewGuid().ToString("N"), code, senderId, accounts.Now) with { Content = content };
        if (note.Persistent)
            database.Execute(
                $"REPLACE INTO notifications VALUES ({note.Id}, {userId}, {code}, {senderId}, {note.CreatedAt})");
        if (push)
            accounts.PeerOf(userId)?.Send(note);
    }

    public BackendNotification[] List(string userId, int limit) => database.Query(
        $"""
        SELECT id, code, sender_id, created_at FROM notifications
        WHERE user_id = {userId} ORDER BY rowid LIMIT {limit}
        """,
        row => Compose(row.GetString(0), (NotificationType)row.GetInt32(1), row.GetString(2), row.GetInt64(3)));

    /// <summary>Ids that are unknown, or another user's, are passed over.</summary>
    public void Delete(string userId, string[] ids) => database.Atomically(() =>
    {
        foreach (string id in ids)
            database.Execute($"DELETE FROM notifications WHERE user_id = {userId} AND id = {id}");
    });

    /// <summary>Deletes what two users have been told about each other, when it has stopped being true.</summary>
    public void Withdraw(string oneId, string otherId) => database.Execute(
        $"DELETE FROM notifications WHERE user_id IN ({oneId}, {otherId}) AND sender_id IN ({oneId}, {otherId})");

    private static BackendNotification Compose(
        string id, NotificationType code, string senderId, long createdAt) => new(
        id, code, senderId, code.ToString(), "{}", createdAt,
        Persistent: code is NotificationType.FriendRequest or NotificationType.FriendRequestAccepted);
}
