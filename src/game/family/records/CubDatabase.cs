using System.Globalization;

namespace Savannah.Game.Family;

/// <summary>
/// The cubs' records, in memory and in local storage. Memory is the live truth: storage follows when a cub is added or
/// cared for, and when the game pauses or quits.
/// </summary>
public static class CubDatabase
{
    public const string CubCounterKey = "vantrel_cub_counter";

    internal const string CubIdsKey = "vantrel_cub_ids";

    // A cub's id follows each of these.
    internal const string NameKey = "vantrel_name";
    internal const string IsGirlKey = "vantrel_isBoy";
    internal const string ProgressKey = "vantrel_progress";
    private const string HungerKey = "vantrel_hunger";
    private const string HungerTimeKey = "vantrel_hunger_timer";
    private const string JoyKey = "vantrel_joy";
    private const string JoyTimeKey = "vantrel_joy_timer";
    private const string HealthKey = "vantrel_health";
    private const string HealTimeKey = "vantrel_health_timer";
    private const string ProgressTimeKey = "vantrel_progress_timer";

    private const float NewbornSatiety = 0.5f;
    private const float NewbornJoy = 0.5f;

    static CubDatabase()
    {
        Reload();
        CreateDbSaver();
    }

    /// <summary>Every record that was loaded or added since the game started, those of released cubs too.</summary>
    public static Dictionary<int, CubData> CubData { get; } = [];

    /// <summary>The living cubs, oldest first.</summary>
    public static List<int> CubIds { get; private set; } = [];

    /// <summary>The next id to hand out.</summary>
    public static int CubCounter
    {
        get => LocalStorage.GetInt(CubCounterKey);
        set => LocalStorage.SetInt(CubCounterKey, value);
    }

    /// <summary>Calling anything loads the records; this does nothing more.</summary>
    public static void Init() { }

    /// <summary>The stored ids. One that is not a number is skipped.</summary>
    public static List<int> GetCubIds()
    {
        List<int> ids = [];
        foreach (string piece in LocalStorage.GetString(CubIdsKey).Split(';')[..^1])
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int id))
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>Takes the living cubs from storage, whatever memory says.</summary>
    public static void Reload()
    {
        CubIds = GetCubIds();
        LoadCubs();
    }

    public static void LoadCubs()
    {
        foreach (int id in CubIds)
            CubData[id] = GetCubDataInternal(id);
    }

    /// <summary>The stored record. Whatever is missing is as for a cub that hatches now.</summary>
    public static CubData GetCubDataInternal(int cubId) => new()
    {
        Id = cubId,
        CubName = LocalStorage.GetString(NameKey + cubId),
        IsBoy = LocalStorage.GetInt(IsGirlKey + cubId) == 0,
        HungerLevel = LocalStorage.GetFloat(HungerKey + cubId, NewbornSatiety),
        HungerTime = ReadInstant(HungerTimeKey + cubId),
        JoyLevel = LocalStorage.GetFloat(JoyKey + cubId, NewbornJoy),
        JoyTime = ReadInstant(JoyTimeKey + cubId),
        HealthLevel = LocalStorage.GetFloat(HealthKey + cubId, 1),
        HealTime = ReadInstant(HealTimeKey + cubId),
        Progress = LocalStorage.GetFloat(ProgressKey + cubId),
        LastTime = ReadInstant(ProgressTimeKey + cubId),
    };

    public static CubData AddCub(string name, bool isBoy)
    {
        int id = CubCounter++;
        AddCubId(id);
        CubData cub = CubData[id] = GetCubDataInternal(id);
        (cub.CubName, cub.IsBoy) = (name, isBoy);
        SaveCub(cub);
        return cub;
    }

    public static void AddCubId(int id)
    {
        CubIds.Add(id);
        LocalStorage.SetString(CubIdsKey, $"{LocalStorage.GetString(CubIdsKey)}{id};");
    }

    /// <summary>The record stays in memory, for the animal that still walks about at home.</summary>
    public static void RemoveCub(int cubId)
    {
        CubIds.Remove(cubId);
        SaveIds();
    }

    public static void SaveIds() => LocalStorage.SetString(CubIdsKey, string.Concat(CubIds.Select(id => $"{id};")));

    public static void SaveCub(int cubId) => SaveCub(CubData[cubId]);

    public static void SaveCub(CubData data)
    {
        LocalStorage.SetString(NameKey + data.Id, data.CubName);
        LocalStorage.SetInt(IsGirlKey + data.Id, data.IsBoy ? 0 : 1);
        LocalStorage.SetFloat(HungerKey + data.Id, Maths.Clamp01(data.HungerLevel));
        WriteInstant(HungerTimeKey + data.Id, data.HungerTime);
        LocalStorage.SetFloat(JoyKey + data.Id, Maths.Clamp01(data.JoyLevel));
        WriteInstant(JoyTimeKey + data.Id, data.JoyTime);
        LocalStorage.SetFloat(HealthKey + data.Id, Maths.Clamp01(data.HealthLevel));
        WriteInstant(HealTimeKey + data.Id, data.HealTime);
        LocalStorage.SetFloat(ProgressKey + data.Id, data.Progress);
        WriteInstant(ProgressTimeKey + data.Id, data.LastTime);
    }

    public static void Save() => CubIds.ForEach(SaveCub);

    public static void CreateDbSaver() =>
        Utils.DontDestroyOnLoad(new SceneObject(nameof(CubDbSaver)).Add<CubDbSaver>().SceneObject);

    private static long ReadInstant(string key) =>
        long.TryParse(LocalStorage.GetString(key), CultureInfo.InvariantCulture, out long instant)
            ? instant
            : TimelineUtils.CurrentTimeMilis();

    private static void WriteInstant(string key, long instant) =>
        LocalStorage.SetString(key, instant.ToString(CultureInfo.InvariantCulture));
}
