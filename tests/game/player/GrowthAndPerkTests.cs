/*
 * Checks how size follows from level and sex, and how a perk pays coins for elapsed time. The size
 * tests first ask SizeController for numbers, then watch the scale of a living animal while
 * experience lifts it by a level. The perk test runs two worlds in a row, with the clock moved on
 * between them, to stand for a game that was closed and opened again.
 */
namespace Savannah.Game.Tests;

public sealed class GrowthAndPerkTests
{
    /// <summary>
    /// Up to level 25 a male gains 0.008 a level: 10 gives 1.08 and 25 gives 1.2. The row for 26
    /// fits 1.2 + 0.1 x 26 / 60 = 1.2433, so there is a jump after 25. The female rows are 0.9 x
    /// 0.9 = 0.81 at birth and 1.3 x 0.9 = 1.17 at 60.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 10, 1.08f)]
    [InlineData(true, 25, 1.2f)]
    [InlineData(true, 26, 1.2433f)]
    [InlineData(true, 80, 1.3f)]
    [InlineData(false, 0, 0.81f)]
    [InlineData(false, 60, 1.17f)]
    public void SizeFollowsLevelAndSex(bool isBoy, int level, float scale) =>
        Isolated.Run(_ => Assert.Equal(scale, SizeController.I.GetScaleForPlayer(level, isBoy).Y, 0.001f));

    [Fact]
    public void TheFirstSizeControllerOutlivesItsSceneAndALaterOneGivesWay() => Isolated.Run(world =>
    {
        SizeController first = new SceneObject("Sizes").Add<SizeController>(sizes =>
            (sizes.MaleScale, sizes.FemaleScale) = (new Vector3(1.5f), new Vector3(1.2f)));
        world.Step();
        _ = new Arena(world);
        SizeController later = new SceneObject("MoreSizes").Add<SizeController>();
        world.Step();

        // A female newborn is her own base scale shrunk by the ratio of the bases: 1.2 x 1.2 / 1.5.
        Assert.Equal((true, false), (first.Exists(), later.Exists()));
        // Had the later controller, whose scales were left unset, taken over, the answer would be
        // 0.81 as in the table above.
        Assert.Equal(0.96f, SizeController.I.GetScaleForPlayer(0, isBoy: false).Y, 0.0001f);
    });

    // The mate is of the other sex: a male's mate grows as a female, and a female's as a male.
    [Theory]
    [InlineData(true, true, 1.008f, 1.016f)]
    [InlineData(true, false, 0.8208f, 0.8316f)]
    [InlineData(false, true, 0.8208f, 0.8316f)]
    [InlineData(false, false, 1.008f, 1.016f)]
    public void TheAnimalAndItsMateTakeTheSizeOfEachNewLevel(bool isBoy, bool isPlayer, float born, float grown) =>
        Isolated.Run(world =>
        {
            // The sex is set before the arena builds the player, so that the size at birth already
            // reflects it.
            RpgData.IsPlayerBoy = isBoy;
            var arena = new Arena(world, "{ xpPerLevel: [10] }");
            SceneObject animal = arena.Player.SceneObject;
            if (!isPlayer)
            {
                animal = new SceneObject("Mate");
                animal.Add<AnimalSizeController>();
                world.Step();
            }

            float bornY = animal.Transform.LocalScale.Y;
            // 11 points pass the 10 that the table asks for, so the level goes from 1 to 2. A male
            // grows from 1.008 to 1.016, and a female by 0.27 / 25 = 0.0108, from 0.8208 to
            // 0.8316.
            arena.Player.RPGSYS.IncXp(11);
            Assert.Equal(born, bornY, 0.0001f);
            Assert.Equal(grown, animal.Transform.LocalScale.Y, 0.0001f);
        });

    [Fact]
    public void APerkPaysForWholePeriodsAlsoWhileTheGameIsClosed() => Isolated.Run(
        world =>
        {
            AddCoinPerk();
            world.Run(55);
            Assert.Equal(0, RpgData.CoinsAmount);
            // 55 s of play and 95 s closed make 150 s. With the 11 s of the next world that is 161
            // s: two whole periods of 60 s, and not yet a third.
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

    /// <summary>
    /// Both worlds build the perk with the same id, and the second has to pay for a period begun in
    /// the first.
    /// </summary>
    private static void AddCoinPerk()
    {
        new SceneObject("Perks").Add<PerksManager>();
        new SceneObject("Perk").Add<PerkController>(perk =>
            (perk.Id, perk.Type, perk.SecondsPerPerk) = ("well", PerkController.PerkType.COINS, 60));
    }
}
