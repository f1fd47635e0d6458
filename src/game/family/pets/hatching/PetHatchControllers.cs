/*
 * An entrance begins with StartHatchingAnimation, which shows the view and then resets it to the
 * skin. The butterfly needs nothing beyond being shown. The dragon adds a routine that shakes,
 * waits, and at last fires the hatch trigger on pet and egg together.
 */
namespace Savannah.Game.Family;

/// <summary>How one type of pet makes its entrance.</summary>
public abstract class AbstractPetHatchController : Component
{
    public PetType PetType { get; set; }

    public abstract void ResetHatchingWithSkin(int skinId);

    public abstract void EnableView(bool enabled);

    public virtual void StartHatchingAnimation(int skinId)
    {
        // Enabled before the reset, so that the dragon's reset triggers are set on animators whose
        // objects are already active.
        EnableView(true);
        ResetHatchingWithSkin(skinId);
    }
}

/// <summary>A butterfly is simply there, in its model's own colour.</summary>
public sealed class ButterflyPetHatchController : AbstractPetHatchController
{
    /// <summary>The butterfly's animator.</summary>
    public Animator PetDragon { get; set; } = null!;

    public override void ResetHatchingWithSkin(int skinId) { }

    public override void EnableView(bool enabled) => PetDragon.SceneObject.SetActive(enabled);
}

/// <summary>A dragon's egg rocks twice and bursts.</summary>
public sealed class DragonPetHatchController : AbstractPetHatchController
{
    public const string ResetHatchTrigger = "ResetHatching";
    public const string StartHatchTrigger = CubBirthHatchAnimator.HatchTrigger;
    public const string ShakeTrigger = CubBirthHatchAnimator.ShakeTrigger;

    private const int Shakes = 2;

    /// <summary>The seconds after each shake.</summary>
    public float ShakePause { get; set; } = 1.5f;

    public PetSkin Skin { get; set; } = null!;

    public Animator Pet { get; set; } = null!;

    public Animator Egg { get; set; } = null!;

    public Animator ShakeAnimator { get; set; } = null!;

    public override void EnableView(bool enabled)
    {
        Pet.SceneObject.SetActive(enabled);
        Egg.SceneObject.SetActive(enabled);
    }

    public override void ResetHatchingWithSkin(int skinId)
    {
        Skin.Set(skinId);
        TriggerBoth(ResetHatchTrigger);
    }

    public override void StartHatchingAnimation(int skinId)
    {
        // Skin and reset trigger must be in place before the routine fires its first shake.
        base.StartHatchingAnimation(skinId);
        StartRoutine(ShakeAndHatch());
    }

    /// <summary>
    /// The pause follows the last shake too: with two shakes and 1.5 seconds, the egg shakes at 0
    /// and 1.5 and hatches at 3. Lengthening ShakePause therefore delays the hatching by twice as
    /// much.
    /// </summary>
    private IEnumerator<Wait> ShakeAndHatch()
    {
        for (int shake = 0; shake < Shakes; shake++)
        {
            ShakeAnimator.SetTrigger(ShakeTrigger);
            yield return Wait.Seconds(ShakePause);
        }

        TriggerBoth(StartHatchTrigger);
    }

    /// <summary>
    /// Pet and egg have separate animators, and a trigger sent to just one would leave them out of
    /// step.
    /// </summary>
    private void TriggerBoth(string trigger)
    {
        Pet.SetTrigger(trigger);
        Egg.SetTrigger(trigger);
    }
}
