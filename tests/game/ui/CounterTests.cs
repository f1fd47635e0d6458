/*
 * Reads the meat, coin and doubler displays straight after RpgData changes, with no step of the
 * world between, and again once the doubler has run out.
 */
namespace Savannah.Game.Tests;

public sealed class CounterTests
{
    [Fact]
    public void MeatIsCountedAgainstItsMaximumAndTheDoublersBadgeStaysUntilTheNextScene() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        CoinsGuiController counters = CoinsGuiController.Instance!;
        SceneObject badge = counters.X2!;
        (RpgData.MeatCountMax, RpgData.MeatCount, RpgData.CoinsAmount) = (10, 3, 42);
        Assert.Equal(("3/10", "42", false), (counters.Meat.Text, counters.Coins.Text, badge.IsActive));

        RpgData.MultiplierCoinsExpireMilis = TimelineUtils.CurrentTimeMilis() + 1_000;
        Assert.True(badge.IsActive);
        // This passes the expiry set one second ahead, so the multiplier reads 1 again while the
        // badge is still lit.
        world.Run(1.5f);
        RpgData.CoinsAmount = 43;
        Assert.Equal((1, "43", true), (RpgData.MultiplierCoins, counters.Coins.Text, badge.IsActive));
    });
}
