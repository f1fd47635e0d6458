namespace Savannah.Game.Ui;

// The family's scenes.
public sealed partial class GeneralActions
{
    /// <summary>Clears the screen for the love scene, or brings the HUD back.</summary>
    public void PreviewLove(bool state)
    {
        RootController.Instance?.SetUiActive(!state);
        InfoAboutBuyaleGuiController.Instance?.SetInfoButton(false);
    }
}
