namespace Savannah.Game.Quests;

/// <summary>Shows the card of the quest at the head of the queue, or the countdown while quests are locked.</summary>
public sealed class QuestListGuiController : Component
{
    private SimpleQuestSystem? _quests;
    private SimpleQuestView? _questView;

    /// <summary>Carries a <see cref="SimpleQuestView"/>.</summary>
    public Template QuestViewPrefab { get; set; } = null!;

    public SceneObject LockScreen { get; set; } = null!;

    public Label LockTimer { get; set; } = null!;

    public void UpdateData()
    {
        Fill();
        LockCheck();
    }

    /// <summary>Puts up the head quest's card, unless there is a card already.</summary>
    public void Fill()
    {
        if (_questView is null && _quests?.CurrentIds is [int head, ..])
            AddQuest(_quests.GetQuestById(head));
    }

    // The card may claim its quest as it wakes, so it must know its id, and be known here, before that.
    public void AddQuest(SimpleQuest quest) => QuestViewPrefab.Instantiate(Transform, card =>
    {
        _questView = card.Require<SimpleQuestView>();
        _questView.QuestId = quest.Id;
    });

    public void Clear()
    {
        // Destruction is deferred, and until then the old card would answer the next quest's reports.
        _questView?.SceneObject.SetActive(false);
        _questView?.SceneObject.Destroy();
        _questView = null;
    }

    public void LockCheck()
    {
        bool locked = SimpleQuestSystem.QuestsAreLocked();
        LockScreen.SetActive(locked);
        _questView?.SceneObject.SetActive(!locked);
    }

    public void OnTimerSkip() => _quests?.SkipTimer();

    protected override void OnStart()
    {
        _quests = SimpleQuestSystem.Instance;
        if (_quests is null)
            return;

        _quests.OnQuestAdded += OnQuestAdded;
        _quests.OnQuestCompleted += OnQuestCompleted;
        _quests.OnQuestsLocked += LockCheck;
        _quests.OnQuestsUnlocked += LockCheck;
        _quests.OnSecondsLeftUntilQuests += OnQuestTimer;
        UpdateData();
    }

    protected override void OnDestroy()
    {
        if (_quests is null)
            return;

        _quests.OnQuestAdded -= OnQuestAdded;
        _quests.OnQuestCompleted -= OnQuestCompleted;
        _quests.OnQuestsLocked -= LockCheck;
        _quests.OnQuestsUnlocked -= LockCheck;
        _quests.OnSecondsLeftUntilQuests -= OnQuestTimer;
    }

    private void OnQuestAdded(int id) => Fill();

    private void OnQuestCompleted(int id)
    {
        Clear();
        UpdateData();
    }

    private void OnQuestTimer(int seconds) => LockTimer.Text = $"{seconds / 60}m {seconds % 60}s";
}
