namespace Savannah.Game.Tests;

public sealed class RoomVocabularyTests
{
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
}
