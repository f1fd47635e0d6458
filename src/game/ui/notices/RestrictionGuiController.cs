namespace Savannah.Game.Ui;

/// <summary>Says why something is not allowed yet, which is mostly for want of a level.</summary>
public sealed class RestrictionGuiController : AbstractGuiController
{
    public static RestrictionGuiController? Instance { get => field.IfExists(); private set; }

    public Label Text { get; set; } = null!;

    /// <param name="number">Takes the place of "{0}" in the term's text.</param>
    public void OpenRestrictionWindow(string key, int number)
    {
        Text.Text = string.Format(Localizer.Localize(key), number);
        Open();
    }

    public void OpenRestrictionWindow(string key)
    {
        Text.Term = key;
        Open();
    }

    public override void Open() => SetInfoWindow(true);

    protected override void OnWake() => Instance = this;
}
