namespace Savannah.Game.Family;

/// <summary>The egg, its countdown, and the camera that first shows it. Times are in seconds.</summary>
public sealed class CubBirthView : Component
{
    private const float PauseBeforeMoveAnimalInPreview = 2.3f;
    private const float PreviewDurationSeconds = 4.5f;
    private const float FadeTime = 1.5f;

    /// <summary>The egg and whatever comes and goes with it.</summary>
    public SceneObject Root { get; set; } = null!;

    public Timer BirthTimer { get; set; } = null!;

    private CubBirthHatchAnimator HatchAnimator =>
        field ??= GetInChildren<CubBirthHatchAnimator>(includeInactive: true)!;

    private CubHatchPreviewCamera PreviewCamera =>
        field ??= GetInChildren<CubHatchPreviewCamera>(includeInactive: true)!;

    public void SetViewActive(bool active) => Root.SetActive(active);

    public void SetTimerActive(bool active) => BirthTimer.SceneObject.SetActive(active);

    public void StartTimer(long finishTimeMilis, Action onFinish) => BirthTimer.StartTimer(finishTimeMilis, onFinish);

    public void ShakeAndHatch() => HatchAnimator.ShakeAndHatch();

    public void SetPreviewCamera(bool state)
    {
        PreviewCamera.SceneObject.SetActive(state);
        GameController.Instance?.PlayerCamera?.SceneObject.SetActive(!state);
    }

    /// <summary>Shows the new egg from close by. It begins and ends with a dark screen.</summary>
    public IEnumerator<Wait> HatchingPreviewRoutine()
    {
        ScreenFader fader = ScreenFader.Instance!;
        fader.FadeOut(FadeTime);
        SetTimerActive(false);
        SetPreviewCamera(true);
        SetViewActive(true);
        yield return Wait.Seconds(PauseBeforeMoveAnimalInPreview + PreviewDurationSeconds);
        yield return Wait.For(fader.FadeInRoutine(FadeTime));
        SetPreviewCamera(false);
    }
}
