/*
 * Installs the content and lays the given JSON over the shared player config before the player is
 * made, so that its components start under that balance, then steps once to let them start.
 */
namespace Savannah.Game.Tests;

/// <summary>A bare player's animal under a balance of the test's choosing.</summary>
internal static class PlayerFixture
{
    public static SceneObject Create(TestWorld world, string playerConfig = "{}")
    {
        GameContent.Install();
        Json.Populate(playerConfig, AppModel.GameState.PlayerConfig);
        SceneObject player = new Template("Player", root =>
        {
            root.Add<Stats>(stats => stats.MaxHealth = 40);
            root.Add<PlayerLiveSystem>();
            root.Add<RpgSystem>();
            root.Add<PlayerRage>();
        }).Instantiate();
        world.Step();
        return player;
    }
}
