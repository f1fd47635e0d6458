using System.Globalization;

namespace Savannah.Game.Core;

/// <summary>
/// The player's lasting record. Every value lives in local storage, which is in memory, so nothing here is cached and
/// nothing goes stale when the storage is cleared or restored. A setter stores first and then raises its event.
/// </summary>
public static partial class RpgData
{
    public const int NoClan = -1;

    /// <summary>With the player's id after it, the key of the level.</summary>
    internal const string LevelKeyPrefix = "vantrel_rpgsys_lvlforobj_";

    private const string PlayerIdKey = "vantrel_player_id";
    private const string PlayerUidKey = "player_uid";
    private const string PlayerNameKey = "vantrel_player_name";
    private const string ClanKeyPrefix = "vantrel_clan_";
    private const string IsPlayerBoyKey = "vantrel_is_player_boy";
    private const string PushTokenKey = "vantrel_push_token";
    private const string TwDataKey = "vantrelTwDtoData";

    private static readonly ILog Log = LogManager.GetLogger(nameof(RpgData));

    public static event Action? OnPlayerNameChanged;

    public static string PlayerID => GetOrCreate(PlayerIdKey, CreatePlayerId);

    /// <summary>The number that tells apart players of the same name.</summary>
    public static string PlayerUid
    {
        get => GetOrCreate(PlayerUidKey, GenerateUid);
        set => LocalStorage.SetString(PlayerUidKey, value);
    }

    public static string PlayerName
    {
        get => GetOrCreate(PlayerNameKey, static () => $"player{Rng.Range(10_000, 1_000_000)}");
        set
        {
            LocalStorage.SetString(PlayerNameKey, value);
            OnPlayerNameChanged?.Invoke();
        }
    }

    /// <summary>
    /// The name that the player typed as one plain line, without the blanks around it, or null when nothing else is
    /// there. Blanks slip in unseen when the Space that goes through a dialog is pressed once more than it needs; a
    /// pasted name can bring characters that steer the text rather than show, and the rooms refuse a nickname that
    /// has them.
    /// </summary>
    public static string? TidyName(string typed) => PlainText.Line(typed) is { Length: > 0 } name ? name : null;

    /// <summary>The name as other players receive it, plain even if it was stored before names were made so.</summary>
    public static string PlayerRawName => $"{PlainText.Line(PlayerName)}+{PlayerUid}";

    public static int ClanId
    {
        get => LocalStorage.GetInt(ClanKeyPrefix + PlayerID, NoClan);
        set => LocalStorage.SetInt(ClanKeyPrefix + PlayerID, value);
    }

    public static int CurrentPlayerLevel => LocalStorage.GetInt(LevelKeyPrefix + PlayerID, 1);

    public static bool IsPlayerBoy
    {
        get => GetInverted(IsPlayerBoyKey);
        set => SetInverted(IsPlayerBoyKey, value);
    }

    public static string PushNotificationToken
    {
        get => LocalStorage.GetString(PushTokenKey);
        set => LocalStorage.SetString(PushTokenKey, value);
    }

    /// <summary>The clan-war record. Each read gives a new one, so write it back after changing it.</summary>
    public static TwDataDto TwDataDto
    {
        get => LocalStorage.GetObject<TwDataDto>(TwDataKey) ?? new TwDataDto();
        set => LocalStorage.SetObject(TwDataKey, value);
    }

    /// <summary>The character chosen for online play. It is not stored.</summary>
    public static OnlinePlayerDTO? MultiplayerCharacter { get; set; }

    /// <summary>Whether the extra-coins window has been shown since the game started.</summary>
    public static bool IsExtraMoneyWindowShown { get; set; }

    public static string GenerateUid() => Rng.Range(10_000_000, 99_999_999).ToString(CultureInfo.InvariantCulture);

    private static string CreatePlayerId()
    {
        string id = Guid.NewGuid().ToString();
        Log.InfoF("PlayerID : {0}", id);
        return id;
    }

    private static string GetOrCreate(string key, Func<string> create)
    {
        if (LocalStorage.GetString(key).Length == 0)
            LocalStorage.SetString(key, create());
        return LocalStorage.GetString(key);
    }

    // These flags hold 0 for true, so that they are true until they are first written.
    private static bool GetInverted(string key) => LocalStorage.GetInt(key) == 0;

    private static void SetInverted(string key, bool value) => LocalStorage.SetBool(key, !value);
}
