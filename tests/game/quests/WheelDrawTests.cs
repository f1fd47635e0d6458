namespace Savannah.Game.Tests;

/// <summary>The fortune wheel's weighted draw, with dice that show the edges of the range they are asked for.</summary>
public sealed class WheelDrawTests
{
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 1)]
    public void TheDrawRunsFromOneToOneBelowTheSumOfTheWeights(bool highest, int index) => Isolated.Run(world =>
    {
        var dice = new EdgeDice(highest);
        world.World.Host.Random = dice;
        FortuneWheelManager wheel = new SceneObject("Wheel").Add<FortuneWheelManager>(wheel =>
            wheel.Sectors = [.. Enumerable.Range(0, 8).Select(_ => new FortuneWheelSector())]);
        wheel.TurnWheel(FortuneWheelManager.ByChance);
        Assert.Equal(((1, 800), index), (dice.Asked, wheel.FinalSectorIndex));
    });

    /// <summary>Always the lowest or always the highest number of the range.</summary>
    private sealed class EdgeDice(bool highest) : Random
    {
        public (int Min, int Limit) Asked { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Asked = (minValue, maxValue);
            return highest ? maxValue - 1 : minValue;
        }
    }
}
