namespace Savannah.Game.Tests;

public sealed class AchievementTests
{
    [Theory]
    [InlineData(MissionType.RISE_CUB)]
    [InlineData(MissionType.RELEASE_CUB)]
    [InlineData(MissionType.KILLED_FIRST)]
    [InlineData(MissionType.REACHED_50)]
    public void ABadgePaysOnceAndStaysEarned(MissionType type) => Isolated.Run(world =>
    {
        RpgSystem levels = PlayerFixture.Create(world).Require<RpgSystem>();
        levels.CurrentLevel = 49;
        var badges = new SceneObject("Badges").Add<BadgesController>();
        Action deed = type switch
        {
            MissionType.RISE_CUB => () => RpgData.TotalCubsRised++,
            MissionType.RELEASE_CUB => () => RpgData.TotalCubsReleased++,
            MissionType.KILLED_FIRST => () => RpgData.TotalKilled++,
            _ => () => levels.IncXp(levels.MaxXp + 1),
        };
        Assert.False(badges.IsCompleted(type));

        deed();
        deed();

        Assert.True(badges.IsCompleted(type));
        Assert.Equal(badges.GetBadgetData(type)!.Coins, RpgData.CoinsAmount);
    });

    [Fact]
    public void EveryMissionHasABadgeWithTextsAndAPicture() => Isolated.Run(_ =>
    {
        GameContent.Install();
        Assert.Equal(Enum.GetValues<MissionType>(), BadgeConfig.Data.Select(badge => badge.Type).Order());
        Assert.All(BadgeConfig.Data, badge => Assert.True(
            Localization.Has(badge.TitleKey) && Localization.Has(badge.DescriptionKey)
            && Sprites.Find(badge.ImageName) is not null));
    });
}
