using System.Diagnostics;

namespace Savannah.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("savannah-test-").FullName;

    private string StorePath => Path.Combine(_data, PreferenceFile.Name);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void EveryValueComesBackExactlyAfterAQuit()
    {
        const string text = "Лев \"2026-01-01T00:00:00Z\"\n\0";
        using (Start())
        {
            Preferences.SetInt("int", int.MinValue);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("text", text);
            Preferences.SetString("half an emoji", "a\ud83d");
            Preferences.SetInt("gone", 1);
            Preferences.Delete("gone");
            new SceneObject("Saver").Add<SavesOnQuit>();
        }

        using (Start())
        {
            Assert.Equal(int.MinValue, Preferences.GetInt("int"));
            Assert.Equal(0.1f, Preferences.GetFloat("float"));
            Assert.Equal(float.NaN, Preferences.GetFloat("odd"));
            Assert.Equal(text, Preferences.GetString("text"));
            Assert.StartsWith("a", Preferences.GetString("half an emoji"));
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
            Assert.Equal(1, Preferences.GetInt("coins"));
            Assert.Single(world.TakeErrors());
            Preferences.SetInt("coins", 3);
            Preferences.Save();
            Assert.Equal(damage, File.ReadAllText($"{StorePath}.damaged{time}"));
        }
    }

    [Fact]
    public void ADiskThatRefusesIsLoggedOnceAndTriedAgain()
    {
        using TestWorld world = Start();
        DirectoryInfo obstacle = Directory.CreateDirectory(StorePath + ".draft");
        Preferences.SetInt("coins", 5);
        world.Run(3);
        Assert.Single(world.TakeErrors());
        Assert.Equal(5, Preferences.GetInt("coins"));

        obstacle.Delete();
        world.Run(1);
        Assert.Equal(5, new PreferenceFile(_data).Load()["coins"].Number);
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesAWholeStore()
    {
        for (int delay = 0; delay < 8; delay++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, _data]);
            start.RedirectStandardOutput = true;
            using (Process saver = Process.Start(start)!)
            {
                Assert.Equal(EndlessSaver.Ready, saver.StandardOutput.ReadLine());
                Thread.Sleep(delay * 3);
                saver.Kill();
                saver.WaitForExit();
            }

            using (Start())
            {
                Assert.True(Preferences.GetInt("first") > delay);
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
        using (new TestWorld())
            Assert.NotEqual(id, Device.Id);
    }

    private TestWorld Start() => new(_data, new ManualClock());

    private sealed class SavesOnQuit : Component
    {
        protected internal override void OnApplicationQuit() => Preferences.SetInt("written on quit", 1);
    }
}
