/*
 * Carries a notification, its sender's profile and the two answers from NotificationController to
 * a row, which calls them with this same record.
 */
namespace Savannah.Game.Social;

/// <summary>A notification that the player can act on.</summary>
/// <param name="PlayerData">The sender's public profile.</param>
public sealed record NotificationViewDto(
    string NotificationId, NotificationType Type, string SenderId, PlayerMetadataDto PlayerData, string Subject)
{
    public Action<NotificationViewDto>? OnAccpeted { get; init; }

    public Action<NotificationViewDto>? OnDeclined { get; init; }

    public string SenderName => Utils.GetUserNameFromRaw(PlayerData.RawName);

    /// <summary>
    /// Leaves the id out, so two invitations from one sender match alike.
    /// </summary>
    public bool IsFrom(string userId, NotificationType type) => Type == type && SenderId == userId;

    public override string ToString() =>
        $"Type: {Type}, id: {NotificationId}, playerName: {PlayerData.RawName}, subject: {Subject}";
}
