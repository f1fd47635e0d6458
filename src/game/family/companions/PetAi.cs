/*
 * Runs a companion as a small state machine over AiState. OnFrame counts down the walk and fight
 * timers; OnPhysicsStep picks a state with ChooseState, unless a fight or a meal holds it, then
 * acts on it and aligns the mesh. Strike starts the bite, whose clip event reaches OnSimpleAttack
 * through HandlerFor. When the attack animation is over, OnAttackEnded sends the companion back to
 * the chase or ends the fight.
 */
namespace Savannah.Game.Family;

public enum AiState
{
    Wandering,
    Chasing,
    Attacking,
    Eating,
}

/// <summary>A mate or a cub away from home. It keeps near the player, and joins in fights and meals.</summary>
public sealed partial class PetAi : Component, IClipEventReceiver
{
    /// <summary>A timer with no more than this many seconds left has run out.</summary>
    private const float EPS = 0.01f;

    private RpgPlayerController? _player;
    private bool _paused;
    private bool _isSwimming;

    /// <summary>It acts even before the mate has been found.</summary>
    public bool IsInteractNotFound { get; set; }

    public AiState State { get; private set; }

    private CubMateAnimatorController AnimatorController => field ??= Require<CubMateAnimatorController>();
    private AnimalMotor Motor => field ??= Require<AnimalMotor>();
    private Stats Stats => field ??= Require<Stats>();
    private MeshAligner MeshAligner => field ??= GetInChildren<MeshAligner>()!;

    /// <summary>
    /// Without a game controller it does not wait. Waiting holds up only the physics step: OnFrame
    /// checks just _paused, so the timers run on.
    /// </summary>
    private bool IsWaiting => GameController.Instance is { } game
        && (game.IsOpenedCharacterScreen || !(IsInteractNotFound || RpgData.FindMate));

    public void Eat() => State = AiState.Eating;

    public void StartEating() => Eat();

    public void EndEating()
    {
        AnimatorController.EndEat();
        Idle();
    }

    /// <summary>
    /// Leaves _timeLeft alone, so a companion whose time has run out sets off at its next Wander.
    /// Halt adds the pause.
    /// </summary>
    public void Idle() => (State, _wanderingState) = (AiState.Wandering, WanderState.STATE_IDLE);

    public void EnterWater() => _isSwimming = true;

    public void ExitWater() => _isSwimming = false;

    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) =>
        clipEvent.Name == nameof(OnSimpleAttack) ? OnSimpleAttack : null;

    protected override void OnWake() => _player = RpgPlayerController.Instance;

    protected override void OnEnable()
    {
        GameController.Instance?.OnPaused += Pause;
        GameController.Instance?.OnResumed += Resume;
        AnimatorController.OnAttackEnded += OnAttackEnded;
    }

    protected override void OnStart()
    {
        Physics.IgnoreLayerCollision(Layers.Animal, Layers.Cubs);
        Get<CubSkinChanger>()?.SetLastSkin();
        if (!_player.Exists())
            return;

        foreach (Collider collider in _player.Colliders)
            Physics.IgnoreCollision(Require<CharacterController>(), collider, true);
        ChooseOwnSpot(_player.FamilyPoint);
    }

    protected override void OnFrame()
    {
        if (_paused)
            return;

        _timeLeft = MathF.Max(_timeLeft - Time.Delta, 0);
        // The first test lets the end come once, as the timer crosses EPS: 3 seconds at 0.02 a
        // frame take about 150 frames. Without it StopAttack would run on every later frame and
        // break off following and meals.
        if (_attackTimeLeft > EPS && (_attackTimeLeft -= Time.Delta) <= EPS)
            StopAttack();
    }

    protected override void OnPhysicsStep()
    {
        if (_paused || IsWaiting || !_player.Exists())
            return;

        if (!_isAttackMode && State != AiState.Eating)
            ChooseState(_player);
        Act(_player);
        if (_isSwimming)
            MeshAligner.AlignWithWater(Transform.LocalScale.Y);
        else
            MeshAligner.AlignWithGround();
    }

    /// <summary>
    /// Without this, enabling the companion again would add the same handlers a second time.
    /// </summary>
    protected override void OnDisable()
    {
        GameController.Instance?.OnPaused -= Pause;
        GameController.Instance?.OnResumed -= Resume;
        AnimatorController.OnAttackEnded -= OnAttackEnded;
    }

    private void Act(RpgPlayerController player)
    {
        switch (State)
        {
            case AiState.Wandering:
                Wander();
                break;
            // The guarded case stands before the plain one, so that a chase during a fight goes
            // for the target and not for the player's side.
            case AiState.Chasing when _isAttackMode:
                ChaseTarget(player);
                break;
            case AiState.Chasing:
                Follow(player);
                break;
            case AiState.Attacking:
                Strike();
                break;
            default:
                FaceTarget();
                AnimatorController.Eat();
                break;
        }
    }

    private void Pause() => SetPaused(true);

    private void Resume() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        (_paused, Require<Animator>().Speed) = (paused, paused ? 0 : 1);
        // A hidden label is inactive, so the search has to include inactive ones, or Resume could
        // not find it to show it again.
        GetInChildren<Label>(includeInactive: true)?.SceneObject.SetActive(!paused);
    }
}
