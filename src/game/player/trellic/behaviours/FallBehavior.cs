namespace Savannah.Game.Player;

/// <summary>Gives the body to gravity, and lets "IDFloat" sink from 1 to 0 as the ground comes near.</summary>
public sealed class FallBehavior : AnimalStateBehaviour
{
    private const float DeepestFall = 100;
    private const float PoseRate = 5;

    /// <summary>The speed that a falling animal keeps for each step of its gait, in metres a second.</summary>
    private const float Momentum = 1.5f;

    /// <summary>The height at which the legs are fully stretched, in metres.</summary>
    public float LowerDistance { get; init; }

    protected override void OnEnter(StateInfo state)
    {
        if (Animal is not { } animal)
            return;

        (animal.IdInt, animal.IsInAir, animal.MaxHeight) = (1, true, 0);
        (Animator.ApplyRootMotion, animal.Body.Drag) = (false, 0);
        animal.SetGrounded(false);
    }

    protected override void OnFrame(StateInfo state)
    {
        if (Animal is not { } animal)
            return;

        // The clips no longer move it, and a body that stopped dead would hang on the ledge by its belly.
        Vector3 drift = animal.Transform.Forward.Flat * animal.Speed * Momentum;
        animal.Body.Velocity = drift with { Y = animal.Body.Velocity.Y };

        if (!animal.FeelGround(animal.Transform.Position, DeepestFall, out RayHit hit) || hit.Distance == 0)
            return;

        animal.MaxHeight = MathF.Max(animal.MaxHeight, hit.Distance);
        float pose = (hit.Distance - LowerDistance) / animal.MaxHeight;
        Animator.SetFloat(
            HashIDsAnimal.IDFloatHash,
            Maths.Lerp(Animator.GetFloat(HashIDsAnimal.IDFloatHash), pose, PoseRate * Time.Delta));
    }

    // The body clears the ground, so no friction would ever stop the drift.
    protected override void OnExit(StateInfo state) => Animal?.Body.Velocity *= Vector3.Up;
}
