namespace Savannah.Game.Ui;

/// <summary>Slides a panel in and out, through the animator on its object.</summary>
public sealed class ShowableGuiWindow : Component
{
    public const string ShowTrigger = "IsShown";
    public const string HideTrigger = "IsHidden";

    private bool? _isShown;

    public bool IsShownOnStart { get; set; }

    public void ShowWindow() => Slide(true);

    public void HideWindow() => Slide(false);

    protected override void OnStart() => Slide(_isShown ?? IsShownOnStart);

    // The animator forgets its state while the HUD is hidden.
    protected override void OnEnable()
    {
        if (_isShown is { } shown)
            Slide(shown);
    }

    private void Slide(bool shown)
    {
        _isShown = shown;
        Require<Animator>().SetTrigger(shown ? ShowTrigger : HideTrigger);
    }
}
