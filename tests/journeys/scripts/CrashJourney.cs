using System.Globalization;

namespace Savannah.Journeys;

/// <summary>The plug is pulled while the game saves, and each file that it keeps is damaged in turn.</summary>
public sealed partial class CrashJourney : Journey
{
    private const int Coins = 4321;
    private const int Crashes = 6;

    /// <summary>The player slides a setting through this many values, again and again.</summary>
    private const int Lap = 40;

    private const int ChangesPerSecond = 5;

    protected override void Script()
    {
        Installation game = Install(static () => Saves.NewlyTaught(level: 30, Coins));
        var dice = new Random(game.Seed);
        for (int crash = 0; crash < Crashes; crash++)
            KillWhileSaving(game, dice);
        Play(game, ExpectTheLastSecond);

        DamageEachFile(dice);
    }

    /// <summary>Every value that the player has set, one to a line. It lies outside the game's data.</summary>
    private static string DiaryBeside(string dataDirectory) => Path.Combine(dataDirectory, "..", "diary");

    private void KillWhileSaving(Installation game, Random dice)
    {
        string diary = DiaryBeside(game.DataDirectory);
        string draft = Path.Combine(game.DataDirectory, "preferences.json.draft");
        int enough = LinesOf(diary).Length + Lap + dice.Next(1, Lap);
        GameProcess running = Begin(game, KeepChangingASetting);
        while (!running.Outcome.IsCompleted && LinesOf(diary).Length < enough)
            Thread.Sleep(10);

        // A save is over in a moment, so there is no sleeping until one begins.
        while (!running.Outcome.IsCompleted && !File.Exists(draft))
            Thread.Yield();
        Thread.SpinWait(dice.Next(1 << dice.Next(16)));
        running.Kill();
        Finish(running);
    }

    private static void KeepChangingASetting(Player player)
    {
        ExpectTheLastSecond(player);
        player.Click("CharacterButton");
        player.Click("SettingsTab");
        player.Click("SensitivitySlider");
        Rect slider = player.Find("SensitivitySlider").ScreenRect;
        player.WhilePressing(slider.Center, () =>
        {
            for (int change = 0; ; change++)
            {
                float share = Maths.Lerp(0.1f, 0.9f, (float)(change % Lap) / Lap);
                player.PointAt(slider.Min + slider.Size * new Vector2(share, 0.5f));
                File.AppendAllText(DiaryBeside(Application.DataDirectory), $"{Setting}\n");
                player.Wait(1f / ChangesPerSecond - TestWorld.FrameLength);
            }
        });
    }

    private static void ExpectTheLastSecond(Player player)
    {
        player.ArriveAtHome();
        player.Expect(RpgData.CoinsAmount >= Coins, "the coins to be kept");
        if (LinesOf(DiaryBeside(Application.DataDirectory)) is not [_, ..] diary)
            return;

        // The next value of the lap may have been saved before the diary heard of it.
        string[] recent = [.. diary[^(ChangesPerSecond + 1)..], diary[^Lap]];
        player.Expect(recent.Distinct().Count() == recent.Length, "the slider to have moved the setting");
        player.Expect(recent.Contains(Setting), $"{Setting} to be one of {string.Join(' ', recent)}");
    }

    private static string Setting => RpgData.TurnSensitivity.ToString(CultureInfo.InvariantCulture);

    private static string[] LinesOf(string path)
    {
        if (!File.Exists(path))
            return [];

        // The game is writing to it meanwhile.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n')[..^1];
    }
}
