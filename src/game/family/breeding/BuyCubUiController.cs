namespace Savannah.Game.Family;

/// <summary>Sells the next cub: the love scene, the sight of the egg, and then the payment.</summary>
public sealed class BuyCubUiController : AbstractWindowGuiController
{
    /// <summary>Each cub costs this many coins more than the last.</summary>
    public const int PriceDelta = 500;

    /// <summary>In seconds.</summary>
    public const float ShowLoveTime = 5;

    private const float FadeTime = 1.5f;

    public static BuyCubUiController? I { get => field.IfExists(); private set; }

    public Label Price { get; set; } = null!;

    private static bool CanPay => RpgData.CoinsAmount >= RpgData.PriceForCub;

    public void OnBuyButton()
    {
        if (!CanPay)
        {
            OutOfMoneyGuiController.I?.Open();
            return;
        }

        Close();
        FamilyBarGuiController.Instance?.BreedBtn.SetActive(false);
        StartRoutine(ShowHatching());
    }

    public void SetPlayerAndMateActive(bool active)
    {
        RpgPlayerController.Instance?.SceneObject.SetActive(active);
        GameFamilySpawner.Instance?.Mate?.SetActive(active);
    }

    /// <summary>
    /// Takes the price and lays the egg. The coins were counted when the buy button was pressed, and the HUD has been
    /// hidden since, so nothing can have spent them.
    /// </summary>
    public void BuyCub()
    {
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.MakeLove);
        AnalyticsController.BuyCub();
        RpgData.ReduceCoins(RpgData.PriceForCub);
        RpgData.PriceForCub += PriceDelta;
        ShowPrice();
        CubBirthController.I?.StartCubHatching();
    }

    protected override void OnWake() => I = this.KeepFirst(I);

    protected override void OnStart()
    {
        base.OnStart();
        ShowPrice();
    }

    private void ShowPrice() => Price.Text = RpgData.PriceForCub.ToString();

    private IEnumerator<Wait> ShowHatching()
    {
        ScreenFader fader = ScreenFader.Instance!;
        yield return Wait.For(fader.FadeInRoutine(FadeTime));

        SetPlayerAndMateActive(false);
        GeneralActions.Instance?.PreviewLove(true);
        yield return Wait.For(MakeLoveController.I!.ShowLoveRoutine(ShowLoveTime));
        yield return Wait.For(CubBirthController.I!.ShowHatchingPreview());

        GeneralActions.Instance?.PreviewLove(false);
        SetPlayerAndMateActive(true);
        yield return Wait.For(fader.FadeOutRoutine(FadeTime));
        BuyCub();
    }
}
