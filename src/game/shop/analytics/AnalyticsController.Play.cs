/*
 * Names the events of play, such as levels, kills, quests, cubs, skins and language. Methods
 * either send a bare name or add values, and Track passes both on to the provider. Some totals
 * aren't arguments but are read from RpgData during the call, so a caller has to update those
 * counters before it reports.
 */
namespace Savannah.Game.Shop;

// Events of the animal, its family, its quests and its home.
public static partial class AnalyticsController
{
    /// <summary>
    /// The two coin amounts come from RpgData at this moment, so coins granted for the level count
    /// only if they were added before the call.
    /// </summary>
    public static void TrackUserLevel(int level, int xp) => Track(
        "level_up",
        ("level", level),
        ("money_total", RpgData.TotalCoinsCollected),
        ("money_current", RpgData.CoinsAmount),
        ("xp", xp));

    /// <summary>
    /// All four arguments are integers, and boost comes before health here but after it in the
    /// event, so a call with the two swapped would compile and report wrong numbers.
    /// </summary>
    public static void PlayerDied(int level, int attack, int boost, int health) =>
        Track("player_died", ("level", level), ("attack", attack), ("health", health), ("boost", boost));

    public static void PlayerNameChanged() => Track("player_name_changed");

    public static void TryChangePlayerName() => Track("player_try_change_name");

    public static void StatsOpen() => Track("CUSTOMIZE_HERO_stats_open");

    /// <summary>
    /// With TotalKilled at 9, a caller that reports before counting the new kill sends 9, and one
    /// that counts first sends 10.
    /// </summary>
    public static void KillTotal() => Track("kill_total_enemy", ("kills", RpgData.TotalKilled));

    public static void KillEnemy(string name) => Track("kill_enemy", ("animal", name));

    public static void AddHealth(int total) => Track("attributes_health", ("total", total));

    public static void AddEnergy(int total) => Track("attributes_mana", ("total", total));

    public static void AddAttack(int total) => Track("attributes_attack", ("total", total));

    public static void QuestOpen() => Track("quest_open");

    public static void Claim() => Track("quest_claim_reward");

    /// <summary>
    /// The event name is the same for every quest and the id travels as a value, so quest 7 is sent
    /// as quest_ with quests_id 7.
    /// </summary>
    public static void QuestDone(int questId, string location) =>
        Track("quest_", ("quests_id", questId), ("location", location));

    public static void FindMate() => Track("quest_find_mate");

    public static void ShowQuestHelp(int questId) => Track("quest_show_help", ("questId", questId));

    public static void StartSceneShown() => Track("engagement_start_scene");

    public static void TrackChangeLocation(string from, string to) => Track("change_scene", ("from", from), ("to", to));

    public static void ChangeLanguage() => Track("language_change");

    public static void ChangeChinese() => Track("language_chinese");

    public static void ChangeEnglish() => Track("language_english");

    public static void ChangeSpanish() => Track("language_spanish");

    public static void ChangeRussian() => Track("language_russian");

    public static void ChangeUkrainian() => Track("language_ukrainian");

    public static void PurchaseSkins(string skinName) => Track("skins_purchase", ("skin", skinName));

    public static void PurchaseSkinsCub(string skinName) => Track("skins_purchase_cub", ("skin", skinName));

    public static void BuyCub() => Track("cubs_buy", ("total", RpgData.TotalCubsRised));

    public static void ReleaseCub() => Track("cubs_release", ("total", RpgData.TotalCubsReleased));

    public static void FeedChildFood() => Track("cubs_eat_meat");

    public static void CubStatsOpen() => Track("cubs_stats_open");

    public static void CubPlay() => Track("cubs_play_btn");

    public static void CubFeed() => Track("cubs_feed_btn");

    public static void CubHeal() => Track("cubs_heel_btn");

    public static void OutOfFood() => Track("cubs_out_of_food_btn");

    public static void OpenHomeElement(string buyableObjName) =>
        Track("home_elements_open_home_element", ("NAME", buyableObjName));
}
