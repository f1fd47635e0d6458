/*
 * Checks the list of downloadable and built-in locations, the Play, Download and Buy buttons of
 * its rows, and the window that downloads a location. Tests that need the whole list first call
 * Offer, which stores a list of names and sets the default web answers, then replace the answers
 * they care about, and only then create the Arena. An answer can be held back by a
 * TaskCompletionSource, so that the test decides when it arrives and then waits with world.Await.
 * BundleRows and Row look the rows up afresh on each call, since new data makes the rows again.
 */
using System.Net;

namespace Savannah.Game.Tests;

public sealed class LocationListTests
{
    /// <summary>
    /// The list is served at this prefix plus "list", and a location's files at name/name with
    /// .icon, .desc or .bundle added, so the helpers and the download tests must build on the same
    /// prefix.
    /// </summary>
    private const string Primary = $"http://server/content/games/{Application.Identifier}/bundles/android/v1/";
    /// <summary>
    /// A name for which no row exists: even when the stored list holds it, the list leaves it out,
    /// and the download window answers it with an error.
    /// </summary>
    private const string Unlisted = "unlisted";

    /// <summary>
    /// Reads the current instance on each use, so it may be used only after a test has created its
    /// Arena.
    /// </summary>
    private static BundleListViewGuiController List => BundleListViewGuiController.I!;

    /// <summary>
    /// All the icons wait on one task, so the rows are checked before any picture arrives. Each of
    /// the three answers then takes another path: a picture with a row, bytes that are no picture,
    /// and a picture without a row.
    /// </summary>
    [Fact]
    public void EachIconFindsItsRowOrSaysWhyNot() => Isolated.Run(world =>
    {
        var icons = new TaskCompletionSource();
        FakeWeb web = Offer(world, [Bundles.Snow, Bundles.Forest, Unlisted]);
        ServeIcon(web, Bundles.Snow, Bundles.Icon(Bundles.Snow), icons.Task);
        ServeIcon(web, Bundles.Forest, "not a picture"u8.ToArray(), icons.Task);
        ServeIcon(web, Unlisted, Bundles.Icon(Bundles.Snow), icons.Task);
        _ = new Arena(world);
        // The unlisted name is in the stored list too, yet it gets no row, which is what makes its
        // icon homeless later.
        Assert.Equal([Bundles.Snow, Bundles.Forest], BundleRows().Select(row => row.BundleName));

        icons.SetResult();
        List<string> errors = [];
        // The errors are gathered over several polls, because the two may turn up in different
        // steps and TakeErrors hands over only what has come so far.
        world.Await(() =>
        {
            errors.AddRange(world.TakeErrors());
            return errors.Count >= 2;
        });
        // The errors are sorted first, as the order in which the icons finish is not part of what
        // is checked.
        Assert.Collection(errors.Order(),
            error => Assert.EndsWith("Sprite is null", error),
            error => Assert.EndsWith($"View for [{Unlisted}] not found", error));
        Assert.NotNull(Row(Bundles.Snow).Icon.Texture);
    });

    // A stick held as the list shows steers no more.
    [Fact]
    public void TheListLetsGoOfTheStickTellsOfShowingAndHidingAndCountsOnlyTheClosing() => Isolated.Run(world =>
    {
        Offer(world, [Bundles.Forest]);
        _ = new Arena(world);
        // Both callbacks write to one list, so the last check covers their order as well as their
        // number.
        List<string> told = [];
        (List.OnShowList, List.OnHideList) = (() => told.Add("shown"), () => told.Add("hidden"));
        Joystick stick = JoystickGuiArea.I!.Joystick;
        // The stick is tilted and the tilt confirmed first; otherwise a zero tilt after the list
        // opens would prove nothing.
        stick.PointerDown(Vector2.Zero);
        stick.Drag(new Vector2(100, 0));
        Assert.NotEqual(Vector2.Zero, stick.Tilt);

        List.ShowSceneList();
        // NotActiveWIndows() goes with IsOpened here: true while the list is shown and false once
        // it is closed.
        Assert.Equal(
            (true, true, Vector2.Zero), (List.IsOpened, AbstractGuiController.NotActiveWIndows(), stick.Tilt));
        List.Close();
        Assert.Equal((false, false), (List.IsOpened, AbstractGuiController.NotActiveWIndows()));
        Assert.Equal(["shown", "hidden"], told);
    });

    // The rows are made again from the servers' list of locations, and again from the game's document, each as it
    // arrives: a location that the document no longer names loses its row.
    [Fact]
    public void TheRowsAreMadeAgainFromAFreshListAndAFreshDocument() => Isolated.Run(world =>
    {
        var list = new TaskCompletionSource();
        var document = new TaskCompletionSource();
        // Offer has to come first: it answers the list with 503 and the configuration with an
        // empty document, and the two Serve calls below replace those answers at the same
        // addresses.
        FakeWeb web = Offer(world, [Bundles.Forest]);
        Serve(web, Primary + "list", $$"""{"bundles":[{"name":"{{Bundles.Forest}}"},{"name":"{{Bundles.Snow}}"}]}""",
            list.Task);
        Serve(web, "http://server/api/config/" + Application.Identifier,
            $$"""{"dlc":[{"sceneName":"{{Bundles.Snow}}","localizedName":[{"locale":"en","value":"Snow"}]}]}""",
            document.Task);
        foreach (string name in (string[])[Bundles.Forest, Bundles.Snow])
            ServeIcon(web, name, Bundles.Icon(name), Task.CompletedTask);
        _ = new Arena(world);
        // Both answers are still held, so the one row can only come from the stored list.
        Assert.Equal([Bundles.Forest], BundleRows().Select(row => row.BundleName));

        // The served list adds Snow to Forest, so the count goes from one to two, which is the
        // sign that the rows were made again.
        list.SetResult();
        world.Await(() => BundleRows().Count == 2);
        Assert.Equal([Bundles.Forest, Bundles.Snow], BundleRows().Select(row => row.BundleName));

        // The document names Snow alone, so Forest goes although the served list still has it, and
        // the count falls from two to one.
        document.SetResult();
        world.Await(() => BundleRows().Count == 1);
        Assert.Equal([Bundles.Snow], BundleRows().Select(row => row.BundleName));
    });

    [Fact]
    public void ButtonsFollowAPurchaseMadeElsewhereAndSceneNamesAreMadeFullOnce() => Isolated.Run(world =>
    {
        Offer(world, [Bundles.Forest]);
        _ = new Arena(world);
        // The purchase goes past the row's own button, so the row still offers Buy until
        // UpdateButtonStates makes it look again.
        BundleUtils.PurchaseBundle(Bundles.Forest);
        Assert.True(Row(Bundles.Forest).BuyButton.SceneObject.IsActive);

        List.UpdateButtonStates();
        Assert.True(Row(Bundles.Forest).DownloadButton.SceneObject.IsActive);

        // The second call would spoil the names if they were completed again from their already
        // full form; the prototypes must still hold exactly the two scene names.
        List.SetStaticScenesNames();
        List.SetStaticScenesNames();
        Assert.Equal(
            [CoreConfig.HomeScene, CoreConfig.GameScene],
            List.StaticScenes.Select(template => template.Prototype.Require<BundleGuiView>().BundleName));
    });

    // Playing alone, the list leaves out the built-in location that the player stands in; a room is left for any.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBuiltInLocationBeingPlayedIsOfferedOnlyInARoom(bool inRoom) => Isolated.Run(world =>
    {
        Offer(world, [Bundles.Forest]);
        // The room flag is static and has to be set before the Arena is made, since the list is
        // built along with it.
        LoadingSceneController.IsMultiplayerScene = inRoom;
        GameContent.Install();
        _ = new Arena(world, sceneName: CoreConfig.HomeScene);
        // Inactive rows are included because the list has not been opened here.
        List<BundleGuiView> rows =
            [.. Scenes.FindAll<BundleGuiView>(includeInactive: true).Where(row => row.IsStatic)];
        // The player stands in the home scene, so alone only the game scene is offered, while in a
        // room both are, home first.
        Assert.Equal(
            inRoom ? [CoreConfig.HomeScene, CoreConfig.GameScene] : [CoreConfig.GameScene],
            rows.Select(row => row.BundleName));

        // A room without a connection behind it has no chat.
        Assert.All(world.TakeErrors(), error => Assert.EndsWith("Not in a room, so there is no chat to join", error));
    });

    /// <summary>
    /// Level 6 is one short of the level that the message names, and level 7 is the first that
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(6, "You need to reach level 7 first.")]
    [InlineData(7, null)]
    public void BelowTheLeastLevelEachButtonOfALocationOnlySaysWhichLevelItNeeds(int level, string? told) =>
        Isolated.Run(world =>
        {
            Offer(world, [Bundles.Forest]);
            var arena = new Arena(world);
            // Experience is added ten points at a time, so that the loop stops on the level asked
            // for; one large grant could carry the player past 6 and ruin the refused case.
            while (arena.Player.RPGSYS.CurrentLevel < level)
                arena.Player.RPGSYS.IncXp(10);
            // The balance is far above the price, so that only the level can stand in the way.
            RpgData.CoinsAmount = 100_000;
            BundleGuiView row = Row(Bundles.Forest);
            RestrictionGuiController restriction = RestrictionGuiController.Instance!;
            // The text is emptied first, so that an empty text at level 7 means that no message
            // was written.
            restriction.Text.Text = "";

            // Invoke runs a button's handlers whether or not the button is showing, so each of the
            // three has to check the level for itself.
            foreach (Button button in (Button[])[row.PlayButton, row.DownloadButton, row.BuyButton])
                button.Clicked.Invoke();
            world.Step(2);
            Assert.Equal((told is not null, told ?? ""), (restriction.IsOpened, restriction.Text.Text));
            Assert.Equal(told is null, LoadSceneGui.Instance!.IsOpened);
            Assert.Equal(told is null, BundleUtils.IsBundlePurchased(Bundles.Forest));
            // Three clicks take the price just once at level 7, and leave all 100,000 coins at
            // level 6.
            Assert.Equal(told is null ? 100_000 - Row(Bundles.Forest).Price : 100_000, RpgData.CoinsAmount);
        });

    // A location is bought with all the coins it costs, once; a coin short only opens the way to more, and takes none.
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ALocationIsBoughtForItsPriceAndACoinShortTakesNothing(int coinsOverPrice, bool buys) =>
        Isolated.Run(world =>
        {
            Offer(world, [Bundles.Forest]);
            // Below the least level the Buy button would only name the level needed, and the price
            // would not come into play.
            ReachTheLeastLevel(new Arena(world));
            List.ShowSceneList();
            world.Step(2);
            BundleGuiView row = Row(Bundles.Forest);
            // With a price of zero, the case that is one coin short would start from a balance of
            // -1 and no longer test a near miss.
            Assert.True(row.Price > 0);
            Assert.Equal($"{row.Price}", row.BuyButton.GetInChildren<Label>(includeInactive: true)!.Text);
            // With 0 over the price the purchase empties the balance; with -1 the balance is the
            // price less one, and must stay so.
            RpgData.CoinsAmount = row.Price + coinsOverPrice;

            row.BuyButton.Clicked.Invoke();
            Assert.Equal(
                (buys, !buys, buys ? 0 : row.Price - 1),
                (BundleUtils.IsBundlePurchased(Bundles.Forest), OutOfMoneyGuiController.I!.IsOpened,
                    RpgData.CoinsAmount));
            // A purchase through the row's own button refreshes the row by itself: Download takes
            // the place of Buy without a call to UpdateButtonStates.
            Assert.Equal((!buys, buys), (row.BuyButton.SceneObject.IsActive, row.DownloadButton.SceneObject.IsActive));
        });

    // Play leaves for a location that is on the disk whole, and for a built-in one, as a chosen way out of any room;
    // for one that is not there, it only shows the button that leads on.
    [Fact]
    public void PlayLeavesOnlyForALocationThatIsThere() => Isolated.Run(world =>
    {
        Offer(world, [Bundles.Forest]);
        ReachTheLeastLevel(new Arena(world));
        List.ShowSceneList();
        world.Step(2);
        BundleGuiView row = Row(Bundles.Forest);
        // Bought past the row, so the row still shows Buy. The click on Play below has to bring it
        // up to date.
        BundleUtils.PurchaseBundle(Bundles.Forest);
        Assert.True(row.BuyButton.SceneObject.IsActive);
        // Cleared here and again before the last click, so that a true value can only come from
        // the click that follows.
        MultiplayerController.DisconnectedIntentionally = false;

        row.PlayButton.Clicked.Invoke();
        Assert.Equal(
            (false, true), (MultiplayerController.DisconnectedIntentionally, row.DownloadButton.SceneObject.IsActive));
        Assert.False(LoadingSceneController.IsBundle);

        // Being there whole takes both the bundle file and a descriptor marked as completely
        // downloaded, so the test writes the two by hand in place of a download.
        SafeFile.WriteText(BundleUtils.GetBundlePath(Bundles.Forest), "bundle");
        BundleUtils.SaveBundleDescriptor(Bundles.Forest, new() { Md5Hash = "00", DownloadedCompletely = true });
        row.PlayButton.Clicked.Invoke();
        Assert.Equal(
            (true, true, Bundles.Forest),
            (MultiplayerController.DisconnectedIntentionally, LoadingSceneController.IsBundle,
                LoadingSceneController.BudnleToLoad));

        MultiplayerController.DisconnectedIntentionally = false;
        // The first static row is the home scene. Leaving for it is seen in CoreConfig.NextScene,
        // whereas a bundle is seen in IsBundle and BudnleToLoad.
        Scenes.FindAll<BundleGuiView>(includeInactive: true).First(view => view.IsStatic).PlayButton.Clicked.Invoke();
        Assert.Equal(
            (true, CoreConfig.HomeScene), (MultiplayerController.DisconnectedIntentionally, CoreConfig.NextScene));
    });

    /// <summary>
    /// The cases follow the order of the choice. A static row plays at once. A priced one that is
    /// not bought offers Buy, even when its files are on the disk (100, not bought, downloaded).
    /// After that a missing file offers Download, and a present one Play. A price of 0 needs no
    /// purchase.
    /// </summary>
    [Theory]
    [InlineData(true, 100, false, false, "Play")]
    [InlineData(false, 100, false, true, "Buy")]
    [InlineData(false, 100, true, false, "Download")]
    [InlineData(false, 0, false, false, "Download")]
    [InlineData(false, 0, false, true, "Play")]
    public void ARowThatNamesItsPictureShowsItAndTheOneButtonThatLeadsOn(
        bool isStatic, int price, bool bought, bool downloaded, string shown) => Isolated.Run(world =>
    {
        GameContent.Install();
        // The purchase and the files are put in place before the view exists, so the view must
        // find the right button from stored state when it starts.
        if (bought)
            BundleUtils.PurchaseBundle(Bundles.Snow);
        if (downloaded)
        {
            SafeFile.WriteText(BundleUtils.GetBundlePath(Bundles.Snow), "bundle");
            BundleUtils.SaveBundleDescriptor(Bundles.Snow, new() { Md5Hash = "00", DownloadedCompletely = true });
        }

        Widget card = new SceneObject("Locations").Screen().Board("Card", Place.Sized(600, 120));
        // The three buttons share one place, which works only because a single one of them is
        // active at a time.
        Place button = Place.Right(0, 0, 180, 56);
        // The row is built by hand without a list or an Arena. Its fields are filled in the
        // callback of Add, ahead of the steps in which the view picks its button and picture.
        BundleView row = card.SceneObject.Add<BundleView>(view =>
        {
            (view.BundleName, view.Price, view.IsStatic, view.Desc) = (Bundles.Snow, price, isStatic, "Home");
            (view.IconSpite, view.Icon) = ("postcard-snowscene", card.Icon("globe", Place.Left(0, 0, 96, 96)));
            view.SceneDesc = card.Value("Title", Place.Fill(100, 0, 200, 0));
            view.PlayButton = card.PrimaryButton("Play", "GoThereKey", button);
            view.DownloadButton = card.Button("Download", "DownloadKey", button);
            view.BuyButton = card.PriceButton("Buy", button);
        });
        world.Step(2);

        Assert.Equal([shown], ((Button[])[row.PlayButton, row.DownloadButton, row.BuyButton])
            .Where(each => each.SceneObject.IsActive).Select(each => each.SceneObject.Name));
        // The icon was made with the sprite "globe", so the new name shows that the view put the
        // picture named in IconSpite in its place.
        Assert.Equal("postcard-snowscene", row.Icon.SpriteName);
        // The same Desc, "Home", is shown as it stands on a downloadable row, but a static row
        // shows the localized text of HomeLocationNameKey.
        Assert.Equal(isStatic ? Localizer.Localize("HomeLocationNameKey") : "Home", row.SceneDesc.Text);
    });

    // Each step of a download leaves only the way on from there, and the counter reads in the described megabytes.
    [Fact]
    public void TheDownloadWindowShowsOnlyTheWayOnAndCountsTheMegabytes() => Isolated.Run(world =>
    {
        byte[] bundle = Bundles.Pack(Bundles.Forest);
        string files = $"{Primary}{Bundles.Forest}/{Bundles.Forest}";
        FakeWeb web = Offer(world, [Bundles.Forest]);
        // The hash belongs to the real bundle, while the size is a made-up 2.5, so the counter
        // shows whether the window reads the description or counts the bytes.
        web.Serve(files + ".desc", $$"""{"Md5Hash":"{{Bundles.Describe(bundle).Md5Hash}}","Size":2.5}""");
        // This text cannot match the described hash, so the download arrives but has to end in an
        // error.
        web.Serve(files + ".bundle", "corrupt");
        _ = new Arena(world);
        var analytics = new AnalyticsTests.Recorder();
        // The recorder is in place before any download starts, so it would also hear of the
        // cancelled and the failed attempt.
        AnalyticsController.Provider = analytics;
        LoadSceneGui window = LoadSceneGui.Instance!;

        // The list stays open behind the window, with the location bought and not yet there.
        List.ShowSceneList();
        world.Step(2);
        BundleUtils.PurchaseBundle(Bundles.Forest);
        List.UpdateButtonStates();
        BundleGuiView row = Row(Bundles.Forest);
        Assert.True(row.DownloadButton.SceneObject.IsActive);

        // A name without a location shows the error at once, with no wait for an answer.
        window.OpenWindowForbundle(Unlisted);
        Assert.Equal(["Error"], Shown(window));

        window.OpenWindowForbundle(Bundles.Forest);
        // Download is offered before the description has come; the counter stays empty until then,
        // hence the wait below.
        Assert.Equal(["Download"], Shown(window));
        world.Await(() => window.LoadProgressLabel.Text.Length > 0);
        Assert.Equal("[0.00/2.5 Mb]", window.LoadProgressLabel.Text);

        window.StartDownload();
        Assert.Equal(["Progress", "Cancel"], Shown(window));
        // Cancelling takes effect at once: Download is back without a single step of the world.
        window.CancelDownload();
        Assert.Equal(["Download"], Shown(window));

        window.StartDownload();
        // The Cancel button goes when the download ends, whether well or badly, so this wait
        // serves the failed attempt here and the good one below.
        world.Await(() => !window.CancelButton.IsActive);
        Assert.Equal(["Error"], Shown(window));

        // The good bundle replaces the corrupt one at the same address, and the next start is made
        // straight from the error.
        web.Serve(files + ".bundle", bundle);
        window.StartDownload();
        world.Await(() => !window.CancelButton.IsActive);
        Assert.Equal(["Progress", "Play"], Shown(window));
        Assert.Equal(("[2.50/2.5 Mb]", 1f), (window.LoadProgressLabel.Text, window.ProgressSlider.Value));
        // One event in all: neither the cancelled nor the failed attempt was reported under a name
        // that starts with "Dlc".
        Assert.Equal(
            ["DlcSceneSuccsessLoad"], analytics.Where(reported => reported.StartsWith("Dlc", StringComparison.Ordinal)));
        // The row was taken before the download and is still the live one, so the list behind the
        // window has been refreshed in place.
        Assert.True(row.PlayButton.SceneObject.IsActive);

        // Opening the window again for a finished location offers Play alone and sets the slider,
        // which stood at 1, back to 0.
        window.OpenWindowForbundle(Bundles.Forest);
        Assert.Equal(["Play"], Shown(window));
        Assert.Equal(0, window.ProgressSlider.Value);
    });

    // The window keeps to the location that it was last opened for: a description still on its way for another is
    // dropped. Closing it cancels its download, and drops a description on its way too.
    [Fact]
    public void TheDownloadWindowKeepsToItsLatestLocationAndClosingCancelsItsDownload() => Isolated.Run(world =>
    {
        string forest = $"{Primary}{Bundles.Forest}/{Bundles.Forest}";
        string snow = $"{Primary}{Bundles.Snow}/{Bundles.Snow}";
        (var forestHeld, var snowHeld) = (new TaskCompletionSource(), new TaskCompletionSource());
        FakeWeb web = Offer(world, [Bundles.Forest, Bundles.Snow]);
        // The sizes differ, 2.5 for Forest and 1.5 for Snow, so the counter tells whose
        // description the window took.
        Serve(web, forest + ".desc", """{"Md5Hash":"00","Size":2.5}""", forestHeld.Task);
        Serve(web, snow + ".desc", """{"Md5Hash":"00","Size":1.5}""", snowHeld.Task);

        // The download first asks whether the file is there, which is answered at once, and then waits for it.
        int asked = 0;
        // The first request gets an empty success. Later ones end only when their token is
        // cancelled, so the download hangs until the window is closed.
        web.Serve(snow + ".bundle", cancel => Interlocked.Increment(ref asked) == 1
            ? Task.FromResult(new HttpResponseMessage())
            : new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancel));
        _ = new Arena(world);
        LoadSceneGui window = LoadSceneGui.Instance!;

        window.OpenWindowForbundle(Bundles.Forest);
        window.OpenWindowForbundle(Bundles.Snow);
        snowHeld.SetResult();
        world.Await(() => window.LoadProgressLabel.Text.Length > 0);
        // The older answer comes last, when it could overwrite the newer one. As the right outcome
        // is that nothing changes, there is no event to await, and half a second is run instead.
        forestHeld.SetResult();
        world.Run(0.5f);
        Assert.Equal("[0.00/1.5 Mb]", window.LoadProgressLabel.Text);

        window.StartDownload();
        // The window is closed only after the request for the file itself has gone out, so that
        // there is a running transfer to cancel.
        world.Await(() => web.Requests.Contains($"GET {snow}.bundle"));
        Assert.Equal(["Progress", "Cancel"], Shown(window));
        window.CloseWindow();
        // The cancelled transfer winds up in its own time, so the return of the Download button is
        // awaited.
        world.Await(() => window.DownloadButton.IsActive);
        Assert.Equal(["Download"], Shown(window));
        Assert.False(window.IsOpened);

        var later = new TaskCompletionSource();
        Serve(web, forest + ".desc", """{"Md5Hash":"00","Size":2.5}""", later.Task);
        window.OpenWindowForbundle(Bundles.Forest);
        window.CloseWindow();
        later.SetResult();
        world.Run(0.5f);
        // The counter last read 1.5 Mb, so the empty text shows both that opening cleared it and
        // that the late description was dropped.
        Assert.Equal("", window.LoadProgressLabel.Text);
    });

    /// <summary>Stores a list of locations as an earlier game would have, and answers the configuration.</summary>
    private static FakeWeb Offer(TestWorld world, string[] names)
    {
        // The list is read from this file as the Arena starts, so Offer has to run before it is
        // made.
        FileUtils.ObjToEncryptedJsonFile(
            new AssetBundleList { Bundles = [.. names.Select(name => new BundleItem { Name = name })] },
            BundleUtils.GetBundleListPath());
        // The empty document and the 503 leave the stored list as the source of the rows, until a
        // test serves something else at these addresses.
        FakeWeb web = world.GoOnline();
        web.Serve("http://server/api/config/" + Application.Identifier, "{}");
        web.Serve(Primary + "list", "", HttpStatusCode.ServiceUnavailable);
        return web;
    }

    /// <summary>
    /// The answer is made only once the held task completes, and anew for each request. A request
    /// that comes after the release is answered without delay.
    /// </summary>
    private static void Serve(FakeWeb web, string url, string text, Task held) => web.Serve(url, async _ =>
    {
        await held;
        return new HttpResponseMessage { Content = new StringContent(text) };
    });

    /// <summary>
    /// Takes raw bytes, so that a test can also send something that is no picture.
    /// </summary>
    private static void ServeIcon(FakeWeb web, string name, byte[] picture, Task held) =>
        web.Serve($"{Primary}{name}/{name}.icon", async _ =>
        {
            await held;
            return new HttpResponseMessage { Content = new ByteArrayContent(picture) };
        });

    /// <summary>
    /// Takes the level from the player configuration, so tests that are not about the level keep
    /// working if it changes. It adds nothing when the player is already there.
    /// </summary>
    private static void ReachTheLeastLevel(Arena arena)
    {
        while (arena.Player.RPGSYS.CurrentLevel < AppModel.GameState.PlayerConfig.MinDlcLevel)
            arena.Player.RPGSYS.IncXp(10);
    }

    /// <summary>
    /// Names the visible parts in the fixed order of this table, not the order in which they
    /// appeared, so the expected arrays must keep to it: "Progress" before "Cancel".
    /// </summary>
    private static string[] Shown(LoadSceneGui window)
    {
        (string, SceneObject)[] parts =
        [
            ("Progress", window.ProgressSlider.SceneObject), ("Download", window.DownloadButton),
            ("Play", window.PlayButton), ("Cancel", window.CancelButton), ("Error", window.ErrorMsg),
        ];
        return [.. parts.Where(part => part.Item2.IsActive).Select(part => part.Item1)];
    }

    /// <summary>
    /// Finds the rows of a closed list too, and leaves out the built-in locations.
    /// </summary>
    private static List<BundleGuiView> BundleRows() =>
        [.. Scenes.FindAll<BundleGuiView>(includeInactive: true).Where(row => !row.IsStatic)];

    /// <summary>
    /// Single throws when the row is missing or there are two of them, so each lookup also checks
    /// that the name has exactly one row.
    /// </summary>
    private static BundleGuiView Row(string name) => BundleRows().Single(row => row.BundleName == name);
}
