/*
 * Shows the daily event's countdown beside the player's skulls and what they would fetch in coins.
 * Opening the tab and the end of a countdown both ask the server for the schedule, and UpdateView
 * redraws when it answers. The purse is also drawn without waiting for that answer, and a sale
 * redraws everything.
 */
namespace Savannah.Game.Quests;

/// <summary>The colours of the events' countdowns: of the numbers, and of the words before them.</summary>
public static class EventColors
{
    public static Color Ends => Color.Hex(0xE96D2F);
    public static Color EndsPrefix => Color.Hex(0xBF422C);
    public static Color Starts => Color.Hex(0x309E89);
    public static Color StartsPrefix => Color.Hex(0x3BB799);
}

/// <summary>Tells when the daily event starts or ends, and buys the player's skulls.</summary>
public sealed class DailyEventsTabGuiController : AbstractUIConroller
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(DailyEventsTabGuiController), LogLevel.None);

    public TimerViewController Countdown { get; set; } = null!;
    public Label SkullCount { get; set; } = null!;
    public Label RewardCount { get; set; } = null!;

    /// <summary>
    /// The cast drops fractions: at a rate of 0.5, seven skulls fetch 3 coins and a single one
    /// fetches none, so it can't be sold.
    /// </summary>
    public static int SkullsToCoins() => (int)(RpgData.SkullCount * AppModel.GameState.GameConfig.SkullsExchangeRate);

    public override void Open()
    {
        Refresh();
        base.Open();
    }

    public void UpdateView()
    {
        // The server's answer may arrive after the tab has been destroyed.
        if (!this.Exists())
            return;

        if (DailyEventsController.I is { } schedule)
        {
            bool isOn = schedule.IsEventStarted;
            Countdown.TimerPrefix.Term = isOn ? "EndsInKey" : "StartsInKey";
            Countdown.SetColor(
                isOn ? EventColors.EndsPrefix : EventColors.StartsPrefix, isOn ? EventColors.Ends : EventColors.Starts);
            // Both times are on the server's clock, so an error in this machine's clock doesn't
            // alter the span.
            Countdown.Init(schedule.ServerTime, isOn ? schedule.EndTime : schedule.StarTime);
        }

        ShowPurse();
    }

    /// <summary>
    /// Both numbers are taken first, since SkullsToCoins reads the live count, which the sale sets
    /// to zero.
    /// </summary>
    public void SellBtnAction()
    {
        (int skulls, int coins) = (RpgData.SkullCount, SkullsToCoins());
        if (coins <= 0)
        {
            // Skulls that would fetch nothing are kept for a better rate.
            Toast("ExchangeSkullsFailKey", 0, 0);
        }
        else
        {
            RpgData.AddCoins(coins);
            Toast("ExchangeSkullsSuccessKey", skulls, coins);
            RpgData.SkullCount = 0;
        }

        UpdateView();
    }

    protected override void OnOpened() => ShowPurse();

    protected override void OnStart()
    {
        SocialServicesController.OnSocialServicesOnline += UpdateView;
        // When a wait for the start runs out, the fresh schedule lets UpdateView switch to
        // counting down to the end.
        Countdown.OnExpired += Refresh;
    }

    protected override void OnDestroy() => SocialServicesController.OnSocialServicesOnline -= UpdateView;

    private static void Toast(string term, int skulls, int coins) =>
        InfoAboutReceiveMoneyGui.Instance?.ShowNotification(
            Reward.Skull, term, skulls, coins, InfoAboutReceiveMoneyGui.LifeTime);

    private void ShowPurse() => (SkullCount.Text, RewardCount.Text) = ($"{RpgData.SkullCount}", $"{SkullsToCoins()}");

    private void Refresh() =>
        DailyEventsController.I?.UpdateServerData(UpdateView, static () => Log.Err("Can't update server data"));
}
