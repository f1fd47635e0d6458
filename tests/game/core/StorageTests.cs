/*
 * Checks what the game keeps on the device: plain values and records in LocalStorage, enciphered
 * files, and timers. TimerManager counts down and calls the listeners, while TimerDb stores each
 * timer's name and the moment of its end, so that a countdown can go on after a restart. In tests
 * with two steps, the second begins with the stored data alone, and so it has to subscribe its
 * listeners again.
 */
namespace Savannah.Game.Tests;

public sealed class StorageTests
{
    [Fact]
    public void ValuesKeepTheirStoredForms() => Isolated.Run(world =>
    {
        LocalStorage.SetLong("long", -5);
        LocalStorage.SetInt("two", 2);
        LocalStorage.SetString("empty", "");
        LocalStorage.SetString("broken", "{");
        LocalStorage.SetBool("off", false);

        // A long is kept as text, which is why it can be read back here as a string.
        Assert.Equal("-5", Preferences.GetString("long"));
        Assert.Equal((-5, 9), (LocalStorage.GetLong("long"), LocalStorage.GetLong("absent", 9)));
        // Of the stored numbers only 1 can mean true: a 2 reads as false even when the fallback is
        // true. False itself is stored as 0, as the last value of the next check shows, where 9
        // would mean an absent key.
        Assert.Equal((false, true), (LocalStorage.GetBool("two", true), LocalStorage.GetBool("absent", true)));
        Assert.Equal((false, false, 0), (LocalStorage.GetBool("absent", false), LocalStorage.GetBool("off", true),
            Preferences.GetInt("off", 9)));
        // The fallback serves an absent key only. Stored text that is no number throws here,
        // whereas a PreferencesStorage answers the same key with its fallback.
        Assert.Throws<FormatException>(() => LocalStorage.GetLong("empty", 9));
        var second = new PreferencesStorage();
        Assert.Equal((9, -5), (second.GetLong("empty", 9), second.GetLong("long", 9)));
        Assert.Null(LocalStorage.GetObject<TwDataDto>("absent"));
        Assert.Null(new PreferencesStorage().GetObject<TwDataDto>("broken"));
        // A single error for the whole test: the broken object is logged, while the absent object
        // and the unreadable long pass without a line.
        string error = Assert.Single(world.TakeErrors());
        Assert.StartsWith("[PreferencesStorage]: ", error);
        Assert.Contains(" at Savannah.", error);
    });

    // A long beyond the range of an int, and a record: the two kinds of property that the game's own bindings lack.
    [Fact]
    public void APropertyWritesItsKeyAtOnceAndARecordIsLookedForUntilOneIsThere() => Isolated.Run(
        _ =>
        {
            var stamp = new LongStorageProperty("stamp", 7);
            var coat = new ObjectStorageProperty<Coat>("coat");
            List<string> heard = [];
            stamp.AddOnChanged(value => heard.Add($"{value}"));
            Assert.Equal((7, null), (stamp.Value, coat.Value));

            stamp.Value = 1L << 40;
            // Written past the property, straight into the storage. The property found nothing a
            // moment ago and must not hold on to that null.
            LocalStorage.SetObject("coat", new Coat("dun", 3));
            Assert.Equal(new Coat("dun", 3), coat.Value);
            Assert.Equal([$"{1L << 40}"], heard);
        },
        _ => Assert.Equal(
            (1L << 40, new Coat("dun", 3)),
            (new LongStorageProperty("stamp", 7).Value, new ObjectStorageProperty<Coat>("coat").Value)));

    [Fact]
    public void FilesAreEncipheredUnderTheDevicesId() => Isolated.Run(_ =>
    {
        // The id has to be on the disk before anything is enciphered, or the text pinned below
        // would come out differently.
        SafeFile.WriteText(Application.DataDirectory + "/device-id", "0123456789abcdefIGNORED");
        string path = Application.DataDirectory + "/file";
        FileUtils.EncryptStringToFile("Саванна", path);

        // Pins the exact stored form. A change to the cipher, the key or the encoding that passes
        // the round trip below would still leave players' existing files unreadable.
        Assert.Equal("27YS13ax4RS6KMRGdekpkQ==", File.ReadAllText(path));
        Assert.Equal("Саванна", FileUtils.EncryptedFileToString(path));
        Assert.Null(FileUtils.OrNull(() => FileUtils.DecryptData(new string('A', 20))));
    });

    [Fact]
    public void ATimerResumesAfterARestartAndAnExpiredOneIsForgotten() => Isolated.Run(
        world =>
        {
            TimerManager.Create("egg", TimeSpan.FromSeconds(99));
            TimerManager.Create("egg", TimeSpan.FromSeconds(10));
            TimerManager.Create("short", TimeSpan.FromSeconds(2));
            // Only the clock moves, as if the game were closed: of the ten seconds that replaced
            // the 99, three are left, and the short timer is five seconds past its end.
            world.Clock.Advance(TimeSpan.FromSeconds(7));
        },
        world =>
        {
            List<string> heard = [];
            TimerManager.Subscribe("egg", null, left => heard.Add($"{left}"), () => heard.Add("over"));
            TimerManager.Subscribe("short", null, null, () => heard.Add("short"));
            world.Run(5);
            // Three seconds left give the ticks 2, 1 and 0 and then the end. The short timer's
            // listener stays silent, since it ran out before this start.
            Assert.Equal(["2", "1", "0", "over"], heard);
            Assert.DoesNotContain("short", TimerDb.GetTimerNames());

            // Created twice, it was listed twice, and its end takes away one of them.
            Assert.Equal(["egg"], TimerDb.GetTimerNames());
            Assert.False(LocalStorage.HasKey(TimerDb.GetTimerOverKey("egg")));
        });

    [Fact]
    public void ATimerHasTimeLeftUpToItsLastMillisecond() => Isolated.Run(world =>
    {
        long now = TimelineUtils.CurrentTimeMilis();
        // AddTimer takes the moment of the end, counted from year one, and not a duration. An end
        // equal to the current millisecond still has time left, and one millisecond later it has
        // none.
        TimerDb.AddTimer("egg", TimeSpan.FromMilliseconds(now));
        Assert.Equal($"{now}", LocalStorage.GetString("timerdb_delayFor_egg"));
        Assert.True(TimerDb.HasTimeLeft("egg", out TimeSpan end));
        Assert.Equal(TimeSpan.FromMilliseconds(now), end);

        world.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(TimerDb.HasTimeLeft("egg", out end));
        Assert.Equal(TimeSpan.Zero, end);

        // An end that can't be read is over.
        LocalStorage.SetString("timerdb_delayFor_egg", "soon");
        Assert.Equal(0, TimerDb.GetTimerOverTimeMillis("egg"));
        Assert.False(TimerDb.HasTimeLeft("egg", out _));
    });

    // Were the timer deleted after its end had been announced, a callback that starts it again would lose its new end.
    [Fact]
    public void ATimerStartedAgainByItsOwnEndKeepsItsNewEndOverARestart() => Isolated.Run(
        world =>
        {
            TimerManager.Subscribe("nest", null, null, () => TimerManager.Create("nest", TimeSpan.FromSeconds(30)));
            TimerManager.Create("nest", TimeSpan.FromSeconds(2));
            world.Run(3);
            Assert.Equal(["nest"], TimerDb.GetTimerNames());
            Assert.True(TimerDb.HasTimeLeft("nest", out _));
        },
        world =>
        {
            List<string> heard = [];
            TimerManager.Subscribe("nest", null, null, () => heard.Add("over"));
            // The second egg began at 2 s and ends at 32 s; the first step ran for 3 s, so 29 s
            // remain. Nothing is due after 26 s, and the next four pass the end.
            world.Run(26);
            Assert.Empty(heard);
            world.Run(4);
            Assert.Equal(["over"], heard);
        });

    // Only a listener's timer is forgotten at its end; one that nobody waits for lingers until the next start.
    [Fact]
    public void ATimerThatNobodyWaitsForStaysStoredUntilTheNextStartFindsItOver() => Isolated.Run(
        world =>
        {
            TimerManager.Create("quiet", TimeSpan.FromSeconds(2));
            world.Run(3);
            Assert.Equal(["quiet"], TimerDb.GetTimerNames());
            Assert.False(TimerDb.HasTimeLeft("quiet", out _));
        },
        world =>
        {
            List<string> heard = [];
            // Subscribing to a timer found over at the start calls none of the three listeners,
            // not even the one for the end; its name and its stored end are simply cleared away.
            TimerManager.Subscribe("quiet", () => heard.Add("started"), left => heard.Add($"{left}"),
                () => heard.Add("over"));
            world.Run(3);
            Assert.Empty(heard);
            Assert.Empty(TimerDb.GetTimerNames());
            Assert.False(LocalStorage.HasKey(TimerDb.GetTimerOverKey("quiet")));
        });

    // A countdown created again under its name replaces the one before; a listener that has left hears nothing.
    [Fact]
    public void ACountdownIsReplacedUnderItsNameAndStandsStillWhileTheGameIsPaused() => Isolated.Run(world =>
    {
        List<string> heard = [], gone = [];
        // Held in variables because Unsubscribe must be given the very delegates that were
        // subscribed; a lambda written out again would be a different one.
        Action goneStarted = () => gone.Add("started"), goneOver = () => gone.Add("over");
        Action<int> goneLeft = left => gone.Add($"{left}");
        TimerManager.Subscribe("egg", goneStarted, goneLeft, goneOver);
        TimerManager.Subscribe(
            "egg", () => heard.Add("started"), left => heard.Add($"{left}"), () => heard.Add("over"));
        TimerManager.Unsubscribe("egg", goneStarted, goneLeft, goneOver);
        TimerManager.Create("egg", TimeSpan.FromSeconds(99));
        TimerManager.Create("egg", TimeSpan.FromSeconds(3));
        world.Run(1.5f);
        Time.Scale = 0;
        world.Run(5);
        // Each Create tells of a start, hence two of them, but only the three-second countdown
        // ticks: 2 after its first second. The five paused seconds add nothing, though they would
        // have been enough to end it.
        Assert.Equal(["started", "started", "2"], heard);

        Time.Scale = 1;
        world.Run(2);
        Assert.Equal(["started", "started", "2", "1", "0", "over"], heard);
        Assert.Empty(gone);
    });

    /// <summary>
    /// As a record it is compared by its contents, so an instance read back from storage equals one
    /// freshly made.
    /// </summary>
    private sealed record Coat(string Colour, int Stripes);
}
