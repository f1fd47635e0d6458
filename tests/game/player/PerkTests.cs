/*
 * Checks what a perk pays for the time since its last grant, and how often the manager looks at
 * its perks. AddPerk puts that time into local storage before it makes the perk, and UpdateTimers
 * or the manager then does the paying. The clock moves only when a test advances it or runs the
 * world, so times can be compared to the millisecond.
 */
using System.Globalization;
using static Savannah.Game.Player.PerkController;

namespace Savannah.Game.Tests;

public sealed class PerkTests
{
    private const string Id = "well";
    private const string StoredTime = "perk_last_time_" + Id;

    // The types by the numbers that the decorations' settings hold.
    [Theory]
    [InlineData(0, false, new[] { 2, 0, 0, 0, 0, 0 })]
    [InlineData(0, true, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(1, false, new[] { 0, 2, 0, 0, 0, 0 })]
    [InlineData(2, false, new[] { 0, 0, 2, 0, 0, 0 })]
    [InlineData(3, false, new[] { 0, 0, 0, 2, 0, 0 })]
    [InlineData(4, false, new[] { 0, 0, 0, 0, 2, 0 })]
    [InlineData(5, false, new[] { 0, 0, 0, 0, 0, 2 })]
    [InlineData(6, false, new[] { 0, 0, 0, 0, 0, 0 })]
    public void EachTypeGivesItsOwnUnitsAndOnlyAGrantIsAnnounced(int type, bool isMeatFull, int[] gained) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            RpgData.MeatCount = isMeatFull ? RpgData.MeatCountMax : 3;
            // 150 seconds hold two whole periods of 60, hence the gain of 2 in the rows that pay.
            PerkController perk = AddPerk((PerkType)type, secondsPerPerk: 60, secondsAgo: 150);
            int announced = 0;
            perk.OnPerkAdded += () => announced++;
            int[] before = Holdings();

            perk.UpdateTimers();
            // Only the differences count, so whatever the arena starts with does not matter. The
            // columns follow the order of Holdings.
            Assert.Equal(gained, Holdings().Zip(before, (now, then) => now - then));
            // Two units given at once still make a single announcement, and a full store of meat
            // or the unknown type 6 makes none.
            Assert.Equal(gained.Sum() > 0 ? 1 : 0, announced);

            // Units that could not be given are lost all the same.
            Assert.Equal(Now().ToString(CultureInfo.InvariantCulture), LocalStorage.GetString(StoredTime));
        });

    /// <summary>
    /// A millisecond short of a period pays nothing for it, a period of zero pays nothing at all,
    /// and a negative age puts the last grant in the future.
    /// </summary>
    [Theory]
    [InlineData(60, 59_000, 0)]
    [InlineData(60, 60_000, 1)]
    [InlineData(60, 119_999, 1)]
    [InlineData(60, 150_000, 2)]
    [InlineData(3600, 86_400_000, 24)]
    [InlineData(60, -30_000, 0)]
    [InlineData(0, 150_000, 0)]
    public void APerkPaysWholePeriodsOnlyAndKeepsCountingUntilItDoes(int secondsPerPerk, int msAgo, int coins) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            long then = Now() - msAgo;
            PerkController perk = AddPerk(PerkType.COINS, secondsPerPerk, msAgo / 1000f);
            perk.UpdateTimers();
            // A look that pays moves the stored time up to now; one that does not leaves it alone,
            // or frequent looks would keep a perk from ever paying.
            Assert.Equal((coins, coins > 0 ? Now() : then), (RpgData.CoinsAmount, perk.LastCheckedTime));

            // A clock that was set back pays once it has passed the last grant by a whole period.
            if (msAgo >= 0)
                return;
            // The last grant lies 30 seconds ahead, so 89 seconds on it is 59 seconds old, one
            // short of a coin.
            world.Clock.Advance(TimeSpan.FromMilliseconds(-msAgo + 59_000));
            perk.UpdateTimers();
            Assert.Equal(0, RpgData.CoinsAmount);
            world.Clock.Advance(TimeSpan.FromSeconds(1));
            perk.UpdateTimers();
            Assert.Equal(1, RpgData.CoinsAmount);
        });

    [Fact]
    public void TheManagerLooksAtItsPerksOnceEveryTenSecondsAndAllowsNoCopy() => Isolated.Run(world =>
    {
        GameContent.Install();
        List<string> logged = [];
        Action<LogSeverity, string> note = (_, message) => logged.Add(message);
        EngineLog.Written += note;
        new SceneObject("Perks").Add<PerksManager>();
        PerksManager copy = new SceneObject("MorePerks").Add<PerksManager>();
        EngineLog.Written -= note;
        AddPerk(PerkType.COINS, secondsPerPerk: 3, secondsAgo: 0);
        world.Step();
        Assert.False(copy.Exists());
        Assert.Contains("[MorePerks] : copy was deleted", logged);

        // Each look finds about ten seconds, three whole periods, and the second that is left is lost.
        List<int> coins = [];
        // The looks fall at 10 and 20 seconds, and the waits end at 9.5, 10.5, 19.5 and 20.5, on
        // either side of each.
        foreach (float wait in new[] { 9.5f, 1, 9, 1 })
        {
            world.Run(wait);
            coins.Add(RpgData.CoinsAmount);
        }

        Assert.Equal([0, 3, 3, 6], coins);
    });

    private static PerkController AddPerk(PerkType type, int secondsPerPerk, float secondsAgo)
    {
        // Zero leaves the storage untouched, so the perk starts with no earlier grant.
        if (secondsAgo != 0)
            LocalStorage.SetLong(StoredTime, Now() - (long)(secondsAgo * 1000));
        return new SceneObject("Perk").Add<PerkController>(perk =>
            (perk.Id, perk.Type, perk.SecondsPerPerk) = (Id, type, secondsPerPerk));
    }

    private static long Now() => TimelineUtils.CurrentTimeMilis();

    private static int[] Holdings()
    {
        RpgSystem levels = RpgPlayerController.Instance!.RPGSYS;
        return
        [
            RpgData.MeatCount, RpgData.CoinsAmount, levels.TotalXp, levels.BoostPts, levels.HealthPts, levels.AttackPts,
        ];
    }
}
