/*
 * Opens the character window in an arena, drives its buttons and tabs, and reads the result from
 * its labels, the stored settings and the model viewer. Most tests go in through the player's bar,
 * and OpenTabs does this for those that need the tabs. The window, the bar and the game are
 * reached through shared instances, so an arena must be built before they are used. Totals and
 * Derived gather the labels and the player's own figures as tuples, so that one assertion compares
 * a whole page.
 */
namespace Savannah.Game.Tests;

/// <summary>The character window: the animal's statistics, its tabs and the academy's details.</summary>
public sealed class CharacterWindowTests
{
    // Five levels of 10 each, so that the level and the experience differ from every count of points.
    private const string FiveLevels = "{ xpPerLevel: [10, 10, 10, 10, 10] }";

    // The points 1, 2 and 3 tell the stats apart, so that a label that reads another stat shows it.
    [Theory]
    [InlineData("Vitality", "2", "2", "3")]
    [InlineData("Strength", "1", "3", "3")]
    [InlineData("Stamina", "1", "2", "4")]
    public void EachButtonSpendsAPointOnItsOwnStatAndTheLastPointHidesThemAll(
        string stat, string vitality, string strength, string stamina) => Isolated.Run(world =>
    {
        var arena = new Arena(world, FiveLevels);
        RpgSystem levels = arena.Player.RPGSYS;
        // 45 points fill four levels of 10 and leave 5, so the window must show level 5. The stats
        // are set after this, so that nothing a new level may grant can change them.
        levels.IncXp(45);
        (levels.HealthPts, levels.AttackPts, levels.BoostPts, levels.FreePts) = (1, 2, 3, 2);
        // The window opens only after the points are set, since it reads them as it opens.
        PlayerBarGuiController.Instance!.OpenCharacterWindow();
        CharacterWindowGuiController window = CharacterWindowGuiController.Instance!;
        Assert.Equal(("2", "1", "2", "3", "5", "45"), Totals(window));
        Assert.Equal(Derived(arena.Player), (window.HealthStats.Text, window.AttackStats.Text, window.ManaStats.Text));

        // Inactive buttons are searched too, and Single fails unless exactly one has the name, so
        // the stat in each row must spell the middle of its button's name.
        Button add = Scenes.FindAll<Button>(includeInactive: true)
            .Single(button => button.SceneObject.Name == $"Add{stat}Button");
        add.Click();
        // One free point of the two is gone and only the row's stat has grown: for Vitality 1
        // becomes 2 while 2 and 3 stay.
        Assert.Equal(("1", vitality, strength, stamina, "5", "45"), Totals(window));
        Assert.Equal(Derived(arena.Player), (window.HealthStats.Text, window.AttackStats.Text, window.ManaStats.Text));
        // A point is still left, so the button must remain for the second press.
        Assert.True(window.VitalityBtn.SceneObject.IsActive);

        // Spends the last point. All three buttons must go, not just the one pressed.
        add.Click();
        Assert.Equal("0", window.FreePtsText.Text);
        Assert.Equal(
            (false, false, false),
            (window.VitalityBtn.SceneObject.IsActive, window.StrenghtBtn.SceneObject.IsActive,
                window.ManaBtn.SceneObject.IsActive));

        // Experience within a level tells the page nothing; it is read again at the next opening.
        levels.IncXp(3);
        // 45 and 3 make 48, still short of the 50 at which the fifth level is full.
        window.Close();
        PlayerBarGuiController.Instance.OpenCharacterWindow();
        Assert.Equal("48", window.TotalExperience.Text);
    });

    [Fact]
    public void ThePagesNamePlateFollowsTheNameAndItsPencilOpensTheRenaming() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        RpgData.PlayerName = "Kito";
        PlayerBarGuiController.Instance!.OpenCharacterWindow();
        Label plate = Scenes.FindAll<NameUIController>(includeInactive: true).Single().NameView;
        Assert.Equal("Kito", plate.Text);
        // The window stays open and no step is run, so the plate must change as the name is set.
        RpgData.PlayerName = "Zuri";
        Assert.Equal("Zuri", plate.Text);

        CharacterWindowGuiController.Instance!.ChangePlayerName();
        Assert.True(ChangePlayerNameGuiController.I!.IsOpened);
    });

    [Theory]
    [InlineData(nameof(CharacterWindowGuiController.EnableBlood), true, false)]
    [InlineData(nameof(CharacterWindowGuiController.DisableBlood), false, true)]
    [InlineData(nameof(CharacterWindowGuiController.TurnFixedCamera), true, false)]
    [InlineData(nameof(CharacterWindowGuiController.TurnFreeCamera), false, true)]
    public void EachSwitchStoresItsOwnChoice(string choice, bool on, bool before) => Isolated.Run(world =>
    {
        // Both settings start opposite to the row's choice, so a switch that does nothing is
        // caught, and so is one that changes the other setting. EnableBlood, for instance, starts
        // from false and false and must end with true and false.
        _ = new Arena(world);
        (RpgData.IsBloodMode, RpgData.IsCameraFixed) = (before, before);
        // The switch is found by its name, which the rows take with nameof so that a renaming
        // carries over; it must stay public and without parameters. The window need not be open.
        typeof(CharacterWindowGuiController).GetMethod(choice)!.Invoke(CharacterWindowGuiController.Instance, null);
        bool blood = choice.Contains("Blood", StringComparison.Ordinal);
        Assert.Equal((blood ? on : before, blood ? before : on), (RpgData.IsBloodMode, RpgData.IsCameraFixed));
    });

    // Opening the window brings an ad once the tutorial is over; its free-coins button plays a video that pays.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheWindowBringsAnAdAfterTheTutorialAndItsFreeCoinsPayForAVideo(bool tutorialEnded, int ads) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            var provider = new GeneralActionsTests.Scripted(watched: true);
            // The provider must be in place before the window opens, because the opening itself
            // asks for the ad.
            AppModel.AdsController.Provider = provider;
            RpgData.IsGameTutorialEnded = tutorialEnded;
            int coins = RpgData.CoinsAmount;

            PlayerBarGuiController.Instance!.OpenCharacterWindow();
            // Counts by tag, so an ad shown for another reason doesn't upset the number.
            Assert.Equal(ads, provider.Interstitials.Count(tag => tag == nameof(AdTags.OpenCharacterWindow)));
            CharacterWindowGuiController.Instance!.ShowFreeCoins();
            // The video counts as watched and pays in both rows; the tutorial holds back only the
            // ad.
            Assert.Equal(coins + GeneralActions.VideoCoins, RpgData.CoinsAmount);
        });

    // The statistics and the skins show the player; the settings and the achievements show no model.
    [Fact]
    public void EachTabShowsThePlayersModelOrNoneAndTheWindowLandsOnTheStatistics() => Isolated.Run(world =>
    {
        CharacterWindowTabGuiController tabs = OpenTabs(world);
        Camera2Controller viewer = tabs.Viewer;
        SceneObject Page(string name) => tabs.Tabs.Single(page => page.Name == $"{name}Page");
        Assert.Equal((true, true), (Page("Statistics").IsActive, viewer.SceneObject.IsActive));
        // The player's model is the first of the viewer's models.
        Assert.Same(viewer.AnimalModels[0], viewer.CurrentAnimalModel);

        tabs.OnSettingsBtnAction(Page("Settings"));
        Assert.Equal((false, true, false), (Page("Statistics").IsActive, Page("Settings").IsActive,
            viewer.SceneObject.IsActive));
        tabs.OnStatsBtnAction(Page("Statistics"));
        Assert.Equal((true, false, true), (Page("Statistics").IsActive, Page("Settings").IsActive,
            viewer.SceneObject.IsActive));
        tabs.OnAchivmentsBtnAction(Page("Achievements"));
        Assert.False(viewer.SceneObject.IsActive);

        // Goes back to a tab that shows the model, because the achievements have already hidden
        // the viewer and the check after closing would then prove nothing.
        tabs.OnStatsBtnAction(Page("Statistics"));
        CharacterWindowGuiController.Instance!.Close();
        Assert.Equal(
            (false, false, false),
            (viewer.SceneObject.IsActive, GameController.Instance!.IsOpenedCharacterScreen,
                CharacterWindowGuiController.Instance.IsOpened));
    });

    // An animal's details take the place of the icons, with its numbers from its stats; back shows the icons again.
    [Fact]
    public void AnAnimalsDetailsShowItsModelAndNumbersUntilBack() => Isolated.Run(world =>
    {
        CharacterWindowTabGuiController tabs = OpenTabs(world);
        Camera2Controller viewer = tabs.Viewer;
        var lion = new SceneObject("Lion");
        lion.Add<Stats>(stats => (stats.Name, stats.MaxHealth, stats.Attack, stats.CritPercents, stats.RunSpeed) =
            ("LionKey", 320, 45, 12, 7.5f));
        // Added last, so its index is the count less one, whatever number of models the arena
        // brought.
        viewer.AnimalModels.Add(lion);
        tabs.OnInfoBtnAction(tabs.Tabs.Single(page => page.Name == "AcademyPage"));
        DetailsInfoWindowTabController details = tabs.DetailsController!;

        details.ShowObject(viewer.AnimalModels.Count - 1);
        // The five values differ, so a label that reads another stat is caught. The crit gains a
        // percent sign and the speed keeps its fraction.
        Assert.Equal(("LionKey", "320", "45", "12%", "7.5"), (details.Name.Term, details.Health.Text,
            details.Attack.Text, details.Crit.Text, details.Speed.Text));
        Assert.Equal((true, true, false, true), (viewer.SceneObject.IsActive, lion.IsActive,
            details.IconHolder.IsActive, details.DetailsHolder.IsActive));

        // Each rotate button turns the model while it is held, the two each their own way.
        float Yaw() => lion.Transform.LocalRotation.EulerAngles.Y;
        // Holds the button for 0.2 seconds with a real pointer at its centre and returns the
        // signed turn in degrees. The last step lets the release take effect before the next
        // button is measured.
        float Turned(Button button)
        {
            (float before, Vector2 at) = (Yaw(), button.Widget.ScreenRect.Center);
            world.World.Input.Post(InputEvent.PointerDown(at));
            world.Run(0.2f);
            world.World.Input.Post(InputEvent.PointerUp(at));
            world.Step();
            // Brings the difference into the range from -180 up to 180, so that passing zero
            // doesn't look like a full turn: from 350 to 20 gives -330, then 210, then 30. Adding
            // 540 keeps the remainder from being negative.
            return (Yaw() - before + 540) % 360 - 180;
        }

        // The presses aim at the buttons' places on the screen, so the details just shown get two
        // steps first.
        world.Step(2);
        float left = Turned(details.RotateLeftButton), right = Turned(details.RotateRightButton);
        Assert.True(left > 10 && right < -10, $"turned {left} and {right}");

        details.OnBack();
        Assert.Equal((false, true, false), (viewer.SceneObject.IsActive, details.IconHolder.IsActive,
            details.DetailsHolder.IsActive));

        // Leaving the academy for the skins, or coming back to it, closes the details.
        foreach (string page in new[] { "SkinsPage", "AcademyPage" })
        {
            // Opened anew in each round, so that it is the tab, and not the round before, that
            // closes them.
            details.ShowObject(viewer.AnimalModels.Count - 1);
            SceneObject tab = tabs.Tabs.Single(each => each.Name == page);
            (page == "SkinsPage" ? (Action<SceneObject>)tabs.OnModifyBtnAction : tabs.OnInfoBtnAction)(tab);
            Assert.Equal((true, false), (details.IconHolder.IsActive, details.DetailsHolder.IsActive));
        }
    });

    // The skins' notice that the coins won't do stays for a second and a half.
    [Fact]
    public void TheSkinsMoneyNoticeStaysForASecondAndAHalf() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        CharacterWindowGuiController window = CharacterWindowGuiController.Instance!;
        // The routine is started directly, without a purchase. The notice is looked at after 1.4
        // seconds and again after 1.6, on either side of the limit.
        window.StartRoutine(window.ShowSkinMoneyNotificator());
        world.Run(1.4f);
        Assert.True(window.SkinMoneyNotificator.IsActive);
        world.Run(0.2f);
        Assert.False(window.SkinMoneyNotificator.IsActive);
    });

    /// <summary>
    /// In order: free points, vitality, strength, stamina, level and experience. Stamina is read
    /// from the label called InteligencePtsText.
    /// </summary>
    private static (string, string, string, string, string, string) Totals(CharacterWindowGuiController window) =>
        (window.FreePtsText.Text, window.VitalityPtsText.Text, window.StrengthPtsText.Text,
            window.InteligencePtsText.Text, window.StatsLeveLLabel.Text, window.TotalExperience.Text);

    /// <summary>
    /// Asks the player's own systems at the moment of the call, so it must be called again after
    /// each point spent. The order is that of HealthStats, AttackStats and ManaStats.
    /// </summary>
    private static (string, string, string) Derived(RpgPlayerController player) =>
        ($"{player.Require<LiveSystem>().GetMaxHealth()}", $"{player.GetCurrentAttack()}",
            $"{player.GetCurrentBoost()}");

    /// <summary>The character window's tabs, opened from the player's bar in the arena.</summary>
    private static CharacterWindowTabGuiController OpenTabs(TestWorld world)
    {
        // Only the shared instances that the arena sets up are needed, not the arena itself.
        _ = new Arena(world);
        PlayerBarGuiController.Instance!.OpenCharacterWindow();
        return CharacterWindowGuiController.Instance!.TabsController;
    }
}
