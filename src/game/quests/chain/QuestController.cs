/*
 * Keeps a player's progress through a list of quests in LocalStorage; only the list itself is held
 * in memory. OnWake loads that list and activates the current quest. CheckInItem then counts
 * collected items and, once the needs are met, marks the quest completed. States are saved through
 * SetCurrentQuestState, which on QUEST_CLOSED moves the stored index forward and calls itself for
 * the next quest.
 */
namespace Savannah.Game.Quests;

/// <summary>
/// The older model of quests: a fixed chain, walked one quest at a time. The game itself uses
/// <see cref="SimpleQuestSystem"/>. After the last quest the chain rests, closed.
/// </summary>
public sealed class QuestController : Component
{
    private const string IndexKey = "vantrel_quest_index_";

    private QuestData _questData = new();

    public event Action? OnQuestStateChanged;

    public event Action? OnQuestItemIncreased;

    public event Action? OnQuestStateClosed;

    /// <summary>
    /// Saved by number, so reordering these members would change the meaning of states already
    /// stored.
    /// </summary>
    public enum QuestState
    {
        QUEST_NOT_OPENED,
        QUEST_AVAILABLE,
        QUEST_ACTIVE,
        QUEST_COMPLETED,
        QUEST_CLOSED,
    }

    /// <summary>The first one to have woken, for as long as it exists.</summary>
    public static QuestController? Instance { get => field.IfExists(); private set; }

    public static int CurerntQuestIndex
    {
        get => LocalStorage.GetInt(IndexKey);
        private set => LocalStorage.SetInt(IndexKey, value);
    }

    /// <summary>For each quest, what stands in the world while it is active.</summary>
    public SceneObject[] QuestsModels { get; set; } = [];

    /// <summary>
    /// Null once the index has passed the last quest: with three quests, index 3 finds nothing, and
    /// GetCurrentQuestState then answers QUEST_CLOSED.
    /// </summary>
    public Quest? CurrentQuest => _questData.Quests.ElementAtOrDefault(CurerntQuestIndex);

    public string? CurrentQuestName => CurrentQuest?.QuestName;

    public int NumberOfQuests() => _questData.Quests.Count;

    public string? GetQuestNameByIndex(int index)
    {
        Quest? quest = _questData.Quests.ElementAtOrDefault(index);
        if (quest is null)
            EngineLog.Error($"Index: {index} out of bounds. Quests count: {NumberOfQuests()}");
        return quest?.QuestName;
    }

    public QuestState GetQuestState(string id) => (QuestState)LocalStorage.GetInt(StateKey(id));

    public QuestState GetCurrentQuestState() =>
        CurrentQuest is { } quest ? GetQuestState(quest.QuestId) : QuestState.QUEST_CLOSED;

    /// <summary>Closing a quest also pays it, and makes the next one available.</summary>
    public void SetCurrentQuestState(QuestState state)
    {
        // Ends the recursion below: after the last quest has closed, the call for the next finds
        // no quest and stops here.
        if (CurrentQuest is not { } quest)
            return;

        if (state == QuestState.QUEST_ACTIVE)
            ActivateQuestByIndex(CurerntQuestIndex);
        // Saved before the events, so that a handler asking for the state reads the new one.
        LocalStorage.SetInt(StateKey(quest.QuestId), (int)state);
        OnQuestStateChanged?.Invoke();
        if (state != QuestState.QUEST_CLOSED)
            return;

        // Payment and OnQuestStateClosed precede the index step, so handlers still see the closed
        // quest as CurrentQuest.
        GameController.Instance?.RewardForQuest(quest);
        OnQuestStateClosed?.Invoke();
        CurerntQuestIndex++;
        SetCurrentQuestState(QuestState.QUEST_AVAILABLE);
    }

    public void ActivateQuestByIndex(int index)
    {
        Log.Info($"Activate quests model #{index}");
        // An index that has no model hides them all.
        for (int i = 0; i < QuestsModels.Length; i++)
            QuestsModels[i].SetActive(i == index);
    }

    public int GetOBjectCount(string questId, string itemName) => LocalStorage.GetInt(CountKey(questId, itemName));

    public void IncObjectCount(string questId, string itemName)
    {
        LocalStorage.SetInt(CountKey(questId, itemName), GetOBjectCount(questId, itemName) + 1);
        OnQuestItemIncreased?.Invoke();
    }

    /// <summary>
    /// The needs come from the current quest and the counts from questId, so pass the current
    /// quest's id. A quest without items counts as complete; with no current quest the answer is
    /// false.
    /// </summary>
    public bool QuestCompelted(string questId) =>
        CurrentQuest?.Items.TrueForAll(need => GetOBjectCount(questId, need.ItemName) >= need.ItemNumber) ?? false;

    public void CheckInItem(ItemName item)
    {
        Log.Info($"Check in item: {item}");
        if (CurrentQuest is not { } quest || GetCurrentQuestState() != QuestState.QUEST_ACTIVE)
            return;

        Log.Info($"Checking in item [{item}]. Current quest: [{quest.QuestId}]");
        foreach (QuestItems need in quest.Items.Where(need => need.ItemName == item))
            IncObjectCount(quest.QuestId, need.ItemName);
        if (QuestCompelted(quest.QuestId))
            SetCurrentQuestState(QuestState.QUEST_COMPLETED);
    }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            EngineLog.Error("Another instance of quest controller is destroyed");
            Destroy();
            return;
        }

        _questData = ConfigAsset.Load<QuestData>(QuestData.Path, "Quest data resource is missing");
        Instance = this;
        // Needs the loaded list: on the field's initial empty QuestData there is no current quest,
        // and this call would do nothing.
        SetCurrentQuestState(QuestState.QUEST_ACTIVE);
    }

    private static string StateKey(string questId) => $"vantrel_questsys_{questId}";

    private static string CountKey(string questId, string itemName) => $"vantrel_questsys_count_{questId}_{itemName}";
}
