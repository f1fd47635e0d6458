/*
 * Calls the server's functions by id, with an optional payload written as JSON. Ask serves the
 * functions whose answer matters: it parses the text and treats an unreadable one as a failure.
 * Order serves those where success is enough. Message pushes are also held back by a pause, kept
 * for each friend in LocalStorage. Where a method takes an onError without an argument, Ignoring
 * fits it to the callback that Send expects.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Social;

// The server's functions, which take and give JSON.
public static partial class BackendActions
{
    /// <summary>
    /// 15 * 60,000 = 900,000 ms, counted for each friend separately.
    /// </summary>
    private const long PushPauseMilliseconds = 15 * TimeSpan.MillisecondsPerMinute;
    private const string MessageFailure = "Failed to send message to game rpc";
    private const string InvitationFailure = "Failed to send invite to room rpc";

    private static BackendError MalformedAnswer => new(BackendErrorCode.ServerFault, "The answer is malformed.");

    /// <summary>The server's time, in UTC. A failure gives the epoch.</summary>
    public static void GetServerTime(Action<DateTime>? onOk, Action<DateTime>? onError = null) => Ask<ServerTimeDto>(
        ServerFunctions.ServerTime,
        null,
        answer => onOk?.Invoke(TimeUtils.FromEpochSeconds(answer.Time)),
        () => onError?.Invoke(TimeUtils.Epoch),
        MessageFailure);

    /// <summary>The window of the daily event that is open, or else the next one.</summary>
    public static void GetTimeForDailyEvents(Action<DailyEventTimeReqDto>? onOk, Action? onErr = null) =>
        Ask(ServerFunctions.DailyEventTime, null, onOk, onErr, PlainFailure);

    /// <summary>
    /// The null text keeps a failed heartbeat out of the log; onError still runs.
    /// </summary>
    public static void HeartBeatRpc(Action? onOk = null, Action? onError = null) =>
        Order(Function(ServerFunctions.Heartbeat, null), onOk, Ignoring(onError), null);

    /// <summary>Tells friends to fetch the player's profile again. With no friends, neither callback runs.</summary>
    public static void MetadataChangedRpc(
        IReadOnlyCollection<string> friendIds, Action? onOk = null, Action? onError = null)
    {
        if (friendIds.Count == 0)
        {
            Log.Info("I have no friends...:((");
            return;
        }

        Order(
            Function(ServerFunctions.MetadataChanged, new { friendIds }),
            Logging("Friends notified via rpc", onOk),
            Ignoring(onError),
            "Failed to send metadata rpc");
    }

    /// <summary>
    /// Takes no callbacks, so a failure goes no further than the log and the caller can't wait for
    /// the outcome.
    /// </summary>
    public static void InviteToRoomRpc(FriendDto friend) =>
        Order(AboutUser(ServerFunctions.InviteToRoom, friend.SocialId), null, null, InvitationFailure);

    public static void RequestRoomCountRpc(string friendId, Action? onError = null) =>
        Order(AboutUser(ServerFunctions.RequestRoomCount, friendId), null, Ignoring(onError), InvitationFailure);

    public static void InviteFriendToEnterGameRpc(FriendDto friend) =>
        Order(Push(ServerFunctions.InviteToGame, friend), null, null, "Failed to send invite to game rpc");

    /// <summary>
    /// Only this push is subject to the pause; InviteFriendToEnterGameRpc sends at once. The time
    /// is stored before the request goes out, so a push that fails holds back the next one too.
    /// </summary>
    public static void SendPushMessage(FriendDto friend)
    {
        Log.Info("SendPushMessage");
        if (IsAbleToSendNewPush(friend.SocialId))
            Order(Push(ServerFunctions.NewMessage, friend), null, null, MessageFailure);
    }

    /// <summary>Whether a friend may be sent a push now. A yes counts as one sent, and starts the pause.</summary>
    public static bool IsAbleToSendNewPush(string friendId)
    {
        // The friend's id is part of the key, so a push to one friend doesn't delay a push to
        // another. Changing the prefix would lose sight of the times already stored.
        string key = $"vantrel_last_friend_send_{friendId}";
        long now = TimelineUtils.CurrentTimeMilis();
        long passed = now - LocalStorage.GetLong(key);
        // The pause must be exceeded, not just reached: after a push at 1,000,000, a call at
        // 1,900,000 has 900,000 passed and is refused, while one at 1,900,001 is allowed.
        bool isAble = passed > PushPauseMilliseconds;
        // A refusal leaves the stored time alone, so asking often doesn't prolong the pause.
        if (isAble)
            LocalStorage.SetLong(key, now);

        Log.InfoF("Passed {0}", passed);
        Log.Info(isAble ? "IsAbleToSendNewPush true" : "IsAbleToSendNewPush false");
        return isAble;
    }

    public static void SendProgressToLeaderboard(
        TWLeaderboardReqDto req, Action? onOk = null, Action? onErr = null) => Order(
        Function(ServerFunctions.SendClanProgress, req),
        Logging("Successfully update leaderboard", onOk),
        error =>
        {
            // Logged here through EngineLog; the null passed below keeps Fail from logging the
            // same error again.
            EngineLog.Error(string.Format(PlainFailure, (int)error.Code, error.Message));
            onErr?.Invoke();
        },
        null);

    public static void GetDataConcreteDatesTW(
        TWDataConcreteDatesReqDto requstDto, Action<TWDaysRespDto>? onOk, Action? onErr = null) =>
        Ask(ServerFunctions.ClanDays, requstDto, onOk, onErr, PlainFailure);

    public static void GetAllDataForWeek(int week, Action<TWWeekRespDto>? onOk, Action? onErr = null) =>
        Ask(ServerFunctions.ClanWeek, new TWWeekReqDto { Week = week }, onOk, onErr, PlainFailure);

    private static FunctionRequest Function(string id, object? payload) =>
        new(id, payload is null ? "" : Json.Write(payload));

    /// <summary>
    /// Json.Write quotes and escapes the id, so only the braces and the name are written by hand:
    /// u1 gives {"userId": "u1"}.
    /// </summary>
    private static FunctionRequest AboutUser(string id, string userId) =>
        new(id, $"{{\"userId\": {Json.Write(userId)}}}");

    /// <summary>
    /// Token, language and platform are the friend's, but the name is the player's own.
    /// </summary>
    private static FunctionRequest Push(string id, FriendDto friend) =>
        Function(
            id, new UserPushDto(friend.Data.PushToken, friend.Data.Lang, RpgData.PlayerName, friend.Data.Platform));

    /// <summary>
    /// Logs nothing when called; the line is written when the returned action runs, just before
    /// onOk.
    /// </summary>
    private static Action Logging(string line, Action? onOk) => () =>
    {
        Log.Info(line);
        onOk?.Invoke();
    };

    private static void Ask<TAnswer>(string id, object? payload, Action<TAnswer>? onOk, Action? onError, string failure)
        where TAnswer : class => Send(
        Function(id, payload),
        text =>
        {
            // A null from TryRead goes through Fail, so a malformed answer is logged and reported
            // just like a failed request, and onOk never sees it.
            if (Json.TryRead<TAnswer>(text) is { } answer)
                onOk?.Invoke(answer);
            else
                Fail(MalformedAnswer, Ignoring(onError), failure);
        },
        Ignoring(onError),
        failure);

    /// <summary>
    /// The JsonProperty names are what the server's JSON uses. The C# names may change freely,
    /// those strings may not.
    /// </summary>
    public sealed record ServerTimeDto([property: JsonProperty("time")] double Time);

    /// <summary>What a push to a friend's device needs.</summary>
    public sealed record UserPushDto(
        [property: JsonProperty("pushToken")] string PushToken,
        [property: JsonProperty("langCode")] string LangCode,
        [property: JsonProperty("userName")] string UserName,
        [property: JsonProperty("platform")] string Platform);
}
