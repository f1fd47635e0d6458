namespace Savannah.Game.Quests;

/// <summary>
/// The wall across the arena's gate. Each change is made here at once, and the master repeats it to the room.
/// </summary>
public sealed class EventWallController : NetworkBehaviour
{
    /// <summary>
    /// All that is seen and felt of the wall. This component lies outside it, so that calls still arrive.
    /// </summary>
    public SceneObject Body { get; set; } = null!;

    internal static readonly RemoteCall<bool> EnableCall = new("EnableRpc");
    internal static readonly RemoteCall<bool> SetTimerStateCall = new("SetTimerStateRpc");
    internal static readonly RemoteCall<bool> SetKeysStateCall = new("SetKeysStateRpc");
    internal static readonly RemoteCall<bool> SetMapMarkerStateCall = new("SetMapMarkerStateRpc");
    internal static readonly RemoteCall UnlockNextCall = new("UnlockNextRpc");

    public List<WallKey> WallKeys { get; set; } = [];

    /// <summary>Shows the time until the event opens.</summary>
    public SceneObject WallTimerGO { get; set; } = null!;

    public SceneObject KeysRoot { get; set; } = null!;

    public int LockCount => WallKeys.Count;

    public CountdownWorldTimer WallTimer => field ??= Body.Require<CountdownWorldTimer>();

    public void Enable(bool state) => Change(EnableCall, EnableRpc, state);

    public void SetTimerState(bool state) => Change(SetTimerStateCall, SetTimerStateRpc, state);

    /// <summary>Shows or hides the keys, and in either case locks them all.</summary>
    public void SetKeysState(bool state) => Change(SetKeysStateCall, SetKeysStateRpc, state);

    public void SetMapMarkerState(bool state) => Change(SetMapMarkerStateCall, SetMapMarkerStateRpc, state);

    public void UnlockNext()
    {
        UnlockNextRpc();
        if (EventRoomState.IsControlling)
            Call(UnlockNextCall, CallTarget.Others);
    }

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(EnableCall, SentBy.Master, EnableRpc);
        calls.Add(SetTimerStateCall, SentBy.Master, SetTimerStateRpc);
        calls.Add(SetKeysStateCall, SentBy.Master, SetKeysStateRpc);
        calls.Add(SetMapMarkerStateCall, SentBy.Master, SetMapMarkerStateRpc);
        calls.Add(UnlockNextCall, SentBy.Master, UnlockNextRpc);
    }

    private void Change(RemoteCall<bool> call, Action<bool> apply, bool state)
    {
        apply(state);
        if (EventRoomState.IsControlling)
            Call(call, CallTarget.Others, state);
    }

    private void EnableRpc(bool state) => Body.SetActive(state);

    private void SetTimerStateRpc(bool state) => WallTimerGO.SetActive(state);

    private void SetKeysStateRpc(bool state)
    {
        WallKeys.ForEach(key => key.Lock(true));
        KeysRoot.SetActive(state);
    }

    private void SetMapMarkerStateRpc(bool state) => Body.Get<MapGuiMarker>()?.IsActive = state;

    private void UnlockNextRpc() => WallKeys.Find(key => key.IsLocked)?.Lock(false);

    /// <summary>One lock, with a look for each of its two states.</summary>
    public sealed record WallKey(SceneObject Locked, SceneObject UnLocked)
    {
        public bool IsLocked => Locked.IsActive;

        public void Lock(bool state)
        {
            Locked.SetActive(state);
            UnLocked.SetActive(!state);
        }
    }
}
