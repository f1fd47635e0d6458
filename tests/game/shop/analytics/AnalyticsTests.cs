namespace Savannah.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsReachTheProviderWithTheirNamesAndParametersInOrder() => Isolated.Run(_ =>
    {
        var recorder = new Recorder();
        AnalyticsController.Provider = recorder;
        AnalyticsController.StartTutorial();
        AnalyticsController.RegisterTutorialStep("move");
        AnalyticsController.RegisterTutorialStep("bite");
        AnalyticsController.PlayerDied(level: 4, attack: 1, boost: 2, health: 3);
        AnalyticsController.SendConnectionType(isMobile: true);
        AnalyticsController.RessurectWindowShown(5);
        AnalyticsController.RateGame();
        AnalyticsController.OldLocalNotificationClicked(LocalNotifications.NotificationType.CubJoy);
        Assert.Equal(
            [
                "init",
                "-1 start_tutorial",
                "1 tutorial_move",
                "2 tutorial_bite",
                "player_died [level, 4][attack, 1][health, 3][boost, 2]",
                "backend_ConnectType [mobile, 1][wifi, 0]",
                "resurrect_window_show_5",
                "rate_us [level, 1]",
                "notification [old_CubJoy, 1]",
            ],
            recorder);
    });

    [Fact]
    public void AnIdCannotChangeTheRequestThatReportsIt() => Isolated.Run(_ =>
    {
        GameContent.Install();
        Assert.EndsWith(
            $"/analytics/device/{Device.Id}/registerEvent/shown?id=7%26admin%3D1&n=2",
            new VantrelAnalytics().GetUrlForEvent("shown", ("id", "7&admin=1"), ("n", "2")));
    });

    private sealed class Recorder : List<string>, IAnalyticsProvider
    {
        public void Init() => Add("init");

        public void TrackEvent(string eventName) => Add(eventName);

        public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> vals) =>
            Add($"{eventName} {string.Concat(vals)}");

        public void TrackUserLevel(int level) => Add($"level {level}");

        public void TrackTutorialEvent(int stepId, string name) => Add($"{stepId} {name}");
    }
}
