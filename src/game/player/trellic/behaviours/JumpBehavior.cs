namespace Savannah.Game.Player;

/// <summary>Lets the body go for the middle of a jump, and tells the animator what lies ahead.</summary>
public sealed class JumpBehavior : AnimalStateBehaviour
{
    /// <summary>The values of "IDInt" for a landing on a ledge, and for one far below the take-off.</summary>
    public const int OntoLedge = 110, IntoDrop = 111;

    private float _jumpPoint;

    /// <summary>The normalized times between which the body is in the air.</summary>
    public float StartJump { get; init; }

    public float FinishJump { get; init; }

    /// <summary>The normalized times between which ground under the chest is a ledge.</summary>
    public float StartEdge { get; init; } = 0.5f;

    public float FinishEdge { get; init; } = 0.6f;

    /// <summary>Multiplies the length of the ray that looks for the landing.</summary>
    public float FallRay { get; init; } = 1;

    /// <summary>The least drop that counts as one, in metres before scaling.</summary>
    public float Treshold { get; init; } = 0.5f;

    /// <summary>How near under the chest a ledge must be, in metres before scaling.</summary>
    public float GroundRay { get; init; } = 0.5f;

    protected override void OnEnter(StateInfo state)
    {
        if (Animal is { } animal
            && animal.FeelGround(animal.PivotHip.GetPivot, animal.PivotChest.Multiplier, out RayHit hit))
            (_jumpPoint, animal.IdInt) = (hit.Point.Y, 0);
    }

    protected override void OnFrame(StateInfo state)
    {
        if (Animal is not { } animal)
            return;

        float time = state.NormalizedTime;
        bool landsLevel =
            animal.FeelGround(animal.PivotFall, animal.PivotChest.Multiplier * FallRay, out RayHit landing)
            && _jumpPoint - landing.Point.Y <= Treshold * animal.ScaleFactor;
        animal.IdInt = landsLevel ? 0 : IntoDrop;
        if (time >= StartEdge && time <= FinishEdge && animal.FeelGround(animal.PivotChest.GetPivot, GroundRay, out _))
            animal.IdInt = OntoLedge;

        if (time > StartJump && !animal.IsInAir)
        {
            animal.SetGrounded(false);
            animal.IsInAir = true;
        }

        if (time >= FinishJump && !Animator.NextState.HasTag("Fall"))
            animal.IsInAir = false;
    }

    protected override void OnExit(StateInfo state)
    {
        if (Animator.NextState.HasTag(HashIDsAnimal.LocomotionHash))
            Animal?.SetGrounded(true);
        _jumpPoint = 0;
    }
}
