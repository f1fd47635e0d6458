/*
 * Keeps one-off facts about the player as entries in LocalStorage, with no copy in a field, so a
 * getter sees what another part of RpgData has written under the same key. The setters for the
 * tutorial, the mate and the rating store first and raise their event afterwards, so a handler
 * that reads the property finds the new value. The other setters raise no event here.
 */
namespace Savannah.Game.Core;

// Milestones, and things that happen only once.
public static partial class RpgData
{
    private const string IsGameTutorialEndedKey = "vantrel_rpg_stats_tutorial";
    private const string FindMateKey = "vantrel_find_mate";
    private const string IsAlreadyReached50LvlKey = "vantrel_is_reached_50";
    private const string IsAlreadyReached100LvlKey = "vantrel_is_reached_100";
    private const string IsRatedKey = "vantrel_is_game_rated";
    private const string IsFirstTimeChatOpenKey = "vantrel_first_time_chat";
    private const string IsFirstTimeAtHomeKey = "vantrel_first_time_home";
    private const string IsFirstTimeLoadedGameKey = "vantrel_rpg_first_time_loaded_game";
    private const string HasEverEnteredPlayServicesKey = "vantrel_has_entered_play_services";

    public static event Action? OnRate;

    public static bool IsGameTutorialEnded
    {
        // Read as a number, as ConfigurePlayerState does for the restore document; anything but 0
        // counts as ended.
        get => LocalStorage.GetInt(IsGameTutorialEndedKey) != 0;
        set
        {
            LocalStorage.SetBool(IsGameTutorialEndedKey, value);
            OnMissionStatsChanged?.Invoke(MissionType.TUTORIAL);
        }
    }

    public static bool FindMate
    {
        // RestorePlayerData writes this entry as a number through CopyPlainEntries, past the
        // setter, so a restored mate raises no FIND_MATE event.
        get => LocalStorage.GetInt(FindMateKey) > 0;
        set
        {
            LocalStorage.SetBool(FindMateKey, value);
            OnMissionStatsChanged?.Invoke(MissionType.FIND_MATE);
        }
    }

    /// <summary>
    /// While this is false, each ReportLevelMissions call raises REACHED_50; once it is true, that
    /// goal is left out.
    /// </summary>
    public static bool IsAlreadyReached50Lvl
    {
        get => LocalStorage.GetBool(IsAlreadyReached50LvlKey);
        set => LocalStorage.SetBool(IsAlreadyReached50LvlKey, value);
    }

    public static bool IsAlreadyReached100Lvl
    {
        get => LocalStorage.GetBool(IsAlreadyReached100LvlKey);
        set => LocalStorage.SetBool(IsAlreadyReached100LvlKey, value);
    }

    public static bool IsRated
    {
        get => LocalStorage.GetBool(IsRatedKey);
        set
        {
            LocalStorage.SetBool(IsRatedKey, value);
            // Raised on every write, including one of false or of the value already stored.
            OnRate?.Invoke();
        }
    }

    /// <summary>True until the chat policy has been accepted.</summary>
    public static bool IsFirstTimeChatOpen
    {
        get => GetInverted(IsFirstTimeChatOpenKey);
        set => SetInverted(IsFirstTimeChatOpenKey, value);
    }

    public static bool IsFirstTimeAtHome
    {
        get => GetInverted(IsFirstTimeAtHomeKey);
        set => SetInverted(IsFirstTimeAtHomeKey, value);
    }

    public static bool IsFirstTimeLoadedGame
    {
        get => GetInverted(IsFirstTimeLoadedGameKey);
        set => SetInverted(IsFirstTimeLoadedGameKey, value);
    }

    public static bool HasEverEnteredPlayServices
    {
        get => LocalStorage.GetBool(HasEverEnteredPlayServicesKey);
        set => LocalStorage.SetBool(HasEverEnteredPlayServicesKey, value);
    }
}
