namespace Savannah.Game.Ui;

/// <summary>An action button that must cool down after its skill has been used.</summary>
public class TimedGuiButton : InputButton
{
    private Routine? _countDown;

    /// <summary>Shows the cooldown that is left. If not set, the first bar among the children.</summary>
    public Bar? Slider { get; set; }

    /// <summary>Tinted along with the button's own sprite.</summary>
    public Sprite? Icon { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color InActiveColor { get; set; } = Color.Hex(0xC8C8C8) with { A = 128 / 255f };

    [NotCopied]
    public bool IsUnderTimer
    {
        get;
        set
        {
            field = value;
            UpdateButtonState();
        }
    }

    [NotCopied]
    public bool IsAllowed
    {
        get;
        set
        {
            field = value;
            UpdateButtonState();
        }
    } = true;

    protected bool IsReady => IsAllowed && !IsUnderTimer;

    public void UpdateButtonState()
    {
        Color color = IsReady ? ActiveColor : InActiveColor;
        Require<Sprite>().Color = color;
        Icon?.Color = color;
    }

    /// <summary>Starts the cooldown.</summary>
    public void Invoke()
    {
        IsUnderTimer = true;
        CountDown(Slider, GetCountDownTime(), () => IsUnderTimer = false);
    }

    /// <summary>In seconds.</summary>
    protected virtual float GetCountDownTime() => SkillInfo.CountDown;

    /// <summary>
    /// Empties a bar and then acts. It goes on while the button is hidden, and ends when that is destroyed.
    /// </summary>
    protected void CountDown(Bar? bar, float seconds, Action then)
    {
        _countDown?.Stop();
        _countDown = CoroutineLauncher.Start(Drain());

        IEnumerator<Wait> Drain()
        {
            float left = 1;
            while (left > 0)
            {
                bar?.Value = left;
                yield return Wait.Frame;
                left = seconds > 0 ? left - Time.Delta / seconds : 0;
            }

            bar?.Value = 0;
            _countDown = null;
            then();
        }
    }

    protected override void OnWake()
    {
        if ((Slider ??= GetInChildren<Bar>()) is null)
            EngineLog.Error("TimedButton must contain slider");
    }

    protected override void OnDestroy() => _countDown?.Stop();
}
