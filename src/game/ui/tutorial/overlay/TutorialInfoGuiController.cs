namespace Savannah.Game.Ui;

/// <summary>The small window that holds the tutorial's hints. It closes without a sound.</summary>
public sealed class TutorialInfoGuiController : AbstractWindowGuiController
{
    public static TutorialInfoGuiController? I { get => field.IfExists(); private set; }

    public override void Close() => SetInfoWindow(false);

    protected override void OnWake() => I = this;
}
