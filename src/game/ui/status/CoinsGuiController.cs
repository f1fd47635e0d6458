/*
 * Writes the coin and meat counts from RpgData into labels, and redraws both whenever the balance,
 * the meat count or a doubler changes. It listens only while enabled, so OnEnable also redraws at
 * once to catch up on changes made in the meantime.
 */
namespace Savannah.Game.Ui;

/// <summary>The counters of coins and meat.</summary>
public sealed class CoinsGuiController : AbstractGuiController
{
    public static CoinsGuiController? Instance { get => field.IfExists(); private set; }

    public Label Coins { get; set; } = null!;

    public Label Meat { get; set; } = null!;

    public Tween MeatIconScale { get; set; } = null!;

    public Tween CoinIconScale { get; set; } = null!;

    /// <summary>The badge of a doubler. Once shown, it stays until the next scene.</summary>
    public SceneObject? X2 { get; set; }

    public override void Open()
    {
        base.Open();
        UpdateView();
    }

    public void UpdateView()
    {
        Coins.Text = $"{RpgData.CoinsAmount}";
        Meat.Text = $"{RpgData.MeatCount}/{RpgData.MeatCountMax}";
        // Either multiplier is enough: coins at 1 with experience at 2 still shows the badge.
        if (RpgData.MultiplierCoins > 1 || RpgData.MultiplierExperience > 1)
            X2?.SetActive(true);
    }

    /// <summary>The purse's button: the coin shop, in the scenes that have it.</summary>
    public void OnCoinsBtnAction() => ShopGuiController.Instance?.Open();

    public void HiglightMeatIcon() => MeatIconScale.Restart();

    public void HiglightCoinIcon() => CoinIconScale.Restart();

    protected override void OnWake() => Instance = this;

    protected override void OnEnable()
    {
        RpgData.OnBalanceChanged += UpdateView;
        RpgData.OnMeatCountChanged += UpdateView;
        RpgData.OnDoublerChanged += UpdateView;
        UpdateView();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateView();
    }

    /// <summary>
    /// Must mirror OnEnable. A handler left behind would go on updating the labels while disabled,
    /// and would be subscribed twice after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        RpgData.OnBalanceChanged -= UpdateView;
        RpgData.OnMeatCountChanged -= UpdateView;
        RpgData.OnDoublerChanged -= UpdateView;
    }
}
