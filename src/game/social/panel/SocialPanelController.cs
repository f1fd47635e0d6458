namespace Savannah.Game.Social;

/// <summary>The panel that slides in from the side, with the player's own name, clan and icon at its head.</summary>
public abstract class SocialPanelController : AbstractGuiController
{
    public Label PlayerName { get; set; } = null!;

    public Sprite PlayerClan { get; set; } = null!;

    public PlayerFramedIcon PlayerIcon { get; set; } = null!;

    public ShowableGuiWindow Animator { get; set; } = null!;

    /// <summary>It answers the back key, and so is there only while the panel is out.</summary>
    public SceneObject CloseBtn { get; set; } = null!;

    public bool IsVisible { get; private set; }

    protected abstract string CharacterName { get; }

    public static void OnOpenChatIcons() => ChatIconUIController.I?.Open();

    /// <summary>Until the chat policy has been accepted, that is what opens.</summary>
    public void ToggleVisibility()
    {
        if (RpgData.IsFirstTimeChatOpen)
            ChatPolicyController.I?.Open();
        else if (IsVisible)
            Close();
        else
            Open();
    }

    public override void Open()
    {
        // An open family bar has put the panel away, and the player may have been renamed since.
        SetInfoWindow(true);
        ShowPlayer();
        Animator.ShowWindow();
        SetVisible(true);
    }

    public override void Close()
    {
        Animator.HideWindow();
        SetVisible(false);
    }

    protected override void OnEnable() => ChatIconUIController.OnIconChanged += PlayerIcon.UpdatePlayerIcon;

    protected override void OnStart()
    {
        base.OnStart();
        ShowPlayer();
    }

    protected override void OnDisable() => ChatIconUIController.OnIconChanged -= PlayerIcon.UpdatePlayerIcon;

    private void ShowPlayer()
    {
        (PlayerName.Text, PlayerClan.SpriteName) = (CharacterName, PlayerUtils.GetClanImageById(RpgData.ClanId));
        PlayerIcon.UpdatePlayerIcon(ChatIconUIController.CurrentIconId);
    }

    private void SetVisible(bool isVisible)
    {
        IsVisible = isVisible;
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        CloseBtn.SetActive(isVisible);
        FamilyBarGuiController.Instance?.SetInfoWindow(!isVisible);
    }
}

/// <summary>The social panel outside a room, where it holds the friends alone.</summary>
public sealed class OfflineSocialController : SocialPanelController
{
    public static OfflineSocialController? I { get => field.IfExists(); private set; }

    protected override string CharacterName => RpgData.PlayerName;

    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            SceneObject.Destroy();
        else
            I = this;
    }
}
