/*
 * Runs account and request tests through Guest clients against a Stand, which holds the server,
 * its folder and its clock. xUnit builds the class anew for each test, so each starts with its own
 * Stand, and Dispose ends it. In these tests Ask yields the answer to a request that should
 * succeed, while Refusal yields the error code of one that should not. The tests build on the
 * order of their steps: a login before registering, a second login before the first is checked, a
 * restart before the stored data is read back.
 */
using System.Text;

namespace Savannah.Server.Tests;

public sealed class AccountTests : IDisposable
{
    private static readonly RecordKey Save = new("game", "stats", "playerstats");

    private readonly Stand _stand = new();

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void ADeviceRegistersOnceAndNeedsTheServersKey()
    {
        Guest ann = _stand.Stranger("Ann");
        // The login must come before the registration, as the device has to be unknown here. Null
        // from TryAuthenticate means success, so the first registration passes and the repeated
        // one gives AlreadyRegistered.
        Assert.Equal(6, (int)ann.TryAuthenticate(register: false)!.Code);
        Assert.Null(ann.TryAuthenticate(register: true));
        Assert.Equal(BackendErrorCode.AlreadyRegistered, ann.TryAuthenticate(register: true)!.Code);
        // The name is registered by now, so it is the key "guess" that makes this login fail.
        Assert.Equal(
            BackendErrorCode.WrongServerKey, _stand.Stranger("Ann", "guess").TryAuthenticate(register: false)!.Code);
        Assert.Equal(BackendErrorCode.Unreachable, ann.Refusal(new FetchSelfRequest()));
    }

    [Fact]
    public void ASecondLoginReplacesTheFirstAndItsSessionOpensNothing()
    {
        Guest first = _stand.Online("Ann");
        Guest second = _stand.Online("Ann");
        // The first connection ends some time after the second login returns, so the old session
        // is tried once that has happened.
        _stand.Await(() => !first.Backend.IsConnected);

        Assert.False(first.TryOpen(first.Session));
        Assert.Equal([ConnectFailure.Unreachable], first.ConnectToRooms().All<ConnectFailure>());
        Assert.Equal(first.Id, second.Ask(new FetchSelfRequest()).Id);
    }

    [Fact]
    public void WhatWasAcknowledgedSurvivesARestartAndNoSecretIsStored()
    {
        // Holds a quote, SQL, a format placeholder and a Cyrillic letter, so it comes back
        // unchanged only if it is handled as plain data all the way.
        const string awkward = "'); DROP TABLE users; -- {0} ь";
        (Guest ann, Guest bob, Guest cy) = (_stand.Online("Ann"), _stand.Online("Bob"), _stand.Online("Cy"));
        ann.Ask(new UpdateSelfRequest(awkward));
        ann.Ask(new WriteRecordRequest(Save, "old"));
        ann.Ask(new WriteRecordRequest(Save, "new"));
        ann.Ask(new AddFriendRequest(bob.Id));
        bob.Ask(new AddFriendRequest(ann.Id));
        // Bob does not answer this request, so its notification must still be waiting for him
        // after the restart.
        cy.Ask(new AddFriendRequest(bob.Id));
        ann.Ask(new SendMessageRequest(ann.Ask(new JoinDirectTopicRequest(bob.Id)).Topic, awkward));

        _stand.Restart();
        _stand.Await(() => !ann.Backend.IsConnected);
        string stored = string.Concat(
            Directory.GetFiles(_stand.Folder).Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file))));
        // Finding the id shows that the search does reach stored data; without it, the two checks
        // below would also pass on empty files.
        Assert.Contains(ann.Id, stored);
        Assert.DoesNotContain(ann.DeviceId, stored);
        Assert.DoesNotContain(ann.Session.Token, stored);

        bob = _stand.Online("Bob");
        BackendFriend friend = bob.Ask(new ListFriendsRequest())[0];
        Assert.Equal(
            new BackendFriend(new BackendUser(ann.Id, ann.Session.Handle, awkward, 0), FriendState.Friend), friend);
        Assert.Equal(awkward, Assert.Single(bob.Ask(new HistoryRequest(ann.Id, 15))).Data);
        Assert.Equal(cy.Id, Assert.Single(bob.Ask(new ListNotificationsRequest(100))).SenderId);
        // Two writes under one key leave one record with the later value and version 2.
        Assert.Equal(
            [new StoredRecord(Save, "new", 2)], _stand.Online("Ann").Ask(new FetchRecordRequest(Save, ann.Id)));
        Assert.Equal(BackendErrorCode.Forbidden, bob.Refusal(new FetchRecordRequest(Save, ann.Id)));
    }

    [Fact]
    public void ABadRequestIsRefusedAndOnlyRubbishEndsTheSocket()
    {
        Guest ann = _stand.Online("Ann");
        Assert.All(
            [
                ann.Refusal(new UpdateSelfRequest(new string('x', 10_000))),
                ann.Refusal(new FetchUsersRequest([null!])),
                ann.Refusal(new AddFriendRequest(ann.Id)),
                ann.Refusal(new WriteRecordRequest(null!, "")),
                ann.Refusal(new FunctionRequest("shutdown", "")),
                ann.Refusal(new FunctionRequest(ServerFunctions.InviteToRoom, "{\"userId\":")),
                ann.Refusal(new FunctionRequest(ServerFunctions.ClanWeek, "{\"appId\":null,\"week\":1}")),
            ],
            code => Assert.Equal(BackendErrorCode.BadInput, code));

        // A null request costs the connection instead of earning an error code, so it has to come
        // last: the refusals above need the socket open.
        Assert.Equal(BackendErrorCode.Unreachable, ann.Refusal<string>(null!));
        Assert.False(ann.Backend.IsConnected);
    }
}
