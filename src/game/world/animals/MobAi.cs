namespace Savannah.Game.Wild;

/// <summary>
/// A wild animal: it wanders until a player hurts it, then flees or fights, and in death becomes a carcass. In a room
/// only the owner's copy thinks, and the others mirror it.
/// </summary>
public sealed partial class MobAi : IGrabbable, IEatable
{
    /// <summary>The tag of the object under which a room's animals gather.</summary>
    public const string AnimalGroupTag = "NetworkAnimals";

    /// <summary>The share of animals that carry extra coins.</summary>
    public const int CoinFeaturePercentage = 20;

    private MobAnimator _mobAnimator = null!;
    private AbstractMotor _motor = null!;
    private Animator _animator = null!;
    private Transform? _animalGroup;
    private GameController? _game;
    private bool _paused;

    public bool IsWaterMob { get; set; }

    /// <summary>How far below the surface a water animal swims, in metres.</summary>
    public float DiveHeight { get; set; }

    /// <summary>It runs from whoever hurts it instead of fighting back.</summary>
    public bool IsScared { get; set; }

    /// <summary>Offline, it is switched off while the player is far away, and shown on the map for its quest.</summary>
    public bool AutoTrack { get; set; } = true;

    /// <summary>The HUD shows its health while it is the player's target.</summary>
    public bool IsShowHealth { get; set; } = true;

    /// <summary>For how many seconds after a flight it carries on as it did before.</summary>
    public float RunAwayTime { get; set; } = 5;

    /// <summary>For how many seconds after a chase it carries on as it did before.</summary>
    public float ChaseTime { get; set; } = 5;

    /// <summary>The chance that it carries extra coins, and so dies by a finishing move, in percent.</summary>
    public int ExtraCoinsChance { get; set; } = CoinFeaturePercentage;

    public BossType BossType { get; set; }

    /// <summary>Objects that are deactivated when the animal dies.</summary>
    public List<SceneObject> DisableOnDead { get; set; } = [];

    public AnimalMapMarker? MapMarker => Get<AnimalMapMarker>();

    public bool IsBoss => BossType != BossType.None;

    public LiveSystem LS => field ??= Require<LiveSystem>();

    public Stats Stats => field ??= Require<Stats>();

    public IReadOnlyList<Collider> Colliders => field ??= SceneObject.GetAll<Collider>();

    private static bool IsOnline => LoadingSceneController.IsMultiplayerScene;

    /// <summary>Offline, the world stands still for a pause and behind the character window.</summary>
    private bool IsHeld => !IsOnline && (_paused || GameController.Instance?.IsOpenedCharacterScreen == true);

    protected override void OnWake()
    {
        _timeLeft = FirstRest.Draw();
        _motor = Require<AbstractMotor>();
        _animator = Require<Animator>();
        _mobAnimator = Get<MobAnimator>() ?? SceneObject.Add<MobAnimator>();
        _mobAnimator.OnAttackMiddle += Bite;
        _mobAnimator.OnAttackEnded += OnAttackEnded;
        LS.OnDied += OnDied;
        LS.OnDied += _mobAnimator.Die;

        Parent = Transform.Parent;
        GrabPossition.LocalScale = Transform.LocalScale;
        if (IsOnline)
            JoinRoom();

        _animalGroup = Scenes.FindByTag(AnimalGroupTag)?.Transform;
        if (_animalGroup is null)
            Log.Err("Group object not found");
    }

    protected override void OnStart()
    {
        if (!IsOnline && Stats.RewardCoinsMax >= 1 && Rng.Range(0, 100) < ExtraCoinsChance)
            _extraCoin = RpgUtils.SpawnExtraCoinsFeature(SceneObject, PrefabManager.ExtraCoins);
        if (!IsOnline && AutoTrack)
        {
            AnimalEnabler.I.StartTracking(SceneObject);
            AnimalQuestMarker.I.StartTracking(SceneObject);
        }

        if (IsWaterMob)
            Transform.Position += Vector3.Down * DiveHeight;
    }

    protected override void OnEnable()
    {
        if (_state == WanderState.STATE_WALKING)
        {
            EnablePositionSync();
            _mobAnimator.Walk(force: true);
        }

        if (IsOnline)
            return;

        _mobAnimator.OnDeathAnimationPlayed += OfferCarcass;
        _game = GameController.Instance;
        _game?.OnPaused += OnPaused;
        _game?.OnResumed += OnResumed;
    }

    protected override void OnDisable()
    {
        _mobAnimator.OnDeathAnimationPlayed -= OfferCarcass;
        _game?.OnPaused -= OnPaused;
        _game?.OnResumed -= OnResumed;

        // The routines that would have ended a stun or an attack stop with the object.
        EndStun();
        if (_aiState == AiState.STATE_ATTACKING)
            OnAttackEnded();
    }

    private void OnPaused() => (_paused, _animator.Speed) = (true, 0);

    private void OnResumed() => (_paused, _animator.Speed) = (false, 1);
}
