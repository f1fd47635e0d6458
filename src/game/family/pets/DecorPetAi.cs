namespace Savannah.Game.Family;

public enum PetState
{
    ChasingPlayer,
    MovingToTarget,
    Idle,
}

/// <summary>Flies a pet about its owner: it hovers, flits to a spot nearby, and catches up when left behind.</summary>
public sealed partial class DecorPetAi : NetworkBehaviour
{
    /// <summary>The seconds for which it hovers after a flight.</summary>
    private const float Delay = 5;

    private const float ChaseSpeedFactor = 2.2f;

    /// <summary>In metres.</summary>
    private const float ArrivalDistance = 0.1f;
    private const float GroundRayLength = 1000;

    private static readonly int MoveVar = Animator.Hash("Moving");
    private static readonly ILog Log = LogManager.GetLogger(nameof(DecorPetAi));

    private float _timerBeforeMove = Delay;
    private Vector3 _target;
    private Vector3 _currentPos;
    private Transform? _pc;
    private Animator? _animator;

    /// <summary>What it keeps its height above.</summary>
    public LayerMask TerrainMask { get; set; } = LayerMask.Of(Layers.Ground);

    /// <summary>How far from its owner it wanders, in metres.</summary>
    public float FlyRadius { get; set; } = 10;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 5;

    /// <summary>In metres.</summary>
    public float FlyHeight { get; set; } = 2;

    public PetState CurrentState { get; private set; }

    /// <summary>The animal that the pet keeps company, once it is known.</summary>
    public Transform? Owner => _pc is { } owner && owner.SceneObject.Exists() ? owner : null;

    public PetSkin Skins => field ??= Require<PetSkin>();

    private Vector3 Spot => Transform.Position.Flat;

    // A pet whose owner is not to be found takes itself to be with him, and so stays where it is.
    private Vector3 OwnersSpot => _pc is { } owner && owner.SceneObject.Exists() ? owner.Position.Flat : Spot;

    protected override void OnWake() => _animator = Get<Animator>();

    protected override void OnStart()
    {
        if (!IsMultiplayerDummy)
            (_pc, _currentPos) = (RpgPlayerController.Instance?.Transform, Transform.Position);
    }

    protected override void OnFrame()
    {
        KeepHeight();
        switch (CurrentState)
        {
            case PetState.ChasingPlayer when Vector3.Distance(Spot, OwnersSpot) < FlyRadius / 2:
            case PetState.MovingToTarget when Vector3.Distance(Spot, _target) < ArrivalDistance:
                Arrive();
                return;
            case PetState.ChasingPlayer:
                MoveToward(OwnersSpot, Speed * ChaseSpeedFactor);
                break;
            case PetState.MovingToTarget:
                MoveToward(_target, Speed);
                break;
            default:
                Hover();
                break;
        }

        Transform.Position = _currentPos;
    }

    private void KeepHeight()
    {
        if (Physics.Raycast(Transform.Position, Vector3.Down, out RayHit ground, GroundRayLength, TerrainMask))
            _currentPos.Y = ground.Point.Y + FlyHeight;
        else
            Log.Err("Ground not found");
    }

    // The step stops at the point, or at a low frame rate the pet would overshoot it to and fro for ever.
    private void MoveToward(Vector3 point, float speed)
    {
        _animator?.SetBool(MoveVar, true);
        Vector3 way = (point - Spot).Flat;
        _currentPos += way.Normalized * MathF.Min(speed * Time.Delta, way.Length());
        if (way != Vector3.Zero)
            Transform.Rotation = Quaternion.Look(way);
    }

    private void Hover()
    {
        _animator?.SetBool(MoveVar, false);
        if (IsMultiplayerDummy)
            return;

        _timerBeforeMove = MathF.Max(_timerBeforeMove - Time.Delta, 0);
        if (_timerBeforeMove > 0)
            return;

        if (Vector3.Distance(Spot, OwnersSpot) > FlyRadius)
            ChaseOwner();
        else
            FlyTo(OwnersSpot + new Vector3(Rng.Range(-FlyRadius, FlyRadius), 0, Rng.Range(-FlyRadius, FlyRadius)));
    }
}
