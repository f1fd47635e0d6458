namespace Savannah.Game.Social;

/// <summary>The rules of conduct, which the player must accept before the social panel first opens.</summary>
public sealed class ChatPolicyController : AbstractGuiController
{
    public static ChatPolicyController? I { get => field.IfExists(); private set; }

    public void OnAcceptClicked()
    {
        RpgData.IsFirstTimeChatOpen = false;
        AnalyticsController.AcceptPolicy(true);
        Close();
        SocialPanelController? panel =
            LoadingSceneController.IsMultiplayerScene ? ChatController.I : OfflineSocialController.I;
        panel?.ToggleVisibility();
    }

    public void OnDeclineClicked()
    {
        AnalyticsController.AcceptPolicy(false);
        Close();
    }

    protected override void OnWake() => I = this;
}
