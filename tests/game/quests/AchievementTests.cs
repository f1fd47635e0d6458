/*
 * Tests the badges from the deed to the screen: when a mission's count pays coins and experience,
 * how the popup announces it, and how the achievements page shows it. Most tests change RpgData or
 * the player's level directly, and the badge code reacts to those changes. The payment tests
 * compare RpgData.CoinsAmount with the badge's reward, while the display tests let time pass and
 * read the GUI controllers. The last test checks that the badge configuration covers each mission.
 */
namespace Savannah.Game.Tests;

public sealed class AchievementTests
{
    [Theory]
    [InlineData(MissionType.RISE_CUB)]
    [InlineData(MissionType.RELEASE_CUB)]
    [InlineData(MissionType.KILLED_FIRST)]
    [InlineData(MissionType.KILLED_20)]
    [InlineData(MissionType.REACHED_50)]
    public void ABadgePaysOnceAndStaysEarnedRatherThanFadingWhenItsCountPassesOne(MissionType type) =>
        Isolated.Run(world =>
    {
        RpgSystem levels = PlayerFixture.Create(world).Require<RpgSystem>();
        // One level short, so that a single level-up reaches 50.
        levels.CurrentLevel = 49;
        var badges = new SceneObject("Badges").Add<BadgesController>();
        // The deed is done twice below. Kills rise by 10 at a time in the KILLED_20 case, so the
        // total goes 0, 10, 20 and steps over the first kill, whose badge must then add nothing to
        // the coins. In the other cases the first deed reaches the goal and the second passes it.
        Action deed = type switch
        {
            MissionType.RISE_CUB => () => RpgData.TotalCubsRised++,
            MissionType.RELEASE_CUB => () => RpgData.TotalCubsReleased++,
            MissionType.KILLED_FIRST => () => RpgData.TotalKilled++,
            MissionType.KILLED_20 => () => RpgData.TotalKilled += 10,
            _ => () => levels.IncXp(levels.MaxXp + 1),
        };
        Assert.False(badges.IsCompleted(type));

        deed();
        deed();

        Assert.True(badges.IsCompleted(type));
        // Equal to one reward exactly, so a second payment for the second deed would fail here.
        Assert.Equal(badges.GetBadgetData(type)!.Coins, RpgData.CoinsAmount);
    });

    /// <param name="paid">The deeds that pay, by number, with the coins and the experience that each pays.</param>
    [Theory]
    [InlineData("kill", 22, "1:25/10 20:150/150")]
    [InlineData("raise a cub", 3, "1:200/250")]
    [InlineData("release a cub", 3, "1:500/600")]
    [InlineData("build the path", 2, "1:50/100 2:50/100")]
    [InlineData("build the totem", 1, "1:100/200")]
    [InlineData("build the statues", 1, "1:150/350")]
    [InlineData("build the monument", 1, "1:250/500")]
    [InlineData("end the tutorial", 1, "1:100/20")]
    [InlineData("find a mate", 1, "1:200/200")]
    [InlineData("reach level 50", 2, "1:3000/")]
    [InlineData("reach level 100", 2, "1:10000/")]
    public void EachBadgePaysItsOwnRewardAtItsExactCount(string deed, int times, string paid) => Isolated.Run(world =>
    {
        RpgSystem levels = new Arena(world).Player.RPGSYS;
        // Starts one level below the badge under test: 99 for level 100, otherwise 49.
        levels.CurrentLevel = deed.EndsWith("100", StringComparison.Ordinal) ? 99 : 49;
        // True only for the start at 99, where level 50 already lies behind the player and its
        // badge must not pay.
        RpgData.IsAlreadyReached50Lvl = levels.CurrentLevel > 50;
        // The prefix "build the " is 10 characters long, so deed[10..] turns "build the path" into
        // "path", the key into Elements. Deeds not matched by an earlier arm are the level rows,
        // which gain just over a full level of experience each time.
        Action act = deed switch
        {
            "kill" => () => RpgData.TotalKilled++,
            "raise a cub" => () => RpgData.TotalCubsRised++,
            "release a cub" => () => RpgData.TotalCubsReleased++,
            "end the tutorial" => () => RpgData.IsGameTutorialEnded = true,
            "find a mate" => () => RpgData.FindMate = true,
            _ when deed.StartsWith("build", StringComparison.Ordinal) => () =>
                RpgData.BuildHomeElement(Elements[deed[10..]], 1),
            _ => () => levels.IncXp(levels.MaxXp + 1),
        };

        List<string> paying = [];
        for (int i = 1; i <= times; i++)
        {
            (int coins, int xp) = (RpgData.CoinsAmount, levels.TotalXp);
            act();
            // A level-up brings experience of its own, so there only the coins tell.
            string earned = deed.StartsWith("reach", StringComparison.Ordinal) ? "" : $"{levels.TotalXp - xp}";
            // Only deeds that change the coins are noted. For "kill", the 1st gives "1:25/10" and
            // the 20th "20:150/150"; the others, the 21st and 22nd included, add nothing. Level
            // rows leave the experience blank and so end in a slash, as in "1:3000/".
            if (RpgData.CoinsAmount != coins)
                paying.Add($"{i}:{RpgData.CoinsAmount - coins}/{earned}");
        }

        Assert.Equal(paid, string.Join(' ', paying));
    });

    // The popup names the badge for 3 s. On the page, an earned badge is bright and its description says so; one not
    // yet earned is faded, and its description lacks the mark. Both tell what they pay.
    [Fact]
    public void AnEarnedBadgeIsToldOfForThreeSecondsAndShowsBrightOnThePage() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        BadgeGuiController popup = BadgeGuiController.Instance!;
        RpgData.FindMate = true;

        // The level that its experience brings rises first.
        world.Await(() => popup.IsOpened);
        Assert.Equal(("BadgeMissionCompleteKey", "BadgeMateTitleKey", "badge-mate"), (popup.BadgeMainText.Term,
            popup.BadgeDescriptionText.Term, popup.BadgeImage.SpriteName));
        // Readings at about 2.9 s and 3.1 s enclose the moment of closing without depending on the
        // exact frame.
        world.Run(2.9f);
        Assert.True(popup.IsOpened);
        world.Run(0.2f);
        Assert.False(popup.IsOpened);

        // Inactive objects are included because the character window has not been opened yet.
        AchievementsGuiButtonController[] buttons =
            [.. Scenes.FindAll<AchievementsGuiButtonController>(includeInactive: true)];
        CharacterWindowGuiController.Instance!.Open();
        CharacterWindowGuiController.Instance.TabsController.OnAchivmentsBtnAction(
            buttons[0].Transform.Parent!.Parent!.SceneObject);
        AchievementGuiController panel = AchievementGuiController.Instance!;
        (MissionType Type, float Alpha, string Image, bool Done, string Pays)[] badges =
        [
            (MissionType.FIND_MATE, 1, "badge-mate", true, "200 200"),
            (MissionType.KILLED_20, 0.3f, "badge-hunter", false, "150 150"),
        ];
        foreach ((MissionType type, float alpha, string image, bool done, string pays) in badges)
        {
            AchievementsGuiButtonController button = buttons.Single(button => button.MissionType == type);
            button.Btn.Click();
            BadgeData badge = BadgeConfig.Data.Single(badge => badge.Type == type);
            // The fading belongs to the button alone: the panel's picture is expected at full
            // alpha for both badges.
            Assert.Equal((alpha, image, 1f, badge.TitleKey, badge.DescriptionKey), (button.Img.Color.A,
                panel.Image.SpriteName, panel.Image.Color.A, panel.Title.Term, panel.Description.Term));
            // The term is "UnlockedKey" in both cases; what tells them apart is whether the object
            // that holds the mark is active.
            Assert.Equal((done, "UnlockedKey", pays, true), (panel.DoneOrNotRoot.IsActive, panel.DoneOrNot.Term,
                $"{panel.RewardXp.Text} {panel.RewardCoins.Text}", panel.IsOpened));
        }
    });

    // The first kill and the 20th at once: their badges are told of in turn, neither covering the other.
    [Fact]
    public void BadgesEarnedTogetherAreToldOfOneAfterTheOther() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        BadgeGuiController popup = BadgeGuiController.Instance!;
        // Set in two steps because a badge pays at its exact count; going straight to 20 would
        // pass over the first kill.
        RpgData.TotalKilled = 1;
        RpgData.TotalKilled = 20;

        List<string> told = [];
        // Thirty looks half a second apart cover 15 s, ample for two notices of 3 s. Each notice
        // is seen several times, so Distinct folds the repeats and leaves the titles in the order
        // of their first sight.
        for (int look = 0; look < 30; look++)
        {
            world.Run(0.5f);
            if (popup.IsOpened)
                told.Add(popup.BadgeDescriptionText.Term!);
        }

        MissionType[] earned = [MissionType.KILLED_FIRST, MissionType.KILLED_20];
        Assert.Equal(
            earned.Select(type => BadgeConfig.Data.Single(badge => badge.Type == type).TitleKey), told.Distinct());
    });

    // Switched off, the badges hear nothing, so the first kill and the mate found then are never paid; back on, the
    // 20th kill is.
    [Fact]
    public void BadgesSwitchedOffPayNothingUntilSwitchedBackOn() => Isolated.Run(world =>
    {
        PlayerFixture.Create(world);
        var badges = new SceneObject("Badges").Add<BadgesController>();
        badges.Enabled = false;
        (RpgData.TotalKilled, RpgData.FindMate) = (1, true);
        Assert.Equal(0, RpgData.CoinsAmount);

        badges.Enabled = true;
        RpgData.TotalKilled = 20;
        // The 20th kill alone pays 150. Had the first kill (25) and the mate (200) been made up
        // for on switching back on, the sum would be 375.
        Assert.Equal(badges.GetBadgetData(MissionType.KILLED_20)!.Coins, RpgData.CoinsAmount);
    });

    [Fact]
    public void AnActivatingTriggerShowsAndHidesItsOwnObject() => Isolated.Run(_ =>
    {
        var trigger = new SceneObject("Panel").Add<ActivateGuiTrigger>();
        // Switched off first, so that Activate has something to change; it also has to work when
        // called on a component whose own object is inactive.
        trigger.SceneObject.SetActive(false);
        trigger.Activate();
        // Kept before Deactivate changes the same flag.
        bool shown = trigger.SceneObject.IsActive;
        trigger.Deactivate();
        Assert.Equal((true, false), (shown, trigger.SceneObject.IsActive));
    });

    /// <summary>
    /// Maps the last word of a "build the ..." deed to the element name that BuildHomeElement
    /// takes. A new build row needs an entry here, or the lookup throws.
    /// </summary>
    private static Dictionary<string, string> Elements { get; } = new()
    {
        ["path"] = BadgesController.PATH_NAME,
        ["totem"] = BadgesController.TOTEM_NAME,
        ["statues"] = BadgesController.STATUES_NAME,
        ["monument"] = BadgesController.MONUMENT_WATER_NAME,
    };

    [Fact]
    public void EveryMissionHasABadgeWithTextsAndAPicture() => Isolated.Run(_ =>
    {
        GameContent.Install();
        // Comparing whole sorted lists catches a mission without a badge as well as one that has
        // two.
        Assert.Equal(Enum.GetValues<MissionType>(), BadgeConfig.Data.Select(badge => badge.Type).Order());
        Assert.All(BadgeConfig.Data, badge => Assert.True(
            Localization.Has(badge.TitleKey) && Localization.Has(badge.DescriptionKey)
            && Sprites.Find(badge.ImageName) is not null));
    });
}
