/*
 * Fills the clan war tab from the data that TwController holds. Opening the tab asks for the
 * server's time; its arrival draws the view with the records at hand and starts the timer, and
 * OnWeekUpdated draws it again once the week's records are in. UpdateView tallies the other days
 * from the winners' list and works out today's shares from the raw records.
 */
namespace Savannah.Game.Social;

/// <summary>
/// Shows how many days of the week each clan has won, and how today stands. Clan 0 is the moon's side.
/// </summary>
public sealed class TWTabGuiController : AbstractGuiController
{
    private const int MoonClan = 0, SunClan = 1;

    private static readonly ILog Log = LogManager.GetLogger("TWWindowGuiController", LogLevel.None);

    public static TWTabGuiController? I { get => field.IfExists(); private set; }

    public Label BatleCountLabel { get; set; } = null!;
    public Label ClanZeziVidScoreLabel { get; set; } = null!;
    public Label ClanSunClanScoreLabel { get; set; } = null!;
    public Label ClanMoonPercentLabel { get; set; } = null!;
    public Label ClanSunPercentLabel { get; set; } = null!;
    public TWProgressBar ProgressBar { get; set; } = null!;
    public TimerViewController Timer { get; set; } = null!;

    public override void Open()
    {
        TwController.I?.UpdateServerData(OnServerTime, static () => Log.Err("can't update TWData from server"));
        base.Open();
    }

    public void UpdateView()
    {
        if (TwController.I is not { } war)
            return;

        int today = TimeUtils.GetDayOfTheWeek(TwController.SessionDateTime);
        List<TWDayDto> winners = war.WeekWinnerDto.DaysDataList;
        BatleCountLabel.Text = $"{today + 1}/7";
        (ClanZeziVidScoreLabel.Text, ClanSunClanScoreLabel.Text) = (Tally(MoonClan), Tally(SunClan));

        // Null if today is tied or only one clan has a record, for then neither has won. The share
        // falls back to 0.5, which also avoids dividing by a total of zero.
        TWDayDto? leader = winners.Find(record => record.Day == today);
        float total = war.WeekRespRawData.DaysDataList.Where(record => record.Day == today)
            .Sum(record => (float)record.Score);
        float share = leader is null ? 0.5f : leader.Score / total;
        // The fraction is cut off and the other side gets the rest of 100, so the labels add up:
        // scores of 200 and 100 show as 66% and 34%.
        int percent = (int)(share * 100);
        bool moonLeads = leader?.ClanId == MoonClan;
        // The bar wants the sun's share. With the moon at 300 and the sun at 100, share is 0.75
        // and the bar gets 0.25.
        ProgressBar.SetProgress(moonLeads ? 1 - share : share);
        ClanMoonPercentLabel.Text = $"{(moonLeads ? percent : 100 - percent)}%";
        ClanSunPercentLabel.Text = $"{(moonLeads ? 100 - percent : percent)}%";

        string Tally(int clan)
        {
            // Today is left out because its result can still change. Grouping by day makes a day
            // count once, for its best record.
            int days = winners.Where(record => record.Day != today).GroupBy(record => record.Day)
                .Count(day => day.MaxBy(record => record.Score)!.ClanId == clan);
            return $"[1CD0FF]{days}[-][4D90A1]/7[-]";
        }
    }

    protected override void OnWake()
    {
        I = this;
        Timer.SetColor(EventColors.EndsPrefix, EventColors.Ends);
    }

    protected override void OnEnable() => TwController.I?.OnWeekUpdated += UpdateView;

    protected override void OnDisable() => TwController.I?.OnWeekUpdated -= UpdateView;

    private void OnServerTime()
    {
        // The answer may arrive after the tab has been destroyed.
        if (!this.Exists())
            return;

        UpdateView();
        DateTime now = TwController.SessionDateTime;
        // Runs to 23:59:59 of the server's day, and is set up only once however often the tab is
        // opened.
        if (!Timer.IsInited)
            Timer.Init(now, now.Date.AddDays(1).AddSeconds(-1));
    }
}
