namespace Savannah.Game.Family;

/// <summary>The joy game: holding the screen fills a bar, which must then drain before the next fill.</summary>
public sealed class HappinessInteractionCameraController : FlyingCamera
{
    private const float HeadStart = 0.3f;

    private float _sessionProgress = HeadStart;
    private bool _isBarCompleted;

    public event Action? OnProgressBarCompleted;

    /// <summary>The share of the bar that fills or drains in a second.</summary>
    public float HappinnessDelta { get; set; } = 1f / 3;

    /// <summary>Shown anew each time that the bar is full.</summary>
    public SceneObject Particles { get; set; } = null!;

    private static CubController? Cub => CubesManager.Instance?.CubController;

    public void UpdateProgressBar(bool touching)
    {
        if (touching)
        {
            Cub?.Joy();
            _sessionProgress += HappinnessDelta * Time.Delta;
        }
        else if (_sessionProgress > 0)
        {
            if (!_isBarCompleted)
                Cub?.EndJoy(false);
            _sessionProgress -= HappinnessDelta * Time.Delta;
        }
        else
        {
            _isBarCompleted = false;
        }

        CubInteractionGuiController.Instance?.SetProgressBarHappiness(_sessionProgress);
        if (_sessionProgress >= 1)
            Celebrate();
    }

    protected override void OnFrame()
    {
        if (_isBarCompleted)
            UpdateProgressBar(false);
        else if (!CoreConfig.IS_DESCKTOP)
            UpdateProgressBar(Input.TouchCount > 0);
    }

    protected override void OnDisable()
    {
        Particles.SetActive(false);
        (_sessionProgress, _isBarCompleted) = (HeadStart, false);
    }

    private void Celebrate()
    {
        Particles.SetActive(false);
        Particles.SetActive(true);
        Cub?.EndJoy(true);
        if (!_isBarCompleted)
            JoyGuiController.Instance?.JoyCompleted();
        _isBarCompleted = true;
        OnProgressBarCompleted?.Invoke();
    }
}
