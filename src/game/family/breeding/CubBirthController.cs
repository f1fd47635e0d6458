namespace Savannah.Game.Family;

/// <summary>Counts the egg down by the real clock, and hatches it.</summary>
public sealed class CubBirthController : Component
{
    /// <summary>From the first shake until the cub is out, in seconds.</summary>
    private const float CrackingTime = 3.3f;

    /// <summary>The egg has hatched, and the cub needs a name.</summary>
    public static event Action? OnCubBirthTimerFinish;

    public static CubBirthController? I { get => field.IfExists(); private set; }

    public int CubHatchTimeMinutes { get; set; } = 1;

    private CubBirthView View => field ??= GetInChildren<CubBirthView>()!;

    /// <summary>Shows the egg and its running countdown, or hides both.</summary>
    public void SetViewAndTimer(bool state)
    {
        View.SetViewActive(state);
        View.SetTimerActive(state);
        if (state)
            View.StartTimer(CubSystem.HatchFinishTimeMilis, OnBirthTimerFinish);
    }

    public void StartCubHatching()
    {
        CubSystem.HatchFinishTimeMilis =
            TimelineUtils.CurrentTimeMilis() + CubHatchTimeMinutes * TimeSpan.MillisecondsPerMinute;
        CubSystem.IsNextCubBoy = Rng.Value > 0.5f;
        CubSystem.IsLastCubBirthProceeded = false;
        SetViewAndTimer(true);
    }

    public void OnBirthTimerFinish()
    {
        View.SetTimerActive(false);
        StartRoutine(CrackEggAndBornCub());
    }

    public IEnumerator<Wait> ShowHatchingPreview() => View.HatchingPreviewRoutine();

    protected override void OnWake() => I = this.KeepFirst(I);

    protected override void OnStart() => SetViewAndTimer(!CubSystem.IsHatchingPeriodFinished);

    private IEnumerator<Wait> CrackEggAndBornCub()
    {
        View.ShakeAndHatch();
        yield return Wait.Seconds(CrackingTime);
        View.SetViewActive(false);
        OnCubBirthTimerFinish?.Invoke();
    }
}
