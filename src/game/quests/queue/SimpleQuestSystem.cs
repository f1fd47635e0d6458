namespace Savannah.Game.Quests;

/// <summary>
/// A location's queue of quests. The whole game reports its deeds here, and the quest at the head counts those that it
/// asks for. When the queue has been worked through, quests are locked for a while and then it is filled again.
/// </summary>
public sealed partial class SimpleQuestSystem : Component
{
    /// <summary>With the id of each quest that a fill has queued, in order.</summary>
    public event Action<int>? OnQuestAdded;

    /// <summary>A quest has been paid and has left the queue.</summary>
    public event Action<int>? OnQuestCompleted;

    /// <summary>The head quest has advanced.</summary>
    public event Action<int>? OnQuestUpdated;

    /// <summary>With the id of the quest that is now at the head.</summary>
    public event Action<int>? OnQuestsTrack;

    /// <summary>Just before <see cref="OnQuestUpdated"/>, whose listeners may claim the quest.</summary>
    public event Action<int>? OnQuestTrackUpdated;

    /// <summary>Last of all in a claim, with the coins and the experience.</summary>
    public event Action<int, int>? OnQuestClaimend;

    public static SimpleQuestSystem? Instance { get => field.IfExists(); private set; }

    /// <summary>Part of every storage key. Scenes that share the name share their progress.</summary>
    public string Location { get; set; } = "";

    /// <summary>A quest's id is its position here, so add new ones at the end.</summary>
    public SimpleQuest[] QuestDb { get; set; } = [];

    /// <summary>The ids of the queued quests, head first.</summary>
    [NotCopied]
    public List<int> CurrentIds { get; set; } = [];

    // The keys by which deeds are reported. A kill is reported by the animal's name.
    public string MakeLove { get; set; } = nameof(MakeLove);
    public string EatQuestKey { get; set; } = "Eat";
    public string Drink { get; set; } = nameof(Drink);
    public string Spin { get; set; } = nameof(Spin);
    public string BuyHomeElement { get; set; } = nameof(BuyHomeElement);
    public string BuySkinHero { get; set; } = nameof(BuySkinHero);
    public string PlayWithCub { get; set; } = nameof(PlayWithCub);
    public string FeedCub { get; set; } = nameof(FeedCub);
    public string HealCub { get; set; } = nameof(HealCub);
    public string BuySkinCub { get; set; } = nameof(BuySkinCub);
    public string ReleaseCub { get; set; } = nameof(ReleaseCub);

    /// <summary>Ids beyond the database go round it again.</summary>
    public SimpleQuest GetQuestById(int id)
    {
        int index = id % QuestDb.Length;
        QuestDb[index].Id = index;
        return QuestDb[index];
    }

    public bool IsDone(SimpleQuest quest) => GetItemCount(quest.ItemNAme) >= quest.KillCount;

    public void RegisterItem(string? itemName)
    {
        if (string.IsNullOrEmpty(itemName))
            Log.Info("ItemName can't be null");
        else
            RegisterItem(new ItemName(itemName));
    }

    /// <summary>Counts one deed, if it is what the head quest still needs.</summary>
    public void RegisterItem(ItemName item)
    {
        if (QuestsAreLocked() || CurrentIds is not [int head, ..])
            return;

        SimpleQuest quest = GetQuestById(head);
        if (quest.ItemNAme != item || IsDone(quest))
            return;

        ChangeItemCount(item, 1);
        OnQuestTrackUpdated?.Invoke(head);
        OnQuestUpdated?.Invoke(head);
    }

    /// <summary>Pays a finished quest and takes it off the queue.</summary>
    public void ClaimQuest(int id)
    {
        SimpleQuest quest = GetQuestById(id);
        if (!IsDone(quest))
        {
            EngineLog.Error("Trying to claim incompleted quest");
            return;
        }

        ChangeItemCount(quest.ItemNAme, -quest.KillCount);
        Rewards.Pay(quest.CoinsReward, quest.XpReward);
        CurrentIds.Remove(id);
        StoreQueue();
        OnQuestCompleted?.Invoke(id);
        CheckQuestLock();
        OnQuestClaimend?.Invoke(quest.CoinsReward, quest.XpReward);
    }

    public void ShowQuestHelp(int id)
    {
        QuestHelpGuiController.I?.UpdateData(GetQuestById(id));
        QuestHelpGuiController.I?.Open();
    }

    protected override void OnWake()
    {
        Instance = this;
        QuestAvailableTimeMilisCached = QuestAvailableTimeMilis;
        CurrentIds = GetCurrentQuests();
    }

    protected override void OnStart()
    {
        if (QuestsAreLocked())
            LockQuests();
        else
            UnlockQuests();
    }
}
