namespace Savannah.Game.Quests;

// Choosing the next quests.
public sealed partial class SimpleQuestSystem
{
    /// <summary>
    /// The length of the first queue after the tutorial, so that a new player isn't soon made to wait.
    /// </summary>
    public const int StartSkipFromId = 9;

    /// <summary>The length of every later queue.</summary>
    public int StartQuestCount { get; set; } = 3;

    /// <summary>Whether this start gave the first queue after the tutorial, which takes the place of its last quest.</summary>
    public bool IsFirstQueueAfterTutorial { get; private set; }

    private void FillQuestQueue()
    {
        if (!RpgData.IsGameTutorialEnded)
        {
            AddNewQuest(QuestDb.Length);
        }
        else if (IsQuestTimerEnabled)
        {
            AddNewQuest(StartQuestCount);
        }
        else
        {
            IsQuestTimerEnabled = IsFirstQueueAfterTutorial = true;
            AddNewQuest(StartSkipFromId);
        }
    }

    /// <summary>
    /// A new queue of up to so many quests. One that comes round to a quest that it holds already stops there, and is
    /// kept as it is without being stored; one that finds no quest left to give is stored as it stands.
    /// </summary>
    private void AddNewQuest(int count)
    {
        CurrentIds = [];
        for (int added = 0; added < count; added++)
        {
            if (FindNextId() is not { } id)
                break;

            LastQuestId = id + 1;
            int index = id % QuestDb.Length;
            if (CurrentIds.Contains(index))
                return;

            CurrentIds.Add(index);
            OnQuestAdded?.Invoke(index);
        }

        StoreQueue();
    }

    /// <summary>
    /// The first pass takes every quest, and later ones only those that repeat. Null if there is none.
    /// </summary>
    private int? FindNextId()
    {
        int first = LastQuestId;
        for (int id = first; id < first + QuestDb.Length; id++)
        {
            if (id < QuestDb.Length || GetQuestById(id).Type == QuestType.Repeatable)
                return id;
        }

        return null;
    }
}
