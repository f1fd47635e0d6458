/*
 * Shows a badge for LifeTime seconds by means of a routine, which each new call starts afresh.
 */
namespace Savannah.Game.Ui;

/// <summary>The badge that cheers a slash.</summary>
public sealed class AttackUIEffectGuiController : AbstractWindowGuiController
{
    /// <summary>In seconds.</summary>
    public const float LifeTime = 3;

    public static AttackUIEffectGuiController? Instance { get => field.IfExists(); private set; }

    public void ShowAttackEffect()
    {
        // Without this, a second slash 2 seconds after the first would lose its badge after only 1
        // second.
        StopAllRoutines();
        StartRoutine(ShowBriefly());
    }

    protected override void OnWake() => Instance = this;

    private IEnumerator<Wait> ShowBriefly()
    {
        SetInfoWindow(true);
        yield return Wait.Seconds(LifeTime);
        SetInfoWindow(false);
    }
}
