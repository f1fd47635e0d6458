namespace Savannah.Game.Tests;

public sealed class GrowthAndPerkTests
{
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 25, 1.2f)]
    [InlineData(true, 26, 1.2433f)]
    [InlineData(true, 80, 1.3f)]
    [InlineData(false, 0, 0.81f)]
    [InlineData(false, 60, 1.17f)]
    public void SizeFollowsLevelAndSex(bool isBoy, int level, float scale) =>
        Isolated.Run(_ => Assert.Equal(scale, SizeController.I.GetScaleForPlayer(level, isBoy).Y, 0.001f));

    [Fact]
    public void APerkPaysForWholePeriodsAlsoWhileTheGameIsClosed() => Isolated.Run(
        world =>
        {
            AddCoinPerk();
            world.Run(55);
            Assert.Equal(0, RpgData.CoinsAmount);
            world.Clock.Advance(TimeSpan.FromSeconds(95));
        },
        world =>
        {
            AddCoinPerk();
            world.Run(11);
            Assert.Equal(2, RpgData.CoinsAmount);

            // The 40 s that were left over don't count toward the next coin.
            world.Run(45);
            Assert.Equal(2, RpgData.CoinsAmount);
        });

    private static void AddCoinPerk()
    {
        new SceneObject("Perks").Add<PerksManager>();
        new SceneObject("Perk").Add<PerkController>(perk =>
            (perk.Id, perk.Type, perk.SecondsPerPerk) = ("well", PerkController.PerkType.COINS, 60));
    }
}
