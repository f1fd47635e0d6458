namespace Savannah.Game.Tests;

/// <summary>The HUD's counters, the player's framed icon and the enemy's frame.</summary>
public sealed class StatusTests
{
    [Fact]
    public void MeatIsCountedAgainstItsMaximumAndTheDoublersBadgeStaysUntilTheNextScene() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        CoinsGuiController counters = CoinsGuiController.Instance!;
        (RpgData.MeatCountMax, RpgData.MeatCount, RpgData.CoinsAmount) = (10, 3, 42);
        Assert.Equal(("3/10", "42", false), (counters.Meat.Text, counters.Coins.Text, counters.X2!.IsActive));

        RpgData.MultiplierCoinsExpireMilis = TimelineUtils.CurrentTimeMilis() + 60_000;
        Assert.True(counters.X2.IsActive);
        world.Clock.Advance(TimeSpan.FromSeconds(61));
        RpgData.CoinsAmount += 5;
        Assert.Equal((1, "47", true), (RpgData.MultiplierCoins, counters.Coins.Text, counters.X2.IsActive));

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
        Assert.Equal(
            ("37/40", 0.925f, "12"),
            (bar.PlayerHpLabel.Text, ((ProgressBarGui)bar.PlayerHpBar).Value, bar.PlayerLevelLabel.Text));

        bar.TurnLevelUpHighlight(true);
        Assert.Equal((true, true), (bar.Paw.IsActive, bar.OuterGlow.IsActive));
        bar.OpenCharacterWindow();
        Assert.Equal((false, false, true), (bar.Paw.IsActive, bar.OuterGlow.IsActive,
            CharacterWindowGuiController.Instance!.IsOpened));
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
        icon.UpdatePlayerIcon(id);
        Assert.Equal(shown, icon.SceneObject.IsActive);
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
        SceneObject[] frames = [.. new[] { BossType.Common, BossType.Dragon }.Select(kind =>
            root.Box($"{kind}Frame", Place.Fill()).SceneObject.Add<BossFrame>(frame => frame.BossType = kind)
                .SceneObject)];
        var bar = screen.SceneObject.Add<EnemyHealthGuiController>(added =>
            (added.Root, added.EnemyIconImage) = (root.SceneObject, root.Icon("", Place.Fill())));
        MobAi animal = arena.AddAnimal(0, 5, boss: boss);
        var marker = animal.SceneObject.Add<AnimalMapMarker>();

        bar.SetIcon(marker);
        Assert.Equal(
            frames.Select(frame => frame.Require<BossFrame>().BossType == framed),
            frames.Select(frame => frame.IsActive));
    });
}
