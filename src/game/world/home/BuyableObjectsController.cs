/*
 * Runs the purchase and construction of home decorations around one current element. Entering a
 * site raises a static event, which picks that element by name; showing, buying, speeding up and
 * previewing then act on it and do nothing while it is null. A purchase stores the construction
 * and hands its end to the element's timer, whose event leads to ElementConstructed. On start the
 * stored state is applied to the decorations, and unfinished work is taken up again.
 */
namespace Savannah.Game.Wild;

/// <summary>Sells, builds and previews the decorations among its children.</summary>
public sealed class BuyableObjectsController : Component
{
    public static BuyableObjectsController? Instance { get => field.IfExists(); private set; }

    public List<ElementToBuy> ElementsToBuy { get; private set; } = [];

    /// <summary>The decoration whose site the player entered last.</summary>
    public ElementToBuy? CurrentElementToBuy { get; private set; }

    private static InfoAboutBuyaleGuiController? Window => InfoAboutBuyaleGuiController.Instance;

    public static bool EnoughMoneyAndShowInfo(int price)
    {
        if (RpgData.CoinsAmount < price)
            Window?.ShowNotEnoughMoneyHint();
        return RpgData.CoinsAmount >= price;
    }

    /// <summary>
    /// A built decoration loses its trigger, so its site no longer reacts to the player. ShowModel
    /// turns the flag round where IsRemove is set: built = true then hides the model.
    /// </summary>
    public static void EnableElement(ElementToBuy element, bool built)
    {
        element.Trigger.SetActive(!built);
        element.ShowModel(built);
        element.Perks?.SetActive(built);
    }

    public void OnElementTriggered(string name) =>
        CurrentElementToBuy = ElementsToBuy.Find(element => element.BuaybleObjName == name);

    public void ShowInfoCurrentObject()
    {
        if (CurrentElementToBuy is { } element)
            Window?.SetBuyableObjectDescription(element);
    }

    public void BuyCurrentObject()
    {
        if (CurrentElementToBuy is not { } element || !EnoughMoneyAndShowInfo(element.Price))
            return;

        // The construction is stored before its timer starts, because the end that the timer
        // counts to, in milliseconds of the shared clock, comes from that call.
        ConstructHomeElement(element, RpgData.BuildHomeElement(element.BuaybleObjName, element.TimeToConstruct));
        RpgData.ReduceCoins(element.Price);
        RpgData.TotalHomeElementsBought++;
        AnalyticsController.OpenHomeElement(element.BuaybleObjName);
    }

    /// <summary>Halves the time that the construction still takes.</summary>
    public void ReduceTimerTime()
    {
        if (CurrentElementToBuy is not { IsUnderConstruction: true } element)
            return;

        long end = RpgData.ReduceHomeElementConstructionTime(element.BuaybleObjName);
        element.ConstructionTimer?.ChangeTimerTime(end);
    }

    public void PreviewCurrentObject() => ShowPreview(true);

    public void ClosePreview() => ShowPreview(false);

    public void ConstructHomeElement(ElementToBuy element, long end)
    {
        if (element.ConstructionTimer is not { } timer)
        {
            ElementConstructed(element);
            return;
        }

        timer.Works.SetActive(true);
        // If the end has already passed, as it may for work resumed on start, the timer raises
        // this at its first update.
        timer.OnHomeElementBuilded += ElementConstructed;
        timer.StartTimer(end, element);
    }

    public void ElementConstructed(ElementToBuy element)
    {
        element.ConstructionTimer?.OnHomeElementBuilded -= ElementConstructed;
        EnableElement(element, built: true);

        // The window and the button of another decoration are not this one's to take away.
        if (element != CurrentElementToBuy)
            return;

        Window?.SetInfoButton(false);
        Window?.SetInfoWindow(false);
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        ElementToBuyTrigger.OnElementTriggered += OnElementTriggered;
        ElementsToBuy = SceneObject.GetAllInChildren<ElementToBuy>();
        foreach (ElementToBuy element in ElementsToBuy)
        {
            bool built = element.IsBuilt || DevModeController.IsFeatureEnabled(DevModeFeature.UnlockHomeElements);
            // Comes before ConstructHomeElement, which switches Works on again for unfinished
            // work.
            element.ConstructionTimer?.Works.SetActive(false);
            if (!built && element.IsUnderConstruction)
                ConstructHomeElement(element, RpgData.GetElementConstructionTime(element.BuaybleObjName));
            EnableElement(element, built);
        }
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this controller alive and still be
    /// called.
    /// </summary>
    protected override void OnDestroy() => ElementToBuyTrigger.OnElementTriggered -= OnElementTriggered;

    private void ShowPreview(bool on)
    {
        if (CurrentElementToBuy is not { } element)
            return;

        element.PreviewCamera.SetActive(on);
        GameController.Instance?.PlayerCamera?.SceneObject.SetActive(!on);
        // Ending the preview of an unbuilt decoration gives false, so the model returns to its
        // unbuilt look and the window and button come back. If the work ended meanwhile it gives
        // true, and they stay away.
        bool looksBuilt = on || element.IsBuilt;
        element.ShowModel(looksBuilt);
        Window?.SetInfoWindow(!looksBuilt);
        Window?.SetInfoButton(!looksBuilt);
        Window?.SetPreviewButton(on);
    }
}
