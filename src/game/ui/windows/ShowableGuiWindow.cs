namespace Savannah.Game.Ui;

/// <summary>Slides a panel in and out, through the animator on its object.</summary>
public sealed class ShowableGuiWindow : Component
{
    public const string ShowTrigger = "IsShown";
    public const string HideTrigger = "IsHidden";

    public bool IsShownOnStart { get; set; }

    public void ShowWindow() => Require<Animator>().SetTrigger(ShowTrigger);

    public void HideWindow() => Require<Animator>().SetTrigger(HideTrigger);

    protected override void OnStart()
    {
        if (IsShownOnStart)
            ShowWindow();
        else
            HideWindow();
    }
}
