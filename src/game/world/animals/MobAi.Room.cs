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

    private MobRealtimeSync? _sync;
    private string _bossSpawnerId = "";

    /// <summary>On every client, an animal other than a boss has appeared in the room.</summary>
    public static event Action<MobAi>? OnNetworkAnimalSpawned;

    /// <summary>On every client, the body of an animal other than a boss has left the room.</summary>
    public static event Action<MobAi>? OnNetworkAnimalDied;

    /// <summary>On the owner, a boss has died. The text is the id of its spawner, if it had one.</summary>
    public static event Action<BossType, string>? OnBossDiedOnline;

    public void EnablePositionSync() => _sync?.EnableSync();

    public void DisablePositionSync() => _sync?.DisableSync();

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add<int>(nameof(AddRemoteTarget), SentBy.Owner, AddRemoteTarget);
        calls.Add<int[]>(nameof(RemoveRemoteTargets), SentBy.Owner, RemoveRemoteTargets);
        calls.Add<int>(nameof(SpawnDamageLabel), SentBy.Anyone, SpawnDamageLabel);
        calls.Add<int, int>(nameof(TakeDmgRpc), SentBy.Anyone, TakeDmgRpc);
        calls.Add<int>(nameof(SetHealthLevel), SentBy.Master, SetHealthLevel);
        calls.Add(nameof(OnMobDiedRpc), SentBy.Owner, OnMobDiedRpc);
        calls.Add(nameof(RequestLastStateRpc), SentBy.Anyone, RequestLastStateRpc);
        calls.Add<int[], int>(nameof(UpdateState), SentBy.Master, UpdateState);
        calls.Add<float>(nameof(OnPounceRpc), SentBy.Anyone, OnPounceRpc);
    }

    protected override void OnNetworkSpawn()
    {
        Transform.SetParent(_animalGroup);
        if (IsBoss)
            _bossSpawnerId = View!.Data.Get(0, "");
        else
            OnNetworkAnimalSpawned?.Invoke(this);

        if (!IsMine)
            Call(nameof(RequestLastStateRpc), CallTarget.Master);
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
        Call(nameof(SpawnDamageLabel), CallTarget.All, damage);
        if (Room.IsMaster)
        {
            SettleHit(damage, playerId);
            return;
        }

        Call(nameof(TakeDmgRpc), CallTarget.Master, damage, playerId);
        LS.DecHealthNoCallbacks(damage);
    }

    private void SettleHit(int damage, int playerId)
    {
        if (LS.HasDied)
            return;

        ApplyDamage(damage, playerId);
        Call(nameof(SetHealthLevel), CallTarget.Others, LS.CurrentHealth);
    }

    private void DieInRoom()
    {
        ConfigureDeadAnimal();
        if (!IsMine)
            return;

        if (IsBoss)
            OnBossDiedOnline?.Invoke(BossType, _bossSpawnerId);
        DropLoot(extraAmount: 0);
        Call(nameof(OnMobDiedRpc), CallTarget.AllBuffered);
        string item = Get<QuestItem>()?.Name.Name ?? "";
        foreach (int id in _targets)
            FindPlayer(id)?.View?.Call("GiveRewardRpc", CallTarget.All, Stats.RewardXp, item);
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
            Call(nameof(UpdateState), CallTarget.Others, _targets.ToArray(), LS.CurrentHealth);
    }

    private void UpdateState(int[] targets, int currentHealth)
    {
        _targets.Clear();
        _targets.AddRange(targets.Distinct());
        SetHealthLevel(currentHealth);
    }

    private void OnPounceRpc(float duration) => Stun(Math.Clamp(duration, 0, LongestRemoteStun));
}
