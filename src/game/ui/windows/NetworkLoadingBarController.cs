namespace Savannah.Game.Ui;

/// <summary>A window for the time that the player waits on the network.</summary>
public sealed class NetworkLoadingBarController : AbstractGuiController
{
    public static NetworkLoadingBarController? I { get => field.IfExists(); private set; }

    protected override void OnWake() => I = this;
}
