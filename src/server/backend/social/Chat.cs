/*
 * Keeps presence and talk for room and direct topics. Joining comes first: a room by being in it,
 * a direct chat by naming the other user, and both end in the same bookkeeping, which sending then
 * checks. Two dictionaries hold one relation from both sides, so joins and leaves must change them
 * together. Messages go to those present, but only direct ones are written to the database first,
 * where each send also trims older lines.
 */
namespace Savannah.Server;

/// <summary>Topics: who is in each, and what is said there. Direct messages are kept; a room's are not.</summary>
internal sealed class Chat(
    Database database,
    Accounts accounts,
    Friendships friendships,
    Notifications notifications,
    StandingRequests requests,
    RoomService rooms)
{
    private const int MostTopicsPerUser = 1024;

    /// <summary>
    /// The direct messages kept of each two users, and the most that a history shows: older ones would only fill the
    /// disk.
    /// </summary>
    public const int KeptPerTopic = 100;

    /// <summary>The bytes of direct messages kept of each two users, the newest first.</summary>
    public const int BytesPerTopic = 64 * 1024;

    /// <summary>
    /// The bytes of direct messages kept of each sender in all his chats, the newest first, so that accounts made for
    /// nothing else can't fill the disk: some 2,500 lines of a hundred letters.
    /// </summary>
    public const int BytesPerSender = 256 * 1024;
    /// <summary>
    /// Splitting a direct topic's id gives back its two users only while no user id contains this
    /// character.
    /// </summary>
    private const char Separator = ':';

    /// <summary>
    /// A topic has a key here only while somebody is in it, which is how a direct chat is seen to
    /// be empty.
    /// </summary>
    private readonly Dictionary<TopicId, List<string>> _present = [];
    private readonly Dictionary<string, HashSet<TopicId>> _topicsByUser = [];

    public JoinedTopic JoinRoom(string userId, string roomName) => rooms.RoomOf(userId)?.Name == roomName
        ? Join(userId, new TopicId(TopicKind.Room, roomName))
        : throw Refusal.Forbidden("A room's chat is open only to its players.");

    public JoinedTopic JoinDirect(string userId, string otherId)
    {
        accounts.RequireOther(userId, otherId);
        TopicId topic = DirectTopic(userId, otherId);
        // Joining answers any request the other user made, so his next one can notify again.
        requests.Answer(userId, otherId);
        // The order matters: Ask records a request as it answers, so it runs last, only when
        // nobody is in the chat and the other hasn't blocked the asker. A blocked user still
        // joins, unannounced.
        if (!_present.ContainsKey(topic) && !friendships.HasBlocked(otherId, userId) && requests.Ask(userId, otherId))
            notifications.Send(otherId, NotificationType.DirectChatRequest, userId);
        return Join(userId, topic);
    }

    public void Leave(string userId, TopicId topic)
    {
        if (_topicsByUser.GetValueOrDefault(userId)?.Remove(topic) != true)
            return;

        // Taken out before the broadcast, so the leaver isn't told of his own leaving.
        _present[topic].Remove(userId);
        Broadcast(topic, new TopicPresence(topic, userId, Joined: false));
        if (_present[topic].Count == 0)
            _present.Remove(topic);
    }

    public void LeaveAll(string userId)
    {
        // Walks a copy, because Leave removes each topic from the same set.
        foreach (TopicId topic in _topicsByUser.GetValueOrDefault(userId)?.ToArray() ?? [])
            Leave(userId, topic);
        _topicsByUser.Remove(userId);
    }

    public TopicMessage Send(string userId, TopicId topic, string data)
    {
        if (_topicsByUser.GetValueOrDefault(userId)?.Contains(topic) != true)
            throw Refusal.Forbidden("You haven't joined that topic.");

        var message = new TopicMessage(
            topic, Guid.NewGuid().ToString("N"), userId, accounts.Require(userId).Handle, accounts.Now, data);
        if (topic.Kind == TopicKind.DirectMessage)
        {
            // The id holds both users, so the sender's partner is found without a lookup.
            if (topic.Id.Split(Separator).Any(partner => friendships.HasBlocked(partner, userId)))
                throw Refusal.Forbidden("That user takes no messages from you.");

            database.Atomically(() =>
            {
                database.Execute($"""
                    INSERT INTO messages VALUES ({message.MessageId}, {topic.Id}, {userId}, {message.CreatedAt}, {data})
                    """);
                // With 101 rows, the offset skips the newest 100 and finds the 101st, which goes
                // with everything older. With 100 or fewer the subquery is null, the comparison
                // isn't true, and nothing is deleted.
                database.Execute($"""
                    DELETE FROM messages WHERE topic = {topic.Id} AND rowid <= (
                        SELECT rowid FROM messages WHERE topic = {topic.Id}
                        ORDER BY rowid DESC LIMIT 1 OFFSET {KeptPerTopic})
                    """);
                // A running total from the newest row back: sizes of 40,000, 20,000 and 10,000
                // bytes give 40,000, 60,000 and 70,000, so the third passes 65,536 and goes, as
                // does every older one.
                database.Execute($"""
                    DELETE FROM messages WHERE rowid IN (
                        SELECT rowid FROM (
                            SELECT rowid, SUM(LENGTH(CAST(data AS BLOB))) OVER (ORDER BY rowid DESC) AS kept
                            FROM messages WHERE topic = {topic.Id})
                        WHERE kept > {BytesPerTopic})
                    """);
                // Counts across topics, so a line sent in one chat can push the sender's oldest
                // out of another.
                database.Execute($"""
                    DELETE FROM messages WHERE rowid IN (
                        SELECT rowid FROM (
                            SELECT rowid, SUM(LENGTH(CAST(data AS BLOB))) OVER (ORDER BY rowid DESC) AS kept
                            FROM messages WHERE sender_id = {userId})
                        WHERE kept > {BytesPerSender})
                    """);
            });
        }

        // Comes after the commit, so a direct message that failed to store is not announced.
        Broadcast(topic, message);
        return message;
    }

    public TopicMessage[] History(string userId, string otherId, int limit)
    {
        accounts.RequireOther(userId, otherId);
        TopicId topic = DirectTopic(userId, otherId);
        // Newest first, with the handle the sender has now rather than when he wrote.
        return database.Query(
            $"""
            SELECT messages.id, sender_id, handle, created_at, data FROM messages JOIN users ON users.id = sender_id
            WHERE topic = {topic.Id} ORDER BY messages.rowid DESC LIMIT {limit}
            """,
            row => new TopicMessage(
                topic, row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3), row.GetString(4)));
    }

    // Its id is always built from the asker's own, so there is no way to name the topic of two other users.
    private static TopicId DirectTopic(string userId, string otherId) =>
        new(TopicKind.DirectMessage, string.Join(Separator, new[] { userId, otherId }.Order(StringComparer.Ordinal)));

    private JoinedTopic Join(string userId, TopicId topic)
    {
        if (!_topicsByUser.TryGetValue(userId, out HashSet<TopicId>? joined))
            _topicsByUser[userId] = joined = [];
        // Joining a topic again passes even at the limit; only a new one is refused.
        if (joined.Count >= MostTopicsPerUser && !joined.Contains(topic))
            throw new Refusal(BackendErrorCode.LimitReached, "Too many open chats.");

        if (joined.Add(topic))
        {
            _present.TryAdd(topic, []);
            // Sent before the user is added, so only the others hear of it; he learns who is
            // present, himself included, from the result.
            Broadcast(topic, new TopicPresence(topic, userId, Joined: true));
            _present[topic].Add(userId);
        }

        return new JoinedTopic(topic, [.. _present[topic]], userId);
    }

    private void Broadcast(TopicId topic, IBackendEvent message)
    {
        // Packed once and shared by all receivers; those without a peer are skipped.
        var parcel = new Parcel(Wire.Pack(message));
        foreach (string userId in _present[topic])
            accounts.PeerOf(userId)?.Send(parcel);
    }
}
