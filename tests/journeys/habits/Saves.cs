namespace Savannah.Journeys;

/// <summary>Saved games for a journey to begin from, to be called in <c>Install(prepare: …)</c>.</summary>
public static class Saves
{
    /// <summary>A player who has finished the tutorial and has been at home before.</summary>
    /// <param name="level">Its points are spent, in turn on attack and on health.</param>
    public static void PastTutorial(int level = 1, int coins = 0)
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
