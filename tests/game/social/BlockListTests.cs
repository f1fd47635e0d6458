/*
 * Blocks two users, checks the string that is stored after each, and then asks in a second world
 * whether both blocks still hold.
 */
namespace Savannah.Game.Tests;

/// <summary>The device's list of blocked users, as it is stored.</summary>
public sealed class BlockListTests
{
    [Fact]
    public void EachBlockIsStoredAfterASeparatorAndOutlivesTheGame() => Isolated.Run(
        world =>
        {
            Assert.False(BlockedPlayerController.IsPlayerBlocked("u1"));
            BlockedPlayerController.BlockPlayer("u1");
            Assert.Equal(";u1", LocalStorage.GetString("blocked_player_ids"));
            BlockedPlayerController.BlockPlayer("u2");
            Assert.Equal(";u1;u2", LocalStorage.GetString("blocked_player_ids"));
        },
        world => Assert.Equal((true, true, false), (Blocked("u1"), Blocked("u2"), Blocked("u"))));

    /// <summary>
    /// Asked for "u", this must answer false although the stored ";u1;u2" contains that letter:
    /// only whole ids match.
    /// </summary>
    private static bool Blocked(string id) => BlockedPlayerController.IsPlayerBlocked(id);
}
