using Newtonsoft.Json.Linq;

namespace Savannah.Game.Tests;

/// <summary>The small notices: the event countdown, the level notice, the tips and the rising reward labels.</summary>
public sealed class NoticeTests
{
    [Theory]
    [InlineData(125 * 60 + 30, "02h:05m")]
    [InlineData(61, "00h:01m")]
    [InlineData(60, "00:00")]
    [InlineData(-60, "00:00")]
    public void TheCountdownShowsHoursAndMinutesWithTheirTerms(int secondsLeft, string shown) => Isolated.Run(world =>
    {
        GameContent.Install();
        var screen = new SceneObject("Event").Screen();
        TimerViewController view = new SceneObject("Countdown").Add<TimerViewController>(added =>
            (added.Timer, added.TimerPrefix) = (screen.Value("Left", Place.TopRow(0, 40)),
                screen.Value("Prefix", Place.TopRow(1, 40))));
        DateTime now = TimeUtils.Now;

        // The first frame moves the clock on by its length and shows what is left then.
        view.Init(now, now.AddSeconds(secondsLeft) + TimeSpan.FromSeconds(TestWorld.FrameLength));
        world.Step();
        Assert.Equal(shown, view.Timer.Text);
    });

    // The end is given by another clock, three hours behind this one; the label keeps its reading for five seconds,
    // and once the end has passed it says so at every refresh.
    [Fact]
    public void TheCountdownGoesByTheGiversClockEveryFiveSecondsAndTellsOfTheEndEachTime() => Isolated.Run(world =>
    {
        GameContent.Install();
        var screen = new SceneObject("Event").Screen();
        TimerViewController view = new SceneObject("Countdown").Add<TimerViewController>(added =>
            (added.Timer, added.TimerPrefix) = (screen.Value("Left", Place.TopRow(0, 40)),
                screen.Value("Prefix", Place.TopRow(1, 40))));
        view.Timer.SceneObject.SetActive(false);
        int ends = 0;
        view.OnExpired += () => ends++;
        DateTime theirs = TimeUtils.Now.AddHours(-3);
        view.Init(theirs, theirs.AddMinutes(10) + TimeSpan.FromSeconds(TestWorld.FrameLength));
        world.Step();
        Assert.Equal((true, "00h:10m"), (view.Timer.SceneObject.IsActive, view.Timer.Text));

        (int MinutesOn, float Seconds, string Shown, int Ends)[] steps =
        [
            (9, 4.5f, "00h:10m", 0),
            (0, 0.6f, "00:00", 0),
            (2, 5.1f, "00:00", 1),
            (0, 5.1f, "00:00", 2),
        ];
        foreach ((int minutesOn, float seconds, string shown, int told) in steps)
        {
            world.Clock.Advance(TimeSpan.FromMinutes(minutesOn));
            world.Run(seconds);
            Assert.Equal((shown, told), (view.Timer.Text, ends));
        }
    });

    // The icons, the coins' sound and the words of each kind of reward. Skulls and a clan war's reward need both
    // amounts, or they tell of nothing to give.
    [Fact]
    public void AToastShowsTheIconAndTheWordsOfItsReward() => Isolated.Run(world =>
    {
        GameContent.Install();
        RewardScene.Load(world, _ => { });
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;
        SoundClip coins = AudioConfig.GetSoundByName(AudioClipsKeys.CoinsDrop)!.Clip;
        string paid = Localizer.Localize("VideoCoinsResultSuccessKey");
        string exchanged = Localizer.Localize("ExchangeSkullsSuccessKey");

        (Reward Reward, string Term, int Amount, int Amount2, string Icons, string Shown)[] toasts =
        [
            (Reward.Coins, "VideoCoinsResultSuccessKey", 0, 0, "gold sound", paid),
            (Reward.Coins, "VideoCoinsResultSuccessKey", 50, 0, "gold sound", string.Format(paid, 50)),
            (Reward.Meat, "VideoMeatResultSuccessKey", 2, 0, "meat",
                string.Format(Localizer.Localize("VideoMeatResultSuccessKey"), 2)),
            (Reward.None, "VideoCoinsResultSuccessKey", 0, 0, "", paid),
            (Reward.Skull, "ExchangeSkullsSuccessKey", 5, 0, "gold", Localizer.Localize("ExchangeSkullsFailKey")),
            (Reward.Skull, "ExchangeSkullsSuccessKey", 0, 5, "gold", Localizer.Localize("ExchangeSkullsFailKey")),
            (Reward.TerritorialWars, "ExchangeSkullsSuccessKey", 0, 5, "gold", Localizer.Localize("NoRewardForTwKey")),
            (Reward.TerritorialWars, "ExchangeSkullsSuccessKey", 3, 7, "gold", string.Format(exchanged, 3, 7)),
        ];
        foreach ((Reward reward, string term, int amount, int amount2, string icons, string shown) in toasts)
        {
            GlobalAudioManager.StopAllSounds();
            toast.ShowNotification(reward, term, amount, amount2, InfoAboutReceiveMoneyGui.LifeTime);
            Assert.Equal(($"{reward}: {icons}", shown), ($"{reward}: {Seen()}", toast.Text.Text));
        }

        // A line of words bears no reward, and takes the place of the toast before it for its whole time; a toast
        // closed stays closed.
        world.Run(2);
        toast.ShowLine("Hello", InfoAboutReceiveMoneyGui.LifeTime);
        world.Run(2);
        Assert.Equal((true, "Hello", ""), (toast.IsOpened, toast.Text.Text, Seen()));
        toast.Close();
        world.Run(0.5f);
        Assert.False(toast.IsOpened);

        string Seen() => string.Join(' ', new[]
        {
            (toast.Gold.IsActive, "gold"), (toast.Meat.IsActive, "meat"),
            (Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip == coins), "sound"),
        }.Where(seen => seen.Item1).Select(seen => seen.Item2));
    });

    // The offer of coins follows a toast of a reward, also one closed early, and the toast before it lends its wish to
    // an exchange of skulls; a line of words offers nothing. A stick held as the toast comes steers no more.
    [Theory]
    [InlineData("coins", true)]
    [InlineData("closed", true)]
    [InlineData("meat", true)]
    [InlineData("skulls", false)]
    [InlineData("skulls after coins", true)]
    [InlineData("line after coins", false)]
    public void TheOfferOfCoinsFollowsOnlyAToastThatWishesIt(string toasts, bool offered) => Isolated.Run(world =>
    {
        world.GoOnline().Serve(Application.Server + WebRoutes.InternetCheck, "ok");
        GameContent.Install();
        RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
        ExtraCoinsGuiController offers = ExtraCoinsGuiController.Instance!;
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;
        Joystick stick = JoystickGuiArea.I!.Joystick;
        stick.PointerDown(Vector2.Zero);
        stick.Drag(new Vector2(100, 0));
        Assert.True(stick.Tilt.Length() > 0.9f);

        if (toasts.EndsWith("after coins", StringComparison.Ordinal))
        {
            Show(Reward.Coins);
            world.Step();
        }

        if (toasts.StartsWith("line", StringComparison.Ordinal))
            toast.ShowLine("Hello", InfoAboutReceiveMoneyGui.LifeTime);
        else
            Show(toasts.Split(' ')[0] switch { "skulls" => Reward.Skull, "meat" => Reward.Meat, _ => Reward.Coins });
        world.Step();
        Assert.Equal((true, Vector2.Zero), (toast.IsOpened, stick.Tilt));
        if (toasts == "closed")
            toast.Close();
        else
            world.Run(InfoAboutReceiveMoneyGui.LifeTime + 1);

        // The offer waits for the answer to a check of the connection.
        if (offered)
            world.Await(() => offers.IsOpened);
        else
            world.Settle();
        Assert.Equal((false, offered), (toast.IsOpened, offers.IsOpened));

        void Show(Reward reward) => toast.ShowNotification(
            reward,
            reward switch
            {
                Reward.Skull => "ExchangeSkullsSuccessKey",
                Reward.Meat => "VideoMeatResultSuccessKey",
                _ => "VideoCoinsResultSuccessKey",
            },
            3,
            7,
            InfoAboutReceiveMoneyGui.LifeTime);
    });

    // Troubles told on the loading screen wait for the next scene's window, each once and in turn; one told while the
    // window is there shows at once, unless another is on it.
    [Fact]
    public void TroublesToldWithoutAWindowWaitAndThenShowOnceEachInTurn() => Isolated.Run(world =>
    {
        GameContent.Install();
        foreach (string term in (string[])[LoadingSceneController.LocationFailedTerm, SaveTrouble.Term,
            LoadingSceneController.LocationFailedTerm])
            TroubleNoticeGuiController.Tell(term);
        RewardScene.Load(world, _ => { });
        TroubleNoticeGuiController window = TroubleNoticeGuiController.Instance!;

        foreach (string? shown in (string?[])[LoadingSceneController.LocationFailedTerm, SaveTrouble.Term, null])
        {
            Assert.Equal((shown is not null, shown ?? window.Text.Term), (window.IsOpened, window.Text.Term));
            window.Close();
        }

        TroubleNoticeGuiController.Tell(SaveTrouble.Term);
        TroubleNoticeGuiController.Tell(LoadingSceneController.LocationFailedTerm);
        Assert.Equal(
            (true, SaveTrouble.Term, LoadingSceneController.LocationFailedTerm),
            (window.IsOpened, window.Text.Term, string.Join(' ', TroubleNoticeGuiController.Waiting)));
    });

    // The restriction window fills its number into the term's words, or shows the term alone; it opens as a notice
    // over the game, not as a window that the keys wait for.
    [Fact]
    public void TheRestrictionWindowSaysWhatIsLackingWithItsNumber() => Isolated.Run(world =>
    {
        GameContent.Install();
        RewardScene.Load(world, _ => { });
        RestrictionGuiController window = RestrictionGuiController.Instance!;
        (Action Open, string Shown)[] uses =
        [
            (() => window.OpenRestrictionWindow("PlayOnlineRestrictionKey", 6),
                Localizer.Format("PlayOnlineRestrictionKey", 6)),
            (() => window.OpenRestrictionWindow("WaterWallDescriptionKey"),
                Localizer.Localize("WaterWallDescriptionKey")),
        ];
        foreach ((Action open, string shown) in uses)
        {
            open();
            Assert.Equal(
                (true, shown, true), (window.IsOpened, window.Text.Text, AbstractGuiController.NotActiveWIndows()));
            window.SetInfoWindow(false);
        }
    });

    // Compared in this order: a level that opens both skills tells of the pounce.
    [Theory]
    [InlineData(5, 3, "PounceLevelOpenDescriptionKey")]
    [InlineData(3, 3, "PounceLevelOpenDescriptionKey")]
    [InlineData(5, 5, "AttackLevelOpenDescriptionKey")]
    [InlineData(5, 7, "ChildrenLevelOpenDescriptionKey")]
    [InlineData(5, 4, null)]
    public void ALevelUpTellsOfTheAbilityItOpensAfterTwoSeconds(int slashLevel, int level, string? term) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            JArray skills = JArray.FromObject(AppModel.GameState.PlayerConfig.Skills);
            skills.Single(skill => (string?)skill["name"] == "SlashSkill")["requiredLvl"] = slashLevel;
            var arena = new Arena(world, new JObject { ["playerSkills"] = skills }.ToString());
            NotificatorGuiController notice = NotificatorGuiController.I!;
            RpgSystem hero = arena.Player.RPGSYS;
            while (hero.CurrentLevel < level - 1)
                hero.IncXp(10);
            // The abilities that those levels opened are announced one after another; let them all go by.
            for (world.Run(3); notice.IsOpened || WindowQueue.IsWaiting; world.Run(1))
                notice.Close();
            notice.Description.Term = "";

            while (hero.CurrentLevel < level)
                hero.IncXp(10);
            world.Run(1.9f);
            Assert.False(notice.IsOpened);
            world.Run(0.2f);
            Assert.Equal((term is not null, term ?? ""), (notice.IsOpened, notice.Description.Term));
        });

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(3, 0, 1)]
    public void EachStartShowsTheStoredTipAndStoresTheNext(int stored, int shown, int next) => Isolated.Run(world =>
    {
        GameContent.Install();
        LocalStorage.SetInt("tipCtrl_curTipIndex", stored);
        Tip[] tips = [.. Enumerable.Range(0, 3).Select(i => new Tip($"Tip{i}", new SceneObject($"Picture{i}")))];
        foreach (Tip tip in tips)
            tip.TipObject.SetActive(false);
        var screen = new SceneObject("Loading").Screen();
        new SceneObject("Tips").Add<TipsController>(added =>
            (added.Tips, added.TipText) = (tips, screen.Value("Tip", Place.TopRow(0, 40))));
        world.Step(2);

        Assert.Equal([.. tips.Select((_, i) => i == shown)], tips.Select(tip => tip.TipObject.IsActive));
        Assert.Equal(next, LocalStorage.GetInt("tipCtrl_curTipIndex"));
    });

    [Fact]
    public void ARewardShowsHealthInRedAndDoubledExperienceInGreenAboveIt() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgData.MultiplierExperienceExpireMilis = TimelineUtils.CurrentTimeMilis() + 60_000;
        Assert.Equal(2, RpgData.MultiplierExperience);
        SceneObject target = arena.Player.SceneObject;

        RewardLabelsSystem.Show(target, 10, 5);
        Label health = Shown("+10 health");
        Label xp = Shown("+10 xp");
        Assert.Equal((new Color(1, 0, 0), new Color(0, 1, 0)), (health.Color, xp.Color));
        // Their plates stand a little apart where the camera keeps them at their largest.
        Assert.Equal(0.55f, Height(xp) - Height(health), 0.001f);
        Assert.Equal(1.1f, Height(health) - target.Transform.Position.Y, 0.001f);
        // Each stands somewhere within half a metre to either side.
        float[] aside =
            [.. new[] { health, xp }.Select(label => label.Transform.Root.Position.X - target.Transform.Position.X)];
        Assert.All(aside, x => Assert.InRange(x, -0.5f, 0.5f));
        Assert.NotEqual(aside[0], aside[1]);

        static Label Shown(string text) => Assert.Single(Scenes.FindAll<Label>(), label => label.Text == text);

        static float Height(Label label) => label.Transform.Root.Position.Y;
    });

    [Fact]
    public void RewardLabelsRiseClearOfALevelUpInTheAir() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgSystem hero = arena.Player.RPGSYS;
        int level = hero.CurrentLevel;
        while (hero.CurrentLevel == level)
            hero.IncXp(10);
        Assert.True(Celebration.IsOn);
        SceneObject target = arena.Player.SceneObject;

        RewardLabelsSystem.Show(target, 10, 5);
        Label word = Assert.Single(Scenes.FindAll<Label>(), label => label.Term == "LevelUpLabelKey");
        Label health = Assert.Single(Scenes.FindAll<Label>(), label => label.Text == "+10 health");
        // Half the word and half the plate under it take about 0.4 m where the camera keeps them at their least size.
        Assert.True(Height(health) - Height(word) > 0.4f, $"{Height(health)} over {Height(word)}");

        static float Height(Label label) => label.GetInParents<WorldAnchor>()!.Transform.Position.Y;
    });

    // What must be read alone sends the floating labels already in the air away; what starts after it stays.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FloatingLabelsMakeWayForAWindowOrALevelUp(bool byWindow) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject target = arena.Player.SceneObject;
        RpgUtils.SpawnDamageLabelText(target, PrefabManager.DamageLabel, 7, crit: false);
        world.Step();
        Assert.NotNull(Shown("-7"));

        RpgSystem hero = arena.Player.RPGSYS;
        int level = hero.CurrentLevel;
        if (byWindow)
            new SceneObject("Window").Add<WindowScreen>();
        else
        {
            while (hero.CurrentLevel == level)
                hero.IncXp(10);
        }

        RpgUtils.SpawnDamageLabelText(target, PrefabManager.DamageLabel, 8, crit: false);
        world.Step(2);
        Assert.Null(Shown("-7"));
        Assert.Equal(!byWindow, Shown("-8") is not null);
        Assert.Equal(!byWindow, Scenes.FindAll<Label>().Exists(label => label.Term == "LevelUpLabelKey"));

        static Label? Shown(string text) => Scenes.FindAll<Label>().Find(label => label.Text == text);
    });

    // The message box's forms: the buttons that each shows, their words, and what the answer that commits to least
    // (the back key's) gives: the second button's, or the only one's, or nothing where there is no button.
    [Theory]
    [InlineData("text", "", "", "", true)]
    [InlineData("info", "OK", "", "ok", false)]
    [InlineData("ok or cancel", "OK", "CancelKey", "cancel", false)]
    [InlineData("accept or decline", "AcceptKey", "DeclineKey", "cancel", false)]
    public void TheMessageBoxShowsTheButtonsOfItsForm(
        string form, string first, string second, string dismissed, bool staysOpen) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        InfoWindowController box = InfoWindowController.I!;
        List<string> answers = [];
        Action ok = () => answers.Add("ok"), cancel = () => answers.Add("cancel");
        Action show = form switch
        {
            "text" => () => box.ShowText("Wait"),
            "info" => () => box.ShowInfo("Wait", ok),
            "ok or cancel" => () => box.ShowOkCancelInfo("Wait", ok, cancel),
            _ => () => box.ShowAcceptDeclineInfo("Wait", ok, cancel),
        };
        box.ShowAcceptDeclineInfo("Before", null, null);
        show();
        Assert.Equal(
            (true, "Wait", first != "", second != ""),
            (box.IsOpened, box.MsgText.Text, box.Btn1.SceneObject.IsActive, box.Btn2.SceneObject.IsActive));
        if (first != "")
            Assert.Equal(first == "OK" ? "OK" : Localizer.Localize(first), box.Btn1Label.Text);
        if (second != "")
            Assert.Equal(Localizer.Localize(second), box.Btn2Label.Text);

        box.Dismiss();
        Assert.Equal((staysOpen, dismissed), (box.IsOpened, string.Join(' ', answers)));
    });

    // Five seconds in, then out; a hiding takes it out at once, and a new message gets the whole time again.
    [Fact]
    public void AStoreMessageSlidesInForFiveSecondsOrUntilItIsHidden() => Isolated.Run(world =>
    {
        GameContent.Install();
        Sprite plate = null!;
        var notice = new SceneObject("StoreNotice").Add<StoreNotificationController>(added =>
        {
            plate = added.SceneObject.Screen().Plate("Plate", Place.Top(0, 12, 320, 56));
            added.MsgText = plate.Value("Message", Place.Fill(8));
            plate.Sliding(new Vector2(0, 90)).Enabled = false;
            added.MsgBoxAnim = plate.Require<Animator>();
        });
        world.Step();

        (string Message, float Seconds, bool Hide, float Offset)[] steps =
        [
            ("Saved", 4.6f, false, 0),
            ("", 0.7f, false, 90),
            ("Again", 2, false, 0),
            ("Again", 4.6f, false, 0),
            ("", 0.3f, true, 90),
        ];
        foreach ((string message, float seconds, bool hide, float offset) in steps)
        {
            if (message != "")
                notice.ShowNotification(message);
            if (hide)
                notice.HideNow();
            world.Run(seconds);
            Assert.Equal(offset, plate.Transform.LocalPosition.Y, 1);
        }

        Assert.Equal("Again", notice.MsgText.Text);
    });
}
