namespace Savannah.Game.Ui;

/// <summary>Fades an image in or out in game time, and deactivates its own object at either end.</summary>
public sealed class ImageFader : Component
{
    private float _alpha = 1;
    private float _fadeDir = 1;
    private float _fadeDuration = 1;

    public Sprite FadeImage { get; set; } = null!;

    public void SetFadeIn(float time) => Begin(0, 1, time);

    public void SetFadeOut(float time) => Begin(1, -1, time);

    protected override void OnFrame()
    {
        // A pause freezes the fade; it must not pass for its end.
        if (Time.Delta == 0)
            return;

        Show(Maths.Clamp01(_alpha + _fadeDir * Time.Delta / _fadeDuration));
        if (_alpha is 0 or 1)
            SceneObject.SetActive(false);
    }

    private void Begin(float alpha, float direction, float time)
    {
        (_fadeDir, _fadeDuration) = (direction, time);
        Show(alpha);
    }

    private void Show(float alpha)
    {
        _alpha = alpha;
        FadeImage.Color = FadeImage.Color with { A = alpha };
    }
}
