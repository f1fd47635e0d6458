namespace Savannah.Game.Quests;

/// <summary>The fortune wheel's window: a few free spins a day, and more for coins.</summary>
public sealed partial class WheelGuiController : AbstractWindowGuiController
{
    public const int SpinPrice = 100;

    /// <summary>Until this many spins have been made, a paid one lands on a lucky sector.</summary>
    private const int LuckySpins = 4;
    private const int FirstLuckySector = 4;
    private const int LastLuckySector = 7;

    private const string FreeSpinCounterKey = "vantrel_free_spins";
    private const string LastFreeSpinTime = "vantrel_spin_last_time";
    private const string GameCountKey = "vantrel_spin_count";

    /// <summary>Between the end of the last free spin and the notice of it, in seconds.</summary>
    private const float NoticeDelay = 1;

    private static readonly ILog Log = LogManager.GetLogger("WheelController", LogLevel.None);

    private bool _freeSpinsEnded;

    public static WheelGuiController? I { get => field.IfExists(); private set; }

    public static int FreeSpinCount
    {
        get => LocalStorage.GetInt(FreeSpinCounterKey);
        set => LocalStorage.SetInt(FreeSpinCounterKey, value);
    }

    public static int GeneralSpinCount
    {
        get => LocalStorage.GetInt(GameCountKey);
        set => LocalStorage.SetInt(GameCountKey, value);
    }

    /// <summary>When free spins were last granted, on the shared clock.</summary>
    public static long LastSpinTimeMilis
    {
        get => LocalStorage.GetLong(LastFreeSpinTime);
        set => LocalStorage.SetLong(LastFreeSpinTime, value);
    }

    /// <summary>What the count of free spins is set to, once a day.</summary>
    public int FreeSpinReward { get; set; } = 3;

    /// <summary>The coins of each sector, by its index less one.</summary>
    public int[] SectorWins { get; set; } = [];

    public Label[] SectorLabels { get; set; } = [];

    public Color EnoughFundsColor { get; set; } = Color.White;

    public Color LackingFundsColor { get; set; } = Color.White;

    public Button SpinButton { get; set; } = null!;

    public Label PriceLabel { get; set; } = null!;

    public Label BalanceLabel { get; set; } = null!;

    public Label WinCoinsLabel { get; set; } = null!;

    public Label FreeSpinCounterLabel { get; set; } = null!;

    public SceneObject NoFreeSpinsWindow { get; set; } = null!;

    /// <summary>Lives outside the root, so that a spin goes on to its prize behind a closed window.</summary>
    public FortuneWheelManager Wheel { get; set; } = null!;

    public SpinningWheelController Controller { get; set; } = null!;

    /// <summary>Holds the drawn prize while the wheel turns.</summary>
    public OwedCoins Prize { get; set; } = null!;

    /// <summary>In coins: what the next spin costs, 0 while free ones are left.</summary>
    public static int NextSpinPrice => FreeSpinCount > 0 ? 0 : SpinPrice;

    /// <summary>Whether the wheel is resting after a streak of spins, and a spin now would only say so.</summary>
    public bool IsResting => _streakIsDone;

    private static long Now => TimelineUtils.CurrentTimeMilis();

    public void Spin()
    {
        if (_streakIsDone)
        {
            WaitingWindow.SetActive(true);
            return;
        }

        if (FreeSpinCount > 0)
            SpinForFree();
        else if (HasMoney())
            SpinForCoins();
        else
            OutOfMoneyGuiController.I?.SetInfoWindow(true);
        CheckPriceLabel();
    }

    public override void Close()
    {
        EngineLog.Info($"[{SceneObject.Name}] : Close");
        base.Close();
        GlobalAudioManager.StopSound(AudioClipsKeys.SpinningWheel);
    }

    public void CloseNoFreeSpinsWindow() => CloseNotice(NoFreeSpinsWindow);

    public void OnSpinOver(int index)
    {
        GiveReward(index);
        if (_freeSpinsEnded)
        {
            _freeSpinsEnded = false;
            StartRoutine(TellOfNoFreeSpins());
        }

        CountTowardsCooldown();
        SpinButton.Enabled = true;
    }

    protected override void OnWake() => I = this.KeepFirst(I);

    protected override void OnEnable()
    {
        UpdateFundsLabel();
        Wheel.OnSpinOver += OnSpinOver;
        RpgData.OnBalanceChanged += UpdateFundsLabel;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (SectorLabels.Length != SectorWins.Length)
        {
            EngineLog.Error("Label length and sectors must be equal");
            return;
        }

        foreach ((Label label, int coins) in SectorLabels.Zip(SectorWins))
            label.Text = $"{coins}";
        if (Now - LastSpinTimeMilis > TimelineUtils.DAY_IN_MILLISECONS)
            (LastSpinTimeMilis, FreeSpinCount) = (Now, FreeSpinReward);
        _streakIsDone = !StreakTimerIsOver();
    }

    protected override void OnDisable()
    {
        Wheel.OnSpinOver -= OnSpinOver;
        RpgData.OnBalanceChanged -= UpdateFundsLabel;
    }

    protected override void OnOpened()
    {
        UpdateSpinsCountLabel();
        CheckPriceLabel();
    }

    private static bool HasMoney() => RpgData.CoinsAmount >= SpinPrice;

    private static void CloseNotice(SceneObject notice)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        notice.SetActive(false);
    }

    private void SpinForFree()
    {
        if (--FreeSpinCount == 0)
        {
            ForgetStreak();
            _freeSpinsEnded = true;
        }

        UpdateSpinsCountLabel();
        AnalyticsController.TrackFreeSpin();
        SpinInternal(FortuneWheelManager.ByChance);
    }

    private void SpinForCoins()
    {
        RpgData.ReduceCoins(SpinPrice);
        bool isLucky = GeneralSpinCount < LuckySpins;
        SpinInternal(isLucky ? Rng.Range(FirstLuckySector, LastLuckySector + 1) : FortuneWheelManager.ByChance);
        AnalyticsController.TrackPaidSpin();
    }

    private void SpinInternal(int forceIndex)
    {
        Wheel.TurnWheel(forceIndex);
        Prize.Owe(SectorWins[Wheel.FinalSectorIndex - 1]);
        SpinButton.Enabled = false;
        Controller.StartSpinning();
        GeneralSpinCount++;
        GlobalAudioManager.StopSound(AudioClipsKeys.SpinningWheel);
        GlobalAudioManager.PlaySound(AudioClipsKeys.SpinningWheel);
    }

    private void GiveReward(int index)
    {
        int coins = SectorWins[index - 1];
        WinCoinsLabel.Text = $"{coins}";
        Prize.Pay(coins);
    }

    private IEnumerator<Wait> TellOfNoFreeSpins()
    {
        yield return Wait.Seconds(NoticeDelay);
        NoFreeSpinsWindow.SetActive(true);
    }

    private void UpdateSpinsCountLabel()
    {
        Log.InfoF("Free spins left: {0}", FreeSpinCount);
        FreeSpinCounterLabel.Text = $"{FreeSpinCount}";
    }

    private void CheckPriceLabel()
    {
        bool isFree = FreeSpinCount > 0;
        PriceLabel.Text = isFree ? Localizer.Localize("FreeSpinKey") : $"{SpinPrice}";
        PriceLabel.Color = isFree || HasMoney() ? EnoughFundsColor : LackingFundsColor;
    }

    private void UpdateFundsLabel()
    {
        BalanceLabel.Text = $"{RpgData.CoinsAmount}";
        CheckPriceLabel();
    }
}
