/*
 * Checks how the game's model picks its document, out of a download, the stored file and the
 * built-in one, and when a scene load brings an ad. Each test runs inside Isolated.Run; where it
 * is given two steps, the second is a later start that finds the files of the first. A test
 * prepares the web or the files, installs the content, then triggers loading by reading
 * AppModel.GameState, calling Init or loading a scene. TakeErrors empties the log as it reads, so
 * its result has to be kept.
 */
using System.Net;

namespace Savannah.Game.Tests;

public sealed class AppModelTests
{
    private const string Url = "http://server/api/config/" + Application.Identifier;
    /// <summary>
    /// Tests leniency too: the unknown key is ignored, the null pets must still give an object, and
    /// the missing playerConfig must still give levels. AssertDocumentIsLoaded checks the last two.
    /// </summary>
    private const string Document =
        """{ "animalStats": [{ "name": "Okapi", "health": 7 }], "unknown": 1, "pets": null }""";

    [Fact]
    public void ADownloadIsAnnouncedOnceAndServesTheNextStartOverTheBuiltInDocument() => Isolated.Run(
        world =>
        {
            FakeWeb web = world.GoOnline();
            web.Serve(Url, Document);
            GameContent.Install();
            int updates = 0;
            AppModel.OnModelUpdated += () => updates++;
            AppModel.Init();
            // The second Init and the later TryUpdateModel must not start another download; the
            // extra second of play gives one time to show.
            AppModel.Init();
            world.Await(() => updates > 0);
            AppModel.TryUpdateModel();
            world.Run(1);

            Assert.Equal(1, updates);
            Assert.Single(web.Requests, request => request.EndsWith(Url));
            // The file is enciphered, so the animal's name can't be read in it.
            Assert.DoesNotContain("Okapi", File.ReadAllText(Application.DataDirectory + "/model"));
            AssertDocumentIsLoaded();
        },
        _ =>
        {
            // This start never goes online, so the document can come only from the file that the
            // first one stored.
            GameContent.Install();
            AssertDocumentIsLoaded();
        });

    // Until the game's own start asks for it, the first scene load starts the one download, and no later load tries
    // a failed one again.
    [Fact]
    public void TheFirstSceneLoadStartsTheOneDownloadAndNoLaterOneRetriesIt() => Isolated.Run(world =>
    {
        FakeWeb web = world.GoOnline();
        web.Serve(Url, Document, HttpStatusCode.InternalServerError);
        GameContent.Install();
        // Reading the model loads it but must not start a download, as the second of play then
        // shows.
        _ = AppModel.GameState;
        Scenes.Register(SceneRecipe.Of("a", _ => { }));
        world.Run(1);
        Assert.DoesNotContain(web.Requests, request => request.EndsWith(Url));

        Scenes.Load("a");
        List<string> errors = [];
        // The errors are kept in the condition itself, because taking them clears them and a
        // second call would find none.
        world.Await(() => (errors = world.TakeErrors()).Count > 0);
        Scenes.Load("a");
        Scenes.Load("a", LoadMode.Additive);
        world.Run(1);

        Assert.Single(web.Requests, request => request.EndsWith(Url));
        Assert.StartsWith($"[AppModel]: Server [{Url}] error: ", Assert.Single(errors));
        Assert.Empty(world.TakeErrors());
    });

    // The built-in document's terms are offered only when that document serves: a stored one that loads brings its
    // own, and one that doesn't load is logged and set aside for the built-in.
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData("", 1, 0)]
    [InlineData("[]", 1, 1)]
    [InlineData(Document, 0, 0)]
    public void TheBuiltInTermsAreOfferedOnlyWhenTheBuiltInDocumentServes(string? stored, int sources, int errors) =>
        Isolated.Run(world =>
        {
            // A null row writes no file at all, as on a first start.
            if (stored is not null)
                FileUtils.EncryptStringToFile(stored, ModelPath);
            GameContent.Install();
            _ = AppModel.GameState;

            List<string> logged = world.TakeErrors();
            Assert.Equal(sources, Scenes.FindAll<TermSource>().Count);
            Assert.Equal(errors, logged.Count);
            Assert.All(logged, error => Assert.StartsWith("[AppModel]: Exception: ", error));
            // Okapi is in the stored document and not in the built-in one, so finding it tells
            // which of the two serves.
            Assert.Equal(stored == Document, AppModel.GameState.GetStatsForAnimal("Okapi") is not null);
        });

    /// <summary>
    /// In turn: a sound body with an error status, no JSON, an array for the root, a null animal, a
    /// word for a number, and a number beyond the 2,147,483,647 of a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, """{ "animalStats": [] }""")]
    [InlineData(HttpStatusCode.OK, "<html>")]
    [InlineData(HttpStatusCode.OK, "[]")]
    [InlineData(HttpStatusCode.OK, """{ "animalStats": [null] }""")]
    [InlineData(HttpStatusCode.OK, """{ "animalStats": [], "playerConfig": { "ATKInit": "much" } }""")]
    [InlineData(HttpStatusCode.OK, """{ "animalStats": [], "playerConfig": { "ATKInit": 99999999999 } }""")]
    public void ABadReplyChangesNeitherTheModelNorItsFile(HttpStatusCode status, string reply) => Isolated.Run(world =>
    {
        string path = Application.DataDirectory + "/model";
        // Stored beforehand, so that there is a model in memory and a file on disk for the bad
        // reply to leave alone.
        FileUtils.EncryptStringToFile(Document, path);
        world.GoOnline().Serve(Url, reply, status);
        GameContent.Install();
        AppModel.Init();
        List<string> errors = [];
        world.Await(() => (errors = world.TakeErrors()).Count > 0);

        Assert.StartsWith("[AppModel]: ", Assert.Single(errors));
        Assert.Equal(Document, FileUtils.EncryptedFileToString(path));
        AssertDocumentIsLoaded();
    });

    // A file enciphered under another id, as when the id's own file became a folder, is as damaged as one that holds
    // no cipher at all: both are set aside, and neither is an exception.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileThatDoesNotDecipherIsSetAsideAndTheBuiltInDocumentServesOffline(bool idChanges) => Isolated.Run(
        _ =>
        {
            if (idChanges)
                FileUtils.EncryptStringToFile(Document, ModelPath);
            else
                File.WriteAllText(ModelPath, "not enciphered");
            BundleUtils.CreateBundlesSubdir();
            // The bundle list is properly enciphered in both rows, so it becomes unreadable only
            // when the id changes.
            FileUtils.ObjToEncryptedJsonFile(new AssetBundleList(), BundleUtils.GetBundleListPath());
        },
        world =>
        {
            string idPath = Application.DataDirectory + "/device-id";
            if (idChanges)
            {
                File.Delete(idPath);
                // With a folder in the file's place the old id can't be read back, so what was
                // enciphered under it no longer deciphers.
                Directory.CreateDirectory(idPath);
            }

            // Read before Init, which moves the file to its ".damaged1" name; the text must arrive
            // there unchanged.
            string stored = File.ReadAllText(ModelPath);
            GameContent.Install();
            AppModel.Init();
            world.Run(1);

            List<string> errors = world.TakeErrors();
            // The one error allowed is about the id's folder. Setting the damaged files aside logs
            // none.
            Assert.True(errors.Count == (idChanges ? 1 : 0), string.Join('\n', errors));
            Assert.Equal(idChanges, errors.Count == 1 && errors[0].Contains($"{idPath} is a folder"));
            Assert.Equal((false, stored), (File.Exists(ModelPath), File.ReadAllText(ModelPath + ".damaged1")));
            Assert.Equal(idChanges, BundleUtils.GetBundleList() is null);
            Assert.Equal(idChanges, File.Exists(BundleUtils.GetBundleListPath() + ".damaged1"));
            // The stored document never loaded, so these skills, each with its Online twin, must
            // come from the built-in one.
            foreach (string skill in (string[])["SimpleAttack", "PounceSkill", "SlashSkill", "BoostSkill"])
            {
                Assert.NotNull(AppModel.GameState.PlayerConfig.GetSkill(skill));
                Assert.NotNull(AppModel.GameState.PlayerConfig.GetSkill(skill + "Online"));
            }
        });

    private static string ModelPath => Application.DataDirectory + "/model";

    // A full load of a place to play brings an ad 2 s of game time later; the loading and tutorial scenes, an added
    // scene and a paused game bring none.
    [Theory]
    [InlineData("game", LoadMode.Single, 1, 1)]
    [InlineData("game", LoadMode.Additive, 1, 0)]
    [InlineData("game", LoadMode.Single, 0, 0)]
    [InlineData("home", LoadMode.Single, 1, 1)]
    [InlineData("tutorial", LoadMode.Single, 1, 0)]
    [InlineData(CoreConfig.LoadingScene, LoadMode.Single, 1, 0)]
    public void AFullSceneLoadBringsAnAdTwoSecondsLater(string scene, LoadMode mode, float scale, int shown) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            var ads = new Interstitials();
            AppModel.AdsController.Provider = ads;
            // Set for every row, so the tutorial row gets no ad because of its scene and not
            // because the tutorial is unfinished.
            RpgData.IsGameTutorialEnded = true;
            // The rows name most scenes by a short word; the loading scene comes under its real
            // name and passes through unchanged.
            string name = scene switch
            {
                "game" => CoreConfig.GameScene,
                "home" => CoreConfig.HomeScene,
                "tutorial" => CoreConfig.TutorialScene,
                _ => scene,
            };
            Scenes.Register(SceneRecipe.Of(name, _ => { }));
            Time.Scale = scale;
            Scenes.Load(name, mode);

            // Brackets the 2 s delay: nothing by 1.9 s, the ad by 2.1 s. At scale 0 game time
            // stands still, so the delay never runs out.
            world.Run(1.9f);
            Assert.Empty(ads.Shown);
            world.Run(0.2f);
            Assert.Equal(shown, ads.Shown.Count(tag => tag == nameof(AdTags.SceneLoaded)));
        });

    private static void AssertDocumentIsLoaded()
    {
        Assert.Equal(7, Assert.Single(AppModel.GameState.AnimalStats).Health);
        // The lookup by name is case-sensitive: the document says "Okapi".
        Assert.Null(AppModel.GameState.GetStatsForAnimal("okapi"));
        Assert.NotEmpty(AppModel.GameState.PlayerConfig.XpPerLevel);
        Assert.NotNull(AppModel.GameState.Pets);
    }

    /// <summary>Always has an interstitial, and keeps the tags of those shown.</summary>
    private sealed class Interstitials : IAdProvider
    {
        public List<string> Shown { get; } = [];

        public void Init() { }

        public void ShowInterstitial(string tag) => Shown.Add(tag);

        /// <summary>
        /// Always ready, so a missing ad in a test is the game's decision and not the provider's.
        /// </summary>
        public bool IsInterstitialAvailable() => true;

        /// <summary>
        /// Fails at once, in keeping with IsRewardedVideoAvailable, so a caller isn't left waiting
        /// for a callback.
        /// </summary>
        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail) => onFail?.Invoke();

        public bool IsRewardedVideoAvailable() => false;
    }
}
