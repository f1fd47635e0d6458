namespace Savannah.Game.Ui;

/// <summary>The button of a skill that is paid for with rage.</summary>
public sealed class ManaSkillGuiButton : TimedGuiButton
{
    /// <summary>Raised when the skill can't be paid for.</summary>
    public ActionList OnManaEnded { get; } = new();

    public override void OnPointerDown()
    {
        if (!IsReady || RpgPlayerController.Instance is not { BEHAVIOR.IsAttacking: false } player)
            return;

        if (!player.HasEnoughRage(SkillInfo.ManaCost))
        {
            OnManaEnded.Invoke();
            return;
        }

        player.ReduceRage(SkillInfo.ManaCost);
        Invoke();
        base.OnPointerDown();
    }
}
