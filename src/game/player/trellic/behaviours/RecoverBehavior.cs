/*
 * Keeps root motion off for the first nine tenths of the state while drag slows the body, then
 * lets the clips move it again.
 */
namespace Savannah.Game.Player;

/// <summary>Brakes the body after a fall, and then hands it back to the clips.</summary>
public sealed class RecoverBehavior : AnimalStateBehaviour
{
    private const float Recovered = 0.9f;
    private const float LandingDrag = 3;
    private const float DragRate = 10;

    protected override void OnEnter(StateInfo state)
    {
        Animal?.SetGrounded(true);
        Animal?.IsInAir = false;
    }

    protected override void OnFrame(StateInfo state)
    {
        if (Animal is not { } animal)
            return;

        animal.IsInAir = false;
        Animator.ApplyRootMotion = state.NormalizedTime >= Recovered;
        // At 60 frames a second the first step covers a sixth of the way, from 0 to 0.5.
        if (!Animator.ApplyRootMotion)
            animal.Body.Drag = Maths.Lerp(animal.Body.Drag, LandingDrag, DragRate * Time.Delta);
    }

    protected override void OnExit(StateInfo state)
    {
        // The state may be left before Recovered, so both are restored here too.
        if (Animal is { } animal)
            (Animator.ApplyRootMotion, animal.Body.Drag) = (true, 0);
    }
}
