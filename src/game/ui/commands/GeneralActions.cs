namespace Savannah.Game.Ui;

/// <summary>
/// The commands that buttons, clips and rules share because they span several features. Each forwards to the owner of
/// its effect, and adds the timing and the amounts.
/// </summary>
public sealed partial class GeneralActions : Component
{
    public static GeneralActions? Instance { get => field.IfExists(); private set; }

    /// <summary>The player's model in the menu.</summary>
    public SceneObject? PlayerMenuGO { get => field.IfExists(); set; }

    /// <summary>The one model that stands for every cub in the menu.</summary>
    public SceneObject? SharedCubMenuGO { get => field.IfExists(); set; }

    protected override void OnWake() => Instance = this;
}
