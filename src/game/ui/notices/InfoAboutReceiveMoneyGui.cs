namespace Savannah.Game.Ui;

public enum Reward
{
    Coins,
    Meat,
    None,
    Skull,
    TerritorialWars,
}

/// <summary>The toast that tells of a reward, or of the lack of one.</summary>
public sealed class InfoAboutReceiveMoneyGui : AbstractWindowGuiController
{
    /// <summary>How long an ordinary toast stays, in seconds.</summary>
    public const float LifeTime = 3;

    private Routine? _showing;

    public static InfoAboutReceiveMoneyGui? Instance { get => field.IfExists(); private set; }

    public Label Text { get; set; } = null!;

    public SceneObject Gold { get; set; } = null!;

    public SceneObject Meat { get; set; } = null!;

    /// <summary>Whether the offer of extra coins may follow the toast.</summary>
    public bool ShowExtraMoneyWindow { get; private set; }

    /// <param name="amount">Takes the place of "{0}" in the term's text.</param>
    /// <param name="amount2">Takes the place of "{1}", in an exchange of skulls and a clan war's reward.</param>
    /// <param name="lifetime">In seconds.</param>
    public void ShowNotification(Reward reward, string term, int amount, int amount2, float lifetime)
    {
        Gold.SetActive(reward is not (Reward.Meat or Reward.None));
        Meat.SetActive(reward == Reward.Meat);
        if (reward == Reward.Coins)
            GlobalAudioManager.PlaySound(AudioClipsKeys.CoinsDrop);

        Text.Term = term;
        if (reward is Reward.Skull or Reward.TerritorialWars)
        {
            Text.Text = amount == 0 || amount2 == 0
                ? Localizer.Localize(reward == Reward.Skull ? "ExchangeSkullsFailKey" : "NoRewardForTwKey")
                : string.Format(Text.Text, amount, amount2);
        }
        else
        {
            ShowExtraMoneyWindow = true;
            if (amount != 0)
                Text.Text = string.Format(Text.Text, amount);
        }

        // The toast before this one must not take it away early.
        _showing?.Stop();
        _showing = StartRoutine(ShowFor(lifetime));
    }

    /// <summary>Shows a line of text with no reward on it.</summary>
    /// <param name="lifetime">In seconds.</param>
    public void ShowLine(string text, float lifetime)
    {
        Gold.SetActive(false);
        Meat.SetActive(false);
        (Text.Text, ShowExtraMoneyWindow) = (text, false);
        _showing?.Stop();
        _showing = StartRoutine(ShowFor(lifetime));
    }

    public override void Close()
    {
        base.Close();
        _showing?.Stop();
        Dismiss();
    }

    protected override void OnWake() => Instance = this;

    private IEnumerator<Wait> ShowFor(float lifetime)
    {
        yield return Wait.Until(static () => ToastTiming.IsClear);
        CleatJoystickInput();
        yield return Wait.For(ToastTiming.ShowFor(this, lifetime));
        Dismiss();
    }

    private void Dismiss()
    {
        SetInfoWindow(false);
        if (ShowExtraMoneyWindow)
            ExtraCoinsGuiController.Instance?.OfferIfOnline();
    }
}
