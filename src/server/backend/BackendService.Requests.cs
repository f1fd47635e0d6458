/*
 * Answers a user's back-end requests. Serve picks an arm by the request's type and, in the same
 * pattern, checks its members, so a bad request reaches no service and ends in the last arm, which
 * throws. The chosen arm calls one service and packs the result through Reply, or through
 * Acknowledge when there is only success to report. The user is a parameter of its own, not a
 * member of the request. IsSearch only classifies requests; Serve doesn't consult it.
 */
namespace Savannah.Server;

// From each request to the service that answers it. A request that matches no pattern lacks a member or is too large.
internal sealed partial class BackendService
{
    /// <summary>
    /// Text limits count UTF-16 units, not bytes, and are inclusive: a message of 4096 passes and
    /// one of 4097 doesn't. LongestList bounds both the ids in a request and the notifications that
    /// one may ask for.
    /// </summary>
    private const int LongestName = 128;
    private const int LongestMessage = 4096;
    private const int LongestProfile = 4096;
    private const int LongestRecord = 32 * 1024;
    private const int LongestList = 100;

    /// <summary>
    /// A null array or a null id fails, since a property pattern never matches null. An empty array
    /// passes.
    /// </summary>
    private static bool AreIds(string[]? ids) =>
        ids is { Length: <= LongestList } && Array.TrueForAll(ids, id => id is { Length: <= LongestName });

    /// <summary>
    /// A null key fails, and so does a key with any of its three names null, because unpacking can
    /// leave members null.
    /// </summary>
    private static bool Fits(RecordKey? key) =>
        key is { Bucket.Length: <= LongestName, Collection.Length: <= LongestName, Name.Length: <= LongestName };

    /// <summary>The functions that look through what others have stored: the clan war's days, and friend lists.</summary>
    private static readonly HashSet<string> SearchingFunctions =
        [ServerFunctions.ClanWeek, ServerFunctions.ClanDays, ServerFunctions.MetadataChanged];

    /// <summary>Whether the request makes the server look through what others have stored.</summary>
    private static bool IsSearch(IBackendRequest request) =>
        request is FetchUsersRequest or ListFriendsRequest or ListNotificationsRequest or HistoryRequest
        || (request is FunctionRequest { Id: { } id } && SearchingFunctions.Contains(id));

    /// <summary>The request is passed only so that the compiler checks the type of its answer.</summary>
    private static byte[] Reply<TResult>(IBackendRequest<TResult> request, TResult result) where TResult : class =>
        Wire.Pack(result);

    /// <summary>
    /// The work runs before the answer is made, so an exception from it leaves the caller without
    /// an acknowledgement.
    /// </summary>
    private static byte[] Acknowledge(IBackendRequest<Acknowledgement> request, Action work)
    {
        work();
        return Reply(request, new Acknowledgement());
    }

    /// <summary>
    /// Length patterns also refuse null, so a profile update without metadata ends as BadInput,
    /// like a history request with limit 0. In FetchUsersRequest, Distinct drops repeated ids and
    /// OfType drops nulls from the lookup, so the answer may be shorter than the list of ids and
    /// can't be matched to it by position.
    /// </summary>
    private byte[] Serve(string user, IBackendRequest request) => request switch
    {
        FunctionRequest { Id: { } id, Payload: { } payload } call => Reply(call, _functions.Call(user, id, payload)),

        UpdateSelfRequest { Metadata.Length: <= LongestProfile } update =>
            Acknowledge(update, () => _accounts.SetMetadata(user, update.Metadata)),
        FetchSelfRequest fetch => Reply(fetch, _accounts.Require(user)),
        FetchUsersRequest fetch when AreIds(fetch.UserIds) =>
            Reply(fetch, [.. fetch.UserIds.Distinct().Select(_accounts.Find).OfType<BackendUser>()]),

        ListFriendsRequest list => Reply(list, _friendships.List(user)),
        AddFriendRequest { UserId: { } other } add => Acknowledge(add, () => _friendships.Add(user, other)),
        RemoveFriendRequest { UserId: { } other } remove => Acknowledge(remove, () => _friendships.Remove(user, other)),
        BlockUserRequest { UserId: { } other } block => Acknowledge(block, () => _friendships.Block(user, other)),

        JoinRoomTopicRequest { RoomName: { } room } join => Reply(join, _chat.JoinRoom(user, room)),
        JoinDirectTopicRequest { UserId: { } other } join => Reply(join, _chat.JoinDirect(user, other)),
        LeaveTopicRequest { Topic: { } topic } leave => Acknowledge(leave, () => _chat.Leave(user, topic)),
        SendMessageRequest { Topic: { } topic, Data.Length: <= LongestMessage } send =>
            Reply(send, _chat.Send(user, topic, send.Data)),
        HistoryRequest { UserId: { } other, Limit: > 0 and <= Chat.KeptPerTopic } history =>
            Reply(history, _chat.History(user, other, history.Limit)),

        ListNotificationsRequest { Limit: > 0 and <= LongestList } list =>
            Reply(list, _notifications.List(user, list.Limit)),
        DeleteNotificationsRequest delete when AreIds(delete.Ids) =>
            Acknowledge(delete, () => _notifications.Delete(user, delete.Ids)),

        WriteRecordRequest { Value.Length: <= LongestRecord } write when Fits(write.Key) =>
            Reply(write, _records.Write(user, write.Key, write.Value)),
        FetchRecordRequest fetch when Fits(fetch.Key) => Reply(fetch, _records.Fetch(user, fetch.Key, fetch.OwnerId)),

        _ => throw Refusal.BadInput("The request is malformed or too large."),
    };
}
