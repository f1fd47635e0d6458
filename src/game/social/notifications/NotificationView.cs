/*
 * Words one notification according to its type and passes the clicks on its buttons to the
 * callbacks that the notification carries. Until Init has set Dto, clicks do nothing.
 */
namespace Savannah.Game.Social;

/// <summary>One row of the notification window.</summary>
public sealed class NotificationView : Component
{
    public Label MessageLabel { get; set; } = null!;

    public SceneObject DeclineButton { get; set; } = null!;

    public NotificationViewDto? Dto { get; private set; }

    public void Init(NotificationViewDto dto)
    {
        Dto = dto;
        // An acceptance is mere news, with nothing to decline. Its other button dismisses it.
        DeclineButton.SetActive(dto.Type != NotificationType.FriendRequestAccepted);
        MessageLabel.Text = dto.Type switch
        {
            NotificationType.FriendRequest => Localizer.Format("FriendRequestKey", dto.SenderName),
            NotificationType.FriendRequestAccepted => Localizer.Format("RequestAcceptedKey", dto.SenderName),
            NotificationType.FriendInvitedYouToJoin => Localizer.Format("FriendInvitedToJoinKey", dto.SenderName),
            _ => "",
        };
    }

    public void AcceptBtn() => Dto?.OnAccpeted?.Invoke(Dto);

    public void DeclineBtn() => Dto?.OnDeclined?.Invoke(Dto);
}
