namespace Savannah.Game.Ui;

/// <summary>Offers a drink while the animal stands in water.</summary>
public sealed class DrinkGuiController : HudPanel
{
    public static DrinkGuiController? Instance { get => field.IfExists(); private set; }

    protected override void OnWake() => Instance = this.KeepFirst(Instance);
}
