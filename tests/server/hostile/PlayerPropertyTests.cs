/*
 * Checks who may write which room properties, where a key can name a player by an actor number or
 * by an object id in that actor's range. Ann is actor 1 and master, Bob actor 2, and the stranger,
 * who joins third, actor 3. Writes go out through one client and are judged by what reaches Bob,
 * who writes nothing himself.
 */
namespace Savannah.Server.Tests;

public sealed class PlayerPropertyTests : IDisposable
{
    private readonly Stand _stand = new();
    private readonly Guest _ann;
    private readonly Guest _bob;
    private readonly Guest _stranger;

    public PlayerPropertyTests()
    {
        (_ann, _bob) = Bystanders.Meet(_stand);
        _stranger = _stand.Stranger("Stranger", from: Neighbour.Address(3)).LogIn().ConnectToRooms();
        Assert.True(_stranger.Enter(rooms => rooms.Join(_ann.Room.Name)));
        // A known value that the stranger's writes must not change.
        Write(_ann, "1001_lvl", 12);
        // Without this wait Ann's own write could reach Bob after the clearing, and be taken for a
        // trespass.
        _ann.Settle(_bob.Rooms, _stranger.Rooms);
        _bob.Heard.Clear();
    }

    /// <summary>What Ann's and Bob's games say of them: Ann is actor 1 and the master, Bob actor 2.</summary>
    public static TheoryData<string, string, object?> Trespasses => new()
    {
        { "stranger", "1001_name", "[Server]+1" },
        { "stranger", "1001_lvl", -999999 },
        { "stranger", "1001_lvl", null },
        { "stranger", "2001social_id", "someone" },
        { "stranger", "2001_clan", 1 },
        { "stranger", "playerid_2", 3001 },
        { "stranger", "pet_skin_2002", 4 },
        { "stranger", "99999999999_lvl", 1 },
        { "master", "2001_icon", 3 },
        { "master", "3001_name", "Ada+1" },
    };

    public void Dispose() => _stand.Dispose();

    [Theory]
    [MemberData(nameof(Trespasses))]
    public void OnlyAPlayerWritesHisOwnPropertiesTheMasterToo(string writer, string key, object? value)
    {
        Guest trespasser = writer == "master" ? _ann : _stranger;
        Write(trespasser, key, value);
        trespasser.Settle(_bob.Rooms);

        Assert.DoesNotContain(_bob.All<RoomProperties>(), written => written.Contains(key));
        // This catches the null case as well: had the property been removed, the default 0 would
        // come back.
        Assert.Equal(12, _bob.Room.Properties.Get("1001_lvl", 0));
        Assert.Contains($"Refused user {trespasser.Id}: it wrote another player's properties", _stand.Log);
        Bystanders.Relay(_ann, _bob);
    }

    [Fact]
    public void EachWritesHisOwnAndTheRoomsAsBefore()
    {
        (string Key, object Value)[] own =
            [("3001_name", "Stranger+3"), ("3001_lvl", 4), ("3001social_id", _stranger.Id), ("playerid_3", 3001),
                ("pet_skin_3002", 2), ("guardiansKilled", 5), ("7_state", 1)];
        // Ids 3001 and 3002 divided by 1000 give actor 3, and playerid_3 names him directly. The
        // keys guardiansKilled and 7_state name no player in the room, so he may write them too.
        foreach ((string key, object value) in own)
            Write(_stranger, key, value);
        // This key ends in 1 but names no player, and the master writes it.
        Write(_ann, "boss_spawn_time_1", 60);
        _stranger.Settle(_bob.Rooms);
        _ann.Settle(_bob.Rooms);

        Assert.All(own, property => Assert.Equal(property.Value, _bob.Room.Properties[property.Key]));
        Assert.Equal(60, _bob.Room.Properties["boss_spawn_time_1"]);
        Assert.Empty(_stand.Log);
    }

    /// <summary>
    /// One property per message, so a refusal can concern no other key.
    /// </summary>
    private static void Write(Guest writer, string key, object? value) =>
        writer.Rooms.SetProperties(new RoomProperties((key, value)));
}
