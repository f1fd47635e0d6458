/*
 * Checks that preferences and the device id survive quits, damaged files, failing disks and a
 * killed process. Every test has a temporary folder of its own. Each call of Start opens a world
 * on that folder, and disposing the world stands for quitting, so two blocks in a row act as a
 * restart. Some tests read the store through PreferenceFile while the world is still open, to tell
 * what is on disk from what is only in memory.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Savannah.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("savannah-test-").FullName;

    private string StorePath => Path.Combine(_data, PreferenceFile.Name);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void EveryValueComesBackExactlyAfterAQuit()
    {
        // Holds what a text format could spoil: letters beyond ASCII, quotes, something that looks
        // like a date, a line break and a null character.
        const string text = "Лев \"2026-01-01T00:00:00Z\"\n\0";
        using (Start())
        {
            Preferences.SetInt("int", int.MinValue);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("text", text);
            // The second half of the surrogate pair is missing, so this isn't valid text; only the
            // "a" before it has to come back.
            Preferences.SetString("half an emoji", "a\ud83d");
            Preferences.SetInt("gone", 1);
            Preferences.Delete("gone");
            // Nothing here calls Save. The quit must first let this component write its value and
            // then store everything.
            new SceneObject("Saver").Add<SavesOnQuit>();
        }

        using (Start())
        {
            Assert.Equal(int.MinValue, Preferences.GetInt("int"));
            Assert.Equal(0.1f, Preferences.GetFloat("float"));
            Assert.Equal(float.NaN, Preferences.GetFloat("odd"));
            Assert.Equal(text, Preferences.GetString("text"));
            Assert.StartsWith("a", Preferences.GetString("half an emoji"));
            // The key holds a string, so asking for a whole number gives the fallback.
            Assert.Equal(7, Preferences.GetInt("text", 7));
            Assert.False(Preferences.Has("gone"));
            Assert.True(Preferences.Has("written on quit"));
        }
    }

    [Fact]
    public void AChangeIsOnDiskWithinASecondWhilePausedAndStillChanging()
    {
        using TestWorld world = Start();
        Time.Scale = 0;
        // The value changes every frame, so a save that waited for a quiet moment would never
        // come, and a delay in game time would not pass at scale 0.
        for (int frame = 1; frame <= 60; frame++)
        {
            Preferences.SetInt("frame", frame);
            world.Step();
        }

        Assert.True(new PreferenceFile(_data).Load().ContainsKey("frame"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Int\": {\"coins\": \"2")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("{\"Int\": {\"coins\": \"lots\"}, \"Float\": {}, \"String\": {}}")]
    public void ADamagedStoreIsSetAsideAndTheGoodCopyUsed(string damage)
    {
        // The explicit save stores 1. The quit then stores 2 and leaves the file with 1 as the
        // backup.
        using (Start())
        {
            Preferences.SetInt("coins", 1);
            Preferences.Save();
            Preferences.SetInt("coins", 2);
        }

        for (int time = 1; time <= 2; time++)
        {
            File.WriteAllText(StorePath, damage);
            using TestWorld world = Start();
            // The second round expects 1 again, so saving 3 must not have replaced the backup: the
            // damaged file was moved away, and no good one stood in its place to become the new
            // backup.
            Assert.Equal(1, Preferences.GetInt("coins"));
            Assert.Single(world.TakeErrors());
            Preferences.SetInt("coins", 3);
            Preferences.Save();
            // The number goes up with each damaged file, so the first is still there after the
            // second.
            Assert.Equal(damage, File.ReadAllText($"{StorePath}.damaged{time}"));
        }
    }

    /// <summary>
    /// The last argument is the number of coins that should be left: 1 from the backup if the main
    /// file is lost, 2 from the main file if the backup is lost, and 0 if both are.
    /// </summary>
    [Theory]
    [InlineData(new[] { PreferenceFile.Name }, false, 1)]
    [InlineData(new[] { PreferenceFile.BackupName }, false, 2)]
    [InlineData(new[] { PreferenceFile.Name, PreferenceFile.BackupName }, false, 0)]
    [InlineData(new[] { PreferenceFile.Name }, true, 1)]
    public void AnythingButAFileInAStoresPlaceIsSetAsideAndSavingGoesOn(string[] odd, bool unreadable, int kept)
    {
        using (Start())
        {
            Preferences.SetInt("coins", 1);
            Preferences.Save();
            Preferences.SetInt("coins", 2);
            Preferences.Save();
        }

        foreach (string path in odd.Select(name => Path.Combine(_data, name)))
        {
            File.Delete(path);
            // A link to itself can't be followed, so opening it fails. The folder has something
            // inside, so a plain delete would not remove it.
            if (unreadable)
                File.CreateSymbolicLink(path, path);
            else
                Directory.CreateDirectory(Path.Combine(path, "inside"));
        }

        using (TestWorld world = Start())
        {
            Assert.Equal(kept, Preferences.GetInt("coins"));
            Assert.Equal(odd.Length, world.TakeErrors().Count);
            // Two saves, so that the second also has to put the first in the backup's place.
            for (int coins = 3; coins <= 4; coins++)
            {
                Preferences.SetInt("coins", coins);
                Preferences.Save();
            }
        }

        using (Start())
            Assert.Equal(4, Preferences.GetInt("coins"));
        Assert.All(odd, name =>
        {
            var aside = new FileInfo(Path.Combine(_data, name + ".damaged1"));
            // The link target shows that the link itself was moved aside.
            Assert.True(unreadable ? aside.LinkTarget is not null : Directory.Exists(aside.FullName));
        });
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void SavesThatKeepFailingOnAReadOnlyFolderAreToldOfOnceInEachSpell()
    {
        using TestWorld world = Start();
        int told = 0;
        // Counts the announcements, which must come once for each spell of failures, just like the
        // logged error.
        Preferences.KeepFailing += () => told++;
        Preferences.SetInt("coins", 1);
        world.Run(1);

        for (int spell = 1; spell <= 2; spell++)
        {
            using (new ReadOnlyFolder(_data))
            {
                // Eight changes a second apart give saving many chances to fail within one spell.
                for (int coins = 2; coins <= 9; coins++)
                {
                    Preferences.SetInt("coins", coins * spell);
                    world.Run(1);
                }

                Assert.Equal(spell, told);
                Assert.Single(world.TakeErrors());
                Assert.Equal(9 * spell, Preferences.GetInt("coins"));
            }

            // The folder can be written again, and the last value must reach the disk without a
            // further change.
            world.Run(1);
            Assert.Equal(9 * spell, new PreferenceFile(_data).Load()["coins"].Number);
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheFilesThatHoldTheCredentialAreTheOwnersAloneAlsoWhenRewritten()
    {
        string[] files =
            [StorePath, Path.Combine(_data, PreferenceFile.BackupName), Path.Combine(_data, "device-id")];
        // The second start meets files whose permissions were loosened at the end of the first.
        for (int start = 1; start <= 2; start++)
        {
            using (Start())
            {
                _ = (Device.Id, Preferences.Has("coins"));
                // Checked before anything is saved, so reading alone must have narrowed the
                // permissions.
                if (start > 1)
                    Assert.All(files, path => Assert.Equal(SafeFile.OwnerOnly, File.GetUnixFileMode(path)));
                Preferences.SetInt("coins", start);
                Preferences.Save();
                // A second save is needed for the backup to exist.
                Preferences.SetInt("coins", start * 10);
                Preferences.Save();
            }

            Assert.All(files, path => Assert.Equal(SafeFile.OwnerOnly, File.GetUnixFileMode(path)));

            // As an older game left them, together with the draft of a save that a crash cut short.
            File.WriteAllText(StorePath + ".draft", "");
            // A save that reused this draft with its old permissions would hand them on to the
            // store.
            foreach (string path in files.Append(StorePath + ".draft"))
                File.SetUnixFileMode(path, SafeFile.OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
    }

    [Fact]
    public void ADiskThatRefusesIsLoggedOnceAndTriedAgain()
    {
        using TestWorld world = Start();
        // A folder where the draft belongs makes each save fail, while the value stays readable
        // from memory.
        DirectoryInfo obstacle = Directory.CreateDirectory(StorePath + ".draft");
        Preferences.SetInt("coins", 5);
        world.Run(3);
        Assert.Single(world.TakeErrors());
        Assert.Equal(5, Preferences.GetInt("coins"));

        obstacle.Delete();
        // No value is set again, so the earlier failed save must be retried by itself.
        world.Run(1);
        Assert.Equal(5, new PreferenceFile(_data).Load()["coins"].Number);
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesAWholeStore()
    {
        for (int delay = 0; delay < 8; delay++)
        {
            // Runs this assembly as a program, which starts EndlessSaver.Main with the folder as
            // its argument.
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, _data]);
            start.RedirectStandardOutput = true;
            using (Process saver = Process.Start(start)!)
            {
                // Waits until one save is complete; before that there might be no store to find.
                Assert.Equal(EndlessSaver.Ready, saver.StandardOutput.ReadLine());
                // Waiting 0 to 21 milliseconds makes the kill fall at different points of a save.
                Thread.Sleep(delay * 3);
                saver.Kill();
                saver.WaitForExit();
            }

            using (Start())
            {
                // Each round completes at least one save on top of the earlier ones, so the count
                // must exceed the number of rounds before it.
                Assert.True(Preferences.GetInt("first") > delay);
                // Both values are set before each save, so a difference would mean a store mixed
                // from two saves.
                Assert.Equal(Preferences.GetInt("first"), Preferences.GetInt("last"));
            }
        }
    }

    [Fact]
    public void TheDeviceIdOutlastsClearingAndRestarting()
    {
        string id;
        using (Start())
        {
            id = Device.Id;
            Preferences.DeleteAll();
        }

        using (Start())
            Assert.Equal(id, Device.Id);
        // A world that isn't given this folder must have another id, so the id comes from the
        // folder and not from the machine.
        using (new TestWorld())
            Assert.NotEqual(id, Device.Id);
    }

    [Fact]
    public void AFolderInPlaceOfTheDeviceIdIsSetAsideSoThatTheIdStays()
    {
        Directory.CreateDirectory(Path.Combine(_data, "device-id", "inside"));
        string id;
        using (TestWorld world = Start())
        {
            id = Device.Id;
            Assert.Single(world.TakeErrors());
        }

        using (Start())
            Assert.Equal(id, Device.Id);
        Assert.True(Directory.Exists(Path.Combine(_data, "device-id.damaged1")));
    }

    /// <summary>
    /// The earlier world must be disposed before this is called again, or two would share the
    /// folder. With the manual clock, time passes only when a test steps the world.
    /// </summary>
    private TestWorld Start() => new(_data, new ManualClock());

    private sealed class SavesOnQuit : Component
    {
        protected internal override void OnApplicationQuit() => Preferences.SetInt("written on quit", 1);
    }
}
