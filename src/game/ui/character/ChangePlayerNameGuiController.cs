namespace Savannah.Game.Ui;

/// <summary>Renames the player's animal, for a price that rises each time.</summary>
public sealed class ChangePlayerNameGuiController : AbstractGuiController
{
    public const string WarningTrigger = "ShowMsg";

    private const int PriceDelta = 500;

    /// <summary>The first one to have woken, for as long as it exists.</summary>
    public static ChangePlayerNameGuiController? I { get => field.IfExists(); private set; }

    public Label Price { get; set; } = null!;

    public TextInput NewName { get; set; } = null!;

    /// <summary>Shows that the name may not be empty.</summary>
    public Animator Warning { get; set; } = null!;

    public void ChangeButtonClicked()
    {
        if (RpgData.TidyName(NewName.Text) is not { } name)
        {
            NewName.Text = "";
            Warning.SetTrigger(WarningTrigger);
            return;
        }

        int price = RpgData.PriceForSkin;
        if (RpgData.CoinsAmount < price)
        {
            OutOfMoneyGuiController.I?.Open();
            return;
        }

        RpgData.PlayerName = name;
        RpgData.ReduceCoins(price);
        RpgData.PriceForSkin = price + PriceDelta;
        AnalyticsController.PlayerNameChanged();
        Close();
    }

    protected override void OnOpened()
    {
        Price.Text = $"{RpgData.PriceForSkin}";
        (NewName.Text, NewName.IsFocused) = ("", true);
    }

    protected override void OnWake()
    {
        if (I is null)
            I = this;
        else
            Destroy();
    }
}
