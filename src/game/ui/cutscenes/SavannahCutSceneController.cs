/*
 * Fills the queue one frame after the start, breeding tip included, and offers static purchase
 * methods that reach the live instance and do nothing when there is none.
 */
namespace Savannah.Game.Ui;

/// <summary>The home's queue of dialogs. It waits for the start menu to be left.</summary>
public sealed class SavannahCutSceneController : HomeDialogQueue
{
    /// <summary>In seconds.</summary>
    private const float FirstDialogDelay = 0.7f;

    public static SavannahCutSceneController? I { get => field.IfExists(); private set; }

    public static void OnStatueBought() => I?.StatueBought();

    public static void OnTrailerBought() => I?.TrailerBought();

    public static void OnChikensBought() => I?.ChikensBought();

    public IEnumerator<Wait> TryShowDialogWithDelay() => TryShowDialogAfter(FirstDialogDelay);

    protected override void OnWake() => I = this;

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.Frame;
        BeginVisit(withBreedingTip: true);
        // If the start menu is due, the filled queue is left alone here; TryShowDialogWithDelay is
        // public so that it can be run once the menu is left.
        if (!LoadingSceneController.ShowStartUiOnEnterHome)
            StartRoutine(TryShowDialogWithDelay());
    }
}
