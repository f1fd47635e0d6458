namespace Savannah.Game.Ui;

/// <summary>The queue of dialogs for a home without a start menu and without the breeding tip.</summary>
public sealed class HomeCutSceneController : HomeDialogQueue
{
    /// <summary>In seconds.</summary>
    private const float FirstWait = 0.5f;

    public static HomeCutSceneController? I { get => field.IfExists(); private set; }

    public static void OnStatueBought() => I?.StatueBought();

    public static void OnTrailerBought() => I?.TrailerBought();

    public static void OnChikensBought() => I?.ChikensBought();

    protected override void OnWake() => I = this;

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.Seconds(FirstWait);
        BeginVisit(withBreedingTip: false);
        TryShowDialog();
    }
}
