/*
 * Damages installations on purpose and then plays them, to show that progress survives and the
 * player is never stuck. Script prepares the data folders while no game runs on them and hands
 * each to one or two plays. Where two plays share an installation, the first changes the turn
 * sensitivity and passes its value on with Tell, and the second compares it through Hear. Other
 * plays meet a location archive without entries, either offered by the server or already stored.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Savannah.Server;

namespace Savannah.Journeys;

/// <summary>
/// Nothing in the data folder, and nothing that a server sends, stops the saving or traps the player: folders where
/// files belong, a disk that refuses every save, a list of locations that can't be stored, and an empty location.
/// </summary>
public sealed class OddFilesJourney : Journey
{
    private const int Coins = 5000;
    private const string Setting = "sensitivity";

    protected override void Script()
    {
        // The previous store is a good copy made before the current one gives way to a folder, so
        // the progress can still be read from it. The second play proves that saving worked again.
        Installation folders = Install(Settled);
        string store = Path.Combine(folders.DataDirectory, "preferences.json");
        File.Copy(store, Path.Combine(folders.DataDirectory, "preferences.previous.json"), overwrite: true);
        ReplaceWithFolder(store);
        Play(folders, PlayOnOverAFolder);
        Play(folders, FindTheSettingKept);

        // Here the previous store is a folder too, which leaves no progress to read.
        Installation bare = Install(Settled);
        ReplaceWithFolder(Path.Combine(bare.DataDirectory, "preferences.json"));
        ReplaceWithFolder(Path.Combine(bare.DataDirectory, "preferences.previous.json"));
        Play(bare, StartAfreshOverTwoFolders);

        Installation refusing = Install(Settled);
        // A folder in the draft's place makes saves fail. It stays empty, because the play later
        // removes it with a Delete that takes no folder with contents.
        Directory.CreateDirectory(Path.Combine(refusing.DataDirectory, "preferences.json.draft"));
        Play(refusing with { Language = "ru" }, PlayOnWhileTheDiskRefuses);
        Play(refusing, FindTheSettingKept);

        Installation list = Install(Settled);
        ReplaceWithFolder(Path.Combine(list.DataDirectory, "Bundles", "v1", "list.json"));
        string forest = Path.Combine(list.DataDirectory, "Bundles", "v1", Bundles.Forest, Bundles.Forest);
        // CreateDirectory makes missing parents as well, so this works even if nothing has been
        // stored under Bundles yet.
        ReplaceWithFolder(forest + BundleUtils.BUNDLE_EXT);
        Play(list, TravelWhileFoldersStandWhereItsFilesBelong);

        Play(Install(Settled), RefuseAnEmptyLocation);
        Play(Install(TakenForALocation) with { Language = "ru" }, ComeBackFromAnEmptyLocation);
    }

    /// <summary>
    /// Runs before the play. The purchase matters to the journeys that download or enter the
    /// forest, and the level and coins are what later checks compare.
    /// </summary>
    private static void Settled()
    {
        Saves.PastTutorial(level: 30, Coins);
        BundleUtils.PurchaseBundle(Bundles.Forest);
    }

    /// <summary>An empty location with its digest, as an older game stored it, taking it for a location.</summary>
    private static void TakenForALocation()
    {
        Settled();
        byte[] empty = EmptyZip();
        SafeFile.WriteBytes(BundleUtils.GetBundlePath(Bundles.Forest), empty);
        BundleUtils.SaveBundleDescriptor(Bundles.Forest, Bundles.Describe(empty) with { DownloadedCompletely = true });
    }

    /// <summary>
    /// The inner folder keeps the outer one from being empty, so a plain, non-recursive delete
    /// can't clear it away. A file at the path has to go first, since a folder can't be created
    /// over it.
    /// </summary>
    private static void ReplaceWithFolder(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        Directory.CreateDirectory(Path.Combine(path, "something"));
    }

    private static byte[] EmptyZip()
    {
        using var bytes = new MemoryStream();
        // The archive writes its closing record when disposed, so the inner block must end before
        // the bytes are taken. ToArray still works on the stream that the archive has closed by
        // then.
        using (new ZipArchive(bytes, ZipArchiveMode.Create))
        {
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Compared as text between two plays that may run in different languages; the invariant
    /// culture keeps a decimal comma in one from differing from a point in the other.
    /// </summary>
    private static string Sensitivity => RpgData.TurnSensitivity.ToString(CultureInfo.InvariantCulture);

    private static void PlayOnOverAFolder(Player player)
    {
        player.AllowError("is damaged");
        player.ArriveAtHome();
        player.Expect(RpgData.CoinsAmount == Coins && RpgData.CurrentPlayerLevel == 30, "the progress to be kept");
        ChangeTheSetting(player);
        // File.Exists is false for a folder, so this also shows that the folder no longer stands
        // there.
        player.Expect(File.Exists(Path.Combine(Application.DataDirectory, "preferences.json")), "a store again");
    }

    /// <summary>
    /// Needs an earlier play of the same installation that ran ChangeTheSetting, which leaves the
    /// value that Hear returns.
    /// </summary>
    private static void FindTheSettingKept(Player player)
    {
        player.ArriveAtHome();
        player.ExpectEqual(player.Hear(Setting), Sensitivity);
        player.Expect(RpgData.CoinsAmount == Coins, "the coins to be kept");
        player.Expect(!player.Sees("Trouble/OkButton"), "no word of trouble");
    }

    /// <summary>With nothing to read, the game begins again; but it saves.</summary>
    private static void StartAfreshOverTwoFolders(Player player)
    {
        player.AllowError("is damaged");
        player.ArriveIn(CoreConfig.TutorialScene);
        player.Screenshot("odd-files-01-tutorial");
        string store = Path.Combine(Application.DataDirectory, "preferences.json");
        player.WaitUntil(() => File.Exists(store));
        // The folders are expected to be renamed rather than deleted, each with the suffix
        // .damaged1.
        player.Expect(Directory.Exists(store + ".damaged1") && Directory.Exists(
            Path.Combine(Application.DataDirectory, "preferences.previous.json.damaged1")), "both folders set aside");
    }

    /// <summary>Every save fails until room is made on the disk; the player hears of it once.</summary>
    private static void PlayOnWhileTheDiskRefuses(Player player)
    {
        player.AllowError("can't be saved");
        player.ArriveIn(CoreConfig.HomeScene);
        player.WaitToSee("Trouble/OkButton");
        player.Screenshot("odd-files-02-saving-fails");
        player.Click("Trouble/OkButton");
        player.WaitUntilGone("Trouble/OkButton");
        player.ArriveAtHome();
        ChangeTheSetting(player);
        // Two more seconds of play, with a changed setting waiting to be saved, give a second
        // notice the chance to appear.
        player.Hold(Key.W, 2);
        player.Expect(!player.Sees("Trouble/OkButton"), "the player to be told only once");

        // With the folder gone a save can succeed. The wait leaves time for one before the play
        // ends, and the next play relies on it to find the setting.
        Directory.Delete(Path.Combine(Application.DataDirectory, "preferences.json.draft"));
        player.Wait(2);
    }

    private static void ChangeTheSetting(Player player)
    {
        player.Click("CharacterButton");
        player.Click("SettingsTab");
        // The remainder is taken before the division, so a seed of 10 gives 3, then 0.3, and drags
        // to 0.5 of the width. Seeds from zero up land between 0.2 and 0.8.
        player.DragAcross("SensitivitySlider", new Vector2(0.2f + player.Seed % 7 / 10f, 0.5f));
        // Told after the drag, so that the value is the one the slider has really set.
        player.Tell(Setting, Sensitivity);
        player.Wait(1.5f);
        player.Press(Key.Escape);
        player.WaitUntilGone("SettingsTab");
    }

    /// <summary>Folders stand at the list of locations and at a location's file; it is downloaded and played.</summary>
    private static void TravelWhileFoldersStandWhereItsFilesBelong(Player player)
    {
        player.ArriveAtHome();
        player.WaitUntil(() => ConnectionManager.I.IsConnected);
        player.EnterPortal();
        player.Screenshot("odd-files-03-list");
        player.Download(Bundles.Forest);
        player.Expect(File.Exists(BundleUtils.GetBundleListPath()), "the list to be stored");
        string aside = BundleUtils.GetBundlePath(Bundles.Forest) + ".damaged1";
        player.Expect(Directory.Exists(aside), "the folder at the location's file to be set aside");
    }

    /// <summary>The server offers an empty location, whose digest is right; and the player changes his mind.</summary>
    private static void RefuseAnEmptyLocation(Player player)
    {
        byte[] empty = EmptyZip();
        // Both answers come from the same array, so the descriptor agrees with the content and the
        // refusal must rest on the archive being empty.
        player.Served.AddContent(NetworkUtils.GetRelativeBundleUrl(Bundles.Forest), WebDocuments.Binary, () => empty);
        player.Served.AddContent(NetworkUtils.GetRelativeBundleDescUrl(Bundles.Forest), WebDocuments.Json,
            () => Encoding.UTF8.GetBytes(Json.Write(Bundles.Describe(empty))));
        player.ArriveAtHome();
        player.WaitUntil(() => ConnectionManager.I.IsConnected);
        player.EnterPortal();
        player.Click($"{Bundles.Forest}/DownloadButton");
        player.Click("LocationDownload/StartButton");
        player.WaitToSee("LocationDownload/Error");
        player.Screenshot("odd-files-04-empty-refused");
        player.Expect(!BundleUtils.BundleExistsAndValid(Bundles.Forest));
        // The first Escape closes the download with its error, the second the list of locations
        // behind it.
        player.Press(Key.Escape);
        player.WaitUntilGone("LocationDownload/Error");
        player.Press(Key.Escape);
        player.WaitUntilGone("Locations");

        // Escape on the loading screen leads back.
        player.Click("SavannahButton");
        // Escape pressed any earlier would go to the home scene instead of the loading screen.
        player.WaitUntil(() => Scenes.Get(CoreConfig.LoadingScene) is not null);
        player.Screenshot("odd-files-05-loading");
        player.Press(Key.Escape);
        player.ArriveIn(CoreConfig.HomeScene);
        player.Expect(!player.Sees("Trouble/OkButton"), "no word of trouble for a change of mind");
        // Setting out again shows that the abandoned trip has left nothing in the way.
        player.GoToSavannah();
    }

    /// <summary>
    /// The stored descriptor claims a complete download, so the card offers GoButton. The trip
    /// starts at home, so the loading scene has to be seen first; otherwise arriving home would
    /// prove nothing.
    /// </summary>
    private static void ComeBackFromAnEmptyLocation(Player player)
    {
        player.ArriveAtHome();
        player.WaitUntil(() => ConnectionManager.I.IsConnected);
        player.EnterPortal();
        player.Click($"{Bundles.Forest}/GoButton");
        player.WaitUntil(() => Scenes.Get(CoreConfig.LoadingScene) is not null);
        player.ArriveIn(CoreConfig.HomeScene);
        player.WaitToSee("Trouble/OkButton");
        player.Screenshot("odd-files-06-location-failed");
        player.Click("Trouble/OkButton");
        player.WaitUntilGone("Trouble/OkButton");

        // It is offered for download again, and the real one is to be had.
        player.EnterPortal();
        player.Download(Bundles.Forest);
    }
}
