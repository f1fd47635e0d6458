/*
 * Looks up profiles, updates the player's own, and changes friendships and blocks. FetchUser and
 * FetchUsers share Fetch, which turns an empty answer into an error before onOk can see it.
 * FetchUserMetadata puts a static cache in front of them: it asks only for the ids that the cache
 * didn't supply and merges both into one dictionary. Nothing here takes an entry out of that
 * cache.
 */
namespace Savannah.Game.Social;

// Profiles and friends.
public static partial class BackendActions
{
    /// <summary>The first profile that was seen of each user.</summary>
    private static readonly Dictionary<string, PlayerMetadataDto> UserMetadataCache = [];

    /// <summary>
    /// Made by the client, for a request that succeeded but brought back no users.
    /// </summary>
    private static BackendError NoSuchUser => new(BackendErrorCode.UserNotFound, "Requested user not found");

    public static void UpdateSelf(string metaData, Action? onOk = null, Action<BackendError>? onError = null) =>
        Order(new UpdateSelfRequest(metaData), onOk, onError, Failure("Error updating self"));

    public static void FetchSelf(Action<BackendUser>? onOk, Action<BackendError>? onError = null) =>
        Send(new FetchSelfRequest(), onOk, onError, Failure("Error fetching self"));

    /// <summary>
    /// The first element is sure to exist, since Fetch keeps an empty answer from this callback.
    /// </summary>
    public static void FetchUser(string userId, Action<BackendUser>? onOk, Action<BackendError>? onError = null) =>
        Fetch([userId], users => onOk?.Invoke(users[0]), onError, "Error fetching user");

    /// <summary>Fails when the server knows none of the ids.</summary>
    public static void FetchUsers(
        IEnumerable<string> ids, Action<BackendUser[]>? onOk, Action<BackendError>? onError = null) =>
        Fetch([.. ids], onOk, onError, "Error fetching users");

    /// <summary>The profiles by user id. An id that the server doesn't know is missing from them.</summary>
    public static void FetchUserMetadata(
        IReadOnlyCollection<string> userIds,
        Action<Dictionary<string, PlayerMetadataDto>>? onOk,
        Action<BackendError>? onError,
        bool useCache)
    {
        // ToDictionary throws on a repeated key, and the counts below must compare distinct ids.
        // So [a, a, b] is logged as an error, and the work goes on with a and b.
        string[] distinct = [.. userIds.Distinct()];
        if (distinct.Length < userIds.Count)
            Log.Err("User ids list has duplicates");

        // Without useCache this starts out empty, so each id is fetched afresh.
        Dictionary<string, PlayerMetadataDto> profiles = distinct
            .Where(id => useCache && UserMetadataCache.ContainsKey(id))
            .ToDictionary(id => id, id => UserMetadataCache[id]);
        // With a, b and c asked for and only a cached, 1 is not 3, so b and c are fetched and join
        // a. When nothing is missing, which includes an empty list, onOk runs before this method
        // returns. If the server knows none of the missing ids, onError runs and the cached
        // profiles aren't delivered.
        if (profiles.Count == distinct.Length)
            onOk?.Invoke(profiles);
        else
            FetchUsers(distinct.Except(profiles.Keys), AddFetched, onError);

        void AddFetched(BackendUser[] users)
        {
            // The inner assignment puts the fetched profile in the result in any case. TryAdd then
            // leaves an id that is already cached as it was, so a fetch without the cache returns
            // newer data but doesn't refresh the entry.
            foreach (BackendUser user in users)
                UserMetadataCache.TryAdd(user.Id, profiles[user.Id] = PlayerMetadataDto.Parse(user.Metadata));
            onOk?.Invoke(profiles);
        }
    }

    /// <summary>Lists the player's own friends, whatever <paramref name="playerId"/> is.</summary>
    public static void LoadFriendList(
        string playerId, Action<BackendFriend[]>? onOk, Action<BackendError>? onError = null) =>
        Send(new ListFriendsRequest(), onOk, onError, Failure("Error loading friend list"));

    /// <summary>Asks for friendship, or accepts the other's request.</summary>
    public static void AddFriend(string playerId, Action? onOk = null, Action<BackendError>? onError = null) =>
        Order(new AddFriendRequest(playerId), onOk, onError, Failure("Error adding friend"));

    /// <summary>Ends a friendship, or declines a request.</summary>
    public static void RemoveFriend(string playerId, Action? onOk = null, Action<BackendError>? onError = null) =>
        Order(new RemoveFriendRequest(playerId), onOk, onError, Failure("Error RemoveFriend friend"));

    public static void BlockFriend(string userId, Action? onOk = null, Action<BackendError>? onError = null) =>
        Order(new BlockUserRequest(userId), onOk, onError, Failure("Error blocking user"));

    /// <summary>
    /// The text in what heads both log lines: the one for a request that failed and the one for an
    /// answer without users.
    /// </summary>
    private static void Fetch(
        string[] ids, Action<BackendUser[]>? onOk, Action<BackendError>? onError, string what) => Send(
        new FetchUsersRequest(ids),
        users =>
        {
            if (users.Length == 0)
                Fail(NoSuchUser, onError, what + ": no results");
            else
                onOk?.Invoke(users);
        },
        onError,
        Failure(what));
}
