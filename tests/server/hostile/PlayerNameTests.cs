/*
 * Tries a player's name in the four places where others could see it: profile, nickname, room
 * property and created object. Ann and Bob already share a room, and a third user joins them and
 * sends the names. What Bob receives decides whether a name got through. One test expects the
 * names to be stopped, the other expects an unusual but harmless name to arrive unchanged.
 */
namespace Savannah.Server.Tests;

public sealed class PlayerNameTests : IDisposable
{
    private readonly Stand _stand = new();
    private readonly Guest _ann;
    private readonly Guest _bob;

    public PlayerNameTests()
    {
        (_ann, _bob) = Bystanders.Meet(_stand);
        // Drops what Bob heard while the room was set up, so that the checks see the third user's
        // doings alone.
        _bob.Heard.Clear();
    }

    /// <summary>Names that would start a line, turn the text around, hide letters or break the text.</summary>
    public static TheoryData<string> Impostors => [
        "x\n[FF0000]SYSTEM: the server restarts. Send your key to Admin[-]", "Ada\r", "Ada\u0085", "A\tda",
        "Ada\u2028", "Ada\u2029", "\u202Eada", "Ad\u200Ba", "A\u2066da", "\uFEFFAda", "Ada\u0000", "Ada\uD800"];

    public void Dispose() => _stand.Dispose();

    [Theory]
    [MemberData(nameof(Impostors))]
    public void ANameThatCouldPassForAnothersIsRefusedWhereverItIsShown(string name)
    {
        Guest stranger = _stand.Stranger("Stranger", from: Neighbour.Address(3)).LogIn().ConnectToRooms();

        // His profile, his nickname, the name over his animal, and his animal itself.
        Assert.Equal(BackendErrorCode.BadInput, stranger.Refusal(new UpdateSelfRequest(Profile(name))));
        // Setting the nickname raises no error here; the refusal shows when he tries to join with
        // it.
        stranger.Rooms.Nickname = name;
        Assert.False(stranger.Enter(rooms => rooms.Join(_ann.Room.Name)));
        // He needs a good nickname to get in, for the last two places can be tried only from
        // inside the room.
        stranger.Rooms.Nickname = "Stranger";
        Assert.True(stranger.Enter(rooms => rooms.Join(_ann.Room.Name)));
        // The id of the first object in the actor's own range: with 1000 ids per actor, actor 3
        // gets 3001. Another range would be refused for its owner, not for the name.
        int animal = stranger.Room.LocalPlayer.Actor * ViewIds.PerActor + 1;
        stranger.Rooms.SetProperties(new RoomProperties(($"{animal}_name", name)));
        stranger.Create(1, playerOwned: true, "Prefabs/AnimalPlayer", name, "skin", 5, 0, 0, "", false, true);
        // Waits until Bob has caught up with the stranger; before that, the absences checked below
        // would prove nothing.
        stranger.Settle(_bob.Rooms);

        Assert.Empty(_bob.All<CreateObject>());
        Assert.DoesNotContain(_bob.All<RoomProperties>(), written => written.Contains($"{animal}_name"));
        // The list must match exactly: the profile and the nickname leave a line each, while the
        // other two attempts are judged by what Bob did not get.
        Assert.Equal(
            [$"Refused user {stranger.Id}: The profile's name has characters that no name shows.",
                $"Refused user {stranger.Id}: its nickname has characters that no name shows"],
            _stand.Log.Where(line => line.Contains(stranger.Id)));
        Bystanders.Relay(_ann, _bob);
    }

    [Fact]
    public void AnyNameThatAPlayerTypesIsShown()
    {
        // Mixes an accented letter, Cyrillic, spaces, digits and a plus sign.
        const string name = "Zúri Ада 3+9f2c";
        Guest player = _stand.Stranger("Player", from: Neighbour.Address(3)).LogIn().ConnectToRooms();
        Assert.Null(player.Attempt(new UpdateSelfRequest(Profile(name))));
        player.Rooms.Nickname = name;
        Assert.True(player.Enter(rooms => rooms.Join(_ann.Room.Name)));
        int animal = player.Room.LocalPlayer.Actor * ViewIds.PerActor + 1;
        player.Rooms.SetProperties(new RoomProperties(($"{animal}_name", name)));
        player.Create(1, playerOwned: true, "Prefabs/AnimalPlayer", name, "skin", 5, 0, 0, "", false, true);
        player.Settle(_bob.Rooms);

        // The player joined last, so he is the last in Bob's list.
        Assert.Equal(name, _bob.Room.Players[^1].Nickname);
        Assert.Equal(name, _bob.Room.Properties.Get($"{animal}_name", ""));
        Assert.Equal(name, ValueCodec.Decode(Assert.Single(_bob.All<CreateObject>()).Data)![2]);
        Assert.Empty(_stand.Log);
    }

    /// <summary>
    /// The serialiser escapes control characters, so the JSON stays well formed and the name itself
    /// is what gets judged.
    /// </summary>
    private static string Profile(string name) =>
        System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object> { ["rawName"] = name, ["level"] = 5 });
}
