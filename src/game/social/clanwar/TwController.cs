namespace Savannah.Game.Social;

/// <summary>The weekly war of the two clans, which is fought with the damage that players deal in rooms.</summary>
public sealed partial class TwController : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(TwController), LogLevel.None);

    private bool _isInited;
    private bool _isSending;
    private bool _isSendDue;

    /// <summary>The player has taken part on a day for the first time.</summary>
    public static event Action? OnRegisterToday;

    /// <summary>The week's records have arrived.</summary>
    public event Action? OnWeekUpdated;

    public static TwController? I { get => field.IfExists(); private set; }

    /// <summary>The server's time when it was last asked, in UTC.</summary>
    public static DateTime SessionDateTime { get; private set; }

    public TWWeekRespDto WeekRespRawData { get; private set; } = new();

    /// <summary>The records that have won their day.</summary>
    public TWWeekRespDto WeekWinnerDto { get; private set; } = new();

    /// <summary>A day is won only by outscoring the other clan: not by a tie, and not unopposed.</summary>
    public static List<TWDayDto> WinnersOf(List<TWDayDto> records) => records.FindAll(record => records.Exists(rival =>
        (rival.Year, rival.Week, rival.Day) == (record.Year, record.Week, record.Day)
        && rival.ClanId != record.ClanId && rival.Score < record.Score));

    /// <param name="onOk">Called as soon as the time is known, before the week's records are.</param>
    public void UpdateServerData(Action? onOk, Action? onErr = null) => BackendActions.GetServerTime(
        now =>
        {
            (SessionDateTime, _isInited) = (now, true);
            SendIfDue();
            FetchWeek(TimeUtils.GetWeekOfTheYear(now), onErr);
            onOk?.Invoke();
        },
        time =>
        {
            Log.ErrF("Can't update server time {0}", time);
            onErr?.Invoke();
        });

    /// <summary>
    /// Sends the damage that has gathered, as soon as the day is known and no other send is under way.
    /// </summary>
    public void SendProgressToLeaderboard()
    {
        _isSendDue = true;
        SendIfDue();
    }

    protected override void OnWake()
    {
        if ((I = this.KeepFirst(I)) == this)
            Utils.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnStart()
    {
        SocialServicesController.OnSocialServicesOnline += UpdateServerDataInternal;
        RpgPlayerController.OnPlayerDiedOnline += SendProgressToLeaderboard;
        LoadingSceneController.OnOnlineSceneLeave += SendProgressToLeaderboard;
    }

    protected override void OnDestroy()
    {
        SocialServicesController.OnSocialServicesOnline -= UpdateServerDataInternal;
        RpgPlayerController.OnPlayerDiedOnline -= SendProgressToLeaderboard;
        LoadingSceneController.OnOnlineSceneLeave -= SendProgressToLeaderboard;
    }

    private static void RegisterToday()
    {
        (int week, int day) = (TimeUtils.GetWeekOfTheYear(SessionDateTime), TimeUtils.GetDayOfTheWeek(SessionDateTime));
        TwDataDto played = RpgData.TwDataDto;
        if (played.GetDays(week).Contains(day))
            return;

        played.PlayedDaysDictionary[week] = [.. played.GetDays(week), day];
        RpgData.TwDataDto = played;
        SocialServicesController.I?.UpdateMyInfoNoFriendsNotify();
        OnRegisterToday?.Invoke();
    }

    private void UpdateServerDataInternal() => UpdateServerData(null);

    private void FetchWeek(int week, Action? onErr) => BackendActions.GetAllDataForWeek(
        week,
        answer =>
        {
            WeekRespRawData = answer;
            WeekWinnerDto = new TWWeekRespDto { Week = answer.Week, DaysDataList = WinnersOf(answer.DaysDataList) };
            OnWeekUpdated?.Invoke();
        },
        () =>
        {
            Log.ErrF("Can't update raw data for week {0}", week);
            onErr?.Invoke();
        });

    private void SendIfDue()
    {
        if (!_isSendDue || !_isInited || _isSending)
            return;

        int score = RpgData.TotalDamagePerOnlineSession;
        (_isSendDue, _isSending) = (false, score > 0);
        if (!_isSending)
            return;

        BackendActions.SendProgressToLeaderboard(
            new TWLeaderboardReqDto(BackendUtils.CreateTWKey(SessionDateTime), RpgData.ClanId, score),
            () =>
            {
                // More may have been dealt meanwhile.
                RpgData.TotalDamagePerOnlineSession -= score;
                _isSending = false;
                RegisterToday();
                SendIfDue();
            },
            () =>
            {
                _isSending = false;
                Log.ErrF("Couldn't send message to leaderboard score: {0}, will try next time", score);
            });
    }
}
