/*
 * Shows one decoration at a time and passes the player's clicks on to GeneralActions.
 * SetBuyableObjectDescription must come first: it stores the element that the price, purchase and
 * countdown rely on, and chooses between the buy and skip buttons. While the window is open and
 * the skip button active, each frame reads the stored end of the construction and refreshes the
 * label. A preview shuts the window but still counts as showing it, through a flag of its own.
 */
namespace Savannah.Game.Wild;

/// <summary>The window of one decoration: what it is, what it costs, and how long the work still takes.</summary>
public sealed class InfoAboutBuyaleGuiController : AbstractWindowGuiController
{
    private ElementToBuy? _element;
    private bool _isUnderPreview;
    private long _shownSeconds;

    public static InfoAboutBuyaleGuiController? Instance { get => field.IfExists(); private set; }

    public Sprite Photo { get; set; } = null!;
    public Label Title { get; set; } = null!;
    public Label Description { get; set; } = null!;
    public Label Price { get; set; } = null!;
    public Label ConstructionTimerText { get; set; } = null!;
    public FrameUIController Frame { get; set; } = null!;
    public SceneObject InfoBtn { get; set; } = null!;
    public SceneObject BuyButton { get; set; } = null!;
    public SceneObject SkipButton { get; set; } = null!;

    /// <summary>The button that ends a preview.</summary>
    public SceneObject PreviewButton { get; set; } = null!;

    /// <summary>The price of the decoration on show, in coins.</summary>
    public int ShownPrice => _element?.Price ?? 0;

    /// <summary>Open, or put aside for a preview.</summary>
    public bool IsShowing => IsOpened || _isUnderPreview;

    public override void Open()
    {
        base.Open();
        GeneralActions.Instance?.ShowInfoHomeElement();
    }

    public void SetInfoButton(bool show) => InfoBtn.SetActive(show);

    public void SetPreviewButton(bool show) => PreviewButton.SetActive(show);

    public void ShowNotEnoughMoneyHint() => OutOfMoneyGuiController.I?.Open();

    public void SetBuyableObjectDescription(ElementToBuy element)
    {
        _element = element;
        (Photo.SpriteName, Title.Term, Description.Term) = (element.Sprite, element.TitleKey, element.DescriptionKey);
        Price.Text = $"{element.Price}";
        if (element.FrameType is { } frameType)
            Frame.ConfigureFrame(frameType);

        BuyButton.SetActive(!element.IsUnderConstruction);
        SkipButton.SetActive(element.IsUnderConstruction);
        // Before a purchase the label gives the full duration, for example 90 minutes as 01:30:00.
        // A decoration without a timer is built at once, so it has no label unless work is
        // recorded for it.
        ConstructionTimerText.SceneObject.SetActive(
            element.IsUnderConstruction || element.ConstructionTimer is not null);
        ConstructionTimerText.Text = HomeElementTimer.Format(TimeSpan.FromMinutes(element.TimeToConstruct));
        // No remaining time that gets shown equals -1, so the next ShowTimeLeft writes the label
        // even if the seconds match those of the previous decoration.
        _shownSeconds = -1;
    }

    public void Buy()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GeneralActions.Instance?.BuyHomeElement();
        // The stored state tells whether work has begun. If it hasn't, the window stays as it is,
        // and neither the quest nor the share offer is touched.
        if (_element is not { IsUnderConstruction: true })
            return;

        SetBuyableObjectDescription(_element);
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.BuyHomeElement);
        // Milestones are exact totals: a list holding 3 brings the offer at a total of 3, not at
        // 4.
        List<int> milestones = AppModel.GameState.GameConfig.ShowShareAfterElementCount;
        // The offer is not what the player asked for, so it waits until he has done with this window.
        if (!RpgData.IsRated && milestones.Contains(RpgData.TotalHomeElementsBought)
            && ShareHomeGuiController.Instance is { } share)
            WindowQueue.Open(share, WindowTurn.Offer, share.Open);
    }

    public void SkipElementConstruction()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GeneralActions.Instance?.ShowVideoToReduceConstruction(ShowTimeLeft);
    }

    public void Preview()
    {
        // Keeps IsShowing true while the window is shut, so that a site entered during the preview
        // doesn't bring the info button up.
        _isUnderPreview = true;
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GeneralActions.Instance?.PreviewHomeElement();
    }

    public void ClosePreview()
    {
        _isUnderPreview = false;
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GeneralActions.Instance?.ClosePreview();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        // The skip button stands for work in progress, as it was when the element was last
        // described.
        if (IsOpened && SkipButton.IsActive)
            ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        if (_element is null)
            return;

        TimeSpan left = HomeElementTimer.Until(RpgData.GetElementConstructionTime(_element.BuaybleObjName));
        // The sign is tested before the cast, since -0.5 seconds would become 0. Comparing whole
        // seconds spares needless label changes: 4.9 and 4.2 both count as 4, so only the first is
        // written.
        if (left < TimeSpan.Zero || (long)left.TotalSeconds == _shownSeconds)
            return;

        _shownSeconds = (long)left.TotalSeconds;
        ConstructionTimerText.Text = HomeElementTimer.Format(left);
    }
}
