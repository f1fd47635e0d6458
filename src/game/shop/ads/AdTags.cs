namespace Savannah.Game.Shop;

/// <summary>
/// The places at which an ad is shown. The configuration and the ad provider know them by these names.
/// </summary>
public enum AdTags
{
    StartScene,
    SceneLoaded,
    AfterDeath,
    FreeCoins,
    Revival,
    QuestDoubleReward,
    OnRestart,
    GotoMenu,
    OpenCharacterWindow,
    SpiningWheelWaitSkip,
    ElementConstructionSkip,
    QuestTimerSkip,
}
