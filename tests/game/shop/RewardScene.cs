namespace Savannah.Game.Tests;

/// <summary>The home's windows without the home, for tests of the rewards and the promotions.</summary>
internal static class RewardScene
{
    public static void Load(TestWorld world, Action<Hud> addWindows)
    {
        Scenes.Register(SceneRecipe.Of(nameof(RewardScene), scene => addWindows(Hud.AddTo(scene))));
        Scenes.Load(nameof(RewardScene));
        world.Step(3);
    }

    /// <summary>Steps for long enough that the answers of a fake server have arrived.</summary>
    public static void Settle(this TestWorld world)
    {
        for (int frame = 0; frame < 60; frame++)
        {
            Thread.Sleep(2);
            world.Step();
        }
    }
}
