namespace Savannah.Game.Social;

/// <summary>The toast that announces a notification, and the badge that counts them.</summary>
public sealed class NotifierView : Component
{
    /// <summary>For how many seconds a toast stays.</summary>
    private const float ShowTime = 3;

    public static NotifierView? I { get => field.IfExists(); private set; }

    public Label Label { get; set; } = null!;

    /// <summary>Slides the toast in and out.</summary>
    public ShowableGuiWindow Animator { get; set; } = null!;

    /// <summary>Its parent is the badge.</summary>
    public Label CounterLabel { get; set; } = null!;

    public static void OnNotifierClicked() => NotificationController.I?.Open();

    public void Notify(NotificationViewDto dto)
    {
        if (dto.Type is not (NotificationType.FriendRequest or NotificationType.FriendInvitedYouToJoin))
            return;

        string term = dto.Type == NotificationType.FriendRequest ? "FriendRequestFromKey" : "FriendInvitedToJoinKey";
        Label.Text = Localizer.Format(term, dto.SenderName);
        Show();
    }

    public void Show()
    {
        StopAllRoutines();
        Animator.ShowWindow();
        StartRoutine(HideLater());
    }

    public void Hide()
    {
        Animator.HideWindow();
        StopAllRoutines();
    }

    public void UpdateCount(int count) => CounterLabel.ShowCount(count);

    protected override void OnWake() => I = this;

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowTime);
        Hide();
    }
}
