namespace Savannah.Game.Family;

/// <summary>The love scene. It begins and ends with a dark screen.</summary>
public sealed class MakeLoveController : Component
{
    private const float FadeTime = 1.3f;

    public static MakeLoveController? I { get => field.IfExists(); private set; }

    /// <summary>Holds the scene's camera, and the couple that it looks at.</summary>
    public SceneObject PreviewCamera { get; set; } = null!;

    public ParticleEmitter LoveParticleSystem { get; set; } = null!;

    public void ShowLove() => SetShown(true);

    public void FinishLove() => SetShown(false);

    /// <param name="time">In seconds.</param>
    public IEnumerator<Wait> ShowLoveRoutine(float time)
    {
        ScreenFader fader = ScreenFader.Instance!;
        fader.FadeOut(FadeTime);
        ShowLove();
        yield return Wait.Seconds(time);
        yield return Wait.For(fader.FadeInRoutine(FadeTime));
        FinishLove();
    }

    protected override void OnWake() => I = this;

    private void SetShown(bool shown)
    {
        PreviewCamera.SetActive(shown);
        GameController.Instance?.PlayerCamera?.SceneObject.SetActive(!shown);
        LoveParticleSystem.SceneObject.SetActive(shown);
    }
}
