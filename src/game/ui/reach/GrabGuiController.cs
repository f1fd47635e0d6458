/*
 * Ties a grab prompt to the player through two events: OnGrabbableTriggered shows or hides it
 * directly, and a change of swim state decides it anew. FollowPlayer receives Attach and Detach as
 * a pair, so what one subscribes the other must unsubscribe. Grab passes a press on to the player
 * and then matches the button's picture to the outcome.
 */
namespace Savannah.Game.Ui;

/// <summary>Offers to pick up what is within reach, and to drop it again. Nobody carries in a room.</summary>
public sealed class GrabGuiController : AbstractGuiController
{
    public static GrabGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>Shows the picture for dropping while something is carried.</summary>
    public GuiSpriteChanger GrabButton { get; set; } = null!;

    public void ShowGrabUI(bool state)
    {
        if (!LoadingSceneController.IsMultiplayerScene)
            SetInfoWindow(state);
    }

    public override void Open() => ShowGrabUI(true);

    public override void Close() => ShowGrabUI(false);

    public void Grab()
    {
        if (RpgPlayerController.Instance is not { BEHAVIOR.IsGrabAnimPlaying: false } player)
            return;

        // The call may leave the state as it was, so the picture swaps only on a real change and
        // keeps in step with IsGrabbing.
        bool wasGrabbing = player.IsGrabbing;
        player.Grab();
        if (player.IsGrabbing != wasGrabbing)
            GrabButton.Swap();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        this.FollowPlayer(Attach, Detach);
    }

    private void Attach(RpgPlayerController player)
    {
        player.BEHAVIOR.OnSwimStateChanged += OnSwimStateChanged;
        player.OnGrabbableTriggered += ShowGrabUI;
    }

    private void Detach(RpgPlayerController player)
    {
        player.BEHAVIOR.OnSwimStateChanged -= OnSwimStateChanged;
        player.OnGrabbableTriggered -= ShowGrabUI;
    }

    /// <summary>
    /// States other than EndSwim hide the prompt, and EndSwim brings it back only if the player has
    /// a GrabTarget.
    /// </summary>
    private void OnSwimStateChanged(SwimState state) =>
        ShowGrabUI(state == SwimState.EndSwim && RpgPlayerController.Instance?.GrabTarget is not null);
}
