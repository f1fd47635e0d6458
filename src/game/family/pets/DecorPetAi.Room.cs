/*
 * Changes the pet's state through remote calls in a room, and by calling the same handlers
 * directly outside one. On the owner's side Hover chooses the move, ChaseOwner or FlyTo passes it
 * on, and OnFrame then acts on the CurrentState that the handler has set. A copy that has just
 * spawned asks for the state, and the owner's answer brings it into line.
 */
namespace Savannah.Game.Family;

// In a room the owner decides where the pet goes, and every copy flies there by itself.
public sealed partial class DecorPetAi
{
    /// <summary>This is a copy of another player's pet.</summary>
    public bool IsMultiplayerDummy => !IsMine;

    /// <summary>The room property that holds this pet's colour.</summary>
    public string SkinProperty => $"pet_skin_{ViewId}";

    private static bool IsInRoom => LoadingSceneController.IsMultiplayerScene;

    internal static readonly RemoteCall ChasePlayerCall = new("ChasePlayerRpc");
    internal static readonly RemoteCall<Vector3> SetNewTargetCall = new("SetNewTargetRpc");
    internal static readonly RemoteCall TargetReachedCall = new("TargetReachedRpc");
    internal static readonly RemoteCall AskPetStateCall = new("AskPetState");
    internal static readonly RemoteCall<Vector3, PetState, Vector3> SetStateCall = new("SetStateRpc");

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(ChasePlayerCall, SentBy.Owner, ChasePlayerRpc);
        calls.Add(SetNewTargetCall, SentBy.Owner, SetNewTargetRpc);
        calls.Add(TargetReachedCall, SentBy.Owner, TargetReachedRpc);
        // Open to anyone, because it is the copies and not the owner that ask.
        calls.Add(AskPetStateCall, SentBy.Anyone, AskPetState);
        calls.Add(SetStateCall, SentBy.Owner, SetStateRpc);
    }

    /// <summary>
    /// A copy finds its owner's animal by the view id that PetController hands over when it creates
    /// the pet.
    /// </summary>
    protected override void OnNetworkSpawn()
    {
        if (!IsMultiplayerDummy)
            return;

        (_pc, _currentPos) = (Room.FindView(View!.Data.Get(0, 0))?.Transform, Transform.Position);
        // Until the owner has stored a colour this is 0; OnRoomPropertiesChanged then brings the
        // chosen one.
        Skins.Set(Room.Properties.Get(SkinProperty, 0));
        Call(AskPetStateCall, CallTarget.Others);
    }

    protected override void OnRoomPropertiesChanged(RoomProperties changes)
    {
        if (IsMultiplayerDummy && changes.TryGet(SkinProperty, out int id))
            Skins.Set(id);
    }

    private void ChaseOwner()
    {
        if (IsInRoom)
            Call(ChasePlayerCall, CallTarget.All);
        else
            ChasePlayerRpc();
    }

    /// <summary>
    /// The point was drawn at random, so it has to travel with the call for the copies to head for
    /// the same spot.
    /// </summary>
    private void FlyTo(Vector3 point)
    {
        if (IsInRoom)
            Call(SetNewTargetCall, CallTarget.All, point);
        else
            SetNewTargetRpc(point);
    }

    private void Arrive()
    {
        // A copy that arrives only turns idle by itself, since this call is the owner's to send.
        if (IsInRoom && !IsMultiplayerDummy)
            Call(TargetReachedCall, CallTarget.All);
        else
            TargetReachedRpc();
        _timerBeforeMove = Delay;
    }

    private void ChasePlayerRpc() => CurrentState = PetState.ChasingPlayer;

    private void SetNewTargetRpc(Vector3 newTarget) => (_target, CurrentState) = (newTarget, PetState.MovingToTarget);

    private void TargetReachedRpc() => CurrentState = PetState.Idle;

    private void AskPetState()
    {
        // The question goes to the other copies too, but only the owner answers, and its answer
        // places them all anew.
        if (IsMine)
            Call(SetStateCall, CallTarget.Others, Transform.Position, CurrentState, _target);
    }

    // The pet is placed at once: its next height is measured from where it stands, and must be that of the new spot.
    private void SetStateRpc(Vector3 position, PetState curState, Vector3 target) =>
        (Transform.Position, _currentPos, CurrentState, _target) = (position, position, curState, target);
}
