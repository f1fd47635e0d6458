namespace Savannah.Journeys;

/// <summary>Saved games for a journey to begin from, to be called in <c>Install(prepare: …)</c>.</summary>
public static class Saves
{
    /// <summary>A settled player, for whom neither the login reward nor the promotion comes up.</summary>
    /// <inheritdoc cref="NewlyTaught"/>
    public static void PastTutorial(int level = 1, int coins = 0)
    {
        NewlyTaught(level, coins);
        DailyRewardManager.OpenedDay = 1;
        DailyRewardManager.LastCheckedTime = DateTime.MaxValue.Ticks / TimeSpan.TicksPerMillisecond;
        CrossPromo.SetVisited(Promotions.Featured);
        string[] offers = [ExtraCoinsGuiController.FbItem, ExtraCoinsGuiController.VkItem];
        IEnumerable<AppItem> apps = Json.Read<MoreAppsDescriptor>(Promotions.MoreApps())!.Items;
        foreach (string offer in offers.Concat(apps.Select(app => app.NameKey)))
            RpgData.ReceiveExtraCoins(offer);
    }

    /// <summary>A player who has finished the tutorial and has been at home before.</summary>
    /// <param name="level">Its points are spent, in turn on attack and on health.</param>
    public static void NewlyTaught(int level = 1, int coins = 0)
    {
        RpgData.IsGameTutorialEnded = true;
        RpgData.IsFirstTimeAtHome = false;
        RpgData.IsFirstTimeLoadedGame = false;
        HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        RpgData.CoinsAmount = coins;

        RpgSystem levels = new SceneObject("Levels").Add<RpgSystem>();
        int points = (level - 1) * AppModel.GameState.PlayerConfig.PointsPerLevel;
        (levels.CurrentLevel, levels.AttackPts, levels.HealthPts) = (level, points - points / 2, points / 2);
    }
}
