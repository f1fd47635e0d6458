/*
 * Names the events of ads, rewarded videos, ratings, sharing, cross promotion and notifications.
 * Detail is carried in three ways: as a value under a fixed name, as part of the name, or, for
 * notifications, as the key itself. Swapping one way for another changes which event or key the
 * provider receives. Windows such as RateUsGuiController call these methods when they are shown,
 * accepted or declined.
 */
namespace Savannah.Game.Shop;

// Events of ads, rewards, ratings and reminders.
public static partial class AnalyticsController
{
    /// <summary>
    /// The delay is part of the name, so each configured delay gets its own event: 3 gives
    /// resurrect_window_show_3. A fraction is written in the current culture, as 2.5 or 2,5.
    /// RessurectFullHpGuiController passes the same CloseDelay to the watch and close events, so
    /// the three can be compared for one delay.
    /// </summary>
    public static void RessurectWindowShown(float delay) => Track($"resurrect_window_show_{delay}");

    public static void WatchVideoAfterDeath(float delay) => Track($"resurrect_window_watch_{delay}");

    public static void DontWatchVideoAfterDeath(float delay) => Track($"resurrect_window_close_{delay}");

    public static void FreeCoins() => Track("ads_free_coins");

    public static void FreeFood() => Track("ads_free_food");

    public static void InterstitialShown(string tag) => Track("ads_InterstitialShown", ("TAG", tag));

    public static void InsterstitialClicked(string tag) => Track("ads_InterstitialClicked", ("TAG", tag));

    public static void RewardedVideoShown(string tag) => Track("ads_RewardedVideoShown", ("TAG", tag));

    public static void RewardedVideoClicked(string tag) => Track("ads_RewardedVideoClicked", ("TAG", tag));

    public static void WatchForDoubleQuestOpened(float delay) => Track($"double_quest_reward_open_{delay}");

    public static void WatchForDoubleQuest(float delay) => Track($"double_quest_reward_clicked_{delay}");

    /// <summary>
    /// Level is read from RpgData as the event is sent, so callers pass nothing.
    /// </summary>
    public static void RateGameOnStart() => Track("rate_us_on_start", Level);

    public static void RateWindowShown() => Track("rate_us_show", Level);

    public static void RateGame() => Track("rate_us", Level);

    public static void DontRateGame() => Track("no_rate", Level);

    public static void ShareHomeWindowShown() => Track("share_home_show", Level);

    public static void ShareHome() => Track("share_home", Level);

    public static void DontShareHome() => Track("no_share_home", Level);

    public static void MoreGames() => Track("more_games", Level);

    public static void LeaderboardButton() => Track("leaderboard_watched_android");

    public static void ShowMoreGamesStartScene() => Track("more_apps_showMoreGamesStartScene");

    public static void MoreGamesItemClicked(string packageId) => Track("more_apps_clicked", ("packageId", packageId));

    public static void ExtraCoinsWindowOpened() => Track("extra_coins_window_opened");

    public static void ExtraCoinsVK() => Track("extra_coins_vk");

    public static void ExtraCoinsFB() => Track("extra_coins_fb");

    public static void ExtraCoinsSnorvin() => Track("extra_coins_snorvin");

    public static void ExtraCoinsPellumar() => Track("extra_coins_pellumar");

    public static void CrossPromoShown(string campaignId) => Track($"crosspromo_shown: {campaignId}");

    public static void RegisterCrossPromoClick(string clickUrl) => Track($"crosspromo_{clickUrl}");

    public static void CrossPromoDeclined() => Track("crosspromo_declined");

    public static void TrackFreeSpin() => Track("quorrin_free_spin");

    public static void TrackPaidSpin() => Track("quorrin_paid_spin");

    public static void TrackSkipWithVideo() => Track("quorrin_skip_cooldown_with_video");

    public static void TrackSkipConstructionVideo() => Track("quorrin_skip_construction_with_video");

    public static void TrackSkipQuestTimer() => Track("quorrin_skip_quest_timer");

    /// <summary>
    /// The type is the key and 1 the value, so CubHunger is sent as notification with CubHunger =
    /// 1.
    /// </summary>
    public static void LocalNotificationClicked(LocalNotifications.NotificationType notificationType) =>
        Track("notification", (notificationType.ToString(), 1));

    /// <summary>
    /// The prefix keeps these apart within the same event: CubHunger becomes the key old_CubHunger.
    /// </summary>
    public static void OldLocalNotificationClicked(LocalNotifications.NotificationType notificationType) =>
        Track("notification", ($"old_{notificationType}", 1));

    /// <summary>
    /// Here the type arrives as free text. Null becomes an empty key, because the dictionary in
    /// Track throws on a null one.
    /// </summary>
    public static void PushNotificationClicked(string notificationType) =>
        Track("notification", (notificationType ?? "", 1));
}
