/*
 * Checks how cubs are added, kept in LocalStorage, cared for, aged and released through the static
 * CubSystem, with CubDatabase doing the loading and saving. Tests run inside Isolated.Run; where
 * one passes two callbacks, the second checks what the first left in storage. Time comes from the
 * test world's clock: tests move it directly and call UpdateTimers, or let the world run so that
 * updates happen by themselves. Exact comparisons with the current time work because the clock
 * stands still between an act and its check.
 */
namespace Savannah.Game.Tests;

public sealed class CubSystemTests
{
    [Fact]
    public void ACubIsStoredAsItIsAddedAndItsIdIsNeverReused() => Isolated.Run(
        _ =>
        {
            CubSystem.AddCub("Ada", isBoy: false);
            CubSystem.AddCub("Bo", isBoy: false);
            CubSystem.ReleaseCub(0);
            CubSystem.AddCub("Cy", isBoy: true);

            // Ada took id 0 and Bo id 1; releasing 0 removes it from the list, yet Cy still gets
            // 2, so a new cub can't pick up Ada's old record.
            Assert.Equal("1;2;", LocalStorage.GetString("vantrel_cub_ids"));
            // The stored number runs opposite to its key: 1 means a girl and 0 a boy, which is
            // also why a record with nothing stored reads as a boy.
            Assert.Equal(("Bo", 1), (LocalStorage.GetString("vantrel_name1"), LocalStorage.GetInt("vantrel_isBoy1")));
            // Release takes the id off the list but leaves the record readable.
            Assert.Equal("Ada", CubSystem.GetCubeById(0).CubName);
            Assert.Equal(1, RpgData.TotalCubsReleased);
        },
        _ => Assert.Equal(
            [("Bo", false), ("Cy", true)],
            CubSystem.GetCubIds().Select(CubSystem.GetCubeById).Select(cub => (cub.CubName, cub.IsBoy))));

    [Fact]
    public void SpoiltIdsAndInstantsDoNotLoseTheOtherCubs() => Isolated.Run(_ =>
    {
        // The entry that is no number is skipped and 3 is still read. The unreadable instant is
        // tolerated too, and the level, never stored here, comes back as its default 0.5.
        LocalStorage.SetString("vantrel_cub_ids", "x;3;");
        LocalStorage.SetString("vantrel_hunger_timer3", "soon");

        Assert.Equal([3], CubSystem.GetCubIds());
        Assert.Equal(0.5f, CubSystem.GetCubeById(3).HungerLevel);
    });

    // The levels are kept within 0..1 on the way to storage, growth as it is, and the instants as decimal text.
    [Fact]
    public void ARecordIsStoredUnderItsOwnKeysAndOneNeverStoredReadsAsNewlyHatched() => Isolated.Run(
        _ =>
        {
            CubSystem.AddCub("Ada", isBoy: false);
            CubData cub = CubSystem.GetCubeById(0);
            (cub.HungerLevel, cub.HungerTime, cub.JoyLevel, cub.JoyTime) = (1.2f, 111, -0.3f, 222);
            (cub.HealthLevel, cub.HealTime, cub.Progress, cub.LastTime) = (0.4f, 333, 1.5f, 444);
            // Levels set directly on the object reach storage only through a save. The counter
            // checked below is already 1, the id that the next cub will get.
            CubDatabase.SaveCub(0);

            Assert.Equal(
                ("Ada", 1, 1f, "111", 0f, "222", 0.4f, "333", 1.5f, "444", 1),
                (LocalStorage.GetString("vantrel_name0"), LocalStorage.GetInt("vantrel_isBoy0"),
                    LocalStorage.GetFloat("vantrel_hunger0"), LocalStorage.GetString("vantrel_hunger_timer0"),
                    LocalStorage.GetFloat("vantrel_joy0"), LocalStorage.GetString("vantrel_joy_timer0"),
                    LocalStorage.GetFloat("vantrel_health0"), LocalStorage.GetString("vantrel_health_timer0"),
                    LocalStorage.GetFloat("vantrel_progress0"), LocalStorage.GetString("vantrel_progress_timer0"),
                    LocalStorage.GetInt(CubDatabase.CubCounterKey)));
        },
        _ =>
        {
            CubData stored = CubDatabase.GetCubDataInternal(0);
            Assert.Equal(
                ("Ada", false, 1f, 111L, 0f, 222L, 0.4f, 333L, 1.5f, 444L),
                (stored.CubName, stored.IsBoy, stored.HungerLevel, stored.HungerTime, stored.JoyLevel, stored.JoyTime,
                    stored.HealthLevel, stored.HealTime, stored.Progress, stored.LastTime));
            long now = TimelineUtils.CurrentTimeMilis();
            // Id 7 was never added, so what comes back is the default record, with its instants
            // set to the moment of reading.
            CubData fresh = CubDatabase.GetCubDataInternal(7);
            Assert.Equal(
                (7, "", true, 0.5f, now, 0.5f, now, 1f, now, 0f, now),
                (fresh.Id, fresh.CubName, fresh.IsBoy, fresh.HungerLevel, fresh.HungerTime, fresh.JoyLevel,
                    fresh.JoyTime, fresh.HealthLevel, fresh.HealTime, fresh.Progress, fresh.LastTime));
        });

    [Fact]
    public void FeedingPutsOffHungerUpToALimit() => Isolated.Run(_ =>
    {
        CubData cub = NewCub();
        cub.HungerLevel = 0.2f;
        // One feeding adds 0.333 and 0.333 * 720,000 = 239,760 ms. The third would bring the level
        // to 1.199, so it stops at 1, yet the respite still grows by the full step to 719,280; the
        // fourth would reach 959,040 and is held at 720,000.
        foreach ((float level, long respite) in
            new[] { (0.533f, 239_760L), (0.866f, 479_520), (1, 719_280), (1, 720_000) })
        {
            CubSystem.FeedCub(0);
            Assert.Equal(level, cub.HungerLevel, 3);
            Assert.Equal(respite, cub.HungerTime - TimelineUtils.CurrentTimeMilis());
        }

        // Feeding saves by itself; no SaveCub is called here.
        Assert.Equal(1, LocalStorage.GetFloat("vantrel_hunger0"));
    });

    // Each act adds its amount and puts decay off by the longest respite times that amount, up to the longest.
    [Theory]
    [InlineData(TimerType.TIMER_HUNGER, 0.333f, 239_760, 720_000)]
    [InlineData(TimerType.TIMER_JOY, 0.2f, 120_000, 600_000)]
    [InlineData(TimerType.TIMER_HEALTH, 0.3f, 126_000, 420_000)]
    public void EachActOfCareHasItsOwnAmountAndRespite(TimerType need, float amount, long respite, long longest) =>
        Isolated.Run(_ =>
        {
            CubData cub = NewCub();
            (cub.HungerLevel, cub.JoyLevel, cub.HealthLevel) = (0.2f, 0.2f, 0.2f);
            // Six acts take all three needs past both limits: hunger and health reach their
            // longest respite at the fourth act, joy at the fifth (5 * 120,000 = 600,000).
            for (int acts = 1; acts <= 6; acts++)
            {
                (float level, long time) = need switch
                {
                    TimerType.TIMER_HUNGER => Act(CubSystem.FeedCub, () => (cub.HungerLevel, cub.HungerTime)),
                    TimerType.TIMER_JOY => Act(CubSystem.PlayWithCub, () => (cub.JoyLevel, cub.JoyTime)),
                    _ => Act(CubSystem.HealCub, () => (cub.HealthLevel, cub.HealTime)),
                };
                Assert.Equal(MathF.Min(0.2f + acts * amount, 1), level, 3);
                Assert.Equal(Math.Min(acts * respite, longest), time - TimelineUtils.CurrentTimeMilis());
            }
        });

    [Fact]
    public void NeedsDecayWhileTheGameIsClosedAndGrowthCountsOnlyWhatTheCubHad() => Isolated.Run(
        world =>
        {
            NewCub();
            world.Clock.Advance(TimeSpan.FromMinutes(4));
        },
        world =>
        {
            CubData cub = CubSystem.GetCubeById(0);
            // No update is called first: the four minutes away are already applied to the cub that
            // is read here.
            Assert.Equal(0, cub.HungerLevel + cub.JoyLevel, 3);
            Assert.Equal(0.556f, cub.HealthLevel, 3);
            // Growth sums weight * average level * seconds, over 18,000. Hunger falls from 0.5 to
            // 0 in 240 s, averaging 0.25; joy does so in 180 s and then adds nothing; health falls
            // from 1 to 0.556, averaging 0.7778. That makes 18 + 11.25 + 84 = 113.25, or about
            // 0.0063.
            Assert.Equal((0.3f * 0.25f * 240 + 0.25f * 0.25f * 180 + 0.45f * 0.7778f * 240) / 18_000, cub.Progress, 5);

            // Within this hour the last need, health, also runs out, so growth stops. A month more
            // must add nothing, and a clock set back two days must not take growth away.
            Pass(world, TimeSpan.FromHours(1));
            float starved = cub.Progress;
            Pass(world, TimeSpan.FromDays(30));
            Pass(world, TimeSpan.FromDays(-2));
            Assert.Equal(starved, cub.Progress);
        });

    [Fact]
    public void GrowthFollowsTheGameAndEndsAtExactlyOne() => Isolated.Run(world =>
    {
        CubData cub = NewCub();
        cub.HungerLevel = cub.JoyLevel = 1;
        // Instants this far ahead keep the needs from decaying. With levels at 1 the weights 0.3,
        // 0.25 and 0.45 add up to 1, so the cub grows by 1/18,000 a second.
        cub.HungerTime = cub.JoyTime = cub.HealTime = long.MaxValue;
        world.Run(5.1f);
        Assert.Equal(5 / 18_000f, cub.Progress, 5);
        // Pausing the game writes the growth to storage.
        world.World.SetPaused(true);
        Assert.Equal(cub.Progress, LocalStorage.GetFloat("vantrel_progress0"));

        // Six hours are 21,600 s, more than the 18,000 needed, so growth must stop at 1 exactly.
        Pass(world, TimeSpan.FromHours(6));
        Assert.Equal(1, cub.Progress);
        // Subscribed only now, because updates before full growth are announced; a grown cub's
        // update must stay silent.
        CubSystem.OnCubStatUpdate += (_, type) => Assert.Fail($"{type} was announced.");
        Pass(world, TimeSpan.FromMinutes(1));
    });

    [Fact]
    public void WhileTheGameRunsTheCubsAreBroughtUpToDateEveryFiveSeconds() => Isolated.Run(world =>
    {
        NewCub();
        int updates = 0;
        // One update can announce several needs as well, so only the general one is counted.
        CubSystem.OnCubStatUpdate += (_, type) => updates += type == TimerType.TIMER_GENERAL ? 1 : 0;
        world.Run(4.9f);
        Assert.Equal(0, updates);
        // The total is now 16 s, with updates due at 5, 10 and 15.
        world.Run(11.1f);
        Assert.Equal(3, updates);
    });

    // The family windows, the cub's size and its voice follow these; a need in its respite or just brought up to
    // date has nothing to tell.
    [Fact]
    public void EachChangeToACubIsAnnouncedAsItIsMade() => Isolated.Run(world =>
    {
        List<string> heard = [];
        CubSystem.OnCubAdded += cub => heard.Add($"added {cub.CubName}");
        CubSystem.OnCubStatUpdate += (_, type) => heard.Add($"{type}");
        CubSystem.OnCubReleased += () => heard.Add("released");

        NewCub();
        CubSystem.FeedCub(0);
        // The feeding gave hunger nearly four minutes of respite, so this minute announces joy,
        // health and the general update only. The pass of no time after it announces just the
        // general one.
        Pass(world, TimeSpan.FromMinutes(1));
        Pass(world, TimeSpan.Zero);
        CubSystem.ReleaseCub(0);

        Assert.Equal(
            ["added Kito", "TIMER_HUNGER", "TIMER_JOY", "TIMER_HEALTH", "TIMER_GENERAL", "TIMER_GENERAL", "released"],
            heard);
    });

    // An egg never laid reads as hatched; one hatches only once its instant has gone by.
    [Theory]
    [InlineData(null, true)]
    [InlineData(-1L, true)]
    [InlineData(0L, false)]
    public void TheHatchStateStartsIdleAndTheEggHatchesAfterItsInstant(long? fromNow, bool hatched) => Isolated.Run(_ =>
    {
        if (fromNow is long offset)
        {
            LocalStorage.SetLong("vantrel_hatch_begin_milis", TimelineUtils.CurrentTimeMilis() + offset);
            // Both flags are stored as false, the opposite of what they read as when absent, so
            // the check shows that the stored values are used.
            LocalStorage.SetBool("vantrel_is_next_cub_boy", false);
            LocalStorage.SetBool("vantrel_is_last_cub_birth_proceeded", false);
        }

        bool idle = fromNow is null;
        Assert.Equal(
            (hatched, idle, idle),
            (CubSystem.IsHatchingPeriodFinished, CubSystem.IsNextCubBoy, CubSystem.IsLastCubBirthProceeded));
    });

    /// <summary>
    /// Runs the act on cub 0 and only then reads the state, so the result is the level and instant
    /// after the care.
    /// </summary>
    private static (float Level, long Time) Act(Action<int> care, Func<(float, long)> state)
    {
        care(0);
        return state();
    }

    /// <summary>
    /// Expects a world without cubs, since it looks the new one up as id 0. The object returned is
    /// the live one: levels set on it are what later care and updates work from, and their results
    /// show on it.
    /// </summary>
    private static CubData NewCub()
    {
        CubSystem.AddCub("Kito", isBoy: true);
        return CubSystem.GetCubeById(0);
    }

    /// <summary>
    /// Moving the clock alone changes no cub; the update applies the time gone by. A span may be
    /// zero or negative.
    /// </summary>
    private static void Pass(TestWorld world, TimeSpan span)
    {
        world.Clock.Advance(span);
        CubSystem.UpdateTimers();
    }
}
