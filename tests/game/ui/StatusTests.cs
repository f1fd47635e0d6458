/*
 * Checks that the HUD's readouts follow what they stand for: the stored counters, the player's
 * health, level, name and sex, and the kind of boss an enemy is. The counters and the player's bar
 * are taken ready-made from an Arena through their Instance properties. The icon, sign and enemy
 * bar are put on a screen of the test's own, with their parts assigned while the component is
 * being added. RpgData is static and outlives a scene, so what a new scene shows is worked out
 * afresh from the same record.
 */
namespace Savannah.Game.Tests;

/// <summary>The HUD's counters, the player's framed icon and the enemy's frame.</summary>
public sealed class StatusTests
{
    // The panel reads the record again whenever it is shown, since it hears nothing while hidden.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MeatIsCountedAgainstItsMaximumAndEitherDoublersBadgeStaysUntilTheNextScene(bool coins) =>
        Isolated.Run(world =>
    {
        _ = new Arena(world);
        CoinsGuiController counters = CoinsGuiController.Instance!;
        (RpgData.MeatCountMax, RpgData.MeatCount, RpgData.CoinsAmount) = (10, 3, 42);
        // No step has run since the record was written, so the labels must follow each change at
        // once.
        Assert.Equal(("3/10", "42", false), (counters.Meat.Text, counters.Coins.Text, counters.X2!.IsActive));
        RpgData.MeatCount = 4;
        Assert.Equal("4/10", counters.Meat.Text);
        // Both animations are stopped first, so that one found playing was started by its own
        // highlight call and not left over.
        counters.MeatIconScale.Stop();
        counters.CoinIconScale.Stop();
        counters.HiglightMeatIcon();
        Assert.Equal((true, false), (counters.MeatIconScale.IsPlaying, counters.CoinIconScale.IsPlaying));
        counters.HiglightCoinIcon();
        Assert.True(counters.CoinIconScale.IsPlaying);

        // The doubler lasts 60 seconds, and each row sets only one of the two kinds, since either
        // has to bring up the badge.
        long ends = TimelineUtils.CurrentTimeMilis() + 60_000;
        if (coins)
            RpgData.MultiplierCoinsExpireMilis = ends;
        else
            RpgData.MultiplierExperienceExpireMilis = ends;
        Assert.True(counters.X2.IsActive);
        // At 61 seconds the doubler has run out and both multipliers are back at 1. Adding 5 coins
        // (42 + 5 = 47) makes the counters refresh after the expiry, and even that must leave the
        // badge on.
        world.Clock.Advance(TimeSpan.FromSeconds(61));
        RpgData.CoinsAmount += 5;
        Assert.Equal(
            (1, 1, "47", true),
            (RpgData.MultiplierCoins, RpgData.MultiplierExperience, counters.Coins.Text, counters.X2.IsActive));

        // The 50 is stored while the panel is hidden, so it can only reach the label by being read
        // when the panel is shown.
        counters.SceneObject.SetActive(false);
        RpgData.CoinsAmount = 50;
        counters.SceneObject.SetActive(true);
        Assert.Equal("50", counters.Coins.Text);
        counters.SetInfoWindow(false);
        counters.Open();
        Assert.True(counters.IsOpened);

        // The run gives the scene time to load. The new panel starts without the badge, because
        // the doubler in the record has expired.
        Scenes.Load("Arena");
        world.Run(0.5f);
        Assert.NotSame(counters, CoinsGuiController.Instance);
        Assert.False(CoinsGuiController.Instance!.X2!.IsActive);
    });

    [Fact]
    public void ThePlayerBarReadsCurrentOverMaximumAndItsLevelUpGlowGoesWhenTheWindowOpens() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        PlayerBarGuiController bar = PlayerBarGuiController.Instance!;
        bar.SetPlayerHealth(37, 40);
        bar.SetPlayerLevel(12);
        // The bar takes the fraction of the two numbers, 37 / 40 = 0.925, while the label shows
        // them as they are.
        Assert.Equal(
            ("37/40", 0.925f, "12"),
            (bar.PlayerHpLabel.Text, ((ProgressBarGui)bar.PlayerHpBar).Value, bar.PlayerLevelLabel.Text));

        bar.TurnLevelUpHighlight(true);
        Assert.Equal((true, true), (bar.Paw.IsActive, bar.OuterGlow.IsActive));
        // The shop buttons are hidden and the skin changer is cleared by hand, so that opening the
        // window has to bring back the one and find the other on the player.
        SceneObject shopButtons = GeneralActions.Instance!.TabsActivator!.Overlays[0];
        shopButtons.SetActive(false);
        SkinManager.Instance!.GameSkinChanger = null;
        bar.OpenCharacterWindow();
        Assert.Same(RpgPlayerController.Instance!.Get<AbstractSkinChanger>(), SkinManager.Instance.GameSkinChanger);
        Assert.Equal((false, false, true, true, true), (bar.Paw.IsActive, bar.OuterGlow.IsActive,
            CharacterWindowGuiController.Instance!.IsOpened, GameController.Instance!.IsOpenedCharacterScreen,
            shopButtons.IsActive));
    });

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void ANegativeIconIdHidesThePlayersIcon(int id, bool shown) => Isolated.Run(_ =>
    {
        GameContent.Install();
        var screen = new SceneObject("Hud").Screen();
        var icon = screen.SceneObject.Add<PlayerFramedIcon>(added =>
            (added.PlayerTexture, added.PlayerFrame) = (screen.Icon("", Place.Fill()), screen.Icon("", Place.Fill())));
        // The two rows sit on either side of the limit: 0 is already an id that is shown.
        icon.UpdatePlayerIcon(id);
        Assert.Equal(shown, icon.SceneObject.IsActive);
    });

    [Theory]
    [InlineData("gold", "Frame_gold")]
    [InlineData("", "")]
    public void AnIconsFrameIsTheSpriteOfItsKind(string kind, string sprite) =>
        Assert.Equal(sprite, PlayerFramedIcon.FrameSprite(kind));

    // Offline a cub of the room's choosing is not what the player plays.
    [Theory]
    [InlineData(true, false, PlayerType.Cub, "male", HudArt.MalePortrait)]
    [InlineData(false, false, PlayerType.Cub, "female", HudArt.FemalePortrait)]
    [InlineData(true, true, PlayerType.Cub, "male", HudArt.CubPortrait)]
    [InlineData(false, true, PlayerType.Female, "female", HudArt.FemalePortrait)]
    public void TheSignAndThePortraitShowTheAnimalsSexAndARoomsCubAndTheNameFollowsARename(
        bool boy, bool inRoom, PlayerType played, string sign, string portrait) => Isolated.Run(world =>
    {
        GameContent.Install();
        (RpgData.IsPlayerBoy, RpgData.PlayerName) = (boy, "Tano");
        (LoadingSceneController.IsMultiplayerScene, RpgData.MultiplayerCharacter) =
            (inRoom, new OnlinePlayerDTO { Type = played });
        var screen = new SceneObject("Hud").Screen();
        var shown = screen.SceneObject.Add<PlayerSexSignGuiController>(added =>
            (added.Boy, added.Girl, added.Sign, added.Name) =
            ("male", "female", screen.Icon("", Place.Fill()), screen.Value("Name", Place.Fill())));
        Sprite face = screen.Icon("", Place.Fill());
        face.SceneObject.Add<PlayerIconSexController>(added =>
            (added.Boy, added.Girl, added.Cub) = (HudArt.MalePortrait, HudArt.FemalePortrait, HudArt.CubPortrait));
        world.Step();
        // Being a cub in a room changes the portrait only. The sign still gives the sex stored for
        // the player, so the third row pairs "male" with the cub's picture.
        Assert.Equal((sign, "Tano", portrait), (shown.Sign.SpriteName, shown.Name.Text, face.SpriteName));

        RpgData.PlayerName = "Kibo";
        // The name changes without a step, so the label must listen to the record and not just
        // read it at the start.
        Assert.Equal("Kibo", shown.Name.Text);
    });

    [Theory]
    [InlineData(BossType.Dragon, BossType.Dragon)]
    [InlineData(BossType.Guardian, null)]
    [InlineData(BossType.None, null)]
    public void AnEnemyBarShowsOnlyTheFrameOfItsBossesKind(BossType boss, BossType? framed) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var screen = new SceneObject("EnemyHud").Screen();
        Widget root = screen.Box("Root", Place.Fill());
        // Frames exist for Common and Dragon alone, so a Guardian finds none of its own and must
        // not borrow one.
        SceneObject[] frames = [.. new[] { BossType.Common, BossType.Dragon }.Select(kind =>
            root.Box($"{kind}Frame", Place.Fill()).SceneObject.Add<BossFrame>(frame => frame.BossType = kind)
                .SceneObject)];
        // Hidden first, so a frame found active was turned on by SetIcon.
        Array.ForEach(frames, frame => frame.SetActive(false));
        var bar = screen.SceneObject.Add<EnemyHealthGuiController>(added =>
            (added.Root, added.EnemyIconImage) = (root.SceneObject, root.Icon("", Place.Fill())));
        MobAi animal = arena.AddAnimal(0, 5, boss: boss);
        var marker = animal.SceneObject.Add<AnimalMapMarker>();
        // The atlas holds one entry, under the marker's own animal name, so "paw" shows that the
        // icon was looked up by that name.
        AnimalDatabase.I!.AnimalsIconsAtlas = new Dictionary<string, string> { [marker.AnimalName] = "paw" };

        bar.SetIcon(marker);
        // Where no frame is expected, framed is null and equals no kind, so the expected list is
        // false for both frames.
        Assert.Equal(
            frames.Select(frame => frame.Require<BossFrame>().BossType == framed),
            frames.Select(frame => frame.IsActive));
        Assert.Equal("paw", bar.EnemyIconImage.SpriteName);
    });
}
