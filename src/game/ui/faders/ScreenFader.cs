/*
 * Hands each fade to an ImageFader: FadeIn takes the image from clear to opaque and so covers the
 * screen, and FadeOut does the reverse. The routines also wait for the fade's length, so that a
 * caller can act afterwards.
 */
namespace Savannah.Game.Ui;

/// <summary>Covers and uncovers the whole screen, round teleports and family scenes. Times are in seconds.</summary>
public sealed class ScreenFader : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(ScreenFader));

    public static ScreenFader? Instance { get => field.IfExists(); private set; }

    public ImageFader Fader { get; set; } = null!;

    public void FadeIn(float time)
    {
        Fader.SetFadeIn(time);
        // The fader deactivates its own object when a fade ends, so each new fade must activate it
        // again.
        Fader.SceneObject.SetActive(true);
    }

    public void FadeOut(float time)
    {
        Fader.SetFadeOut(time);
        Fader.SceneObject.SetActive(true);
    }

    public IEnumerator<Wait> FadeInRoutine(float time)
    {
        FadeIn(time);
        yield return Wait.Seconds(time);
    }

    public IEnumerator<Wait> FadeOutRoutine(float time)
    {
        FadeOut(time);
        yield return Wait.Seconds(time);
    }

    protected override void OnWake()
    {
        if (Instance is null)
        {
            Instance = this;
            return;
        }

        SceneObject.Destroy();
        Log.Err("Another instance of ScreenFader destroyed");
    }
}
