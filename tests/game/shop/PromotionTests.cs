/*
 * Checks the game's promotions: the list of other apps with its cache, the coins offered for
 * visiting a page, and the two windows that promote a single app. Serve puts the answer under test
 * on a fake server and installs the game. OpenHome then builds the home scene for the list, while
 * Promote adds a promotion window. Downloads finish at their own pace, so tests wait for titles or
 * windows to change before they check anything. Tests with two worlds use the second to see what
 * the first left on disk or in storage.
 */
using Cache = Savannah.Game.Shop.MoreAppsPage.Utils;

namespace Savannah.Game.Tests;

public sealed class PromotionTests
{
    private const string Icon = "http://server/icon";

    /// <summary>
    /// Read anew from the current handler each time it is enumerated, so a wait on it sees the list
    /// change.
    /// </summary>
    private static IEnumerable<string> Titles => MoreAppsGuiHandler.I!.Items.Select(entry => entry.AppNameKey);

    [Fact]
    public void ANewListKeepsNoIconOfTheOldAndADamagedCacheIsFetchedAgain() => Isolated.Run(
        world =>
        {
            // A settings file cut off in the middle must count as no cache at all, and not stop
            // the fetch.
            File.WriteAllText(Cache.GetSettingsFilePath(), "{ \"Items\": [");
            OpenHome(world, Apps(("A", Icon), ("B", Icon), ("C", Icon)));
            world.Await(() => Titles.SequenceEqual(["A", "B", "C"]));
        },
        world =>
        {
            OpenHome(world, Apps(("D", "http://server/gone"), ("E", Icon)));
            world.Await(() => Titles.SequenceEqual(["E"]));
            // The first visit stored icons 0, 1 and 2. In the new list D, at 0, has no icon to
            // fetch and E, at 1, has one, so files 0 and 2 could only be left over from the old
            // list.
            Assert.False(File.Exists(Cache.GetImagePath(0)) || File.Exists(Cache.GetImagePath(2)));
        });

    [Theory]
    [InlineData("absent")]
    [InlineData("slow")]
    [InlineData("<html>")]
    [InlineData("""{ "Items": [null] }""")]
    public void ABadServerLeavesTheCachedList(string answer) => Isolated.Run(
        world =>
        {
            OpenHome(world, Apps(("A", Icon)));
            // The list has to be in the cache before this visit ends, since the next one has
            // nothing else to show.
            world.Await(() => Titles.Any());
        },
        world =>
        {
            OpenHome(world, answer);
            // The old list would pass the checks at once, so the bad answer is first given its
            // time to do harm.
            world.Settle();
            Assert.Equal(["A"], Titles);
            // The file is compared as a whole, because a bad answer that was saved would show only
            // at the next start.
            Assert.Equal(Apps(("A", Icon)), File.ReadAllText(Cache.GetSettingsFilePath()));
        });

    [Fact]
    public void BuiltInEntriesStayWhileNoIconArrives() => Isolated.Run(world =>
    {
        // The list itself arrives but its only icon doesn't, so no downloaded entry is complete
        // enough to replace the built-in one.
        Serve(world, Api.MoreAppsPath, Apps(("A", "http://server/gone")));
        var page = new SceneObject("Page");
        page.Add<ItemGuiLoader>(loader => loader.AndroidApps = [new ItemGuiElement(null, "Built in", "id")]);
        page.Add<MoreAppsGuiHandler>();
        // The saved file shows that the list has been received. Without this wait the built-in
        // entry might be seen merely because nothing had come yet.
        world.Await(Cache.ConfigFileExists);
        world.Settle();
        Assert.Equal(["Built in"], Titles);

        // It leads to its app's store page.
        Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.StorePage = "https://store/{0}";
        MoreAppsGuiHandler.I!.Items[0].BtnAction();
        Assert.Equal([new Uri("https://store/id")], world.OpenedPages);
    });

    [Fact]
    public void AnOfferPaysExactlyOnceAndOpensOnlyWebPages() => Isolated.Run(
        world =>
        {
            // Two entries share one name, which is what a claim is known by.
            OpenHome(world, Apps(("A", Icon), ("A", Icon)));
            world.Await(() => Titles.Count() == 2);
            RpgData.CoinsAmount = 0;
            ExtraCoinsGuiController window = ExtraCoinsGuiController.Instance!;
            window.Open();
            List<ExtraCoinsItem> twins = Scenes.FindAll<ExtraCoinsItem>(includeInactive: true)
                .FindAll(item => item.ItemName == "A");
            // The twin is hidden from the start, yet both are clicked below, as if a click still
            // reached the hidden one.
            Assert.Equal([true, false], twins.Select(item => item.SceneObject.IsActive));

            twins.ForEach(item => item.OnClick());
            // The visit ends after a second, before the delayed coins are paid. No page has
            // opened, since the entries' links lead to a file and not to the web.
            world.Run(1);
            Assert.Equal(0, RpgData.CoinsAmount);
            Assert.Empty(world.OpenedPages);
        },
        world =>
        {
            OpenHome(world, "absent");
            world.Run(2);
            // The claim made in the last visit is paid in this one, though the server is gone. It
            // comes to 200 and not 400, so the twin earned nothing.
            Assert.Equal(200, RpgData.CoinsAmount);
        });

    // An entry leads to the store page of its app, with the tracking suffix joined on, or else to its own address, and
    // reports the app with its suffix either way.
    [Theory]
    [InlineData("", "https://store/forest-utm")]
    [InlineData("https://forest.test/", "https://forest.test/")]
    public void AnEntryLeadsToItsStorePageOrAddressAndReportsItsApp(string link, string page) => Isolated.Run(world =>
    {
        OpenHome(world, Json.Write(new
        {
            Items = new[]
            {
                new { AppTitle = "Forest", IconUrl = Icon, Id = "forest", Utm = "-utm", ExternalLink = link },
            },
        }));
        world.Await(() => Titles.SequenceEqual(["Forest"]));
        Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.StorePage = "https://store/{0}";
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;

        MoreAppsGuiHandler.I!.Items[0].BtnAction();
        Assert.Equal([new Uri(page)], world.OpenedPages);
        // The recorder notes its own start as "init", which is why that stands before the click's
        // report.
        Assert.Equal(["init", "more_apps_clicked [packageId, forest-utm]"], reports);
    });

    // The way to the page shows while it has entries. The page lists each with its title, as a term in the player's
    // language where there is one, and each row's buttons lead to its app.
    [Fact]
    public void ThePageListsItsEntriesByTitleAndEachRowLeadsToItsApp() => Isolated.Run(world =>
    {
        // The first entry has only a plain title and the second only a key with a term in the
        // current language, so each row can get its name in just one way.
        OpenHome(world, Json.Write(new
        {
            Items = new object[]
            {
                new { AppTitle = "Forest", IconUrl = Icon, Id = "forest" },
                new
                {
                    LocalizationKey = "PromotedRiverKey",
                    LocalizedTitles = new[] { new { Locale = Localization.Language, Value = "The river" } },
                    IconUrl = Icon,
                    Id = "river",
                },
            },
        }));
        world.Await(() => Titles.Count() == 2);
        world.Step(2);
        Assert.True(Scenes.Find<MoreAppsButtonController>()!.Button.IsActive);
        Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.StorePage = "https://store/{0}";

        MoreGamesBtn opener = Scenes.Find<MoreGamesBtn>()!;
        opener.ShowMoreAppsWindow();
        world.Step(2);
        Assert.True(opener.MoreAppsWindow.IsActive);
        List<ItemGuiView> rows = opener.MoreAppsWindow.GetAllInChildren<ItemGuiView>();
        Assert.Equal(["Forest", "The river"], rows.Select(row => row.AppName.Text));
        // One row is clicked by its button and the other by its picture, which covers both ways to
        // an app.
        rows[0].Btn.Click();
        rows[1].ImgBtn.Click();
        Assert.Equal([new Uri("https://store/forest"), new Uri("https://store/river")], world.OpenedPages);
    });

    /// <summary>
    /// The flag tells whether an error is logged. A missing document and an icon address that isn't
    /// on the web are errors, while a document that can't be read, names no app or is switched off
    /// closes the window quietly.
    /// </summary>
    [Theory]
    [InlineData("absent", true)]
    [InlineData("slow", false)]
    [InlineData("<html>", false)]
    [InlineData("""{ "IsEnabled": true }""", false)]
    [InlineData("""{ "IsEnabled": false, "App": { "IconUrl": "/icon" } }""", false)]
    [InlineData("""{ "IsEnabled": true, "App": { "IconUrl": "file:///etc/passwd" } }""", true)]
    public void ABadPromotionShowsNoWindow(string answer, bool isReported) => Isolated.Run(world =>
    {
        CrossPromoGuiController promotion = Promote<CrossPromoGuiController>(world, answer);
        // A stalled answer never closes the window, so a wait for its end would not finish. The
        // other answers are over once the window has gone.
        if (answer == "slow")
            world.Settle();
        else
            world.Await(() => !promotion.Exists());

        Assert.False(Canvas.IsModalOpen);
        Assert.Equal(isReported, world.TakeErrors().Count > 0);
    });

    // The promotion is asked for once in a run: after a download that failed a later window asks again, and after an
    // answer, even one that shows nothing, none does.
    [Theory]
    [InlineData("absent", true)]
    [InlineData("""{ "IsEnabled": false }""", false)]
    public void ThePromotionIsAskedForOnceInARunUnlessTheAskingFailed(string first, bool isAskedAgain) =>
        Isolated.Run(world =>
        {
            FakeWeb web = Serve(world, Api.CrossPromoPath, first);
            CrossPromoGuiController promotion = Window<CrossPromoGuiController>();
            world.Await(() => !promotion.Exists());
            // The failed download logs an error that is expected here, so it is taken out before
            // the second window is tried.
            world.TakeErrors();

            // The server now has a good promotion, so the second window can stay only if it asks
            // again. If the first answer still counts, this one is never fetched and the window
            // goes.
            web.Serve(
                Application.Server + Api.CrossPromoPath,
                """{ "IsEnabled": true, "App": { "Id": "forest", "IconUrl": "/icon" } }""");
            CrossPromoGuiController again = Window<CrossPromoGuiController>();
            world.Await(() => again.PromoWindow.IsActive || !again.Exists());
            Assert.Equal(isAskedAgain, again.Exists());
        });

    [Fact]
    public void TheOlderWindowKeepsItsColourForABadOneAndLeadsToTheStore() => Isolated.Run(world =>
    {
        CrossPromoController promotion = Promote<CrossPromoController>(world, """
            { "IsEnabled": true, "FrameColor": "orange", "PlayBtnColor": "#FF000000", "PlayBtnText": "Go",
              "App": { "Id": "forest", "Utm": "-utm", "IconUrl": "/icon" } }
            """);
        Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.StorePage = "https://store/{0}";
        world.Await(() => promotion.PromoWindow.IsActive);
        // The name "orange" isn't a colour the window can read, so the frame keeps its bronze,
        // while the button takes its own: red, with the last digit pair as an alpha of zero.
        Assert.Equal((Theme.Bronze, "Go"), (promotion.FrameImage.Color, promotion.PlayBtnText.Text));
        Assert.Equal(new Color(1, 0, 0, 0), promotion.PlayBtn.Widget.Color);

        world.Run(0.5f);
        promotion.PlayBtn.Click();
        // This window leaves the tracking suffix out of the address, although the document has
        // one.
        Assert.Equal([new Uri("https://store/forest")], world.OpenedPages);
        Assert.True(CrossPromo.HasVisited("forest"));
    });

    // The window in the player's language names the app and its button as the document's terms have them in his
    // language, or else as the document writes them, in the document's colours. Either of its buttons leads to the
    // app's store page with the tracking suffix, or to the promotion's own address, and the window goes.
    [Theory]
    [InlineData(false, "https://store/forest-utm", "Play", "The forest", "forest-utm")]
    [InlineData(true, "https://forest.test/new", "Go and play", "Forest", "https://forest.test/new")]
    public void ThePromotionNamesWhatItPromotesAndItsButtonLeadsThere(
        bool external, string page, string button, string title, string reported) => Isolated.Run(world =>
    {
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        // Builds a list with one term in the language being played, so the lookup can't miss for
        // want of a translation.
        object[] Terms(string value) => [new { locale = Localization.Language, value }];
        // Both titles carry a term in either case, but only one of them a key: the button's when
        // the link is external, the app's otherwise. The title without a key is shown as it was
        // written, so "Play" stays "Play" although "Go and play" stands beside it.
        CrossPromoGuiController promotion = Promote<CrossPromoGuiController>(world, Json.Write(new
        {
            IsEnabled = true,
            CampaignId = "spring",
            FrameColor = "#FF0000",
            NewTextColor = "#00FF00",
            PlayBtnTextColor = "#0000FF",
            ExternalLink = external,
            ExternalUrl = "https://forest.test/new",
            ButtonText = "Play",
            LocalizationKey = external ? "PromotedPlayKey" : "",
            LocalizedTitle = Terms("Go and play"),
            App = new
            {
                Id = "forest",
                Utm = "-utm",
                IconUrl = "/icon",
                AppTitle = "Forest",
                LocalizationKey = external ? "" : "PromotedForestKey",
                LocalizedTitle = Terms("The forest"),
            },
        }));
        Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.StorePage = "https://store/{0}";
        world.Await(() => promotion.PromoWindow.IsActive);
        Assert.Equal((button, title), (promotion.PlayBtnText.Text, promotion.Title!.Text));
        Assert.Equal(
            (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)),
            (promotion.FrameImage.Color, promotion.NewTextImage.Color, promotion.PlayBtnText.Color));

        // The case picks the button too, the external one using OkBtn and the other PlayBtn, so
        // both are shown to lead on.
        world.Run(0.5f);
        (external ? promotion.OkBtn : promotion.PlayBtn).Click();
        world.Step();
        Assert.Equal([new Uri(page)], world.OpenedPages);
        Assert.Equal(["init", "crosspromo_shown: spring", $"crosspromo_{reported}"], reports);
        Assert.False(promotion.Exists());
    });

    // Declined, the window goes a moment later, and the promotion is not counted as followed.
    [Fact]
    public void ADeclinedPromotionGoesAMomentLaterAndIsNotCountedAsFollowed() => Isolated.Run(world =>
    {
        CrossPromoGuiController promotion = Promote<CrossPromoGuiController>(
            world, """{ "IsEnabled": true, "App": { "Id": "forest", "IconUrl": "/icon" } }""");
        world.Await(() => promotion.PromoWindow.IsActive);
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        // Drops the recorder's own start, so that the decline is all that is left to compare.
        reports.Clear();

        promotion.CloseWindow();
        // The window is still there after 0.1 s and gone by 0.3 s, so it must not vanish in the
        // frame of the click.
        world.Run(0.1f);
        Assert.True(promotion.Exists());
        world.Run(0.2f);
        Assert.Equal((false, false), (promotion.Exists(), CrossPromo.HasVisited("forest")));
        Assert.Equal(["crosspromo_declined"], reports);
    });

    // A promotion once followed is not shown again: one that leads to a store page is known by its app, and one that
    // leads to an address by that address, so that a new address for the same app is shown.
    [Theory]
    [InlineData(false, "forest", false)]
    [InlineData(true, "forest", true)]
    [InlineData(true, "https://forest.test/new", false)]
    public void AFollowedPromotionIsKnownByItsAppOrByItsAddress(bool external, string followed, bool shown) =>
        Isolated.Run(world =>
        {
            // Marked before the window asks, as if an earlier visit had followed it. In the second
            // case the app is marked but the promotion leads to an address, so the mark doesn't
            // match and the window is shown.
            CrossPromo.SetVisited(followed);
            CrossPromoGuiController promotion = Promote<CrossPromoGuiController>(world, Json.Write(new
            {
                IsEnabled = true,
                ExternalLink = external,
                ExternalUrl = "https://forest.test/new",
                App = new { Id = "forest", IconUrl = "/icon" },
            }));
            // Either outcome ends the wait, so a wrong one fails at the check below instead of
            // running out of time.
            world.Await(() => promotion.PromoWindow.IsActive || !promotion.Exists());
            Assert.Equal(shown, promotion.Exists());
            if (!shown)
                return;

            world.Run(0.5f);
            promotion.PlayBtn.Click();
            // The mark is kept under the same key by which it is looked up: the address for an
            // external link, and the app otherwise.
            Assert.True(CrossPromo.HasVisited(external ? "https://forest.test/new" : "forest"));
        });

    [Fact]
    public void TheOlderWindowKeepsItsOwnCaptionWhereTheDocumentHasNone() => Isolated.Run(world =>
    {
        // The document has no text for the button, so the caption falls back to the game's own
        // localized term.
        CrossPromoController promotion = Promote<CrossPromoController>(
            world, """{ "IsEnabled": true, "App": { "Id": "forest", "IconUrl": "/icon" } }""");
        world.Await(() => promotion.PromoWindow.IsActive);
        Assert.Equal(Localizer.Localize("PlayKey"), promotion.PlayBtnText.Text);
    });

    /// <summary>
    /// Each link points at a file and not at a web page, so a click on one of these entries must
    /// open nothing.
    /// </summary>
    private static string Apps(params (string Title, string IconUrl)[] apps) => Json.Write(new
    {
        Items = apps.Select(app => new { AppTitle = app.Title, app.IconUrl, ExternalLink = "file:///bin/sh" }),
    });

    /// <summary>
    /// The server is ready before the window exists, so its first request already gets the answer.
    /// </summary>
    private static T Promote<T>(TestWorld world, string answer) where T : CrossPromoWindow<T>, new()
    {
        Serve(world, Api.CrossPromoPath, answer);
        return Window<T>();
    }

    /// <summary>
    /// Builds the window without serving anything, which lets a test open a second one in the same
    /// run. Only the window in the player's language has a title to fill, so the label is handed to
    /// that type alone.
    /// </summary>
    private static T Window<T>() where T : CrossPromoWindow<T>, new() =>
        new SceneObject("Promotion").Add<T>(window =>
        {
            Label title = PromotionWindows.BuildCrossPromo(window);
            if (window is CrossPromoGuiController named)
                named.Title = title;
        });

    /// <summary>
    /// Both the list and the coin offers are added, since the offers are made from the list's
    /// entries as well.
    /// </summary>
    private static void OpenHome(TestWorld world, string answer)
    {
        Serve(world, Api.MoreAppsPath, answer);
        RewardScene.Load(world, hud =>
        {
            PromotionWindows.AddMoreApps(hud);
            PromotionWindows.AddExtraCoins(hud.Scene);
        });
    }

    /// <summary>
    /// The icon and the game's configuration are served whatever the case, so only the document
    /// under test can be missing. For "absent" its address is left without an answer, and for
    /// "slow" the request stalls. The server is returned for tests that change the answer later.
    /// </summary>
    private static FakeWeb Serve(TestWorld world, string path, string answer)
    {
        FakeWeb web = world.GoOnline();
        web.Serve(Icon, Bundles.Icon(Bundles.Snow));
        web.Serve(Application.Server + WebRoutes.Config + Application.Identifier, Configuration.GameState());
        if (answer == "slow")
            web.Stall(Application.Server + path);
        else if (answer != "absent")
            web.Serve(Application.Server + path, answer);
        GameContent.Install();
        return web;
    }

    /// <summary>
    /// Two notations are read, with "#" or "0x" in front, and the alpha pair comes last in both:
    /// "0x00FF0000" is green with an alpha of zero. An alpha of -1 marks the text that gives no
    /// colour.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    [InlineData("0x00FF0000", 0, 255, 0, 0)]
    [InlineData("12345", 0, 0, 0, -1)]
    public void APromotionColourTakesItsAlphaFromAnEighthDigitPairOrIsOpaque(string text, int r, int g, int b, int a)
    {
        Color? colour = CrossPromo.Utils.HexStrToColor(text);
        int[]? bytes = colour is { } c ? [Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A)] : null;
        Assert.Equal(a < 0 ? null : [r, g, b, a], bytes);

        // Parts run from 0 to 1 and are rounded, not cut off: 128 is stored as about 0.502, and a
        // product a hair under 128 would otherwise become 127.
        static int Byte(float part) => (int)MathF.Round(part * byte.MaxValue);
    }
}
