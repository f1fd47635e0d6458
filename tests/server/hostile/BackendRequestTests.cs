/*
 * Sends malformed, foreign and excessive requests to the backend and checks that they are refused
 * or have no effect, that the log stays at one line, and that others are still served. The
 * constructor makes Ann and Bob friends and gives Bob a record, while Cy is a friend of neither.
 * Each test then reads the damage, if any, from the guests' notifications, the histories, the clan
 * week or the database file. Since every test gets its own Stand, the count of log lines starts
 * from zero.
 */
using Microsoft.Data.Sqlite;

namespace Savannah.Server.Tests;

public sealed class BackendRequestTests : IDisposable
{
    private static readonly RecordKey Save = new("game", "stats", "playerstats");

    private readonly Stand _stand = new();
    private readonly Guest _ann;
    private readonly Guest _bob;
    private readonly Guest _cy;

    public BackendRequestTests()
    {
        (_ann, _bob, _cy) = (_stand.Online("Ann"), _stand.Online("Bob"), _stand.Online("Cy"));
        _ann.Ask(new AddFriendRequest(_bob.Id));
        _bob.Ask(new AddFriendRequest(_ann.Id));
        _bob.Ask(new WriteRecordRequest(Save, "Bob's game"));
        // Clears what the befriending itself sent, so that the tests see just what their own
        // requests cause. The server still stores the acceptance for Ann, and a later test uses
        // it.
        _ann.TakeNotifications();
        _bob.TakeNotifications();
    }

    /// <summary>Function payloads that are no such record, or hold a number out of its range.</summary>
    public static TheoryData<string, string> BadPayloads => new()
    {
        { ServerFunctions.InviteToRoom, "" },
        { ServerFunctions.InviteToRoom, "[]" },
        { ServerFunctions.InviteToRoom, """{"userId":5}""" },
        { ServerFunctions.InviteToRoom, """{"userId":null}""" },
        { ServerFunctions.MetadataChanged, """{"friendIds":"everyone"}""" },
        { ServerFunctions.RequestRoomCount, new string('[', 10_000) },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3","clan_id":0,"score":NaN}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3","clan_id":0,"score":1e400}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3","clan_id":0,"score":1.5}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3","clan_id":0,"score":-5}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3","clan_id":0,"score":4294967296}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3","clan_id":2,"score":5}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_9","clan_id":0,"score":5}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3\n","clan_id":0,"score":5}""" },
        { ServerFunctions.SendClanProgress, """{"event_name":"tw_a_2026_10_3"}""" },
        { ServerFunctions.ClanWeek, """{"appId":"a","week":99999999999}""" },
        { ServerFunctions.ClanDays, """{"appId":"a","playedDays":{"x":[1]}}""" },
        { ServerFunctions.ClanDays, """{"appId":"a","playedDays":[1]}""" },
    };

    public void Dispose() => _stand.Dispose();

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void AMalformedPayloadIsRefusedNotedOnceAndChangesNothing(string function, string payload)
    {
        Assert.Equal(BackendErrorCode.BadInput, _ann.Refusal(new FunctionRequest(function, payload)));
        // The same refusal again must not add a second log line, which Assert.Single below checks.
        Assert.Equal(BackendErrorCode.BadInput, _ann.Refusal(new FunctionRequest(function, payload)));

        Assert.Contains($"Refused user {_ann.Id}", Assert.Single(_stand.Log));
        Assert.Empty(_bob.TakeNotifications());
        // A valid request is still answered, and its empty list of winners shows that none of the
        // bad scores was counted.
        Assert.Equal("""{"week":5,"winners":[]}""",
            _ann.Ask(new FunctionRequest(ServerFunctions.ClanWeek, """{"appId":"a","week":5}""")));
    }

    [Fact]
    public void WhatBelongsToAnotherIsRefusedToHimWhoAsks()
    {
        var invitation = new FunctionRequest(ServerFunctions.InviteToRoom, $$"""{"userId":"{{_bob.Id}}"}""");
        var count = new FunctionRequest(ServerFunctions.RequestRoomCount, $$"""{"userId":"{{_bob.Id}}"}""");
        var changed = new FunctionRequest(ServerFunctions.MetadataChanged, $$"""{"friendIds":["{{_bob.Id}}"]}""");
        // A direct topic's id is the two user ids in sorted order, joined by a colon: "b" and "a"
        // give "a:b". Cy can therefore name the topic without ever having been let into it, which
        // the test needs.
        var theirTopic = new TopicId(TopicKind.DirectMessage, string.Join(':', new[] { _ann.Id, _bob.Id }.Order()));
        _ann.Ask(new JoinDirectTopicRequest(_bob.Id));
        _bob.Ask(new JoinDirectTopicRequest(_ann.Id));
        _ann.Ask(new SendMessageRequest(theirTopic, "Only for Bob"));
        // This is the acceptance of Ann's friend request, stored since the constructor; Cy will
        // try to delete it.
        BackendNotification kept = Assert.Single(_ann.Ask(new ListNotificationsRequest(100)));

        Assert.All(
            [
                _cy.Refusal(invitation),
                _cy.Refusal(count),
                _cy.Refusal(new FetchRecordRequest(Save, _bob.Id)),
                _cy.Refusal(new SendMessageRequest(theirTopic, "Eavesdropping")),
                _cy.Refusal(new JoinRoomTopicRequest("any room")),
            ],
            code => Assert.Equal(BackendErrorCode.Forbidden, code));
        // These two are answered without error, so Ask is used, and their lack of effect is
        // checked below through Bob's notifications and Ann's kept one.
        _cy.Ask(changed);
        _cy.Ask(new DeleteNotificationsRequest([kept.Id]));

        Assert.Empty(_cy.Ask(new HistoryRequest(_bob.Id, 100)));
        // An unknown user gives an error of its own, whereas a known one with whom Cy has never
        // talked gives an empty history.
        Assert.Equal(BackendErrorCode.UserNotFound, _cy.Refusal(new HistoryRequest("no such user", 15)));
        Assert.Equal(["Only for Bob"], _bob.All<TopicMessage>().Select(message => message.Data));
        Assert.DoesNotContain(_bob.TakeNotifications(), code => code is 102 or 103 or 104);
        Assert.Equal(kept, Assert.Single(_ann.Ask(new ListNotificationsRequest(100))));
        // Cy was refused several times, yet one line is logged.
        Assert.Contains($"Refused user {_cy.Id}", Assert.Single(_stand.Log));
    }

    [Fact]
    public void ATalkerKeepsOnlyTheDirectMessagesThatAHistoryCanShow()
    {
        TopicId topic = _ann.Ask(new JoinDirectTopicRequest(_bob.Id)).Topic;
        // Goes 30 beyond the 100 messages that a history can show, so the oldest 30 must be gone.
        for (int i = 1; i <= 130; i++)
            _ann.Ask(new SendMessageRequest(topic, $"{i}"));
        // A second talk with Bob, to show that the limit is kept for each talk: Ann's many
        // messages must not push this one out.
        _cy.Ask(new SendMessageRequest(_cy.Ask(new JoinDirectTopicRequest(_bob.Id)).Topic, "Hello"));

        TopicMessage[] history = _bob.Ask(new HistoryRequest(_ann.Id, 100));
        // Of 130 messages 31 to 130 remain, newest first, so the range is reversed to run from
        // "130" down to "31".
        Assert.Equal(Enumerable.Range(31, 100).Reverse().Select(i => $"{i}"), history.Select(line => line.Data));
        Assert.Equal(BackendErrorCode.BadInput, _bob.Refusal(new HistoryRequest(_ann.Id, 101)));
        Assert.Equal("Hello", Assert.Single(_bob.Ask(new HistoryRequest(_cy.Id, 100))).Data);

        // Opens the server's own database file while it runs. Without pooling the file is closed
        // when the connection is disposed, before the Stand is.
        using var file = new SqliteConnection($"Data Source={Path.Combine(_stand.Folder, "backend.db")};Pooling=False");
        file.Open();
        using SqliteCommand rows = file.CreateCommand();
        rows.CommandText = "SELECT COUNT(*) FROM messages";
        // 100 of Ann's messages and one of Cy's make 101, so the older ones are deleted and not
        // merely hidden. SQLite returns the count as a long, hence 101L.
        Assert.Equal(101L, rows.ExecuteScalar());
    }

    [Fact]
    public void AFloodingClientIsDroppedAndTheOthersAreStillAnswered()
    {
        var heartbeat = new FunctionRequest(ServerFunctions.Heartbeat, new string(' ', 2000));
        // Stops as soon as the connection is gone. The bound of 2,000 keeps a server that never
        // drops Cy from hanging the test, which then fails at the wait below.
        for (int i = 0; i < 2_000 && _cy.Backend.IsConnected; i++)
        {
            // Send does not wait for an answer as Ask does, so requests can pile up faster than
            // they are handled.
            _cy.Backend.Send(heartbeat, _ => { }, _ => { });
            if (i % 100 == 0)
                _cy.Pump();
        }

        _stand.Await(() => !_cy.Backend.IsConnected);
        Assert.Contains($"Dropped user {_cy.Id}: it floods", Assert.Single(_stand.Log));
        // Ann's connection still works, and Cy's account outlives his dropped connection.
        Assert.Equal(_cy.Id, _ann.Ask(new FetchUsersRequest([_cy.Id]))[0].Id);
    }
}
