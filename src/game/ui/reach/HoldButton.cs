namespace Savannah.Game.Ui;

/// <summary>A button that is held until its bar is full. It completes once each time that it is shown.</summary>
public abstract class HoldButton : Component
{
    /// <summary>The speed at which a released bar empties, as a share of that at which it fills.</summary>
    private const float DrainShare = 0.5f;

    private float _sessionProgress;
    private bool _isCompleted;

    public event Action? OnEatCompleted;

    public IProgressBar ProgressBar { get; set; } = null!;

    /// <summary>The share of the bar that fills in a second.</summary>
    public float ProgressDelta { get; set; } = 0.5f;

    public float StartValue { get; set; } = 0.1f;

    /// <summary>The button is held.</summary>
    protected bool IsIncreasing { get; private set; }

    /// <summary>Puts the animal's head down.</summary>
    protected void Hold(bool drinks)
    {
        if (IsIncreasing)
            return;

        IsIncreasing = true;
        if (drinks)
            RpgPlayerController.Instance?.Drink();
        else
            RpgPlayerController.Instance?.Eat();
    }

    protected void Release(bool drinks)
    {
        if (!IsIncreasing)
            return;

        IsIncreasing = false;
        if (drinks)
            RpgPlayerController.Instance?.EndDrink();
        else
            RpgPlayerController.Instance?.EndEat();
    }

    protected override void OnEnable() => (IsIncreasing, _isCompleted, _sessionProgress) = (false, false, StartValue);

    protected override void OnFrame()
    {
        if (IsIncreasing && _sessionProgress >= 1 && !_isCompleted)
        {
            _isCompleted = true;
            OnEatCompleted?.Invoke();
        }
        else if (IsIncreasing)
        {
            _sessionProgress += ProgressDelta * Time.Delta;
        }
        else if (_sessionProgress > StartValue)
        {
            _sessionProgress -= ProgressDelta * Time.Delta * DrainShare;
        }

        ProgressBar.SetProgress(_sessionProgress);
    }
}
