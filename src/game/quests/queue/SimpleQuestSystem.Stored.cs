using System.Globalization;

namespace Savannah.Game.Quests;

// What lives in local storage.
public sealed partial class SimpleQuestSystem
{
    private const string AvailableTimeKey = "qp_qTimeAv";
    private const string TimerEnabledKey = "questTimerEnabled";

    /// <summary>When the lock ends, as it is stored; now, if there has never been one.</summary>
    public static long QuestAvailableTimeMilis
    {
        get => LocalStorage.GetLong(AvailableTimeKey, TimelineUtils.CurrentTimeMilis());
        set => LocalStorage.SetLong(AvailableTimeKey, value);
    }

    /// <summary>Whether the first queue after the tutorial has been given.</summary>
    public static bool IsQuestTimerEnabled
    {
        get => LocalStorage.GetBool(TimerEnabledKey);
        set => LocalStorage.SetBool(TimerEnabledKey, value);
    }

    /// <summary>The next id to queue. It grows beyond the database, which tells later passes from the first.</summary>
    [NotCopied]
    public int LastQuestId
    {
        get => Math.Max(LocalStorage.GetInt(LastIdKey), 0);
        set => LocalStorage.SetInt(LastIdKey, value);
    }

    private string LastIdKey => $"vantrel_lastQid_{Location}";

    private string SaveKey => $"vantrel_simplequest_{Location}_ids";

    /// <summary>The progress on an item, which all of a location's quests on it share.</summary>
    public int GetItemCount(string item) => LocalStorage.GetInt(ItemKey(item));

    /// <summary>Returns the new count.</summary>
    public int ChangeItemCount(string item, int delta)
    {
        int count = GetItemCount(item) + delta;
        LocalStorage.SetInt(ItemKey(item), count);
        return count;
    }

    /// <summary>Forgets the queue, the place in the database and the stored lock, but not the counters.</summary>
    public void ClearQuestData()
    {
        LocalStorage.DeleteKey(AvailableTimeKey);
        LocalStorage.DeleteKey(LastIdKey);
        LocalStorage.DeleteKey(SaveKey);
        CurrentIds.Clear();
    }

    private string ItemKey(string item) => $"vantrel_qitem_{item}_{Location}";

    private List<int> GetCurrentQuests()
    {
        List<int> ids = [];
        foreach (string piece in LocalStorage.GetString(SaveKey).Split(';')[..^1])
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                ids.Add(id % QuestDb.Length);
        }

        return ids;
    }

    private void StoreQueue() => LocalStorage.SetString(SaveKey, string.Concat(CurrentIds.Select(id => $"{id};")));
}
