/*
 * Clip events reach the animal by name through HandlerFor: StartMoving switches on a lasting walk,
 * Move asks the motor for a single step. While the walk is on, OnFrame takes that step every
 * frame, until the component is next enabled. The physics step keeps the mesh aligned with the
 * ground.
 */
namespace Savannah.Game.Family;

/// <summary>Walks an animal off a hatching stage when its clip says so.</summary>
public sealed class HatchingAnimal : Component, IClipEventReceiver
{
    private AbstractMotor _motor = null!;
    private MeshAligner? _meshAligner;
    private bool _isMoving;

    public Animator Animator { get; set; } = null!;

    public void StartMoving()
    {
        Animator.SetBool("Move", true);
        _isMoving = true;
    }

    public void Move() => _motor.Walk();

    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) => clipEvent.Name switch
    {
        nameof(StartMoving) => StartMoving,
        nameof(Move) => Move,
        _ => null,
    };

    /// <summary>
    /// The motor is required, but the aligner may be missing, hence the null check in
    /// OnPhysicsStep.
    /// </summary>
    protected override void OnWake() =>
        (_motor, _meshAligner) = (Require<AbstractMotor>(), GetInChildren<MeshAligner>());

    protected override void OnEnable() => _isMoving = false;

    protected override void OnFrame()
    {
        if (_isMoving)
            Move();
    }

    protected override void OnPhysicsStep() => _meshAligner?.AlignWithGround();
}
