/*
 * Takes notifications from the server, one at a time through NewNotification or all at once
 * through LoadNotificationList, and turns them into entries for the window. Both paths need the
 * sender's profile before Describe can build an entry. Friend requests stay on the server until
 * they are answered, so a reload finds them again. Acceptances and invitations live in
 * SessionPersistantNotifications, from which ListRequests puts them back.
 */
namespace Savannah.Game.Social;

// What comes from the server. Its answers may outlast a scene, so they go to whichever window there is by then.
public sealed partial class NotificationController
{
    /// <summary>A new notification has been listed.</summary>
    public static event Action<BackendNotification>? OnNotification;

    public void NewNotification(BackendNotification notification)
    {
        Log.InfoF(">>New notification: id [{0}], type: {1}", notification.Id, notification.Code);
        string sender = notification.SenderId;
        switch (notification.Code)
        {
            case NotificationType.FriendInvitedYouToJoin:
                // One invitation per sender is kept, so a second is dropped until the first is
                // dismissed. It is also dropped if the sender isn't a confirmed friend, whose data
                // serves here as the profile.
                if (!SessionPersistantNotifications.Exists(kept => kept.IsFrom(sender, notification.Code))
                    && SocialServicesController.I?.FindFriend(sender) is { State: FriendState.Friend } friend)
                    Announce(notification, friend.Data);
                break;
            case NotificationType.FriendRequest:
                AnnounceWithProfile(notification);
                break;
            case NotificationType.FriendRequestAccepted:
                // The server's copy can go, because Announce keeps the acceptance for the rest of
                // the run.
                DeleteRemoteNotification(notification.Id);
                AnnounceWithProfile(notification);
                break;
            // This must stay below the cases above: placed first, it would delete friend requests
            // that have to remain on the server.
            case var _ when notification.Persistent:
                DeleteRemoteNotification(notification.Id);
                break;
            case NotificationType.FriendRemovedYou:
                Log.InfoF("Player [{0}] removed you as friend", sender);
                SocialServicesController.I?.UpdateFriendList();
                DeleteNotificationFromUserIfExists(NotificationType.FriendRequestAccepted, sender);
                break;
        }
    }

    /// <summary>
    /// Empties the window at once and fills it when the answer comes. With two requests and one
    /// acceptance on the server, the requests are listed and the acceptance is deleted there.
    /// </summary>
    public void LoadNotificationList()
    {
        ClearNotifications();
        BackendActions.ListNotifications(static all =>
        {
            ILookup<bool, BackendNotification> isRequest = all.ToLookup(n => n.Code == NotificationType.FriendRequest);
            ListRequests([.. isRequest[true]]);
            BackendActions.DeleteNotifications(isRequest[false]);
        });
    }

    /// <summary>
    /// Asks for each sender's profile once, even if he sent several requests, and leaves out
    /// requests whose sender has no profile in the answer. The kept notifications follow the
    /// requests, since InitDtos replaces the whole list.
    /// </summary>
    private static void ListRequests(BackendNotification[] requests) => BackendActions.FetchUserMetadata(
        [.. requests.Select(request => request.SenderId).Distinct()],
        profiles => I?.InitDtos(
        [
            .. requests.Where(request => profiles.ContainsKey(request.SenderId))
                .Select(request => Describe(request, profiles[request.SenderId])),
            .. SessionPersistantNotifications,
        ]),
        static _ => Log.Err("Failed to fetch user data for notification"),
        useCache: true);

    private static void AnnounceWithProfile(BackendNotification notification) => BackendActions.FetchUserMetadata(
        [notification.SenderId],
        profiles => Announce(notification, profiles[notification.SenderId]),
        static _ => Log.Err("User data load failed for new notification"),
        useCache: true);

    /// <summary>
    /// Works without a window too: an acceptance or invitation is still kept, and the next load
    /// lists it. Requests aren't kept, or they would appear twice beside the server's own.
    /// </summary>
    private static void Announce(BackendNotification notification, PlayerMetadataDto sender)
    {
        NotificationViewDto dto = Describe(notification, sender);
        I?.AddDto(dto);
        if (dto.Type != NotificationType.FriendRequest)
            SessionPersistantNotifications.Add(dto);

        Guard.Raise(OnNotification, listener => listener(notification));
        NotifierView.I?.Notify(dto);
    }

    /// <summary>
    /// The callbacks look up the window when they are clicked, so an entry kept from an earlier
    /// scene acts on the present one.
    /// </summary>
    private static NotificationViewDto Describe(BackendNotification notification, PlayerMetadataDto sender) =>
        new(notification.Id, notification.Code, notification.SenderId, sender, notification.Subject)
        {
            OnAccpeted = static dto => I?.NotificationAccepted(dto),
            OnDeclined = static dto => I?.NotificationDeclined(dto),
        };

    private static void DeleteRemoteNotification(string id) => BackendActions.DeleteNotification(
        id, null, () => Log.ErrF("Failed to delete remote notification: id [{0}]", id));
}
