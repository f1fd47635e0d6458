namespace Savannah.Game.Social;

/// <summary>
/// A list of other players. It keeps those with most to say on top, and their unread messages on a badge.
/// </summary>
public abstract class ContactListView<TRow> : Component where TRow : ContactView
{
    private readonly List<TRow> _rows = [];

    public Template RowPrefab { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    /// <summary>Shown while there are no rows.</summary>
    public SceneObject? NoFriendsContainer { get; set; }

    /// <summary>Its parent is the badge.</summary>
    public Label CounterLabel { get; set; } = null!;

    public IReadOnlyList<TRow> Rows => _rows;

    public void UpdateUnreadCounter(string socialId, int count)
    {
        Find(socialId)?.SetUnreadCounter(count);
        Refresh();
    }

    public void UpdateGeneralCounter()
    {
        int sum = _rows.Sum(row => UnreadMessagesController.UnreadMessagesForUser(row.SocialId));
        CounterLabel.ShowCount(sum);
        OnCounted(sum);
        ChatController.I?.UpdateUnreadCounter();
    }

    public void ClearAll() => Remove(static _ => true);

    protected abstract void OnCounted(int unread);

    // A list behind another tab still counts, for the panel's badge, and shows the counts as they are when it is back.
    protected override void OnWake()
    {
        UnreadMessagesController.UnreadCounterChanged += UpdateUnreadCounter;
        Refresh();
    }

    protected override void OnDestroy() => UnreadMessagesController.UnreadCounterChanged -= UpdateUnreadCounter;

    protected TRow? Find(string socialId) => _rows.Find(row => row.SocialId == socialId);

    protected void Add(Action<TRow> init)
    {
        var row = RowPrefab.Instantiate(Grid.Transform).Require<TRow>();
        init(row);
        _rows.Add(row);
        Refresh();
    }

    protected void Remove(Predicate<TRow> match)
    {
        _rows.FindAll(match).ForEach(static row => row.SceneObject.Destroy());
        _rows.RemoveAll(match);
        Refresh();
    }

    protected void Refresh()
    {
        int place = 0;
        foreach (TRow row in _rows.OrderByDescending(static row => row.Rank))
            row.Transform.SiblingIndex = place++;

        NoFriendsContainer?.SetActive(_rows.Count == 0);
        UpdateGeneralCounter();
    }
}
