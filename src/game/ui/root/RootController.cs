namespace Savannah.Game.Ui;

/// <summary>Where the rest of the game changes the HUD as a whole.</summary>
public sealed class RootController : Component
{
    private IRootController _rootController = null!;

    public static RootController? Instance { get => field.IfExists(); private set; }

    public GuiLinkSaver UILinkSaver { get; set; } = null!;

    public bool IsUiHided { get; private set; }

    public void SetPlayerName(string name) => _rootController.SetPlayerName(name);

    /// <summary>Clears the screen for a special attack or a cut-scene, without deactivating anything.</summary>
    public void AttackActive(bool active) => _rootController.AttackActive(active);

    public void SetFadeInOut(bool on) => _rootController.SetFadeInOut(on);

    /// <param name="number">Takes the place of "{0}" in the term's text.</param>
    public void ShowActionButtonActionHint(string term, int number = IRootController.NoNumber) =>
        _rootController.ShowActionButtonActionHint(term, number);

    /// <summary>Shows the HUD and the joystick, or hides them for a preview.</summary>
    public void SetUiActive(bool active)
    {
        _rootController.SetUiActive(active);
        IsUiHided = !active;
    }

    protected override void OnWake() => (Instance, _rootController) = (this, new IRootController(UILinkSaver));
}
