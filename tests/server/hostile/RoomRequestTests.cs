namespace Savannah.Server.Tests;

public sealed class RoomRequestTests : IDisposable
{
    private const int SceneView = 7;

    private readonly Stand _stand = new();
    private readonly Guest _ann;
    private readonly Guest _bob;
    private readonly Guest _cy;
    private readonly int _annsAnimal;
    private readonly int _gazelle;
    private readonly int _cysAnimal;

    public RoomRequestTests()
    {
        _ann = _stand.Hosting("Ann", ("isFull", false));
        _bob = _stand.Joining("Bob", _ann.Room.Name);
        _cy = _stand.Joining("Cy", _ann.Room.Name);
        (_annsAnimal, _gazelle) = (_ann.Create(1, playerOwned: true), _ann.Create(2, playerOwned: false));
        _cysAnimal = _cy.Create(1, playerOwned: true);
        _ann.Settle(_bob.Rooms, _cy.Rooms);
        _cy.Settle(_bob.Rooms);
        _bob.Heard.Clear();
    }

    /// <summary>What Cy, who is no master, has no right to do, by the one whose object it would touch.</summary>
    public static TheoryData<string> Trespasses => [
        "writes the lobby", "deletes the lobby", "creates in Ann's range", "creates for the room", "creates twice",
        "creates at a negative id", "creates at the largest id", "streams Ann's animal", "streams the gazelle",
        "streams the scene", "buffers on the gazelle", "destroys Ann's animal", "destroys the gazelle"];

    /// <summary>What no client of ours sends: each gets its sender dropped.</summary>
    public static TheoryData<string> Rubbish => [
        "no applicant", "long nickname", "long room name", "long version", "no room properties", "too many lobby keys",
        "long key", "five streams", "long template", "no data", "long data", "unknown target", "no arguments",
        "no states", "null state"];

    public void Dispose() => _stand.Dispose();

    [Theory]
    [MemberData(nameof(Trespasses))]
    public void WhatIsNotTheSendersToDoIsIgnoredAndNotedOnce(string trespass)
    {
        IRoomRequest request = trespass switch
        {
            "writes the lobby" => new ChangeProperties(new RoomProperties(("isFull", true)).Encode()),
            "deletes the lobby" => new ChangeProperties(new() { ["isFull"] = null }),
            "creates in Ann's range" => new CreateObject(_annsAnimal + 1, "Thing", true, []),
            "creates for the room" => new CreateObject(3002, "Thing", false, []),
            "creates twice" => new CreateObject(3001, "Thing", true, []),
            "creates at a negative id" => new CreateObject(-3001, "Thing", true, []),
            "creates at the largest id" => new CreateObject(int.MaxValue, "Thing", true, []),
            "streams Ann's animal" => Stream(_annsAnimal),
            "streams the gazelle" => Stream(_gazelle),
            "streams the scene" => Stream(SceneView),
            "buffers on the gazelle" => new SendCall(_gazelle, "Died", CallTarget.AllBuffered, []),
            "destroys Ann's animal" => new DestroyObject(_annsAnimal),
            _ => new DestroyObject(_gazelle),
        };
        _cy.Rooms.Send(request);
        _cy.Rooms.Send(request);
        _cy.Settle(_bob.Rooms);

        Assert.Equal([_cy.Room.Properties.Get("mark of Cy", 0)], _bob.All<RoomProperties>().Select(Mark));
        Assert.Empty(_bob.All<IRoomEvent>());
        Assert.False(_bob.Room.Properties.Get("isFull", true));
        Assert.Contains($"Refused user {_cy.Id}", Assert.Single(_stand.Log));

        Guest late = _stand.Joining("Di", _ann.Room.Name);
        late.Settle();
        Assert.Equal([_annsAnimal, _gazelle, 3001], late.All<CreateObject>().Select(created => created.ViewId).Order());
        Assert.Empty(late.All<StreamStates>().Concat<object>(late.All<CallRelayed>()));
    }

    [Fact]
    public void AStreamThatMixesInOtherObjectsGoesOnWithTheSendersAlone()
    {
        ObjectState State(int viewId, float value) => new(viewId, [ValueCodec.Encode(value)]);
        _cy.Rooms.Send(new StreamStates(
            [State(_annsAnimal, 1), State(_cysAnimal, 2), State(_gazelle, 3), State(_cysAnimal, 4), State(99, 5)]));
        _cy.Settle(_bob.Rooms);

        StreamStates relayed = Assert.Single(_bob.All<StreamStates>());
        Assert.Equal(
            [(_cysAnimal, 2f), (_cysAnimal, 4f)],
            relayed.States.Select(state => (state.ViewId, (float)ValueCodec.Decode(state.Parts[0])![0])));
        Assert.Contains($"Refused user {_cy.Id}", Assert.Single(_stand.Log));
    }

    [Fact]
    public void TheMasterWritesTheLobbyAndAStrangerFindsTheRoomByIt()
    {
        _ann.Rooms.SetProperties(new RoomProperties(("isFull", true)));
        _ann.Settle(_bob.Rooms);
        Assert.True(_bob.Room.Properties.Get("isFull", false));

        Guest di = _stand.Online("Di").ConnectToRooms();
        Assert.False(di.Enter(rooms => rooms.JoinRandom(new RoomProperties(("isFull", false)))));
        Assert.False(di.Enter(rooms => rooms.Send(
            new JoinRandomRoom(new Applicant("0.1", "Di"), new() { ["isFull"] = null }))));
        Assert.True(di.Enter(rooms => rooms.JoinRandom(new RoomProperties(("isFull", true)))));
        Assert.Empty(_stand.Log);
    }

    [Theory]
    [MemberData(nameof(Rubbish))]
    public void ARequestThatNoGameSendsDropsItsSenderAlone(string rubbish)
    {
        var applicant = new Applicant("0.1", "Cy");
        string longName = new('n', 1000);
        IRoomRequest request = rubbish switch
        {
            "no applicant" => new JoinNamedRoom(null!, _ann.Room.Name),
            "long nickname" => new JoinNamedRoom(applicant with { Nickname = longName }, _ann.Room.Name),
            "long room name" => new JoinNamedRoom(applicant, longName),
            "long version" => new CreateRoom(applicant with { GameVersion = longName }, 11, []),
            "no room properties" => new CreateRoom(applicant, 11, null!),
            "too many lobby keys" => new CreateRoom(
                applicant, 11, Enumerable.Range(0, 9).ToDictionary(key => $"{key}", byte[]? (_) => [1])),
            "long key" => new ChangeProperties(new() { [longName] = [1] }),
            "five streams" => new StreamStates([new ObjectState(3001, [[], [], [], [], []])]),
            "long template" => new CreateObject(3002, longName, true, []),
            "no data" => new CreateObject(3002, "Thing", true, null!),
            "long data" => new CreateObject(3002, "Thing", true, new byte[1000]),
            "unknown target" => new SendCall(3001, "Hello", (CallTarget)9, []),
            "no arguments" => new SendCall(3001, "Hello", CallTarget.Others, null!),
            "no states" => new StreamStates(null!),
            _ => new StreamStates([null!]),
        };
        _cy.Rooms.Send(request);

        _stand.Await(() => !_cy.Rooms.IsConnected && _ann.Heard.Contains("left Cy"));
        Assert.Contains($"Dropped user {_cy.Id}: it sent a malformed message", Assert.Single(_stand.Log));
        _ann.Settle(_bob.Rooms);
        Assert.Equal([new DestroyObject(3001)], _bob.All<IRoomEvent>());
    }

    private static StreamStates Stream(int viewId) =>
        new([new ObjectState(viewId, [ValueCodec.Encode(float.NaN)])]);

    private static int Mark(RoomProperties properties) => properties.Get("mark of Cy", 0);
}
