namespace Savannah.Game.Ui;

/// <summary>The buttons that lead out of the savannah: home, and to the snows.</summary>
public sealed class DesertActionButtonsUIController : AbstractUIConroller
{
    public static DesertActionButtonsUIController? Instance { get => field.IfExists(); private set; }

    public SceneObject Home { get; set; } = null!;

    public SceneObject Winter { get; set; } = null!;

    public override void Open() => SetInfoWindow(true);

    public override void Close() => SetInfoWindow(false);

    public void SetHome(bool show) => Home.SetActive(show);

    public void SetWinter(bool show) => Winter.SetActive(show);

    protected override void OnWake() => Instance = this;
}
