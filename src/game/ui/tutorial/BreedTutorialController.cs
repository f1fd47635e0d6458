namespace Savannah.Game.Ui;

/// <summary>The tip beside the family bar that says how to have a cub.</summary>
public sealed class BreedTutorialController : AbstractGuiController
{
    public static BreedTutorialController? Instance { get => field.IfExists(); private set; }

    protected override void OnWake() => Instance = this;
}
