namespace Savannah.Game.Shop;

/// <summary>The promotion's window, in the player's language.</summary>
public sealed class CrossPromoGuiController : CrossPromoWindow<CrossPromoGuiController>
{
    /// <summary>Names what is promoted.</summary>
    public Label? Title { get; set; }

    protected override string StoreLink(AppItem app) => app.Id + app.Utm;

    protected override void ShowTexts(CrossPromoDescriptor promotion, AppItem app)
    {
        promotion.AddTerms();
        app.AddTerms();
        LocalizerHelper.GenerateLocalization();

        // Downloaded terms go with the scene, and this window may outlast it, so it keeps the translations.
        PlayBtnText.Text = Translate(promotion, promotion.ButtonText);
        Title?.Text = Translate(app, app.AppTitle);
    }

    private static string Translate(TitledRecord record, string plain) =>
        Localization.Has(record.LocalizationKey) ? Localizer.Localize(record.LocalizationKey) : plain;
}

/// <summary>The older window, which knows neither terms nor tracking suffixes.</summary>
public sealed class CrossPromoController : CrossPromoWindow<CrossPromoController>
{
    protected override string StoreLink(AppItem app) => app.Id;

    protected override void ShowTexts(CrossPromoDescriptor promotion, AppItem app)
    {
        if (promotion.PlayBtnText.Length > 0)
            PlayBtnText.Text = promotion.PlayBtnText;
    }
}
