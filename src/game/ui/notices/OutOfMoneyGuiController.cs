namespace Savannah.Game.Ui;

/// <summary>Opens when the player can't pay for something.</summary>
public sealed class OutOfMoneyGuiController : AbstractWindowGuiController
{
    public static OutOfMoneyGuiController? I { get => field.IfExists(); private set; }

    protected override void OnWake() => I = this.KeepFirst(I);
}
