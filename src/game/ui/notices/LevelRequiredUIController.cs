namespace Savannah.Game.Ui;

/// <summary>A panel with a fixed word about a missing level, which a scene opens without a sound.</summary>
public sealed class LevelRequiredUIController : AbstractUIConroller
{
    public static LevelRequiredUIController? Instance { get => field.IfExists(); private set; }

    public override void Open() => SetInfoWindow(true);

    protected override void OnWake() => Instance = this;
}
