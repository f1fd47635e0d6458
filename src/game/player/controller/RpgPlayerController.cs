namespace Savannah.Game.Player;

/// <summary>
/// The player's animal as the rest of the game knows it. In a room every client has a copy of each player's animal, and
/// on all but the owner's this component lies idle.
/// </summary>
public sealed partial class RpgPlayerController : NetworkBehaviour, ICombatant, IClipEventReceiver
{
    /// <summary>The tag of the animal's object.</summary>
    public const string Tag = "Player";

    private static readonly ILog Log = LogManager.GetLogger(nameof(RpgPlayerController));

    private PlayerConfigDto _playerConfig = null!;
    private Animator _animator = null!;
    private bool _paused;
    private bool _isAtHome;

    /// <summary>Another animal has become <see cref="Instance"/>. It has woken, and not yet started.</summary>
    public static event Action<RpgPlayerController>? OnInstanceChanged;

    /// <summary>The animal that this client controls; null until the scene has spawned it.</summary>
    public static RpgPlayerController? Instance { get => field.IfExists(); private set; }

    public FamilyPointStats FamilyPoint { get; set; } = null!;

    /// <summary>What is carried hangs under this.</summary>
    public Transform MouthParent { get; set; } = null!;

    /// <summary>What the cameras look at; the animal's own transform unless another is set.</summary>
    public Transform PivotForFollowCamera { get => field ?? Transform; set; }

    /// <summary>Shown while the boost runs.</summary>
    public SceneObject BoostAura { get; set; } = null!;

    /// <summary>The layers that are searched for wild animals.</summary>
    public LayerMask AnimalLayerMask { get; set; } = LayerMask.Of(Layers.Animal);

    public PlayerInput BEHAVIOR => field ??= Require<PlayerInput>();
    public PlayerLiveSystem LS => field ??= Require<PlayerLiveSystem>();
    public Stats STATS => field ??= Require<Stats>();
    public RpgSystem RPGSYS => field ??= Require<RpgSystem>();
    public PlayerRage Rage => field ??= Require<PlayerRage>();

    /// <summary>The colliders that the animal woke with, so never those of what it carries.</summary>
    public IReadOnlyList<Collider> Colliders { get; private set; } = [];

    /// <summary>The stick is pushed forward or back.</summary>
    public bool IsMoving { get; private set; }

    public bool IsRunning => BEHAVIOR.IsRunning;
    public bool IsSwimming => BEHAVIOR.IsSwimming;

    /// <summary>Whose skins the animal wears: in a room, the chosen character's.</summary>
    public static string SkinOwnerId => (IsInRoom ? RpgData.MultiplayerCharacter?.Id : null) ?? RpgData.PlayerID;

    private static bool IsInRoom => LoadingSceneController.IsMultiplayerScene;

    public PlayerSkillDTO GetSkillInfo(string skill) => PlayerSkills.GetSkillInfo(skill);

    public bool HasEnoughRage(int amount) => Rage.CurrentRage >= amount;

    /// <summary>Pays for a skill. At home and in the tutorial, skills are free.</summary>
    public void ReduceRage(int amount)
    {
        if (!_isAtHome && !Scenes.IsActive(CoreConfig.TutorialScene))
            Rage.ReduceRage(amount);
    }

    public void PlaySound(string key) => GlobalAudioManager.PlaySound(key);

    public void StopSound(string key) => GlobalAudioManager.StopSound(key);

    public void ToggleBoostAura() => BoostAura.SetActive(RPGSYS.IsRunning);

    /// <summary>Turns toward a point, keeping the tilt that the ground has given the animal.</summary>
    public void LookAtPos(Vector3 position)
    {
        if ((position - Transform.Position).Flat is var way && way != Vector3.Zero)
            Transform.Rotation = Quaternion.Look(way) * Quaternion.Euler(Transform.EulerAngles with { Y = 0 });
    }

    public void SetLastSkin() => Get<AbstractSkinChanger>()?.WearSkinOf(SkinOwnerId);

    /// <summary>Puts the animal at the start; in a room, at its own place round the start (<see cref="EntryPlace"/>).</summary>
    public void SetInitialPosition()
    {
        if (Scenes.Find<PlayerPosMarker>() is not { } marker)
            return;

        Utils.AssignTransformNoScale(Transform, marker.Transform);
        if (IsInRoom && Room.LocalPlayer is { } me)
            Transform.Position = EntryPlace(marker.Transform.Position, me.Actor);
    }

    // Another player's animal plays the same clips, but its blows land on its owner's machine.
    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) => !IsMine ? null : clipEvent.Name switch
    {
        nameof(OnSimpleAttack) => OnSimpleAttack,
        nameof(OnTripleAttack) => OnTripleAttack,
        nameof(OnPounce) => OnPounce,
        nameof(OnStepDown) => OnStepDown,
        nameof(OnSwim) => OnSwim,
        _ => null,
    };

    public void OnStepDown() => PlaySound(AudioClipsKeys.Step);

    public void OnSwim() => PlaySound(AudioClipsKeys.Swim);

    protected override void OnWake()
    {
        if (!IsMine)
            return;

        Instance = this;
        if (!IsInRoom)
            MobAi.ExtraCointFeatureStarted += OnExtraCoinsFeature;
        _animator = Require<Animator>();
        Colliders = SceneObject.GetAllInChildren<Collider>();
        _playerConfig = AppModel.GameState.PlayerConfig;
        _isAtHome = Utils.IsHomeScene();
        Guard.Raise(OnInstanceChanged, listener => listener(this));
    }

    protected override void OnEnable()
    {
        if (!IsMine)
            return;

        LS.OnHealthChanged += UpdateHealthData;
        LS.OnDied += OnPlayerDied;
        RPGSYS.OnXpChanged += UpdatePlayerXp;
        RPGSYS.OnLevelUp += OnLvlUp;
        RPGSYS.OnStatsChanged += UpdateHealthData;
        BEHAVIOR.OnSwimStateChanged += OnSwimStateChanged;
        GameController.Instance?.OnPaused += Pause;
        GameController.Instance?.OnResumed += Resume;
    }

    protected override void OnStart()
    {
        if (!IsMine)
            return;

        FindPets();
        UpdatePlayerLvl(RPGSYS.CurrentLevel);
        UpdatePlayerXp();
        SetInitialPosition();
        UpdateHealthData();
        SetupMapIcon();
        SetLastSkin();
        PetController.I?.SpawnPet();
        SocialServicesController.I?.UpdateMyInfo();
    }

    protected override void OnPhysicsStep()
    {
        if (_paused || !IsMine)
            return;

        RunCombatTimer();
        Regenerate();
        if (!_isAlive)
            return;

        if (!_isAtHome)
            ChooseTarget();
        if (LS.IsDead())
        {
            BEHAVIOR.Die();
            _isAlive = false;
        }

        IsMoving = MathF.Abs(InputController.GetVerticalAxis()) > BolgrithAnimal.InputThreshold;
        AimAttacks();
        CarryOutEatRequests();
    }

    protected override void OnDisable()
    {
        if (!IsMine)
            return;

        LS.OnHealthChanged -= UpdateHealthData;
        LS.OnDied -= OnPlayerDied;
        RPGSYS.OnXpChanged -= UpdatePlayerXp;
        RPGSYS.OnLevelUp -= OnLvlUp;
        RPGSYS.OnStatsChanged -= UpdateHealthData;
        BEHAVIOR.OnSwimStateChanged -= OnSwimStateChanged;
        GameController.Instance?.OnPaused -= Pause;
        GameController.Instance?.OnResumed -= Resume;
    }

    protected override void OnDestroy() => MobAi.ExtraCointFeatureStarted -= OnExtraCoinsFeature;

    private void Pause() => (_paused, _animator.Speed) = (true, 0);

    private void Resume() => (_paused, _animator.Speed) = (false, 1);
}
