namespace Savannah.Game.Tests;

/// <summary>The room properties and lines in which players describe themselves to each other.</summary>
public sealed class RoomVocabularyTests
{
    // Every game of the same version reads these keys, so each is exactly the view id and then its detail's name.
    [Fact]
    public void APlayersKeysAreHisViewIdFollowedByTheDetailsName()
    {
        Assert.Equal(
            ["1001_lvl", "1001_icon", "1001_name", "1001_clan", "1001social_id", "playerid_7"],
            [
                RoomUtils.LevelKey(1001), RoomUtils.IconKey(1001), RoomUtils.NameKey(1001), RoomUtils.ClanKey(1001),
                RoomUtils.SocialIdKey(1001), RoomUtils.PlayerIdKey(7),
            ]);
        Assert.Equal(1001, RoomUtils.GetViewIdFromKey(RoomUtils.LevelKey(1001), RoomUtils.LevelSuffix));
        Assert.Equal(1001, RoomUtils.GetViewIdFromKey(RoomUtils.SocialIdKey(1001), RoomUtils.SocialIdSuffix));
    }

    // A peer's key may be anything: one that has no number before the suffix names no view.
    [Theory]
    [InlineData("1001_lvl_lvl")]
    [InlineData("_lvl")]
    [InlineData("x_lvl")]
    [InlineData("1001")]
    public void AKeyWithoutANumberBeforeItsSuffixNamesNoView(string key) =>
        Assert.Equal(0, RoomUtils.GetViewIdFromKey(key, RoomUtils.LevelSuffix));

    // The older form of a room line is read as far as it goes: what is read before a fault stays.
    [Theory]
    [InlineData("1001:hi:3:2", 1001, "Bo", "hi", 3, 2)]
    [InlineData("1001:hi:x:2", 1001, "Bo", "hi", 0, 0)]
    [InlineData("1001:hi:3", 1001, "Bo", "hi", 3, 0)]
    [InlineData("1001", 1001, "Bo", "", 0, 0)]
    [InlineData("x:hi:3:2", 0, "", "", 0, 0)]
    public void AnOlderRoomLineIsReadAsFarAsItGoes(
        string line, int viewId, string nickname, string text, int icon, int clan)
    {
        ChatMessage read = ChatMessage.FromRaw("Bo+77", line);
        Assert.Equal((viewId, nickname, text, icon, clan),
            (read.ViewId, read.Nickname, read.Message, read.IconID, read.ClanID));
    }

    [Fact]
    public void ARowNeedsTheSocialIdThatItsPlayerLoggedInWith() => Isolated.Run(world =>
    {
        const int viewId = 2001;
        using var game = new OnlineGame(world);
        game.OpenRoom();
        var bob = game.AddPlayer();
        string mine = ConnectionManager.I.Session!.UserId;

        Claim(mine);
        Assert.Null(RoomUtils.GetPlayerDto(viewId));
        Assert.Equal("", RoomUtils.CreatePlayerDto("Bob+1", 0, 1, 0, viewId, 2, mine).SocialId);

        Claim(bob.Id);
        PlayerDto row = RoomUtils.GetPlayerDto(viewId)!;
        Assert.Equal(("Bob", bob.Id, 7, 0), (row.PlayerName, row.SocialId, row.Level, row.IconId));
        Assert.Equal(bob.Id, RoomUtils.CreatePlayerDto("Bob+1", 0, 1, 0, viewId, 2, bob.Id).SocialId);

        void Claim(string socialId)
        {
            bob.Rooms.SetProperties(
                new RoomProperties(
                    ("2001_name", "Bob+1"), ("2001_lvl", 7), ("2001_icon", "no number"), ("2001social_id", socialId)));
            game.Await(() => Room.Properties.Get("2001social_id", "") == socialId);
        }
    });

    [Fact]
    public void TheMasterMarksTheRoomFullFromTheSeventhPlayerOn() => Isolated.Run(world =>
    {
        using var game = new OnlineGame(world);
        game.OpenRoom();
        int arrivals = 0;
        RealtimeCallbacks.I.OnRealtimePlayerConnectedAction += _ => arrivals++;

        for (int i = 0; i < 5; i++)
            game.AddPlayer();
        Assert.False(Room.Properties.Get("isFull", true));
        RoomClient seventh = game.AddPlayer().Rooms;
        Assert.True(Room.Properties.Get("isFull", false));

        seventh.Leave();
        game.Await(() => !Room.Properties.Get("isFull", true));
        Assert.Equal(6, arrivals);
    });

    // The master who marked the room full leaves it to six: the game, master now, says at once that there is room.
    [Fact]
    public void ANewMasterMarksTheRoomFullOrNotAtOnce() => Isolated.Run(world =>
    {
        using var game = new OnlineGame(world);
        game.LogIn();

        // The room's listener, as the game's controllers have it made before they go online.
        _ = RealtimeCallbacks.I;
        RoomClient master = game.AddPlayer().Rooms;
        master.Create(11, new RoomProperties((RealtimeCallbacks.IsFullKey, false)));
        game.Await(() => master.Current is not null);
        Room.Connect("0.1");
        game.Await(() => Room.IsConnected);
        Room.Join(master.Current!.Name);
        game.Await(() => Room.InRoom);
        for (int i = 0; i < 5; i++)
            game.AddPlayer();
        master.SetProperties(new RoomProperties((RealtimeCallbacks.IsFullKey, true)));
        game.Await(() => Room.Properties.Get("isFull", false));

        master.Leave();
        game.Await(() => Room.IsMaster && Room.Players.Count == 6);
        game.Await(() => !Room.Properties.Get("isFull", true));
    });
}
