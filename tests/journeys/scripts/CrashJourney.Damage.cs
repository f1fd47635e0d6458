/*
 * Checks that the game survives damage to any one file of its data folder. A sound installation is
 * played once to fill the folder; then each file gets a copy of the whole folder in which it alone
 * is damaged, and a game is started on that copy. Progress must be kept and the forest must still
 * be obtainable.
 */
using System.Collections.Concurrent;

namespace Savannah.Journeys;

// Damaged files.
public sealed partial class CrashJourney
{
    private const int GamesAtOnce = 3;

    private void DamageEachFile(Random dice)
    {
        Installation sound = Install(static () =>
        {
            Saves.NewlyTaught(level: 30, Coins);
            BundleUtils.PurchaseBundle(Bundles.Forest);
        });
        Play(sound, FillTheDataFolder);

        // Relative paths let the files be written under another folder, and sorting them gives
        // each file the same dice throws when the seed is the same.
        string[] files = [.. Directory.GetFiles(sound.DataDirectory, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(sound.DataDirectory, path)).Order()];
        ConcurrentQueue<string> failures = [];
        // The spread makes every copy before the first game starts, so the dice are used by one
        // thread and in file order.
        Parallel.ForEach(
            [.. files.Select(file => (File: file, Game: CopyWithDamage(sound, files, file, dice)))],
            new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce },
            ((string File, Installation Game) trial) =>
            {
                try
                {
                    Play(trial.Game, StartAllTheSame);
                }
                catch (JourneyFailure failure)
                {
                    // Trials run on several threads, hence the concurrent queue. A failure is kept
                    // until the end so that the other files are still tried.
                    failures.Enqueue($"With {trial.File} damaged: {failure.Message}");
                }
            });
        if (!failures.IsEmpty)
            throw new JourneyFailure(string.Join('\n', failures));
    }

    private Installation CopyWithDamage(Installation sound, string[] files, string victim, Random dice)
    {
        Installation copy = Install();
        copy.Time = sound.Time;
        foreach (string file in files)
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(sound.DataDirectory, file));
            // A victim of 5 bytes becomes 0 bytes, its first 2, 5 zeros or 5 random bytes.
            SafeFile.WriteBytes(Path.Combine(copy.DataDirectory, file), file == victim ? Damage(bytes, dice) : bytes);
        }

        return copy;
    }

    /// <summary>What a failing disk leaves of a file: nothing, its beginning, zeros, or noise.</summary>
    private static byte[] Damage(byte[] bytes, Random dice) => dice.Next(4) switch
    {
        0 => [],
        1 => bytes[..(bytes.Length / 2)],
        2 => new byte[bytes.Length],
        _ => Array.ConvertAll(bytes, _ => (byte)dice.Next()),
    };

    private static void FillTheDataFolder(Player player)
    {
        player.ArriveAtHome();
        player.WaitUntil(() => ConnectionManager.I.IsConnected);
        player.EnterPortal();
        player.Download(Bundles.Forest);
    }

    private static void StartAllTheSame(Player player)
    {
        player.AllowError("is damaged");

        // The stored balance is enciphered with the device's id, so damage to either is reported here.
        player.AllowError("[AppModel]");
        player.ArriveAtHome();
        // Coins may have grown since the save, but the level must match exactly.
        player.Expect(RpgData.CoinsAmount >= Coins && RpgData.CurrentPlayerLevel == 30, "the progress to be kept");
        player.WaitUntil(() => ConnectionManager.I.IsConnected);

        // The location is still to be had: at once, or by downloading it again.
        player.EnterPortal();
        if (player.Sees($"{Bundles.Forest}/GoButton"))
        {
            player.Click($"{Bundles.Forest}/GoButton");
            // Without this wait, the next one could pass before loading has begun.
            player.WaitUntil(() => Scenes.Get(CoreConfig.LoadingScene) is not null);
            player.WaitUntil(() => Scenes.Get(CoreConfig.LoadingScene) is null, 60);
            if (Scenes.IsActive(Bundles.Forest))
                return;

            // The way back from a location that didn't open ends where the player was, with word of it.
            player.ArriveAtHome();
            player.WaitToSee("Trouble/OkButton");
            player.Click("Trouble/OkButton");
            player.EnterPortal();
        }

        // Reached when the portal offered no GoButton, or when the location failed to open.
        player.Download(Bundles.Forest);
    }
}
