/*
 * Checks the player's experience, levels, points, rage and skills, from the bare numbers up to the
 * bar, the effects and the public profile. Tests of the numbers take a bare player from
 * PlayerFixture with a small balance that can be worked out by hand, while those of the interface
 * need a whole Arena and the profile test an OnlineGame. Levels and points live in local storage
 * under the player's id, which is how they pass from one world to the next in the restart test.
 */
namespace Savannah.Game.Tests;

public sealed class ProgressTests
{
    /// <summary>
    /// A level is left only when its number is exceeded, so 100 of 100 stays at level 1. Past the
    /// end of the table the last number repeats: 950 less 100, 200, 300 and 300 leaves 50 at level
    /// 5. With an empty table or a zero the climb stops and the share is 0.
    /// </summary>
    [Theory]
    [InlineData("[100, 200, 300]", 100, 1, 100, 1)]
    [InlineData("[100, 200, 300]", 101, 2, 1, 0.005f)]
    [InlineData("[100, 200, 300]", 350, 3, 50, 0.1667f)]
    [InlineData("[100, 200, 300]", 950, 5, 50, 0.1667f)]
    [InlineData("[]", 50, 1, 50, 0)]
    [InlineData("[10, 0]", 50, 2, 40, 0)]
    public void ExperienceCarriesOver(string table, int gain, int level, int left, float share) => Isolated.Run(world =>
    {
        RpgSystem rpg =
            PlayerFixture.Create(world, $"{{ xpPerLevel: {table}, pointsPerLevel: 2 }}").Require<RpgSystem>();
        List<int> announced = [];
        int missions = 0;
        rpg.OnLevelUp += announced.Add;
        RpgData.OnMissionStatsChanged += _ => missions++;
        rpg.IncXp(gain);

        Assert.Equal((level, left, gain, 2 * (level - 1)), (rpg.CurrentLevel, rpg.CurrentXp, rpg.TotalXp, rpg.FreePts));
        // One gain can cross several levels, and each is announced by itself in rising order: 2,
        // 3, 4, 5 for a gain of 950.
        Assert.Equal(Enumerable.Range(2, level - 1), announced);
        // The mission event comes twice for each level gained, and a gain within the level does
        // not raise it.
        Assert.Equal(2 * (level - 1), missions);
        Assert.Equal(share, rpg.GetXpPercents(), 0.0001f);
    });

    [Theory]
    [InlineData(nameof(RpgSystem.CurrentLevel), "")]
    [InlineData(nameof(RpgSystem.TotalXp), "")]
    [InlineData(nameof(RpgSystem.CurrentXp), "xp")]
    [InlineData(nameof(RpgSystem.FreePts), "stats")]
    [InlineData(nameof(RpgSystem.HealthPts), "stats")]
    [InlineData(nameof(RpgSystem.AttackPts), "stats")]
    [InlineData(nameof(RpgSystem.BoostPts), "stats")]
    [InlineData(nameof(RpgSystem.IsRunning), "running")]
    [InlineData(nameof(RpgSystem.IncXp), "xp xp")]
    [InlineData(nameof(RpgSystem.IncAttackPts), "")]
    public void EachChangeIsToldToItsOwnListenersOnly(string change, string heard) => Isolated.Run(world =>
    {
        // Ten points to a level keep the gain of 5 below within level 1, so no level is announced.
        RpgSystem rpg = PlayerFixture.Create(world, "{ xpPerLevel: [10] }").Require<RpgSystem>();
        List<string> told = [];
        rpg.OnXpChanged += () => told.Add("xp");
        rpg.OnStatsChanged += () => told.Add("stats");
        rpg.OnRunningStateChanged += () => told.Add("running");
        rpg.OnLevelUp += _ => told.Add("level");

        // A gain within the level is told once as it is added and once when it is settled; a point that is not
        // there to spend is not spent.
        switch (change)
        {
            case nameof(RpgSystem.IsRunning): rpg.IsRunning = true; break;
            case nameof(RpgSystem.IncXp): rpg.IncXp(5); break;
            case nameof(RpgSystem.IncAttackPts): rpg.IncAttackPts(); break;
            // The row's name picks the property to set. Setting CurrentLevel this way tells
            // nobody, since only experience gained announces a level.
            default: typeof(RpgSystem).GetProperty(change)!.SetValue(rpg, 3); break;
        }

        Assert.Equal(heard, string.Join(' ', told));
    });

    [Fact]
    public void ANewLevelIsHighlightedUntilTheCharacterWindowOpens() => Isolated.Run(world =>
    {
        var arena = new Arena(world, "{ xpPerLevel: [10] }");
        PlayerBarGuiController bar = PlayerBarGuiController.Instance!;
        // Exactly ten fills the level without ending it, so the highlight has to wait for the
        // eleventh point.
        arena.Player.RPGSYS.IncXp(10);
        Assert.Equal((false, false), (bar.Paw.IsActive, bar.OuterGlow.IsActive));

        arena.Player.RPGSYS.IncXp(1);
        Assert.Equal((true, true), (bar.Paw.IsActive, bar.OuterGlow.IsActive));
        bar.OpenCharacterWindow();
        Assert.Equal((false, false), (bar.Paw.IsActive, bar.OuterGlow.IsActive));
    });

    [Fact]
    public void ALevelUpHealsAndIsShownHeardAndSeenOnTheAnimal() => Isolated.Run(world =>
    {
        // With no restoring over time, full health can come only from the new level.
        var arena = new Arena(world, """{ "xpPerLevel": [10], "HPRestoreSpeed": 0 }""");
        RpgPlayerController player = arena.Player;
        SoundClip holy = AudioConfig.GetSoundByName(AudioClipsKeys.LevelUp)!.Clip;
        player.TakeDamage(30);
        player.RPGSYS.IncXp(11);

        Assert.Equal(
            (player.LS.MaxHealth, "2"), (player.LS.CurrentHealth, PlayerBarGuiController.Instance!.PlayerLevelLabel.Text));
        // The effect hangs on the animal itself, so it is looked for among the children under its
        // prefab's name.
        Assert.Contains(player.Transform.Children, child => child.SceneObject.Name == PrefabManager.LevelUp.Name);
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == holy);
    });

    // Friends and strangers read the level from the public profile, which goes up again with each new level.
    [Fact]
    public void ANewLevelGoesUpWithThePublicProfile() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        // Waiting for the first upload makes sure that the later match comes from the new level's
        // own upload.
        online.Await(() => LevelOnServer() == RpgData.CurrentPlayerLevel);
        int level = RpgData.CurrentPlayerLevel;

        RpgSystem rpg = RpgPlayerController.Instance!.RPGSYS;
        // This is the smallest gain that ends the level: at 30 of 100 it would be 71, one more
        // than fills it.
        rpg.IncXp(rpg.MaxXp - rpg.CurrentXp + 1);
        Assert.Equal(level + 1, RpgData.CurrentPlayerLevel);
        online.Await(() => LevelOnServer() == level + 1);

        // The cache is passed by, since it could go on answering with the old level. A player not
        // yet on the server gives null, which equals no level, so the wait goes on.
        int? LevelOnServer() => online.Answer<Dictionary<string, PlayerMetadataDto>>(
            done => BackendActions.FetchUserMetadata([me], done, null, useCache: false)).GetValueOrDefault(me)?.Level;
    });

    // Saves made by earlier versions of the game keep these keys, so the names themselves are part of the save.
    [Theory]
    [InlineData("vantrel_rpgsys_lvlforobj_", nameof(RpgSystem.CurrentLevel))]
    [InlineData("vantrel_rpgsys_xpforobj_", nameof(RpgSystem.CurrentXp))]
    [InlineData("vantrel_rpgsys_total_xpforobj_", nameof(RpgSystem.TotalXp))]
    [InlineData("vantrel_rpgsys_freeptsforobj_", nameof(RpgSystem.FreePts))]
    [InlineData("vantrel_rpgsys_healthforobj_", nameof(RpgSystem.HealthPts))]
    [InlineData("vantrel_rpgsys_attackforobj_", nameof(RpgSystem.AttackPts))]
    [InlineData("vantrel_rpgsys_boostPts_", nameof(RpgSystem.BoostPts))]
    public void EachValueIsStoredUnderItsPrefixAndThePlayersId(string prefix, string property) => Isolated.Run(world =>
    {
        RpgSystem rpg = PlayerFixture.Create(world).Require<RpgSystem>();
        // The value is written after the player is made, so the property passes only if it reads
        // the storage when asked.
        LocalStorage.SetInt(prefix + RpgData.PlayerID, 7);
        Assert.Equal(7, typeof(RpgSystem).GetProperty(property)!.GetValue(rpg));
    });

    [Fact]
    public void DoubledExperienceAndSpentPointsSurviveARestart() => Isolated.Run(
        world =>
        {
            RpgSystem rpg = PlayerFixture.Create(world, "{ xpPerLevel: [10], pointsPerLevel: 1 }").Require<RpgSystem>();
            // The doubling must still be running when the experience comes, so its end is set a
            // minute ahead.
            RpgData.MultiplierExperienceExpireMilis = TimelineUtils.CurrentTimeMilis() + 60_000;
            rpg.IncXp(13);
            rpg.IncHealthPts();
            rpg.IncBoostPts();
            // Two levels gave two points and both are spent by now, so this third call must change
            // nothing.
            rpg.IncAttackPts();
        },
        world =>
        {
            RpgSystem rpg = PlayerFixture.Create(world).Require<RpgSystem>();
            // 13 doubled is 26; two levels at 10 each take 20 and leave 6 at level 3.
            Assert.Equal((3, 6, 26), (RpgData.CurrentPlayerLevel, rpg.CurrentXp, rpg.TotalXp));
            Assert.Equal((1, 1, 0, 0), (rpg.HealthPts, rpg.BoostPts, rpg.AttackPts, rpg.FreePts));
        });

    [Fact]
    public void RageStaysInBoundsAndDrainsOnlyInPeace() => Isolated.Run(world =>
    {
        PlayerRage rage = PlayerFixture.Create(world, "{ rageDescreaseSpeed: 2 }").Require<PlayerRage>();
        Combatant combatant = rage.SceneObject.Add<Combatant>();
        rage.AddRage(150);
        world.Run(3);
        // The gain of 150 is cut to 100, and three seconds of combat take nothing from it.
        Assert.Equal(100, rage.CurrentRage);

        combatant.IsInCombat = false;
        // At 2 a second three whole seconds take 6; the extra tenth makes sure that the third has
        // been counted.
        world.Run(3.1f);
        Assert.Equal(94, rage.CurrentRage);
        rage.ReduceRage(150);
        Assert.Equal(0, rage.CurrentRage);
    });

    // The balance gives the boost in a room a level and a price of its own.
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 2, 10)]
    public void InARoomASkillIsLookedUpAsItsOnlineTwin(bool online, int level, int cost) => Isolated.Run(_ =>
    {
        GameContent.Install();
        LoadingSceneController.IsMultiplayerScene = online;
        // Both rows ask for the same name, so only the scene flag can change the answer.
        PlayerSkillDTO boost = PlayerSkills.GetSkillInfo(nameof(VButtonType.BoostSkill));
        Assert.Equal((level, cost), (boost.RequiredLvl, boost.ManaCost));
        // An unknown name throws in a room and out of it, and does not come back as an empty
        // skill.
        Assert.Throws<InvalidOperationException>(() => PlayerSkills.GetSkillInfo("Howl"));
    });

    private sealed class Combatant : Component, ICombatant
    {
        /// <summary>
        /// It starts in combat, so the rage cannot drain until the test makes peace.
        /// </summary>
        public bool IsInCombat { get; set; } = true;
    }
}
