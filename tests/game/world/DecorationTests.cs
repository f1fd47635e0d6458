/*
 * Runs the home scene's decorations from purchase to finished work, checking what the sites, the
 * buying window, the map and the stored data show on the way. A test loads the scene through
 * GoHome, walks the player into a site with Visit, which makes it the one the window acts on, and
 * pays with Buy or with the window's own methods. It then moves world.Clock to let building time
 * pass and runs some frames so that the scene takes notice. Where Isolated.Run gets several steps,
 * they are successive starts of the game that share what was stored, so a later one relies on the
 * purchases of the first.
 */
namespace Savannah.Game.Tests;

public sealed class DecorationTests
{
    /// <summary>
    /// These are constants because the theories below pass them as attribute arguments. They must
    /// equal the sites' BuaybleObjName, by which Site finds a decoration.
    /// </summary>
    private const string Removal = "Thicket", Path = BadgesController.PATH_NAME;
    private const string Fountain = BadgesController.MONUMENT_WATER_NAME, Totem = BadgesController.TOTEM_NAME;

    // Model, site, works and perk: what a decoration shows in each of its states.
    private static readonly (bool, bool, bool, bool) Unbuilt = (false, true, false, false);
    /// <summary>
    /// The site stays active during the works, so only the third value tells this state from
    /// Unbuilt. A removal differs from these tuples: its model is visible while the work runs, and
    /// all four values are false at the end.
    /// </summary>
    private static readonly (bool, bool, bool, bool) Building = (false, true, true, false);
    private static readonly (bool, bool, bool, bool) Standing = (true, false, false, true);

    /// <summary>How far in front of a site the player stands outside it, in metres.</summary>
    private const float OutOfSite = 12;

    /// <summary>Longer than a rewarded video runs, in seconds.</summary>
    private const float VideoLength = 12;

    /// <summary>
    /// Looked up at each use instead of being kept, so that no test holds on to a window from
    /// another world or an earlier load of the scene.
    /// </summary>
    private static InfoAboutBuyaleGuiController Window => InfoAboutBuyaleGuiController.Instance!;

    /// <summary>
    /// Three starts follow one purchase of three decorations. The removal and the path end between
    /// the first two starts, the fountain ends in the middle of the second, and the third checks
    /// that the results last.
    /// </summary>
    [Fact]
    public void ARestartGoesOnFromTheStoredEndAndFinishesWhatEndedMeanwhile() => Isolated.Run(
        world =>
        {
            GoHome(world);
            foreach (string name in new[] { Removal, Path, Fountain })
                Buy(world, name);
            // What a removal takes away stays in sight until the work is done.
            Assert.Equal((true, true, true, false), Look(Removal));
            Assert.Equal(Building, Look(Fountain));
        },
        world =>
        {
            // The clock moves before the scene loads, so loading itself has to find the two short
            // works already over. The fountain takes an hour, and ten minutes plus the few seconds
            // played leave 49 minutes and some seconds, hence the open end of the expected text.
            world.Clock.Advance(TimeSpan.FromMinutes(10));
            GoHome(world);
            Assert.Equal((false, false, false, false), Look(Removal));
            Assert.Equal((true, false, false, false), Look(Path));
            Assert.Equal(Building, Look(Fountain));
            Assert.StartsWith("00:49:", Site(Fountain).ConstructionTimer!.Timer.Text);

            // 10 + 49 minutes make 59, so the fountain must still be in work. The next minute
            // completes the hour, and the frames already played carry it past the end.
            world.Clock.Advance(TimeSpan.FromMinutes(49));
            world.Run(1);
            Assert.Equal(Building, Look(Fountain));
            world.Clock.Advance(TimeSpan.FromMinutes(1));
            world.Run(1);
            Assert.Equal(Standing, Look(Fountain));
        },
        world =>
        {
            // No time is added here: the finished states must come from what the earlier starts
            // stored. The totem was never bought and shows that loading doesn't build anything
            // unpaid.
            GoHome(world);
            Assert.Equal((false, false, false, false), Look(Removal));
            Assert.Equal((true, false, false, false), Look(Path));
            Assert.Equal(Standing, Look(Fountain));
            Assert.Equal(Unbuilt, Look(Totem));
        });

    [Fact]
    public void EachWatchedVideoHalvesTheWaitThatIsLeftAndAnUnwatchedOneChangesNothing() => Isolated.Run(world =>
    {
        // The web's answers are set before the content is installed, and a video is awaited before
        // the scene loads. GoHome would leave no room for that wait, so this test calls its two
        // halves itself.
        FakeWeb web = world.GoOnline();
        web.Serve(Application.Server + WebRoutes.Config + Application.Identifier, Configuration.GameState());
        web.Serve(Application.Server + WebRoutes.Ads + HouseAd.RewardedUnit, new HouseAds().Next());
        web.Stall(Api.CrossPromoUrl);
        GameContent.Install();
        world.Await(AppModel.AdsController.IsRewardedVideoAvailable);
        ComeHome(world);
        Buy(world, Fountain);
        HomeElementTimer countdown = Site(Fountain).ConstructionTimer!;

        // The fountain's hour is halved twice: 60 minutes become 30, shown as 00:29 once seconds
        // have passed, and the rest becomes just under 15, shown as 00:14.
        foreach (string left in new[] { "00:29:", "00:14:" })
        {
            world.Await(AppModel.AdsController.IsRewardedVideoAvailable);
            long end = Stored(Fountain), before = 0;
            Window.SkipElementConstruction();
            // Steps one frame at a time until the stored end changes, which is the moment of the
            // reward. The count of seconds shown makes a video that never pays fail the test
            // instead of looping forever.
            for (float shown = 0; Stored(Fountain) == end; shown += TestWorld.FrameLength)
            {
                Assert.True(shown < VideoLength, "The video never paid.");
                // Taken just before each step, so after the loop the reward lies between this time
                // and the current one. Halving sets the new end midway between now and the old
                // end, so twice the new end minus the old one gives the time of the reward: with
                // an old end of 3,600,000 and a reward at 1,000, the new end is 1,800,500, and
                // 3,601,000 - 3,600,000 = 1,000.
                before = TimelineUtils.CurrentTimeMilis();
                world.Step();
            }

            // Half of what was left at the frame of the reward, which halves a whole number of milliseconds.
            Assert.InRange(2 * Stored(Fountain) - end, before, TimelineUtils.CurrentTimeMilis() + 1);
            world.Run(1);
            Assert.StartsWith(left, Window.ConstructionTimerText.Text);
            Assert.StartsWith(left, countdown.Timer.Text);
        }

        // The counterpart to the loop: the card is closed after one second, well before the
        // video's end, and the stored end must stay exactly the same.
        world.Await(AppModel.AdsController.IsRewardedVideoAvailable);
        long kept = Stored(Fountain);
        Window.SkipElementConstruction();
        world.Run(1);
        Scenes.Find<AdCard>()!.CloseEarly();
        world.Run(2);
        Assert.Equal(kept, Stored(Fountain));
        Assert.StartsWith("00:14:", countdown.Timer.Text);
    });

    /// <summary>
    /// The totem's 25 hours are the case that matters for the format: hours must run past 24
    /// instead of turning into a day. The last column leaves out the seconds, as it is compared
    /// after the countdown has started.
    /// </summary>
    [Theory]
    [InlineData(Totem, "decoration-totem", "4000", "Legendary", "25:00:00", "24:59:")]
    [InlineData(BadgesController.STATUES_NAME, "decoration-statues", "2000", "Epic", "02:00:00", "01:59:")]
    [InlineData(Removal, "decoration-thicket", "120", "Common", "00:01:00", "00:00:")]
    public void TheWindowShowsWhatADecorationIsAndCostsAndACountdownShowsAllItsHours(
        string name, string picture, string price, string frame, string offered, string building) =>
        Isolated.Run(world =>
        {
            GoHome(world);
            Visit(world, name);
            Window.Open();
            world.Step();
            Assert.Equal(
                (picture, $"Decoration{name}TitleKey", $"Decoration{name}DescriptionKey", price, $"Frame_{frame}"),
                (Window.Photo.SpriteName, Window.Title.Term, Window.Description.Term, Window.Price.Text,
                    Window.Frame.Frame.SpriteName));
            Assert.Equal((true, false, true), Offer());
            // Before the purchase the time is a fixed offer, so it is compared in full. After it
            // the text is a running countdown, and one second is enough to bring 25:00:00 down to
            // 24:59.
            Assert.Equal(offered, Window.ConstructionTimerText.Text);

            Window.Buy();
            world.Run(1);
            Assert.Equal((false, true, true), Offer());
            Assert.StartsWith(building, Window.ConstructionTimerText.Text);
            Assert.StartsWith(building, Site(name).ConstructionTimer!.Timer.Text);

            // The buy and skip buttons, and the time that the work takes or still takes.
            static (bool, bool, bool) Offer() => (Window.BuyButton.IsActive, Window.SkipButton.IsActive,
                Window.ConstructionTimerText.SceneObject.IsActive);
        });

    /// <summary>
    /// A spare of 0 means exactly the price, which is enough, and -1 is one coin short. The offer
    /// to share comes with the third and the seventh purchase, so 2 and 6 bought before lead to it
    /// while 3 does not; a rated game or a failed purchase gives none.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, true)]
    [InlineData(0, 6, false, true)]
    [InlineData(0, 3, false, false)]
    [InlineData(0, 2, true, false)]
    [InlineData(-1, 2, false, false)]
    public void ABuyNeedsThePriceAndTheShareOfferComesOnlyAtTheSetCountsOfAnUnratedGame(
        int spare, int boughtBefore, bool rated, bool shares) => Isolated.Run(world =>
    {
        // The day's login reward, taken already, doesn't stand before the offer.
        (DailyRewardManager.OpenedDay, DailyRewardManager.LastCheckedTime) = (1, TimelineUtils.CurrentTimeMilis());
        GoHome(world);
        // Coins and rating have to be set after GoHome, which writes its own values to both.
        int price = AppModel.GameState.GetHomeObject(Removal)!.Price;
        (RpgData.CoinsAmount, RpgData.TotalHomeElementsBought, RpgData.IsRated) = (price + spare, boughtBefore, rated);
        SimpleQuestSystem quests = HomeLifeTests.AskFor(SimpleQuestSystem.Instance!.BuyHomeElement);
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        Visit(world, Removal);
        Window.Open();
        // Drops what visiting the site and opening the window reported, so that the list compared
        // below holds the purchase alone.
        reports.Clear();
        Window.Buy();

        // Too few coins change nothing but open the window that sells them.
        bool buys = spare >= 0;
        // With the thicket's price of 120, a successful purchase leaves 0 coins and a failed one
        // leaves the 119 there were. The count of purchases, the works and the quest must move
        // together or not at all.
        Assert.Equal(
            (buys ? 0 : price - 1, boughtBefore + (buys ? 1 : 0), buys, buys ? 1 : 0, !buys),
            (RpgData.CoinsAmount, RpgData.TotalHomeElementsBought, Site(Removal).IsUnderConstruction,
                quests.GetItemCount(quests.BuyHomeElement), OutOfMoneyGuiController.I!.IsOpened));
        Assert.Equal(buys ? [$"home_elements_open_home_element [NAME, {Removal}]"] : [], reports);

        // The offer is looked for only after the window has closed and two seconds have run.
        Window.Close();
        world.Run(2);
        Assert.Equal(shares, ShareHomeGuiController.Instance!.IsOpened);
    });

    /// <summary>
    /// The fountain's model is hidden before the preview and appears in it, the removal's is
    /// visible and disappears, and the path's work ends while the preview is on.
    /// </summary>
    [Theory]
    [InlineData(Fountain, false)]
    [InlineData(Removal, false)]
    [InlineData(Path, true)]
    public void APreviewShowsTheDecorationDoneThroughItsOwnCameraAndThenGivesTheWindowBack(
        string name, bool finishesMeanwhile) => Isolated.Run(world =>
        {
            GoHome(world);
            Visit(world, name);
            Window.Open();
            if (finishesMeanwhile)
                Window.Buy();
            ElementToBuy site = Site(name);
            SceneObject playerCamera = GameController.Instance!.PlayerCamera!.SceneObject;

            // The cameras, the model, the window, its button at the site and the one that ends the preview.
            (bool, bool, bool, bool, bool, bool) Seen() => (site.PreviewCamera.IsActive, playerCamera.IsActive,
                site.Model.IsActive, Window.IsOpened, Window.InfoBtn.IsActive, Window.PreviewButton.IsActive);

            Window.Preview();
            world.Step(2);
            // The model shows the finished state, so it is absent for a removal. The window counts
            // as showing during the preview although it isn't opened.
            Assert.Equal((true, false, !site.IsRemove, false, false, true), Seen());
            Assert.True(Window.IsShowing);
            if (finishesMeanwhile)
            {
                world.Clock.Advance(TimeSpan.FromMinutes(3));
                world.Run(1);
            }

            // A decoration that was finished meanwhile stays standing, and its window and button are gone.
            Window.ClosePreview();
            world.Step(2);
            bool back = !finishesMeanwhile;
            // The model's value after the preview: the fountain gives false != false, hidden
            // again; the removal true != false, back in sight; the finished path false != true,
            // standing.
            Assert.Equal((false, true, site.IsRemove != finishesMeanwhile, back, back, false), Seen());

            // Once the window is closed too, the next site offers its button again.
            Window.Close();
            Visit(world, Totem);
            Assert.True(Window.InfoBtn.IsActive);
        });

    [Fact]
    public void APausedGameHoldsTheCountdownAndTheFinishUntilItRunsAgain() => Isolated.Run(world =>
    {
        GoHome(world);
        Buy(world, Path);
        Window.Open();
        world.Run(1);
        Label countdown = Site(Path).ConstructionTimer!.Timer;
        (string shown, string inWindow) = (countdown.Text, Window.ConstructionTimerText.Text);

        // The window's countdown, which runs on frames, keeps past the end what it showed last.
        Time.Scale = 0;
        // The clock passes the end of the path's work while the time scale is 0, so neither the
        // finish nor the countdowns may follow it. One second at normal scale then has to be
        // enough to finish.
        world.Clock.Advance(TimeSpan.FromMinutes(3));
        world.Run(1);
        Assert.Equal((Building, shown, inWindow), (Look(Path), countdown.Text, Window.ConstructionTimerText.Text));

        Time.Scale = 1;
        world.Run(1);
        Assert.Equal((true, false, false, false), Look(Path));
    });

    /// <summary>
    /// If the window shows the finished path, it closes and its button goes. If it shows the
    /// fountain, both stay and the title is still the fountain's.
    /// </summary>
    [Theory]
    [InlineData(Path, false, false)]
    [InlineData(Fountain, true, true)]
    public void AFinishedDecorationPutsAwayOnlyItsWindow(string shown, bool open, bool prompt) => Isolated.Run(world =>
    {
        GoHome(world);
        Buy(world, Path);
        // For the path this leaves the site and enters it again, as Buy has already put the player
        // there.
        Visit(world, shown);
        Window.Open();

        world.Clock.Advance(TimeSpan.FromMinutes(3));
        world.Run(1);
        Assert.Equal(
            (true, false, false), (Site(Path).Model.IsActive, Site(Path).Trigger.IsActive, Icon(Path).IsActive));
        Assert.Equal((open, prompt), (Window.IsOpened, Window.InfoBtn.IsActive));
        if (open)
            Assert.Equal(Site(shown).TitleKey, Window.Title.Term);
    });

    [Fact]
    public void TheMapMarksEveryPlotThatIsStillToBeBuilt() => Isolated.Run(world =>
    {
        GoHome(world);
        Buy(world, Removal);
        // The removal takes one minute, so after two it is done and its plot must have lost its
        // mark.
        world.Clock.Advance(TimeSpan.FromMinutes(2));
        MapGuiController map = MapGuiController.Instance!;
        (map.RadarDistance, map.HideOutOfRadius) = (100, false);
        world.Run(1);
        foreach (ElementToBuy site in BuyableObjectsController.Instance!.ElementsToBuy)
        {
            // A missing marker, one without an image and an invisible one all count as unmarked,
            // while a plot still to be built needs all three conditions met.
            MapGuiMarker? mark = site.Trigger.Get<MapGuiMarker>();
            Assert.Equal(site.BuaybleObjName != Removal, mark is { MarkerImage: not null } && mark.IsVisible());
        }
    });

    // Every decoration of the scene counts down; one that has no countdown stands as soon as it is paid for, yet a
    // start within the time that its works would take shows it unbuilt, until a start after their end.
    [Fact]
    public void ADecorationWithoutACountdownStandsOnceBoughtAndAtTheFirstStartAfterItsTime() => Isolated.Run(
        world =>
        {
            (BuyableObjectsController home, ElementToBuy site) = Uncounted(world);
            Assert.Equal((false, true, false), Seen(site));
            // This scene has no player to walk into the site, so the trigger's call is made by
            // hand. It has to come before the purchase, which applies to the current object.
            home.OnElementTriggered(Path);
            home.BuyCurrentObject();
            Assert.Equal((true, false, true), Seen(site));
            // The decoration already stands, yet its building time is still running. That is what
            // makes the next start, one minute later, show it unbuilt.
            Assert.True(site.IsUnderConstruction);
        },
        world =>
        {
            world.Clock.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal((false, true, false), Seen(Uncounted(world).Site));
        },
        world =>
        {
            world.Clock.Advance(TimeSpan.FromMinutes(3));
            Assert.Equal((true, false, true), Seen(Uncounted(world).Site));
        });

    /// <summary>Holds only the path, set up like the scene's but without the countdown over its site.</summary>
    private static (BuyableObjectsController Home, ElementToBuy Site) Uncounted(TestWorld world)
    {
        // The model, camera, trigger and perks are put below the root before ElementToBuy is
        // added, and the controller comes last, so each finds in place what it works with. The
        // check for a missing timer makes sure that the setup really is the case without a
        // countdown.
        GameContent.Install();
        RpgData.CoinsAmount = 10_000;
        var home = new SceneObject("Decorations");
        SceneObject root = home.AddChild(Path);
        root.AddChild("Model").Add<ElementModelMarker>();
        root.AddChild("Lens").Add<Camera>();
        SceneObject icon = root.AddChild("Icon");
        root.AddChild("Site").Add<ElementToBuyTrigger>(site => site.ElementIcon = icon);
        SceneObject perks = root.AddChild("Perks");
        ElementToBuy site = root.Add<ElementToBuy>(element => (element.BuaybleObjName, element.Perks) = (new(Path), perks));
        BuyableObjectsController controller = home.Add<BuyableObjectsController>();
        world.Step();
        Assert.Null(site.ConstructionTimer);
        return (controller, site);
    }

    // Model, site and perk.
    private static (bool, bool, bool) Seen(ElementToBuy site) =>
        (site.Model.IsActive, site.Trigger.IsActive, site.Perks!.IsActive);

    private static void GoHome(TestWorld world)
    {
        GameContent.Install();
        ComeHome(world);
    }

    /// <summary>
    /// Expects the content to be installed already. Coins are set to 10,000 at each call, also
    /// after a restart, so a test that needs another amount must set it afterwards. The wait for
    /// the player matters because Visit moves it.
    /// </summary>
    private static void ComeHome(TestWorld world)
    {
        (RpgData.IsGameTutorialEnded, RpgData.FindMate, RpgData.IsRated) = (true, true, true);
        RpgData.CoinsAmount = 10_000;
        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => RpgPlayerController.Instance is not null);
        world.Step(3);
    }

    /// <summary>
    /// Single makes a missing or doubled name fail here instead of letting a test go on with the
    /// wrong site.
    /// </summary>
    private static ElementToBuy Site(string name) =>
        BuyableObjectsController.Instance!.ElementsToBuy.Single(element => element.BuaybleObjName == name);

    /// <summary>
    /// Needs a site with a countdown, which is why the one built by Uncounted is read with Seen. A
    /// decoration without perks gives false in the last place, so the finished path reads (true,
    /// false, false, false) and not Standing.
    /// </summary>
    private static (bool, bool, bool, bool) Look(string name)
    {
        ElementToBuy site = Site(name);
        return (site.Model.IsActive, site.Trigger.IsActive, site.ConstructionTimer!.Works.IsActiveInHierarchy,
            site.Perks?.IsActive ?? false);
    }

    /// <summary>
    /// The end of the works in milliseconds, on the same scale as TimelineUtils.CurrentTimeMilis.
    /// </summary>
    private static long Stored(string name) => RpgData.GetElementConstructionTime(name);

    /// <summary>Steps out of the last site and into another, which makes it the one that the window shows.</summary>
    private static void Visit(TestWorld world, string name)
    {
        // Works also when the player already stands in the wanted site. The point outside is taken
        // in the last site's own space, so it lies in front however the site is turned, and the
        // frames after each move let leaving and entering register separately.
        Transform player = RpgPlayerController.Instance!.Transform;
        ElementToBuy? last = BuyableObjectsController.Instance!.CurrentElementToBuy;
        if (last is not null)
            player.Position = last.Transform.TransformPoint(Vector3.Forward * OutOfSite);
        world.Step(2);
        Assert.False(Window.InfoBtn.IsActive);
        player.Position = Site(name).Transform.Position;
        world.Step(2);
        Assert.Same(Site(name), BuyableObjectsController.Instance!.CurrentElementToBuy);

        // The icon over a site goes while the player stands in it, and for good once the decoration stands.
        Assert.False(Icon(name).IsActive);
        // Skipped when the same site is entered again, since its icon is then hidden by the
        // player's presence and says nothing about whether it is built.
        if (last is not null && last != Site(name))
            Assert.Equal(!last.IsBuilt, Icon(last.BuaybleObjName).IsActive);
    }

    private static SceneObject Icon(string name) => Site(name).Trigger.Require<ElementToBuyTrigger>().ElementIcon;

    /// <summary>
    /// Leaves the player in the site and the window closed, so a test that wants to look at the
    /// window has to open it again. It doesn't check that the purchase went through.
    /// </summary>
    private static void Buy(TestWorld world, string name)
    {
        Visit(world, name);
        Window.Open();
        Window.Buy();
        Window.Close();
    }

    // A site entered while the window is open becomes the current one, but offers no button over the window.
    [Fact]
    public void ASiteEnteredWhileTheWindowIsOpenOffersNoButton() => Isolated.Run(world =>
    {
        GoHome(world);
        Visit(world, Path);
        Window.Open();
        // Moved directly, because Visit would first step out of the path's site, and here one site
        // must follow the other while the window is open.
        RpgPlayerController.Instance!.Transform.Position = Site(Totem).Transform.Position;
        world.Step(2);
        Assert.Equal(
            (Site(Totem), false), (BuyableObjectsController.Instance!.CurrentElementToBuy, Window.InfoBtn.IsActive));
    });
}
