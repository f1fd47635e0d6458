/*
 * Tests how a location that comes as a bundle is listed, downloaded, checked, opened and played,
 * and how the player gets back when that fails. A test of the whole way calls Publish to put
 * "snow" on a fake web, then Start to boot the bare scenes, then Download, and reads the outcome
 * from the manager, the active scene and the waiting notices. Publish must come before Start,
 * which waits for the icon to reach the disk. Where Isolated.Run is given two steps, the second
 * starts the game again on the files the first one left. The remaining tests drive the download
 * handlers, the network helpers and the dump directly.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.IO.Pipelines;
using System.Net;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Savannah.Game.Tests;

public sealed class BundleTests
{
    private const string Repository = $"/games/{Application.Identifier}/bundles/android/v1/";
    /// <summary>
    /// The primary and the fallback hold the same paths below different roots. The primary is asked
    /// first, and a file it can't give is asked of the fallback.
    /// </summary>
    private const string Primary = "http://server/content" + Repository;
    private const string Fallback = "http://server/mirror" + Repository;

    private static AssetBundleManager Manager => AppModel.AssetBundleManager;

    [Fact]
    public void ALocationComesFromTheFallbackIsPlayedAndStaysForAnOfflineStart() => Isolated.Run(
        world =>
        {
            FakeWeb web = Publish(world, Fallback, Zip("land.json", "good"));
            // The body is a well-formed list of no locations, but it comes with an error status.
            // Were the body taken regardless, the game would know no locations and the fallback
            // would not be asked.
            web.Serve(Primary + "list", """{"bundles":[]}""", HttpStatusCode.ServiceUnavailable);
            web.Serve(Primary + "snow/snow.desc", """{"Md5Hash":""}""");
            Start(world);
            Assert.Equal("finished", Download(world));

            Assert.Equal("snow", BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
            Assert.Equal("snow", BareScenes.Travel(world, LoadingSceneController.RestartCurrent));
            // Leaving for another scene must also take the location's name out of the scenes, as
            // its bundle is no longer open.
            BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.HomeScene));
            Assert.DoesNotContain("snow", Scenes.Names);
        },
        world =>
        {
            // This start never goes online, so the list, the descriptor and the bundle can come
            // only from the disk.
            BareScenes.Install();
            BareScenes.Boot(world);
            Assert.Equal("snow", Assert.Single(Manager.Bundles).Name);
            Assert.Equal("snow", BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));

            // Damage after the download makes it a location to download again.
            BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene));
            // The player has left for the game scene by now. While the location was open, its file
            // would not be read again and the damage would stay unnoticed.
            File.WriteAllText(BundleUtils.GetBundlePath("snow"), "rot");
            Assert.Equal(CoreConfig.GameScene,
                BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
            Assert.Equal([LoadingSceneController.LocationFailedTerm], TroubleNoticeGuiController.Waiting);
            // The failed opening itself has withdrawn the descriptor's claim, so the location now
            // counts as one not downloaded.
            Assert.False(Manager.BundleExistsAndValid("snow"));
        });

    // The file is spoilt under the open location: only opening it anew would notice.
    [Fact]
    public void TheLocationBeingPlayedIsKeptOpenWhenAskedForAgainOrRestarted() => Isolated.Run(world =>
    {
        Publish(world, Primary, Zip("land.json", "good"));
        Start(world);
        Assert.Equal("finished", Download(world));
        Assert.Equal("snow", BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));

        File.WriteAllText(BundleUtils.GetBundlePath("snow"), "rot");
        Assert.Equal("snow", BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
        Assert.Equal("snow", BareScenes.Travel(world, LoadingSceneController.RestartCurrent));
        Assert.False(LoadingSceneController.IsMultiplayerScene);

        // Leaving closes the bundle, so the next request has to read the spoilt file. It fails,
        // and the player stays in the game scene.
        BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene));
        Assert.Equal(CoreConfig.GameScene,
            BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
    });

    [Fact]
    public void ACorruptOrCancelledDownloadIsNeverValidAndCanBeRepeated() => Isolated.Run(world =>
    {
        byte[] bundle = Zip("land.json", "good");
        FakeWeb web = Publish(world, Primary, bundle);
        Start(world);

        // The descriptor still carries the digest of the good bundle, so these bytes arrive in
        // full and are refused only by the comparison.
        web.Serve(Primary + "snow/snow.bundle", "corrupt");
        Assert.Equal("failed", Download(world));
        Assert.False(Manager.BundleExistsAndValid("snow"));

        // Cancels at the first report of progress, whatever the server would have sent.
        Assert.Equal("cancelled", Download(world, cancelWhen: () => true));
        // The primary's 404 sends the download on to the fallback, which never answers. The cancel
        // waits for the GET to the fallback, so it meets a download that has already changed
        // servers and is stalled there.
        web.Serve(Primary + "snow/snow.bundle", "gone", HttpStatusCode.NotFound);
        web.Stall(Fallback + "snow/snow.bundle");
        Assert.Equal("cancelled", Download(world, () => web.Requests.Contains($"GET {Fallback}snow/snow.bundle")));
        Assert.False(Manager.BundleExistsAndValid("snow"));

        // The same manager, after one failure and two cancellations, must still be able to
        // complete a download.
        web.Serve(Primary + "snow/snow.bundle", bundle);
        Assert.Equal("finished", Download(world));
    });

    /// <summary>
    /// The three cases fail at different points: an entry name that leads out of its folder, a text
    /// for which the reader throws on opening, and a scene that opens but throws while it is being
    /// built.
    /// </summary>
    [Theory]
    [InlineData("../land.json", "good")]
    [InlineData("land.json", "rubbish")]
    [InlineData("land.json", "fails later")]
    public void ABundleThatDoesNotLoadLeavesThePlayerWhereHeWas(string entry, string json) => Isolated.Run(world =>
    {
        Publish(world, Primary, Zip(entry, json));
        Start(world);
        // The outcome is not checked because it differs: "fails later" is found out only when its
        // scene is built, so its download finishes, while the other two fail.
        Download(world);

        // The download of one that isn't a location fails, but an older game may have taken it for one.
        BundleUtils.SaveBundleDescriptor(
            "snow", BundleUtils.GetBundleDesc("snow")! with { DownloadedCompletely = true });
        string before = Scenes.Active.Name;
        Assert.Equal(before, BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
        Assert.Equal([LoadingSceneController.LocationFailedTerm], TroubleNoticeGuiController.Waiting);
        Assert.False(Manager.BundleLoaded());
        // Assert.All passes on an empty list, so the cases that log nothing pass too. What is
        // logged must be the scene's own exception.
        Assert.All(world.TakeErrors(), error => Assert.Contains("fails later", error));
    });

    // Only an open bundle has a scene: a name left over from the one before would send the loading scene astray.
    [Fact]
    public void ABundleThatNoLongerOpensLeavesNoSceneNameOfTheOneBefore() => Isolated.Run(world =>
    {
        Publish(world, Primary, Zip("land.json", "good"));
        Start(world);
        Assert.Equal("finished", Download(world));
        // Asks the manager directly, without the loading scene, so that the names can be read
        // right after each opening.
        Manager.LoadBundle("snow");
        Assert.Equal(("snow", "snow"), (AssetBundleManager.BundleSceneName, Manager.LoadedBundleName));

        File.WriteAllText(BundleUtils.GetBundlePath("snow"), "rot");
        // Unlike a request through LoadingSceneController, which keeps the location being played,
        // this opens the file anew and so meets the damage at once.
        Manager.LoadBundle("snow");
        Assert.Equal(("", ""), (AssetBundleManager.BundleSceneName, Manager.LoadedBundleName));
        Assert.False(Manager.BundleLoaded());

        // A descriptor that claims the whole file is not enough without the file.
        BundleUtils.SaveBundleDescriptor(
            "snow", BundleUtils.GetBundleDesc("snow")! with { DownloadedCompletely = true });
        File.Delete(BundleUtils.GetBundlePath("snow"));
        Assert.False(Manager.BundleExistsAndValid("snow"));
    });

    /// <summary>
    /// The player is brought back in three ways: the scene throws while being built, it never ends
    /// the loading, or he presses Escape during the loading of one that would have arrived.
    /// </summary>
    [Theory]
    [InlineData("fails later", false)]
    [InlineData("never arrives", false)]
    [InlineData("good", true)]
    public void ALocationThatFailsOrIsGivenUpOnTakesThePlayerBackToWhereHeWas(string json, bool giveUp) =>
        Isolated.Run(world =>
        {
            Publish(world, Primary, Zip("land.json", json));
            Start(world);
            Assert.Equal("finished", Download(world));
            // Moves to the game scene first, so that the place to come back to is known by name.
            Assert.Equal(CoreConfig.GameScene,
                BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene)));

            LoadingSceneController.LoadBundle("snow");
            // Three frames are fewer than the minimum load time needs, so even the good location
            // is still on its way when Escape is pressed.
            world.Step(3);
            Assert.True(Scenes.IsActive(CoreConfig.LoadingScene));
            if (giveUp)
            {
                world.World.Input.Post(InputEvent.KeyDown(Key.Escape));
                world.World.Input.Post(InputEvent.KeyUp(Key.Escape));
            }

            // Nothing in "never arrives" unloads the loading scene, so that scene has to give up
            // by itself, and must do so within these 12 seconds.
            world.Run(12);
            Assert.Equal(CoreConfig.GameScene, Scenes.Active.Name);
            Assert.Null(Scenes.Get(CoreConfig.LoadingScene));
            Assert.False(Manager.BundleLoaded());
            // A player who gave up himself needs no notice; one whose location failed gets exactly
            // one.
            Assert.Equal(giveUp ? [] : [LoadingSceneController.LocationFailedTerm],
                TroubleNoticeGuiController.Waiting);
            Assert.All(world.TakeErrors(), error => Assert.Contains("fails later", error));
        });

    [Fact]
    public void AnEmptyZipWithAMatchingDigestIsNoLocationAndSendsBackOneThatWasTakenForOne() => Isolated.Run(world =>
    {
        // The digest is taken from the empty zip itself, so it matches and only the look inside
        // can refuse the bundle.
        Publish(world, Primary, Zip([]));
        Start(world);
        Assert.Equal("failed", Download(world));
        Assert.False(Manager.BundleExistsAndValid("snow"));

        // An older game took it for a location.
        BundleUtils.SaveBundleDescriptor(
            "snow", BundleUtils.GetBundleDesc("snow")! with { DownloadedCompletely = true });
        // From here on the claim of the descriptor is false. The request below must fail on
        // opening, return the player to the game scene and withdraw the claim.
        Assert.Equal(CoreConfig.GameScene,
            BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene)));
        Assert.Equal(CoreConfig.GameScene,
            BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
        Assert.Equal([LoadingSceneController.LocationFailedTerm], TroubleNoticeGuiController.Waiting);
        Assert.False(Manager.BundleExistsAndValid("snow"));
    });

    /// <summary>
    /// A bundle without files, one with no "play.json" and one with two of them are all refused;
    /// only the pair of one "land.json" and one "play.json" is a location.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "land.json" }, false)]
    [InlineData(new[] { "land.json", "play.json", "play.json" }, false)]
    [InlineData(new[] { "land.json", "play.json" }, true)]
    public void OnlyALocationWithOnePlaceToStartIsOne(string[] files, bool isLocation) => Isolated.Run(_ =>
    {
        GameContent.Install();
        Dictionary<string, string> snow = Locations.FilesOf("snowscene");
        // The index before each name keeps the keys apart, since a dictionary can't hold
        // "play.json" twice. The third case becomes "0land.json", "1play.json" and "2play.json",
        // so the files have to be told apart by their content, not by their names.
        byte[] bundle = Zip(files.Index().ToDictionary(file => $"{file.Index}{file.Item}", file => snow[file.Item]));
        SafeFile.WriteBytes(BundleUtils.GetBundlePath("snow"), bundle);
        Assert.Equal(isLocation, LocationBundle.IsLocation(BundleUtils.GetBundlePath("snow")));
    });

    /// <summary>
    /// In both cases a folder stands where the list should be stored. On a writable disk it is
    /// moved aside and the list saved; in a read-only folder neither can happen, and the list
    /// serves only until the game ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void TheDownloadedListServesThoughAFolderIsInItsPlaceOrTheDiskRefusesIt(bool readOnly) => Isolated.Run(
        world =>
        {
            string list = BundleUtils.GetBundleListPath();
            Directory.CreateDirectory(Path.Combine(list, "inside"));
            // Made beforehand because the folder above it may be read-only during Start, which
            // waits for an icon to be written in here.
            Directory.CreateDirectory(BundleUtils.GetBundleDir("snow"));
            Publish(world, Primary, Zip("land.json", "good"));
            // A using over null does nothing, so the writable case runs the same Start without
            // protection. The folder is writable again once Start has returned.
            using (readOnly ? new ReadOnlyFolder(Path.GetDirectoryName(list)!) : null)
                Start(world);

            Assert.Equal("snow", Assert.Single(Manager.Bundles).Name);
            // A list that can't be stored is told in the log once, but must not stop the start.
            Assert.Equal(readOnly ? 1 : 0, world.TakeErrors().Count(error => error.Contains("can't be saved")));
            Assert.True(Directory.Exists(readOnly ? list : list + ".damaged1"));
        },
        world =>
        {
            // Offline, the list comes from the disk, if it could be stored there.
            BareScenes.Install();
            BareScenes.Boot(world);
            // In the read-only case the folder still stands in the list's place, so an offline
            // start finds no locations.
            Assert.Equal(readOnly ? 0 : 1, Manager.Bundles.Count);
        });

    // Each of these would refuse its file on every try, and with it the location, but for being set aside.
    [Theory]
    [InlineData("snow.desc")]
    [InlineData("snow.desc.draft")]
    [InlineData("snow.bundle")]
    [InlineData("snow.bundle.draft")]
    [InlineData("snow.icon")]
    [InlineData("snow.icon.draft")]
    public void AFolderInTheWayOfALocationsFileIsSetAsideAndTheLocationPlayed(string file) => Isolated.Run(world =>
    {
        string folder = Path.Combine(BundleUtils.GetBundleDir("snow"), file);
        // The folder inside makes the obstacle one that isn't empty, and shows at the end that it
        // was moved whole rather than deleted.
        Directory.CreateDirectory(Path.Combine(folder, "inside"));
        Publish(world, Primary, Zip("land.json", "good"));
        Start(world);
        Assert.Equal("finished", Download(world));

        Assert.Equal("snow", BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
        Assert.True(Directory.Exists(Path.Combine(folder + ".damaged1", "inside")));
    });

    [Theory]
    [InlineData("Bundles")]
    [InlineData("Bundles/v1")]
    [InlineData("Bundles/v1/snow")]
    public void AFileInTheWayOfALocationsFolderIsSetAsideAndTheLocationPlayed(string folder) => Isolated.Run(world =>
    {
        string file = Path.Combine(Application.DataDirectory, folder);
        // Makes only the folders above, which leaves the last name free for the file. For
        // "Bundles/v1/snow" that is "Bundles/v1", with "snow" then written as a file.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "in the way");
        Publish(world, Primary, Zip("land.json", "good"));
        Start(world);
        Assert.Equal("finished", Download(world));

        Assert.Equal("snow", BareScenes.Travel(world, () => LoadingSceneController.LoadBundle("snow")));
        // The file in the way is renamed with its content intact, not overwritten.
        Assert.Equal("in the way", File.ReadAllText(file + ".damaged1"));
    });

    [Fact]
    public void ARealLocationLoadsFromItsBundleButMayNotReplaceABuiltInScene() => Isolated.Run(world =>
    {
        GameContent.Install();
        byte[] bundle = Zip(Locations.FilesOf("snowscene"));
        // The same bytes are stored under both names, so the name alone decides: Open returns null
        // for the one that belongs to a scene of the game.
        foreach (string name in (string[])["snowscene", CoreConfig.HomeScene])
        {
            SafeFile.WriteBytes(BundleUtils.GetBundlePath(name), bundle);
            Assert.Equal(name == "snowscene", LocationBundle.Open(BundleUtils.GetBundlePath(name)) is not null);
        }

        // The successful Open above has registered the scene, so it can be loaded by name like any
        // other.
        Scenes.Load("snowscene");
        world.Step();
        Assert.NotNull(Scenes.Find<Location>());
    });

    /// <summary>
    /// Version 2 is above the stored 1 and drops the download. The third list has no version, and
    /// names that lead out of the folder, an entry without a name, a null and a repeated "snow", of
    /// which one "snow" must remain. The last two hold no list at all, so the stored one stays.
    /// </summary>
    [Theory]
    [InlineData("""{"bundles":[{"name":"snow"}],"version":1}""", true)]
    [InlineData("""{"bundles":[{"name":"snow"}],"version":2}""", false)]
    [InlineData(
        """{"bundles":[{"name":"../x"},{"name":".."},{"name":"a\\b"},"""
            + """{},null,{"name":"snow"},{"name":"snow"}]}""",
        true)]
    [InlineData("""{"error":"busy"}""", true)]
    [InlineData("<html>", true)]
    public void OnlyANewerListCostsTheDownloadsAndNoListCostsAPurchase(string list, bool kept) => Isolated.Run(
        world =>
        {
            Publish(world, Primary, Zip("land.json", "good"));
            Start(world);
            Download(world);
            BundleUtils.PurchaseBundle("snow");
        },
        world =>
        {
            // Nothing in this start downloads the bundle, so one that is valid at the end can only
            // be the one from the first start.
            Publish(world, Primary, []).Serve(Primary + "list", list);
            bool ended = false;
            // Subscribed before Init, so that the end of the list's download can't be missed.
            AssetBundleManager.OnListDownloadEnded += () => ended = true;
            BareScenes.Install();
            AppModel.Init();
            world.Await(() => ended);

            Assert.Equal("snow", Assert.Single(Manager.Bundles).Name);
            // The purchase must outlast each of these lists, even the newer one that costs the
            // download.
            Assert.Equal((kept, true), (Manager.BundleExistsAndValid("snow"), BundleUtils.IsBundlePurchased("snow")));
        });

    // A second download of a location drops the first without a word: only the second's end is told.
    [Fact]
    public void ASecondDownloadDropsTheFirst() => Isolated.Run(world =>
    {
        const string file = Primary + "snow/snow.bundle";
        byte[] bundle = Zip("land.json", "good");
        var held = new TaskCompletionSource();
        FakeWeb web = Publish(world, Primary, bundle);

        // Each download first asks whether the file is there, which is answered at once, and then waits for it.
        int asked = 0;
        // Odd requests are answered at once and even ones wait: 1 and 3 are the questions of the
        // two downloads, 2 and 4 their transfers. The count is interlocked because requests may
        // come in on different threads, and the wait takes the token so that a dropped download
        // doesn't hang in it.
        web.Serve(file, async cancel =>
        {
            if (Interlocked.Increment(ref asked) % 2 == 0)
                await held.Task.WaitAsync(cancel);
            return new HttpResponseMessage { Content = new ByteArrayContent(bundle) };
        });
        Start(world);
        List<string> ends = [];
        foreach (string download in (string[])["first", "second"])
        {
            Manager.DownloadBundle("snow", new BundleDonwloadCallbacks
            {
                OnUpdateProgress = _ => { },
                OnDownloadFinished = () => ends.Add($"{download} finished"),
                OnDownloadCancelled = () => ends.Add($"{download} cancelled"),
                OnDownloadFailed = () => ends.Add($"{download} failed"),
            });
            // The question is not a GET, so each download adds one to the count. Waiting for it
            // makes sure that the first transfer is under way before the second download starts.
            int gets = download == "first" ? 1 : 2;
            world.Await(() => web.Requests.Count(request => request == "GET " + file) == gets);
        }

        // Releases whichever transfers still wait, so a first download that had not been dropped
        // would now finish and be noted.
        held.SetResult();
        world.Await(() => ends.Count > 0);
        // One more second gives a late word from the first download the time to show up.
        world.Run(1);
        Assert.Equal(["second finished"], ends);
    });

    [Fact]
    public void AStoredListThatCannotBeDecipheredIsReplaced() => Isolated.Run(world =>
    {
        SafeFile.WriteText(BundleUtils.GetBundleListPath(), "damaged");
        // The bundle may be empty here, since only the list is looked at.
        Publish(world, Primary, []);
        Start(world);
        Assert.NotNull(BundleUtils.GetBundleList());
    });

    /// <summary>
    /// Given two addresses before its start, the watched handler takes the later and the other
    /// keeps the earlier.
    /// </summary>
    [Theory]
    [InlineData(true, "second")]
    [InlineData(false, "first")]
    public void AHandlerServesOneDownload(bool watched, string expected) => Isolated.Run(world =>
    {
        FakeWeb web = world.GoOnline();
        using IDownloadHandler handler = watched ? new EngineDownloadHandler() : new WebClientDownloadHandler();
        string path = Application.DataDirectory + "/file";
        string? arrived = null;
        foreach (string name in (string[])["first", "second"])
        {
            // Each address answers with its own name, so the text that arrives tells which of them
            // was used.
            web.Serve($"http://server/{name}", name);
            handler.Init($"http://server/{name}", path, null, null, null, () => arrived = File.ReadAllText(path));
        }

        handler.StartDownload();
        world.Await(() => arrived is not null);
        // The first download has already ended here, and the handler still refuses: it serves one
        // download in its whole life, not one at a time.
        handler.StartDownload();

        Assert.Equal(expected, arrived);
        Assert.EndsWith("Download already in progress", Assert.Single(world.TakeErrors()));
    });

    // A handler tells the share of the file received so far: the watched one on every frame, the other from its worker
    // thread in whole percents, so that a third of the file reads 0.33 there.
    [Theory]
    [InlineData(true, 1f / 3)]
    [InlineData(false, 0.33f)]
    public void AHandlerTellsTheShareOfTheFileReceived(bool watched, float third) => Isolated.Run(world =>
    {
        // The pipe lets the test decide how much has arrived. With a declared length of 3, one
        // byte written is a third of the file.
        var body = new Pipe();
        world.GoOnline().Serve("http://server/file", _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(body.Reader.AsStream()) { Headers = { ContentLength = 3 } },
        }));
        using IDownloadHandler handler = watched ? new EngineDownloadHandler() : new WebClientDownloadHandler();
        // A concurrent queue, since one of the handlers adds to it from its worker thread while
        // the test reads it.
        var told = new ConcurrentQueue<float>();
        bool arrived = false;
        handler.Init(
            "http://server/file", Application.DataDirectory + "/file", told.Enqueue, null, null, () => arrived = true);

        handler.StartDownload();
        body.Writer.WriteAsync(new byte[] { 1 }).AsTask().Wait();
        world.Await(() => told.Any(share => share > 0));
        world.Run(0.1f);
        // The same share may be told on many frames, and zero before the first byte, so zeros and
        // repeats are left out before comparing.
        Assert.Equal([third], told.Where(share => share > 0).Distinct());

        body.Writer.WriteAsync(new byte[] { 2, 3 }).AsTask().Wait();
        body.Writer.Complete();
        world.Await(() => arrived);
    });

    // A handler's end reaches one of its callbacks, on the main thread: a failure its failure, with its own line in
    // the log, and a stop its cancellation. One disposed on the way reaches none.
    [Theory]
    [InlineData(true, "fail", "failed", "Error downloading file: ")]
    [InlineData(false, "fail", "failed", "Download failed: ")]
    [InlineData(true, "stop", "cancelled", null)]
    [InlineData(false, "stop", "cancelled", null)]
    [InlineData(true, "dispose", null, null)]
    [InlineData(false, "dispose", null, null)]
    public void AHandlersEndReachesOneCallbackOnTheMainThread(
        bool watched, string end, string? reached, string? error) => Isolated.Run(world =>
    {
        const string url = "http://server/file";
        FakeWeb web = world.GoOnline();
        // A stop or a disposal needs a download that is still running, so in those cases the
        // server never answers.
        if (end == "fail")
            web.Serve(url, "gone", HttpStatusCode.NotFound);
        else
            web.Stall(url);
        IDownloadHandler handler = watched ? new EngineDownloadHandler() : new WebClientDownloadHandler();
        int main = Environment.CurrentManagedThreadId;
        List<string> ends = [];
        // A callback on another thread is noted as "elsewhere", which matches no expected end and
        // so fails the test.
        Action Note(string name) => () => ends.Add(Environment.CurrentManagedThreadId == main ? name : "elsewhere");
        handler.Init(url, Application.DataDirectory + "/file", null, Note("failed"), Note("cancelled"), Note("ok"));

        handler.StartDownload();
        // Waits until the request has gone out, so that the handler is ended in the middle of a
        // download and not before it.
        world.Await(() => web.Requests.Count > 0);
        if (end == "stop")
            handler.StopDownload();
        else if (end == "dispose")
            handler.Dispose();
        // Runs on for a second even where nothing is expected: a disposed handler that still
        // called back, or a second callback, would be caught here.
        world.Run(1);
        if (reached is not null)
            world.Await(() => ends.Count > 0);

        Assert.Equal(reached is null ? [] : [reached], ends);
        List<string> errors = world.TakeErrors();
        Assert.Equal(error is null ? 0 : 1, errors.Count);
        Assert.All(errors, line => Assert.Contains(error!, line));
        // In the "dispose" cases this is the second call, so disposing twice must do no harm.
        handler.Dispose();
    });

    // The internet check and a picture's download each tell whether the server answered, and a picture comes into a
    // folder made for it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInternetCheckAndAPicturesDownloadTellWhetherTheServerAnswered(bool answers) => Isolated.Run(world =>
    {
        FakeWeb web = world.GoOnline();
        if (answers)
        {
            web.Serve("http://server/ping", "");
            web.Serve("http://server/icon", [1, 2, 3]);
        }

        List<string> warned = [];
        EngineLog.Written += (severity, line) => warned.AddRange(severity == LogSeverity.Warning ? [line] : []);
        // Null until the check has called back, so that waiting for the answer can be told from
        // the answer "offline".
        bool? online = null;
        NetworkUtils.CheckInternetConnectionAsync(isOnline => online = isOnline);
        string path = Application.DataDirectory + "/new/icon";
        IEnumerator<Wait> picture = NetworkUtils.DownloadImage("http://server/icon", path);
        var download = new CoroutineWithData(CoroutineLauncher.I, picture);
        world.Await(() => online is not null && !download.Coroutine.IsRunning);

        Assert.Equal((answers, answers), (online, download.Result));
        // A failed download must leave no file behind, not even an empty one.
        Assert.Equal(answers ? [1, 2, 3] : null, File.Exists(path) ? File.ReadAllBytes(path) : null);
        Assert.Equal(answers ? 0 : 1, warned.Count(line => line.Contains("Download image error: ")));
    });

    [Fact]
    public void TheDumpNamesOneBundlesFilesInItsOwnFolderAndItsAddressesInTheRepository() => Isolated.Run(_ =>
    {
        // The first dump makes the logger, switched off.
        AssetBundleManager.VarDump();
        List<string> lines = [];
        // Listens only after the first dump, so the eight lines counted below are those of the
        // second.
        EngineLog.Written += (_, line) => lines.Add(line);
        ILog log = LogManager.GetLogger(nameof(AssetBundleManager));
        (log.IsEnabled, log.Level) = (true, LogLevel.All);
        AssetBundleManager.VarDump();

        string folder = $"{Application.DataDirectory}/Bundles/v1/";
        Assert.Equal(8, lines.Count);
        // The first four lines are paths on the disk and the last four are addresses. Each group
        // begins with the list, followed by the three files of the bundle "snowscene".
        Assert.All(lines[..4], line => Assert.Contains(folder, line));
        Assert.All(lines[1..4], line => Assert.Contains(folder + "snowscene/snowscene.", line));
        // No server has been configured in this test, so each address begins with the repository's
        // path right after the colon.
        Assert.All(lines[4..], line => Assert.Contains(": " + Repository, line));
        Assert.EndsWith("snowscene/snowscene.icon", lines[^1]);
    });

    /// <summary>Offers one location, with a descriptor that wrongly claims to be complete.</summary>
    private static FakeWeb Publish(TestWorld world, string repository, byte[] bundle)
    {
        // Serving an address again replaces its answer, which is how tests spoil or restore a
        // single file on the web returned here.
        FakeWeb web = world.GoOnline();
        string digest = Convert.ToHexString(MD5.HashData(bundle));
        web.Serve("http://server/api/config/" + Application.Identifier, "{}");
        web.Serve(repository + "list", """{"bundles":[{"name":"snow"}],"version":1}""");
        web.Serve(repository + "snow/snow.desc",
            $$"""{"Md5Hash":"{{digest}}","Size":0.1,"DownloadedCompletely":true}""");
        web.Serve(repository + "snow/snow.bundle", bundle);
        web.Serve(repository + "snow/snow.icon", "icon");
        return web;
    }

    /// <summary>
    /// Boot only brings the player into a scene, while the location's files arrive in their own
    /// time. The wait for the icon needs a Publish beforehand that serves one.
    /// </summary>
    private static void Start(TestWorld world)
    {
        BareScenes.Install();
        BareScenes.Boot(world);
        world.Await(() => File.Exists(BundleUtils.GetBundleIconPath("snow")));
    }

    /// <summary>
    /// Downloads "snow" and returns the one end that was told. The condition is asked only when
    /// progress is reported, so a cancel in a stalled download relies on reports that go on without
    /// new bytes.
    /// </summary>
    private static string Download(TestWorld world, Func<bool>? cancelWhen = null)
    {
        List<string> outcomes = [];
        Manager.DownloadBundle("snow", new BundleDonwloadCallbacks
        {
            OnUpdateProgress = _ =>
            {
                if (cancelWhen?.Invoke() == true)
                    Manager.CancelDownload();
            },
            OnDownloadFinished = () => outcomes.Add("finished"),
            OnDownloadCancelled = () => outcomes.Add("cancelled"),
            OnDownloadFailed = () => outcomes.Add("failed"),
        });
        world.Await(() => outcomes.Count > 0);
        // A few more frames let a second callback arrive, which Single would then refuse.
        world.Step(5);
        return Assert.Single(outcomes);
    }

    private static byte[] Zip(string entry, string text) => Zip(new() { [entry] = text });

    private static byte[] Zip(Dictionary<string, string> files)
    {
        using var bytes = new MemoryStream();
        // The directory of a zip is written when the archive is disposed, so this block must end
        // before the bytes are taken. Without files the result is still a well-formed zip.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string name, string text) in files)
            {
                using Stream entry = archive.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        // ToArray works even though the archive has closed the stream.
        return bytes.ToArray();
    }
}
