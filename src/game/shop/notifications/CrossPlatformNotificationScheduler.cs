/*
 * Collects reminders from the Notificators, passes them to the platform's scheduler and stores the
 * pending ids with their types. ScheduleNotifications starts a new list, but its loop adds no ids:
 * that is left to AddPendingNotification. The list is saved as text under one key, from which
 * GetPendingNotifications reads it back without an instance.
 */
using System.Globalization;
using Kind = Savannah.Game.Shop.LocalNotifications.NotificationType;

namespace Savannah.Game.Shop;

/// <summary>Hands the reminders of its sources to a system's scheduler, and remembers which are pending.</summary>
public sealed class CrossPlatformNotificationScheduler : Component
{
    private const string PendingKey = "vantrel_pending_notifications";

    public Notificator[] Notificators { get; set; } = [];

    public PlatformNotifications? Notifications { get; set; }

    public bool IsCleared { get; private set; }

    /// <summary>By their ids.</summary>
    public Dictionary<int, Kind> PendingNotifications { get; } = [];

    /// <exception cref="FormatException">The stored list is damaged.</exception>
    public static Dictionary<int, Kind> GetPendingNotifications() =>
        DictionaryFromJson(LocalStorage.GetString(PendingKey));

    public void ScheduleNotifications()
    {
        // Cleared before the sources are asked, so that ids added while they build their reminders
        // survive until the save. Without a platform scheduler the sources are still asked and the
        // list is still saved.
        PendingNotifications.Clear();
        foreach (IPlatformNotification notification in Notificators.SelectMany(source => source.GetNotifications()))
            Notifications?.ScheduleNotification(notification);
        SavePendingNotifications();
        IsCleared = false;
    }

    /// <summary>
    /// An id that is already in the list throws an ArgumentException.
    /// </summary>
    public void AddPendingNotification(int notificationId, Kind notificationType) =>
        PendingNotifications.Add(notificationId, notificationType);

    public void SavePendingNotifications() =>
        LocalStorage.SetString(PendingKey, JsonFromDictionary(PendingNotifications));

    public void ClearNotifications()
    {
        // The pending list and its stored copy stay as they are until the next
        // ScheduleNotifications.
        Notifications?.CancelAll();
        IsCleared = true;
    }

    /// <summary>
    /// The text is not JSON: two entries give 7:CubHunger;8:CubJoy; and the empty piece after the
    /// last semicolon is dropped on reading.
    /// </summary>
    private static string JsonFromDictionary(Dictionary<int, Kind> pending) =>
        string.Concat(pending.Select(pair => FormattableString.Invariant($"{pair.Key}:{pair.Value};")));

    private static Dictionary<int, Kind> DictionaryFromJson(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(ReadPair).ToDictionary();

    /// <summary>
    /// IsDefined accepts only the exact names, so 7:1 is refused, though Enum.Parse alone would
    /// take the number.
    /// </summary>
    private static (int, Kind) ReadPair(string pair) =>
        pair.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var id, var kind, ..]
        && Enum.IsDefined(typeof(Kind), kind)
            ? (int.Parse(id, CultureInfo.InvariantCulture), Enum.Parse<Kind>(kind))
            : throw new FormatException($"'{pair}' is not a pending notification.");
}
