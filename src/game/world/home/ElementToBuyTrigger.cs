namespace Savannah.Game.Wild;

/// <summary>
/// The site of a decoration that isn't built yet. It offers the player a look at what could stand here.
/// </summary>
public sealed class ElementToBuyTrigger : PlayerZone
{
    public static event Action<string>? OnElementTriggered;

    /// <summary>Floats over the site.</summary>
    public SceneObject ElementIcon { get; set; } = null!;

    public ElementToBuy ElementToBuy => field ??= GetInParents<ElementToBuy>()!;

    protected override void OnStart()
    {
        if (ElementToBuy.IsBuilt)
            SceneObject.SetActive(false);
    }

    protected override void OnDisable() => ElementIcon.SetActive(false);

    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        if (ElementToBuy.IsBuilt)
            return;

        OnElementTriggered?.Invoke(ElementToBuy.BuaybleObjName);
        if (InfoAboutBuyaleGuiController.Instance is { IsShowing: false } window)
            window.SetInfoButton(true);
        ElementIcon.SetActive(false);
    }

    protected override void OnPlayerExit(RpgPlayerController player)
    {
        if (ElementToBuy.IsBuilt)
            return;

        InfoAboutBuyaleGuiController.Instance?.SetInfoButton(false);
        ElementIcon.SetActive(true);
    }
}
