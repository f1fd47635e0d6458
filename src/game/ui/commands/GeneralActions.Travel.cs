namespace Savannah.Game.Ui;

// Travel to other scenes.
public sealed partial class GeneralActions
{
    /// <summary>How long the screen has to go dark, in seconds.</summary>
    public const float TravelDelay = 1.5f;

    public void TakeHome() => TakeToScene(CoreConfig.HomeScene, TravelDelay);

    /// <summary>Travels to the savannah, from wherever the player is.</summary>
    public void TakeToDesertFromWinter() => TakeToScene(CoreConfig.GameScene, TravelDelay);

    /// <summary>Travels to the location that the download window has last been opened for.</summary>
    public void TakeToWinter() => StartRoutine(TravelToWinter());

    /// <param name="state">Whether the family comes along.</param>
    public void TakeToSceneWithFamily(string sceneName, bool state)
    {
        RpgData.IsHuntingWithFamily = state;
        TakeToScene(sceneName, TravelDelay);
    }

    public void TakeToScene(string sceneName, float delay) => StartRoutine(Travel(sceneName, delay));

    private static IEnumerator<Wait> TravelToWinter()
    {
        yield return Wait.Seconds(TravelDelay);
        LoadSceneGui.Instance?.PlayBtn();
    }

    private static IEnumerator<Wait> Travel(string sceneName, float delay)
    {
        RootController.Instance?.SetFadeInOut(true);
        yield return Wait.Seconds(delay);
        LoadingSceneController.LoadScene(sceneName);
    }
}
