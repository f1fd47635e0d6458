namespace Savannah.Content;

/// <summary>
/// Lets the elder remark on a decoration that has been bought, once the player has closed the windows.
/// </summary>
public sealed class PurchaseRemarks : Component
{
    public Dictionary<string, Action> ByName { get; set; } = [];

    protected override void OnEnable() => RpgData.OnHomeItemBought += OnBought;

    protected override void OnDisable() => RpgData.OnHomeItemBought -= OnBought;

    private static IEnumerator<Wait> Remark(Action speak)
    {
        yield return Wait.Until(static () => !Canvas.IsModalOpen && RootController.Instance is { IsUiHided: false });
        speak();
    }

    private void OnBought(string name)
    {
        if (ByName.TryGetValue(name, out Action? speak))
            StartRoutine(Remark(speak));
    }
}
