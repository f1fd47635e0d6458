namespace Savannah.Game.Tests;

/// <summary>The rules of conduct, which stand before the social panel until the player accepts them.</summary>
public sealed class ChatPolicyTests
{
    // Declining leaves the rules in the way, and the panel's next opening shows them again; accepting opens the panel.
    [Fact]
    public void TheSocialPanelOpensOnlyOnceThePolicyIsAccepted() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: true);
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        reports.Clear();
        OfflineSocialController panel = OfflineSocialController.I!;
        ChatPolicyController policy = ChatPolicyController.I!;
        Assert.True(RpgData.IsFirstTimeChatOpen);

        panel.ToggleVisibility();
        Assert.Equal((true, false), (policy.IsOpened, panel.IsVisible));
        policy.OnDeclineClicked();
        Assert.Equal((false, false, true), (policy.IsOpened, panel.IsVisible, RpgData.IsFirstTimeChatOpen));

        panel.ToggleVisibility();
        Assert.Equal((true, false), (policy.IsOpened, panel.IsVisible));
        policy.OnAcceptClicked();
        Assert.Equal((false, true, false), (policy.IsOpened, panel.IsVisible, RpgData.IsFirstTimeChatOpen));

        panel.ToggleVisibility();
        Assert.Equal((false, false), (policy.IsOpened, panel.IsVisible));
        Assert.Equal(["multiplayer_policy_ [VALUE, declined]", "multiplayer_policy_ [VALUE, accepted]"], reports);
    });
}
