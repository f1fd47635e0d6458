/*
 * Runs the function that a caller names by id. Call reads the JSON payload into one of the private
 * records at the end of the class, hands the work to the friendships, notifications, clan war or
 * rooms, and writes the result as JSON. An unknown id, a bad payload or a forbidden recipient ends
 * the call with a Refusal instead of a result.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Savannah.Server;

/// <summary>The server functions, which take and give JSON texts.</summary>
internal sealed class Functions(
    ServerOptions options, Friendships friendships, Notifications notifications, ClanWar clanWar, RoomService rooms)
{
    /// <summary>
    /// Weeks start on Sunday and 1 January is always in week 1, so a leap year that begins on a
    /// Saturday has 54: one day, 52 full weeks and one day more.
    /// </summary>
    private const int WeeksInLongestYear = 54;

    private static readonly object Nothing = new();

    /// <summary>
    /// With these two settings a missing or null member is a JsonException, which Read turns into a
    /// refusal. Without them a payload of {} would give a record with null members, and the methods
    /// below use those unchecked.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public string Call(string userId, string id, string payload) => Write(id switch
    {
        // There is no push service, and these two name no recipient: they are only acknowledged.
        ServerFunctions.Heartbeat or ServerFunctions.InviteToGame or ServerFunctions.NewMessage => Nothing,
        ServerFunctions.ServerTime => new { Time = Seconds(options.Clock.GetUtcNow()) },
        ServerFunctions.DailyEventTime => EventWindow(),
        ServerFunctions.MetadataChanged => AnnounceProfile(userId, Read<FriendList>(payload)),
        ServerFunctions.InviteToRoom =>
            TellFriend(userId, Read<Addressee>(payload), NotificationType.FriendInvitedYouToJoin),
        ServerFunctions.RequestRoomCount => CountRoom(userId, Read<Addressee>(payload)),
        ServerFunctions.SendClanProgress => AddProgress(userId, Read<Progress>(payload)),
        ServerFunctions.ClanWeek => Week(Read<WeekQuery>(payload)),
        ServerFunctions.ClanDays => Days(Read<DaysQuery>(payload)),
        _ => throw Refusal.BadInput("There is no such function."),
    });

    private static string Write(object answer) => JsonSerializer.Serialize(answer, Format);

    private static T Read<T>(string payload)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(payload, Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw Refusal.BadInput("The payload is malformed.");
        }
    }

    private static double Seconds(DateTimeOffset instant) => (instant - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The window that is open, or else the next one.</summary>
    private object EventWindow()
    {
        DateTimeOffset now = options.Clock.GetUtcNow();
        // Times of day subtract around midnight, so 22:00 to 02:00 is four hours. Equal times
        // would give zero, and so are taken as a whole day.
        TimeSpan length = options.EventEnd == options.EventStart
            ? TimeSpan.FromDays(1)
            : options.EventEnd - options.EventStart;
        // The search begins with yesterday because its window may still be open: at 01:00, one
        // from 22:00 to 02:00 is the answer. At 02:00 exactly it is over, and the loop moves on to
        // today's.
        var start =
            new DateTimeOffset(DateOnly.FromDateTime(now.UtcDateTime).AddDays(-1), options.EventStart, TimeSpan.Zero);
        while (start + length <= now)
            start = start.AddDays(1);
        return new { StartDate = Seconds(start), EndDate = Seconds(start + length) };
    }

    private object AnnounceProfile(string userId, FriendList list)
    {
        // Going through the user's own friends, not the ids sent, means that an id of someone else
        // is passed over without an error.
        foreach (BackendFriend friend in friendships.List(userId))
        {
            if (friend.State == FriendState.Friend && list.FriendIds.Contains(friend.User.Id))
                notifications.Send(friend.User.Id, NotificationType.FriendMetadataChanged, userId);
        }

        return Nothing;
    }

    private object TellFriend(string userId, Addressee friend, NotificationType code)
    {
        if (!friendships.AreFriends(userId, friend.UserId))
            throw Refusal.Forbidden("That user is not your friend.");

        notifications.Send(friend.UserId, code, userId);
        return Nothing;
    }

    private object CountRoom(string userId, Addressee friend)
    {
        // This comes first because it also checks the friendship: for anyone but a friend it
        // throws before a count is read. The count then goes to the asker as a notification, not
        // as the call's answer, and is 0 when the friend is in no room.
        TellFriend(userId, friend, NotificationType.RoomPlayerCountQuery);
        string content = Write(new { Count = rooms.RoomOf(friend.UserId)?.Players ?? 0 });
        notifications.Send(userId, NotificationType.RoomPlayerCountResponse, friend.UserId, content);
        return Nothing;
    }

    private object AddProgress(string userId, Progress progress)
    {
        // A score cut down to the day's allowance gets the same empty answer as one counted in
        // full; only a post of which nothing counts is refused.
        clanWar.Add(userId, progress.DayKey, progress.Clan, progress.Score);
        return Nothing;
    }

    private object Week(WeekQuery query) => new { query.Week, Winners = clanWar.Week(query.AppId, query.Week) };

    /// <summary>
    /// Each week costs a database query, hence the cap on weeks. The sequence is lazy, so the
    /// queries run while Write serializes it. For example, week 12 with days 0 and 3 gives the
    /// clans' records of that Sunday and Wednesday; a week with null for its days gives none.
    /// </summary>
    private object Days(DaysQuery query) => new
    {
        Days = query.PlayedDays.Take(WeeksInLongestYear).SelectMany(played =>
            clanWar.Week(query.AppId, played.Key).Where(record => played.Value?.Contains(record.Day) == true)),
    };

    private sealed record FriendList(HashSet<string> FriendIds);

    private sealed record Addressee(string UserId);

    private sealed record Progress(
        [property: JsonPropertyName("event_name")] string DayKey,
        [property: JsonPropertyName("clan_id")] int Clan,
        int Score);

    private sealed record WeekQuery(string AppId, int Week);

    private sealed record DaysQuery(string AppId, Dictionary<int, int[]?> PlayedDays);
}
