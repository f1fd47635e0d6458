namespace Savannah.Game.Player;

/// <summary>Gives the body to gravity, and lets "IDFloat" sink from 1 to 0 as the ground comes near.</summary>
public sealed class FallBehavior : AnimalStateBehaviour
{
    private const float DeepestFall = 100;
    private const float PoseRate = 5;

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
        if (Animal is not { } animal || !animal.FeelGround(animal.Transform.Position, DeepestFall, out RayHit hit)
            || hit.Distance == 0)
            return;

        animal.MaxHeight = MathF.Max(animal.MaxHeight, hit.Distance);
        float pose = (hit.Distance - LowerDistance) / animal.MaxHeight;
        Animator.SetFloat(
            HashIDsAnimal.IDFloatHash, Maths.Lerp(Animator.GetFloat(HashIDsAnimal.IDFloatHash), pose, PoseRate * Time.Delta));
    }
}
