namespace Savannah.Game.Player;

/// <summary>The gaits, by the value that each gives the animator's "Vertical".</summary>
public enum Ground
{
    Walk = 1,
    Trot,
    Run,
}

/// <summary>
/// A body that its clips move. This adds speed and turning on top, keeps the body on the ground or afloat, and tells
/// the animator what is going on. In a room only the owner has one.
/// </summary>
public sealed partial class Animal : NetworkBehaviour
{
    private static readonly ILog Log = LogManager.GetLogger("AnimalMovement");

    private PlayerInput? _input;
    private StateInfo _currentState;

    public int AnimalTypeID { get; set; }

    public LayerMask GroundLayer { get; set; }

    public Ground StartSpeed { get; set; } = Ground.Walk;

    /// <summary>The height of the pivots above the ground, in metres before scaling.</summary>
    public float Height { get; set; }

    /// <summary>What each gait adds to its clip's own speed, in fifths of a metre a second.</summary>
    public float WalkSpeed { get; set; } = 1;

    /// <inheritdoc cref="WalkSpeed"/>
    public float TrotSpeed { get; set; } = 1;

    /// <inheritdoc cref="WalkSpeed"/>
    public float RunSpeed { get; set; } = 1;

    /// <summary>Both the speed and the turning in water.</summary>
    public float SwimSpeed { get; set; } = 1;

    /// <summary>
    /// The turning that is added to the clips', in steps of five degrees a second at full sensitivity.
    /// </summary>
    public float TurnSpeed { get; set; }

    /// <summary>Half the rise from hip to chest, in metres, at which the animal climbs no further.</summary>
    public float MaxSlope { get; set; } = 1;

    /// <summary>The idle cycles after which the animal lies down.</summary>
    public int GotoSleep { get; set; }

    /// <summary>How quickly a body that is too low rises, for each second.</summary>
    public float SnapToGround { get; set; } = 20;

    /// <summary>Shift steps through the gaits instead of adding speed.</summary>
    public bool SwapSpeed { get; set; }

    /// <summary>How far the pivots ride above the water, in metres.</summary>
    public float WaterLine { get; set; }

    // What the input asks for.
    public Vector3 MovementAxis { get; set; }
    public bool Speed1 { get; set; }
    public bool Speed2 { get; set; }
    public bool Speed3 { get; set; }
    public bool Jump { get; set; }
    public bool Shift { get; set; }
    public bool Fly { get; set; }
    public bool Stun { get; set; }
    public bool Attack1 { get; set; }
    public bool Attack2 { get; set; }
    public bool Action { get; set; }
    public int ActionID { get; set; } = -1;
    public bool Death { get; set; }

    // What the state behaviours share with this.
    public bool Stand { get; set; } = true;
    public bool IsInAir { get; set; }
    public int Tired { get; set; }
    public int IdInt { get; set; } = 1;
    public float IdFloat { get; set; }
    public float MaxHeight { get; set; }

    public RigidBody Body => field ??= Require<RigidBody>();

    private Animator Animator => field ??= Require<Animator>();

    public void Init(PlayerInput input) => _input = input;

    public bool IsJumping() =>
        Animator.CurrentState.HasTag(HashIDsAnimal.JumpHash) || Animator.NextState.HasTag(HashIDsAnimal.JumpHash);

    /// <summary>Whether a jump is before, or else past, a normalized time.</summary>
    public bool IsJumping(float time, bool firstHalf)
    {
        return Matches(Animator.CurrentState) || Matches(Animator.NextState);

        bool Matches(StateInfo state) => state.HasTag(HashIDsAnimal.JumpHash)
            && (firstHalf ? state.NormalizedTime <= time : state.NormalizedTime >= time);
    }

    protected override void OnWake()
    {
        Animator.SetInteger("Type", AnimalTypeID);
        if (LoadingSceneController.IsMultiplayerScene && !IsMine)
            Destroy();
    }

    protected override void OnStart()
    {
        List<Pivots> pivots = SceneObject.GetAllInChildren<Pivots>();
        (PivotHip, PivotChest, _waterProbe) = (pivots[0], pivots[1], pivots[2]);
        (_speedCount, GroundSpeed) = ((int)StartSpeed - 1, (int)StartSpeed);
        _sensitivity = RpgData.TurnSensitivity;
    }

    protected override void OnFrame() => MovementSystem();

    protected override void OnLateFrame() => LinkingAnimator();

    protected override void OnPhysicsStep()
    {
        _currentState = Animator.CurrentState;
        _sensitivity = RpgData.TurnSensitivity;
        FixPosition();
        Falling();
        Swimming();
    }
}
