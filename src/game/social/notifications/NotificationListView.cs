/*
 * Makes and destroys the rows, and remembers them in a list so that they can be found by
 * notification id. It doesn't check for duplicates: NotificationController removes an old row
 * before it adds a new one.
 */
namespace Savannah.Game.Social;

/// <summary>The rows of the notification window.</summary>
public sealed class NotificationListView : Component
{
    private readonly List<NotificationView> _spawnedNotifications = [];

    public Template NotificationPrefab { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    /// <summary>Shown while there are no rows.</summary>
    public SceneObject EmptyNote { get; set; } = null!;

    /// <summary>
    /// Adds to the existing rows. An empty list leaves EmptyNote as it was, so Clear should come
    /// first.
    /// </summary>
    public void Init(List<NotificationViewDto> list) => list.ForEach(AddNotification);

    public void AddNotification(NotificationViewDto dto)
    {
        var row = NotificationPrefab.Instantiate(Grid.Transform).Require<NotificationView>();
        row.Init(dto);
        _spawnedNotifications.Add(row);
        EmptyNote.SetActive(false);
    }

    public void RemoveNotification(string id) => Remove(row => row.Dto?.NotificationId == id);

    public void Clear() => Remove(static _ => true);

    private void Remove(Predicate<NotificationView> match)
    {
        // Rows are destroyed before the list forgets them, as it is what leads to their scene
        // objects.
        _spawnedNotifications.FindAll(match).ForEach(static row => row.SceneObject.Destroy());
        _spawnedNotifications.RemoveAll(match);
        EmptyNote.SetActive(_spawnedNotifications.Count == 0);
    }
}
