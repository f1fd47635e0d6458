namespace Savannah.Game.Wild;

// Keeping every client's copy of the animal in step with the master's.
public sealed partial class MobAi
{
    /// <summary>The most seconds of stun that another client can ask for.</summary>
    private const float LongestRemoteStun = 30;

    /// <summary>Seconds from a death until the body starts to sink.</summary>
    private const float SinkDelay = 3;

    /// <summary>In metres a second.</summary>
    private const float SinkSpeed = 1;

    /// <summary>Seconds from a death until the body leaves the room.</summary>
    private const float RemovalDelay = 10;

    /// <summary>How far below the place where it died a body goes before it leaves the room, in metres.</summary>
    internal const float DeepestSink = SinkSpeed * (RemovalDelay - SinkDelay);

    private MobRealtimeSync? _sync;
    private string _bossSpawnerId = "";

    /// <summary>On every client, an animal other than a boss has appeared in the room.</summary>
    public static event Action<MobAi>? OnNetworkAnimalSpawned;

    /// <summary>On every client, the body of an animal other than a boss has left the room.</summary>
    public static event Action<MobAi>? OnNetworkAnimalDied;

    /// <summary>On the owner, a boss has died. The text is the id of its spawner, if it had one.</summary>
    public static event Action<BossType, string>? OnBossDiedOnline;

    /// <summary>On a player's own game: the room has paid him for this animal's death.</summary>
    internal bool HasPaidHere { get; set; }

    /// <summary>On a player's own game: how many bites the room may still say it gave him at once.</summary>
    internal float BiteCredit { get; set; }

    /// <summary>On a player's own game: when its bites were last counted, in seconds of real time.</summary>
    internal float LastBiteTime { get; set; } = float.NegativeInfinity;

    public void EnablePositionSync() => _sync?.EnableSync();

    public void DisablePositionSync() => _sync?.DisableSync();

    internal static readonly RemoteCall<int> AddRemoteTargetCall = new("AddRemoteTarget");
    internal static readonly RemoteCall<int[]> RemoveRemoteTargetsCall = new("RemoveRemoteTargets");
    internal static readonly RemoteCall<int> SpawnDamageLabelCall = new("SpawnDamageLabel");
    internal static readonly RemoteCall<int, int> TakeDmgCall = new("TakeDmgRpc");
    internal static readonly RemoteCall<int> SetHealthLevelCall = new("SetHealthLevel");
    internal static readonly RemoteCall OnMobDiedCall = new("OnMobDiedRpc");
    internal static readonly RemoteCall RequestLastStateCall = new("RequestLastStateRpc");
    internal static readonly RemoteCall<int[], int> UpdateStateCall = new("UpdateState");
    internal static readonly RemoteCall<float> OnPounceCall = new("OnPounceRpc");

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(AddRemoteTargetCall, SentBy.Owner, AddRemoteTarget);
        calls.Add(RemoveRemoteTargetsCall, SentBy.Owner, RemoveRemoteTargets);
        calls.Add(SpawnDamageLabelCall, SentBy.Anyone, SpawnDamageLabel);
        calls.Add(TakeDmgCall, SentBy.Anyone, TakeDmgRpc);
        calls.Add(SetHealthLevelCall, SentBy.Master, SetHealthLevel);
        calls.Add(OnMobDiedCall, SentBy.Owner, OnMobDiedRpc);
        calls.Add(RequestLastStateCall, SentBy.Anyone, RequestLastStateRpc);
        calls.Add(UpdateStateCall, SentBy.Master, UpdateState);
        calls.Add(OnPounceCall, SentBy.Anyone, OnPounceRpc);
    }

    protected override void OnNetworkSpawn()
    {
        Transform.SetParent(_animalGroup);
        if (IsBoss)
            _bossSpawnerId = View!.Data.Get(0, "");
        else
            OnNetworkAnimalSpawned?.Invoke(this);

        if (!IsMine)
            Call(RequestLastStateCall, CallTarget.Master);
    }

    protected override void OnDestroy()
    {
        if (_sync is not null && !IsBoss)
            OnNetworkAnimalDied?.Invoke(this);
    }

    private void JoinRoom()
    {
        _sync = SceneObject.Add<MobRealtimeSync>();
        View?.Observed.Clear();
        View?.Observed.Add(_sync);
        SceneObject.Name += StatUpdater.NetworkSuffix;
    }

    private void ShareHit(int damage, int playerId)
    {
        Call(SpawnDamageLabelCall, CallTarget.All, damage);
        if (Room.IsMaster)
        {
            SettleHit(damage, playerId);
            return;
        }

        Call(TakeDmgCall, CallTarget.Master, damage, playerId);
        LS.DecHealthNoCallbacks(damage);
    }

    private void SettleHit(int damage, int playerId)
    {
        if (LS.HasDied)
            return;

        ApplyDamage(damage, playerId);
        Call(SetHealthLevelCall, CallTarget.Others, LS.CurrentHealth);
    }

    private void DieInRoom()
    {
        ConfigureDeadAnimal();
        if (!IsMine)
            return;

        if (IsBoss)
            OnBossDiedOnline?.Invoke(BossType, _bossSpawnerId);
        DropLoot(extraAmount: 0);
        Call(OnMobDiedCall, CallTarget.AllBuffered);
        string item = Get<QuestItem>()?.Name.Name ?? "";
        foreach (int id in _targets)
            FindPlayer(id)?.View?.Call(NetworkPlayerController.GiveRewardCall, CallTarget.All, Stats.RewardXp, item);
        StartRoutine(Sink());
    }

    private IEnumerator<Wait> Sink()
    {
        yield return Wait.Seconds(SinkDelay);
        EnablePositionSync();
        while (true)
        {
            Transform.Position += Vector3.Down * SinkSpeed * Time.RealDelta;
            yield return Wait.Frame;
        }
    }

    private void AddRemoteTarget(int playerId)
    {
        if (!_targets.Contains(playerId))
            _targets.Add(playerId);
    }

    private void RemoveRemoteTargets(int[] playerIds)
    {
        foreach (int id in playerIds)
            RemoveTarget(id);
    }

    // A client strikes in its own name only, or it could set the animal on a bystander.
    private void TakeDmgRpc(int damage, int playerId)
    {
        if (Room.IsMaster && damage >= 0 && ViewIds.CreatorOf(playerId) == Caller.Actor)
            SettleHit(damage, playerId);
    }

    private void SetHealthLevel(int health)
    {
        if (!LS.HasDied)
            LS.SetHealthNoCallbacks(Math.Min(health, LS.MaxHealth));
    }

    private void OnMobDiedRpc()
    {
        LS.HasDied = true;
        LS.SetHealthNoCallbacks(0);
        ConfigureDeadAnimal();
        _mobAnimator.Die();
        StartRoutine(RoomObjects.RemoveAfter(SceneObject, RemovalDelay));
    }

    private void RequestLastStateRpc()
    {
        if (Room.IsMaster)
            Call(UpdateStateCall, CallTarget.Others, _targets.ToArray(), LS.CurrentHealth);
    }

    private void UpdateState(int[] targets, int currentHealth)
    {
        _targets.Clear();
        _targets.AddRange(targets.Distinct());
        SetHealthLevel(currentHealth);
    }

    private void OnPounceRpc(float duration) => Stun(Math.Clamp(duration, 0, LongestRemoteStun));
}
