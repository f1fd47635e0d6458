/*
 * Puts the choice of character ahead of matchmaking: both public methods wrap their way into a
 * room in an action and hand it to Choose. With no cubs the action runs at once; otherwise the
 * chooser window holds it until a character's button is pressed. On both paths
 * RpgData.MultiplayerCharacter is set before the action runs.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>Settles who goes online, asking a player who has cubs, and then sets out for a room.</summary>
public static class MultiplayerPlayerSelector
{
    public static void TryConnect() => Choose(static () => MultiplayerController.I?.TryConnect());

    public static void TryJoinFriend(string realtimeRoom) =>
        Choose(() => MultiplayerController.JoinFriendRoom(realtimeRoom));

    /// <summary>The grown animal first, and then its cubs.</summary>
    internal static List<OnlinePlayerDTO> Characters() =>
    [
        new OnlinePlayerDTO
        {
            Id = RpgData.PlayerID,
            Name = RpgData.PlayerName,
            IsBoy = RpgData.IsPlayerBoy,
            Type = RpgData.IsPlayerBoy ? PlayerType.Male : PlayerType.Female,
        },
        .. CubDatabase.CubIds.Select(id => CubDatabase.CubData[id]).Select(cub => new OnlinePlayerDTO
        {
            Id = $"{cub.Id}",
            Name = cub.CubName,
            IsBoy = cub.IsBoy,
            Type = PlayerType.Cub,
            Progress = cub.Progress,
        }),
    ];

    private static void Choose(Action proceed)
    {
        // A player with cubs but no chooser window in the scene isn't asked, and goes as the grown
        // animal.
        if (CubDatabase.CubIds.Count > 0 && OnlinePlayerWindow.I is { } chooser)
        {
            chooser.Init(proceed);
            chooser.SetInfoWindow(true);
            return;
        }

        // Characters lists the grown animal first, so index 0 exists even without cubs.
        RpgData.MultiplayerCharacter = Characters()[0];
        proceed();
    }
}
