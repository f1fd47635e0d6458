/*
 * ShakeAndHatch runs a routine that sets triggers on two animators, one for the rocking and one
 * for the breaking, with a pause after each shake.
 */
namespace Savannah.Game.Family;

/// <summary>Rocks an egg twice, and breaks it open.</summary>
public sealed class CubBirthHatchAnimator : Component
{
    public const string ShakeTrigger = "Shake";
    public const string HatchTrigger = "StartHatching";

    public Animator ShakeAnimator { get; set; } = null!;

    public Animator EggAnimator { get; set; } = null!;

    /// <summary>The seconds after each shake.</summary>
    public float ShakePause { get; set; } = 1.3f;

    public void Shake() => ShakeAnimator.SetTrigger(ShakeTrigger);

    public void StartHatching() => EggAnimator.SetTrigger(HatchTrigger);

    public void ShakeAndHatch() => StartRoutine(ShakeAndHatchRoutine());

    private IEnumerator<Wait> ShakeAndHatchRoutine()
    {
        Shake();
        yield return Wait.Seconds(ShakePause);
        Shake();
        yield return Wait.Seconds(ShakePause);
        // Reached after two pauses, 2.6 seconds by default. CubBirthController hides the egg 3.3
        // seconds after the first shake, so longer pauses cut into the opening.
        StartHatching();
    }
}
