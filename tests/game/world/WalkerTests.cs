namespace Savannah.Game.Tests;

public sealed class WalkerTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(0.999f, 19)]
    public void AWalkerRestsWholeSecondsAndThenLeavesForAnotherSpot(float dice, int rest) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        List<Transform> spots = [Spot(-30), Spot(30)];
        HomePetAI walker = new Template("Walker", root =>
        {
            Grazers.Gazelle.Build(root, TriggerGraph.Of(Grazers.Gazelle));
            root.Add<NavAgent>();
            root.Add<AnimalBehaviorTest>();
            root.Add<HomePetAI>(ai => ai.Destinations = spots);
        }).Instantiate(Vector3.Up, Quaternion.Identity).Require<HomePetAI>();
        world.Step(2);

        for (int arrival = 0; arrival < 3; arrival++)
        {
            Transform left = walker.CurrentDestination!;

            // The rest, then the first of the spots that may come next.
            world.Dice.Load(dice, 0);
            walker.Arrive();
            world.Run(rest - 0.1f);
            Assert.Null(walker.CurrentDestination);
            world.Run(0.2f);
            Assert.True(walker.CurrentDestination is { } next && next != left);
        }
    });

    private static Transform Spot(float x) =>
        new SceneObject("Spot") { Transform = { Position = new(x, 1, 0) } }.Transform;
}
