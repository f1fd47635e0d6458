namespace Savannah.Game.Social;

/// <summary>The schedule of the daily event, as the server last told it. It keeps no clock of its own.</summary>
public sealed class DailyEventsController : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(DailyEventsController), LogLevel.Error);

    public static DailyEventsController? I { get => field.IfExists(); private set; }

    public DateTime ServerTime { get; private set; }
    public DateTime StarTime { get; private set; }
    public DateTime EndTime { get; private set; }

    public bool IsEventStarted => ServerTime > StarTime;

    public void UpdateServerData(Action? onOk, Action? onErr = null) => BackendActions.GetServerTime(
        now =>
        {
            ServerTime = now;
            FetchWindow(onOk, onErr);
        },
        _ => onErr?.Invoke());

    protected override void OnWake()
    {
        if ((I = this.KeepFirst(I)) == this)
            Utils.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnStart() => SocialServicesController.OnSocialServicesOnline += UpdateServerDataInternal;

    protected override void OnDestroy() => SocialServicesController.OnSocialServicesOnline -= UpdateServerDataInternal;

    private void UpdateServerDataInternal() =>
        UpdateServerData(null, static () => Log.Err("UpdateServerDataInternal error"));

    private void FetchWindow(Action? onOk, Action? onErr) => BackendActions.GetTimeForDailyEvents(
        window =>
        {
            (StarTime, EndTime) = (window.StartDate, window.EndDate);
            onOk?.Invoke();
        },
        () =>
        {
            Log.Err("Cant time for daily events");
            onErr?.Invoke();
        });
}
