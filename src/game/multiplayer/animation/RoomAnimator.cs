namespace Savannah.Game.Multiplayer;

/// <summary>Repeats a player animal's animation to its copies. Outside a room it removes itself.</summary>
public abstract class RoomAnimator : NetworkBehaviour, IClipEventReceiver
{
    // A copy plays the same clips as its owner, and has nothing to do on their events.
    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) => clipEvent.Name
        is "OnAttack" or "OnAttack2" or "OnAttack2Started" or "OnAttack2Finished"
        or "OnStepDown" or "OnPounce" or "OnPounceFinished" or "OnSwim" ? static () => { }
    : null;

    protected override void OnStart()
    {
        if (!LoadingSceneController.IsMultiplayerScene)
            Destroy();
    }

    protected void TellCopies(RemoteCall call) => Call(call, CallTarget.Others);

    protected void TellCopies<T>(RemoteCall<T> call, T argument) where T : notnull =>
        Call(call, CallTarget.Others, argument);
}
