namespace Savannah.Server.Tests;

public sealed class RelayTests : IDisposable
{
    private const int SceneView = 7;

    private readonly Stand _stand = new();
    private readonly Guest _ann;
    private readonly Guest _bob;
    private readonly Guest _cy;

    public RelayTests()
    {
        _ann = _stand.Hosting("Ann");
        _bob = _stand.Joining("Bob", _ann.Room.Name);
        _cy = _stand.Joining("Cy", _ann.Room.Name);
    }

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void CallsReachTheirTargetsStampedWithTheRealSender()
    {
        int animal = _bob.Create(1, playerOwned: true);
        _bob.Call(animal, "ToOthers", CallTarget.Others);
        _bob.Call(SceneView, "ToMaster", CallTarget.Master);
        _bob.Call(2999, "ToNothing", CallTarget.Others);
        _bob.Settle(_ann.Rooms, _cy.Rooms);

        Assert.Equal(
            [("ToOthers", new Caller(2, IsMaster: false, IsOwner: true)), ("ToMaster", new Caller(2, false, false))],
            _ann.All<CallRelayed>().Select(call => (call.Name, call.Caller)));
        Assert.Equal("ToOthers", Assert.Single(_cy.All<CallRelayed>()).Name);
        Assert.Empty(_bob.All<CallRelayed>());
    }

    [Fact]
    public void OnlyWhoeverControlsAnObjectCreatesStreamsBuffersOrDestroys()
    {
        int[] notBobs = [_ann.Create(1, playerOwned: true), _ann.Create(2, playerOwned: false), SceneView];
        _ann.Settle(_cy.Rooms);
        _cy.Heard.Clear();

        _bob.Create(1, playerOwned: false);
        _bob.Rooms.Send(new CreateObject(1003, "Thing", PlayerOwned: true, []));
        foreach (int viewId in notBobs)
        {
            _bob.Stream(viewId, 1f);
            _bob.Call(viewId, "Died", CallTarget.AllBuffered);
            _bob.Rooms.Send(new DestroyObject(viewId));
        }

        _bob.Settle(_cy.Rooms);
        Assert.Empty(_cy.All<IRoomEvent>());
    }

    [Fact]
    public void ALateJoinerGetsWhatLivesWithItsLastStateAndBufferedCalls()
    {
        int gone = _ann.Create(1, playerOwned: false);
        int corpse = _ann.Create(2, playerOwned: false);
        _ann.Call(gone, "Died", CallTarget.AllBuffered);
        _ann.Rooms.Send(new DestroyObject(gone));
        _ann.Stream(corpse, 1f);
        _ann.Stream(corpse, 2f);
        _ann.Stream(corpse);
        _ann.Call(corpse, "Passing", CallTarget.All);
        _ann.Call(corpse, "Died", CallTarget.AllBuffered);
        _ann.Settle();

        Guest late = _stand.Joining("Di", _ann.Room.Name);
        late.Settle();
        Assert.Collection(
            late.All<IRoomEvent>(),
            created => Assert.Equal(corpse, ((CreateObject)created).ViewId),
            stream => Assert.Equal([2f], ValueCodec.Decode(((StreamStates)stream).States[0].Parts[0])),
            call => Assert.Equal((corpse, "Died"), (((CallRelayed)call).ViewId, ((CallRelayed)call).Name)));
    }

    [Fact]
    public void TheLongestPresentSucceedsTheMasterAndTheNoticeComesBeforeHisObjectsGo()
    {
        int animal = _ann.Create(1, playerOwned: true);
        int gazelle = _ann.Create(2, playerOwned: false);
        _ann.Settle(_cy.Rooms);
        _cy.Heard.Clear();

        _ann.Dispose();
        _stand.Await(() => _cy.Heard.Count == 3 && _bob.Room.IsMaster);
        Assert.Equal(["master Bob", "left Ann", new DestroyObject(animal)], _cy.Heard);

        _bob.Rooms.Send(new DestroyObject(gazelle));
        _stand.Await(() => _cy.Heard.Contains(new DestroyObject(gazelle)));
    }

    [Fact]
    public void PropertiesAreEchoedDeletedByNullAndNeverFallBackToAnOlderOwnWrite()
    {
        List<int> seen = [];
        _ann.Rooms.PropertiesChanged += _ => seen.Add(_ann.Room.Properties.Get("kills", 0));
        _ann.Rooms.SetProperties(new RoomProperties(("kills", 1), ("name", "Ann")));
        _ann.Rooms.SetProperties(
            new RoomProperties(("kills", _ann.Room.Properties.Get("kills", 0) + 1), ("name", null)));
        _ann.Rooms.Send(new ChangeProperties(new() { ["rubbish"] = [200, 1] }));
        _ann.Settle(_bob.Rooms);

        Assert.Equal([2, 2, 2, 2], seen);
        Assert.True(_bob.All<RoomProperties>()[1].Contains("name"));
        foreach (Guest guest in new[] { _ann, _bob, _stand.Joining("Di", _ann.Room.Name) })
        {
            Assert.Equal(["kills", "mark of Ann"], guest.Room.Properties.Keys.Order());
            Assert.Equal(
                (2, "none"), (guest.Room.Properties.Get("kills", 0), guest.Room.Properties.Get("kills", "none")));
        }
    }

    [Theory]
    [InlineData("rubbish", "malformed")]
    [InlineData("null member", "malformed")]
    [InlineData("large value", "malformed")]
    [InlineData("flood", "floods")]
    [InlineData("objects", "too many objects")]
    [InlineData("properties", "too many properties")]
    public void AMisbehavingClientIsDroppedAlone(string offence, string reason)
    {
        IEnumerable<IRoomRequest> requests = offence switch
        {
            "rubbish" => [null!],
            "null member" => [new StreamStates([new ObjectState(SceneView, [null!])])],
            "large value" => [new SendCall(SceneView, "Call", CallTarget.Others, new byte[5000])],
            "flood" => Enumerable.Repeat(
                new StreamStates([.. Enumerable.Repeat(new ObjectState(3001, [new byte[250]]), 200)]), 500),
            "objects" => Enumerable.Range(3001, 100).Select(viewId => new CreateObject(viewId, "Thing", true, [])),
            _ => Enumerable.Range(0, 300).Select(key => new ChangeProperties(new() { [$"{key}"] = [0, 0] })),
        };
        foreach (IRoomRequest request in requests)
            _cy.Rooms.Send(request);

        _stand.Await(() => !_cy.Rooms.IsConnected && _ann.Heard.Contains("left Cy"));
        Assert.Contains(reason, Assert.Single(_stand.Log));
        _ann.Settle(_bob.Rooms);
    }
}
