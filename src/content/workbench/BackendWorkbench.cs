namespace Savannah.Content;

/// <summary>A button for each call to the back-end, for a room, a timer and a timed load, over the log.</summary>
public static class BackendWorkbench
{
    public const string SceneName = nameof(BackendWorkbench);

    public static void Install() => Scenes.Register(SceneRecipe.Of(SceneName, Build));

    private static void Build(Scene scene)
    {
        Workbenches.AddEssentials(scene);
        Panel screen = scene.Add("Bench").Screen();
        screen.Sunset();
        Widget body = screen.Board("Board", Place.Sized(1120, 640)).Box("Body", Place.Fill(28));
        body.AddLog(Place.BottomRow(0, 330), lines: 13);
        Grid buttons = body.Grid("Buttons", Place.TopRow(0, 200), columns: 4);

        var calls = scene.Add("Calls").Add<TestDeleteIt>();
        AddButton("LogIn", static () => ConnectionManager.I.Connect(), ButtonStyle.Primary);
        AddButton("ServerTime", calls.GetServerTime);
        AddButton("Heartbeat", calls.HeartBeat);
        AddButton("EventTime", calls.GetDailyEventTime);
        AddButton("SendScore", calls.SendTWScore);
        AddButton("WonDays", calls.GetRewardForTW);
        AddButton("WeekWinners", calls.GetWinnersForWeek);
        AddStarter<AutoConnectDebug>("AutoConnect");
        AddStarter<TestSceneLoad>("TimedLoad");

        // The places where push messages and opened notifications would be set up; the desktop has neither.
        SceneObject reminders = scene.Add("Reminders");
        reminders.Add<PushInit>();
        reminders.Add<NotificationAnalytics>();

        var timer = scene.Add("Timer").Add<TimerTest>();
        AddButton("Timer", timer.CreateTimer);
        timer.TimerLabel = buttons.Amount("SecondsLeft", "clock", Place.Sized(250, 56), Theme.HeadingSize);

        void AddButton(string name, Action click, ButtonStyle style = ButtonStyle.Secondary) =>
            buttons.Button($"{name}Button", $"Bench{name}Key", Place.Sized(250, 56), click, style);

        // These set to work as soon as they start, so they wait for their button.
        void AddStarter<T>(string name) where T : Component, new()
        {
            SceneObject starter = scene.Add(name).Add<T>().Hidden().SceneObject;
            AddButton(name, () => starter.SetActive(true));
        }
    }
}
