namespace Savannah.Server.Tests;

/// <summary>A world in a room whose master, Ann, is a bare client.</summary>
public sealed class NetworkedSceneTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Stand _stand = new();
    private readonly Guest _ann;

    public NetworkedSceneTests()
    {
        _stand.Meanwhile = () => _world.Step();
        _ann = _stand.Hosting("Ann");
        Assets.RegisterTemplate("Gazelle", root => Build(root, playerOwned: false));
        Assets.RegisterTemplate("Lion", root => Build(root, playerOwned: true));
        Assets.RegisterTemplate("Window", root => root.Add<Probe>());
    }

    public void Dispose()
    {
        _stand.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void OutsideARoomTheGameIsItsOwnMaster()
    {
        Probe gazelle = Room.Instantiate("Gazelle", Vector3.UnitX, Quaternion.Identity, "data")!.Require<Probe>();
        gazelle.Call(Probe.Hit, CallTarget.Others, 1, DayOfWeek.Monday);
        gazelle.Call(Probe.Hit, CallTarget.Master, 2, DayOfWeek.Monday);
        gazelle.Call(Probe.Reward, CallTarget.All);
        Room.SetProperties(("key", 1));
        Room.Leave();
        Room.Destroy(gazelle.SceneObject);
        _world.Step();

        Assert.Equal(["woke mine data", "spawned", "hit 2 Monday by 1", "reward"], gazelle.Story);
        Assert.False(gazelle.Exists());
    }

    [Fact]
    public void APausedQueueHoldsTheRoomBackUntilTheSceneIsReady()
    {
        int viewId = _ann.Create(1, playerOwned: false, "Gazelle", "old");
        _ann.Call(viewId, "Reward", CallTarget.AllBuffered);
        _ann.Settle();
        new SceneObject("Lobby").Add<Probe>(lobby => lobby.PausesOnJoin = true);
        Join();

        Probe lion = Room.Instantiate("Lion", Vector3.Zero, Quaternion.Identity)!.Require<Probe>();
        _stand.Await(() => _ann.All<CreateObject>().Count == 1);
        Assert.Equal((2001, true), (lion.ViewId, lion.IsMine));
        Assert.Null(Room.FindView(viewId));

        Room.IsPaused = false;
        Assert.Equal(["woke theirs old", "spawned", "reward"], Settled(viewId).Story);
    }

    [Fact]
    public void CallsOfTheWrongShapeOrFromTheWrongSenderAreDropped()
    {
        List<string> warnings = [];
        EngineLog.Written += (severity, line) => warnings.AddRange(severity == LogSeverity.Warning ? [line] : []);
        Join();
        Guest cy = _stand.Joining("Cy", Room.Name);
        int viewId = cy.Create(1, playerOwned: true, "Lion");
        object[][] wrong = [[], [1], [1f, 1], ["1", 1], [1, 99], [1, 1, 1]];
        foreach (object[] arguments in wrong)
            cy.Call(viewId, "Hit", CallTarget.Others, arguments);
        cy.Rooms.Send(new SendCall(viewId, "Hit", CallTarget.Others, [1, 2]));
        cy.Call(viewId, "Reward", CallTarget.Others);
        cy.Call(viewId, "Destroy\nError: forged", CallTarget.Others);
        cy.Stream(viewId, new Vector3(float.NaN), Quaternion.Identity);
        cy.Call(viewId, "Hit", CallTarget.Others, 5, DayOfWeek.Friday);
        cy.Settle();
        _ann.Call(viewId, "Reward", CallTarget.Others);

        Probe lion = Settled(viewId);
        Assert.Equal(["hit 5 Friday by 3", "reward"], lion.Story[2..]);
        Assert.Equal(Vector3.One, lion.Transform.Position);
        Assert.Equal(cy.Id, lion.View!.Owner!.UserId);

        // Each wrong shape, the malformed bytes and the unknown name are a peer's mistake; a refused sender is not.
        // A peer's mistakes are told of once at first, then summed up, and a forged line break stays out of the log.
        Assert.Equal(wrong.Length + 2, Room.StrayCalls);
        const string Dropped = "message(s) from peers that this game doesn't take; the last:";
        Assert.Equal([$"Dropped 1 {Dropped} Hit from actor 3 to view {viewId}."], warnings);
        Room.Leave();
        _stand.Await(() => warnings.Count == 2);
        Assert.Equal($"Dropped {wrong.Length + 1} {Dropped} Destroy?Error: forged from actor 3 to view {viewId}.",
            warnings[1]);
    }

    [Fact]
    public void OurOwnCallThatNothingHereTakesIsAnError()
    {
        // A call of the handler's name that is not its declaration is as much a fault as one of no handler's name.
        Probe gazelle = Room.Instantiate("Gazelle", Vector3.Zero, Quaternion.Identity)!.Require<Probe>();
        RemoteCall[] unheard = [new("Unheard"), new("Reward")];
        foreach (RemoteCall call in unheard)
            gazelle.Call(call, CallTarget.All);

        Assert.Equal([.. unheard.Select(call => $"Nothing on Gazelle takes the remote call {call.Name}.")],
            _world.TakeErrors());
    }

    [Fact]
    public void ACallCannotBeDeclaredWithAnArgumentThatCannotTravel() =>
        Assert.Throws<ArgumentException>(() => new RemoteCall<long>("Far"));

    [Fact]
    public void OnlyNetworkedTemplatesAreMadeAndOnlyAsWhatTheyAre()
    {
        Join();
        _ann.Create(1, playerOwned: true, "../secret");
        _ann.Create(2, playerOwned: true, "Window");
        _ann.Create(3, playerOwned: true, "Gazelle");
        _ann.Settle(Room.Client);
        Assert.Null(Room.Instantiate("Gazelle", Vector3.Zero, Quaternion.Identity));

        Assert.Empty(Scenes.FindAll<Probe>());
        Assert.Equal(4, _world.TakeErrors().Count);
    }

    [Fact]
    public void ACopyJumpsToItsFirstStateThenGlidesAndANewMasterTakesItOver()
    {
        Join();
        Guest cy = _stand.Joining("Cy", Room.Name);
        int viewId = _ann.Create(1, playerOwned: false, "Gazelle");
        int annsLion = _ann.Create(2, playerOwned: true, "Lion");
        _ann.Stream(viewId, new Vector3(3, 0, 0), Quaternion.Identity);
        Probe gazelle = Settled(viewId);
        Assert.Equal(3, gazelle.Transform.Position.X);

        _ann.Stream(viewId, new Vector3(5, 0, 0), Quaternion.Identity);
        _stand.Await(() => gazelle.Transform.Position.X > 3);
        Assert.InRange(gazelle.Transform.Position.X, 3, 4);
        _world.Run(2);
        Assert.Equal(5, gazelle.Transform.Position.X, 0.01);

        Probe lion = Settled(annsLion);
        _ann.Dispose();
        _stand.Await(() => !lion.Exists());
        Assert.Equal("Ann left", lion.Story[^1]);
        Assert.True(gazelle.IsMine);

        gazelle.Transform.Position = new Vector3(9, 0, 0);
        _stand.Await(() => cy.All<StreamStates>().Exists(stream =>
            ValueCodec.Decode(stream.States[0].Parts[0]) is [Vector3 { X: 9 }, _]));
    }

    [Fact]
    public void LeavingEndsTheRoomsObjectsWithoutMakingThemOurs()
    {
        Join();
        Probe gazelle = Settled(_ann.Create(1, playerOwned: false, "Gazelle"));
        Room.Leave();

        Assert.False(Room.InRoom || gazelle.IsMine);
        _stand.Await(() => !gazelle.Exists());
        Assert.Equal("we left", gazelle.Story[^1]);
        Assert.True(Room.IsConnected);
    }

    private static void Build(SceneObject root, bool playerOwned)
    {
        root.Add<Probe>();
        root.Add<NetworkView>(view => view.PlayerOwned = playerOwned).Observed.Add(root.Add<TransformSync>());
    }

    private void Join()
    {
        // The connection is asked for first: it must wait for the login.
        Room.Connect("0.1");
        Room.Session = _stand.Online("Bob").Session;
        _stand.Await(() => Room.IsConnected);
        Room.Join(_ann.Room.Name);
        _stand.Await(() => Room.InRoom);
    }

    private Probe Settled(int viewId)
    {
        _ann.Settle(Room.Client);
        return Room.FindView(viewId)!.Require<Probe>();
    }

    private sealed class Probe : NetworkBehaviour
    {
        public static readonly RemoteCall<int, DayOfWeek> Hit = new("Hit");
        public static readonly RemoteCall Reward = new("Reward");

        public List<string> Story { get; } = [];

        public bool PausesOnJoin { get; set; }

        protected override void OnWake() => Story.Add($"woke {(IsMine ? "mine" : "theirs")} {View?.Data.Get(0, "")}");

        protected override void DeclareCalls(RemoteCalls calls)
        {
            calls.Add(Hit, SentBy.Anyone, (damage, day) => Story.Add($"hit {damage} {day} by {Caller.Actor}"));
            calls.Add(Reward, SentBy.Master, () => Story.Add("reward"));
        }

        protected internal override void OnNetworkSpawn() => Story.Add("spawned");

        protected internal override void OnJoinedRoom() => Room.IsPaused = PausesOnJoin;

        protected internal override void OnPlayerLeft(RoomPlayer player) => Story.Add($"{player.Nickname} left");

        protected internal override void OnLeftRoom() => Story.Add("we left");
    }
}
