namespace Savannah.Game.Core;

/// <summary>
/// One location in a list of them: its name, its price, and the one button of three that leads on from here.
/// </summary>
public abstract class BundleRow : Component
{
    /// <summary>The name of the bundle or, for a built-in location, of its scene.</summary>
    public string BundleName { get; set; } = "";

    /// <summary>In coins; 0 is free.</summary>
    public int Price { get; set; }

    /// <summary>The title or, for a built-in location, the stem of its term.</summary>
    public string Desc { get; set; } = "";

    /// <summary>The location is built in.</summary>
    public bool IsStatic { get; set; }

    public Sprite Icon { get; set; } = null!;
    public Label SceneDesc { get; set; } = null!;
    public Button DownloadButton { get; set; } = null!;
    public Button PlayButton { get; set; } = null!;
    public Button BuyButton { get; set; } = null!;

    public void ShowActiveButton()
    {
        if (IsStatic)
            ShowPlayButton();
        else if (Price > 0 && !BundleUtils.IsBundlePurchased(BundleName))
            ShowBuyButton();
        else if (!BundleUtils.BundleExistsAndValid(BundleName))
            ShowDownloadbutton();
        else
            ShowPlayButton();
    }

    public void ShowDownloadbutton() => ShowOnly(DownloadButton);

    public void ShowPlayButton() => ShowOnly(PlayButton);

    public void ShowBuyButton() => ShowOnly(BuyButton);

    protected override void OnStart()
    {
        SceneDesc.Text = IsStatic ? Localizer.Localize(Desc + "LocationNameKey") : Desc;
        if (Price > 0)
            BuyButton.GetInChildren<Label>(includeInactive: true)?.Text = $"{Price}";
        ShowActiveButton();
    }

    private void ShowOnly(Button shown)
    {
        foreach (Button button in (ReadOnlySpan<Button>)[DownloadButton, PlayButton, BuyButton])
            button.SceneObject.SetActive(button == shown);
    }
}
