namespace Savannah.Game.Ui;

/// <summary>Offers a meal while one is within reach. Nobody eats in a room.</summary>
public sealed class EatGuiController : AbstractGuiController
{
    public static EatGuiController? Instance { get => field.IfExists(); private set; }

    public EatButtonGuiController EatButtonController { get; set; } = null!;

    public void ShowEatUI(bool state)
    {
        if (!LoadingSceneController.IsMultiplayerScene)
            SetInfoWindow(state);
    }

    public override void Open() => ShowEatUI(true);

    public override void Close() => ShowEatUI(false);

    protected override void OnWake() => Instance = this;

    // The button completes only while it is shown, so it needs binding just once.
    protected override void OnStart()
    {
        base.OnStart();
        EatButtonController.OnEatCompleted += static () => RpgPlayerController.Instance?.OnEatCompleted();
        this.FollowPlayer(
            player => player.OnEatableTriggered += ShowEatUI, player => player.OnEatableTriggered -= ShowEatUI);
    }
}
