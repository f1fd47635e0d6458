namespace Savannah.Game.Tests;

/// <summary>The fortune wheel's draw and its turn.</summary>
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

    // Index 4 is position 4, at 225°, after five full turns: 2025° in all. The turn eases in and out over 4 s, and
    // has gone a tenth of the way (0.1035) after 1 s, half after 2 s and nine tenths (0.8965) after 3 s. The next
    // turn, to index 8 at 45°, starts from where the last one stopped: halfway, it is at 225° + (1845° - 225°) / 2.
    [Theory]
    [InlineData(1, 209.6, "")]
    [InlineData(2, 292.5, "")]
    [InlineData(3, 15.4, "")]
    [InlineData(4.1, 225, "4")]
    [InlineData(6.1, 315, "4")]
    [InlineData(8.2, 45, "4 8")]
    public void TheWheelTurnsFiveTimesOverAndEasesOntoTheSectorThatPays(float seconds, double angle, string over) =>
        Isolated.Run(world =>
        {
            var circle = new SceneObject("Circle");
            FortuneWheelManager wheel = new SceneObject("Wheel").Add<FortuneWheelManager>(wheel => (wheel.Circle,
                wheel.Sectors) = (circle.Transform, [.. Enumerable.Range(0, 8).Select(_ => new FortuneWheelSector())]));
            List<int> reported = [];
            wheel.OnSpinOver += reported.Add;
            wheel.TurnWheel(4);
            world.Run(Math.Min(seconds, 4.1f));
            if (seconds > 4.1f)
            {
                wheel.TurnWheel(8);
                world.Run(seconds - 4.1f);
            }

            double turned = Math.Round(circle.Transform.LocalEulerAngles.Z, 1);
            Assert.Equal((angle, over), (turned, string.Join(' ', reported)));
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
