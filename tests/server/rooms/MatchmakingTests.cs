namespace Savannah.Server.Tests;

public sealed class MatchmakingTests
{
    [Fact]
    public void RandomJoinFollowsTheLobbyPropertiesAndTheVersion()
    {
        using var stand = new Stand();
        Guest ann = stand.Hosting("Ann", ("isFull", false), ("isRussian", true));
        Guest bob = stand.Online("Bob").ConnectToRooms();
        Guest newer = stand.Online("Cy").ConnectToRooms("0.2");
        var open = new RoomProperties(("isFull", false), ("isRussian", true));

        Assert.False(bob.Enter(rooms => rooms.JoinRandom(new RoomProperties(("isFull", false), ("isRussian", false)))));
        Assert.False(newer.Enter(rooms => rooms.JoinRandom(open)));
        Assert.False(newer.Enter(rooms => rooms.Join(ann.Room.Name)));
        Assert.True(bob.Enter(rooms => rooms.JoinRandom(open)));
        Assert.Equal([new RoomPlayer(1, "Ann", ann.Id), new RoomPlayer(2, "Bob", bob.Id)], bob.Room.Players);

        ann.Rooms.SetProperties(new RoomProperties(("isFull", true)));
        ann.Settle();
        Guest friend = stand.Online("Di").ConnectToRooms();
        Assert.False(friend.Enter(rooms => rooms.JoinRandom(open)));
        Assert.True(friend.Enter(rooms => rooms.Join(ann.Room.Name)));
    }

    [Fact]
    public void ARoomHoldsElevenAndEndsWhenItIsEmpty()
    {
        using var stand = new Stand();
        Guest host = stand.Online("Host").ConnectToRooms();
        host.Enter(rooms => rooms.Create(50, new RoomProperties()));
        string name = host.Room.Name;
        Guest[] players = [host, .. Enumerable.Range(2, 10).Select(number => stand.Joining($"P{number}", name))];
        Guest twelfth = stand.Online("Late").ConnectToRooms();
        Assert.False(twelfth.Enter(rooms => rooms.Join(name)));

        int confirmed = 0;
        foreach (Guest player in players)
        {
            player.Rooms.Left += () => confirmed++;
            player.Rooms.Leave();
        }

        stand.Await(() => confirmed == players.Length);
        Assert.False(twelfth.Enter(rooms => rooms.Join(name)));
        Assert.True(host.Enter(rooms => rooms.Create(2, new RoomProperties())));
    }

    [Fact]
    public void TheUserLimitTurnsAwayNewcomersButNotAPlayerWhoComesBack()
    {
        using var stand = new Stand(new ServerOptions { UserLimit = 2 });
        Guest ann = stand.Hosting("Ann");
        Guest bob = stand.Joining("Bob", ann.Room.Name);
        Assert.Equal([ConnectFailure.UserLimit], stand.Online("Cy").ConnectToRooms().All<ConnectFailure>());

        Guest bobAgain = stand.Joining("Bob", ann.Room.Name);
        stand.Await(() => !bob.Rooms.IsConnected);
        bobAgain.Settle(ann.Rooms);
        Assert.Equal([1, 3], ann.Room.Players.Select(player => player.Actor));
    }

    [Fact]
    public void ThePingAndTheClockComeFromTheServer()
    {
        using var stand = new Stand();
        using var line = new SlowLine(stand.Server.Address, TimeSpan.FromMilliseconds(75));
        stand.Clock.Advance(TimeSpan.FromSeconds(500));
        Guest ann = stand.Stranger("Ann", address: line.Address).LogIn().ConnectToRooms();

        stand.Await(() => ann.Rooms.Ping > 0);
        Assert.True(ann.Rooms.Ping > 100);
        Assert.InRange(ann.Rooms.ServerTime, 500, 520);

        line.Cut();
        stand.Await(() => !ann.Rooms.IsConnected && !ann.Backend.IsConnected);
    }
}
