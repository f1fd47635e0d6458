namespace Savannah.Game.Tests;

/// <summary>The social panel at the side of the screen, with the player at its head.</summary>
public sealed class SocialPanelTests
{
    // Each press slides the panel out or back; while it is out the family bar is put away and the panel
    // offers its way back. It opens no window that the game counts.
    [Fact]
    public void ThePanelSlidesOutAndBackAndPutsTheFamilyBarAwayMeanwhile() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: true);
        RpgData.IsFirstTimeChatOpen = false;
        OfflineSocialController panel = OfflineSocialController.I!;
        SceneObject familyBar = FamilyBarGuiController.Instance!.Root;
        Widget board = Scenes.FindAll<Widget>().Single(widget => widget.SceneObject.Name == "SocialPanel");
        bool counted = AbstractGuiController.NotActiveWIndows();

        // As the family bar would have put it away.
        panel.SetInfoWindow(false);
        foreach (bool shown in (ReadOnlySpan<bool>)[true, false, true])
        {
            panel.ToggleVisibility();
            world.Run(1);
            Assert.Equal(
                (true, shown, shown, shown, !shown),
                (panel.IsOpened, panel.IsVisible, board.ScreenRect.Max.X > 0, panel.CloseBtn.IsActive,
                    familyBar.IsActive));
            Assert.Equal(counted, AbstractGuiController.NotActiveWIndows());
        }
    });

    // The head shows the player as he is when the panel comes out, and his icon as soon as he applies another.
    [Fact]
    public void TheHeadShowsThePlayersNameClanAndIcon() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: true);
        RpgData.IsFirstTimeChatOpen = false;
        OfflineSocialController panel = OfflineSocialController.I!;
        ChatIconUIController icons = ChatIconUIController.I!;
        (RpgData.PlayerName, RpgData.ClanId) = ("Zuri", 1);
        panel.ToggleVisibility();
        Assert.Equal(("Zuri", PlayerUtils.GetClanImageById(1), icons.GetIconById(ChatIconUIController.CurrentIconId)),
            (panel.PlayerName.Text, panel.PlayerClan.SpriteName, panel.PlayerIcon.PlayerTexture.SpriteName));

        FollowsTheIconUntilPutAway(panel, icons);
    });

    /// <summary>A newly applied icon shows in the head at once; once its object is put away, no longer.</summary>
    internal static void FollowsTheIconUntilPutAway(SocialPanelController head, ChatIconUIController icons)
    {
        int other = ChatIconUIController.CurrentIconId + 1;
        icons.Select(new ChatIconData(other));
        icons.ApplyIcon();
        Assert.Equal(icons.GetIconById(other), head.PlayerIcon.PlayerTexture.SpriteName);
        Assert.NotEqual(icons.GetIconById(other - 1), icons.GetIconById(other));

        head.SceneObject.SetActive(false);
        icons.Select(new ChatIconData(other + 1));
        icons.ApplyIcon();
        Assert.Equal(icons.GetIconById(other), head.PlayerIcon.PlayerTexture.SpriteName);
    }
}
