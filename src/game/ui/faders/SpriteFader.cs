namespace Savannah.Game.Ui;

/// <summary>Pulses the sprite on its object between clear and a greatest alpha.</summary>
public sealed class SpriteFader : Component
{
    private Sprite _img = null!;
    private float _alpha;
    private float _sign = 1;

    public float MaxAlpha { get; set; } = 1;

    /// <summary>The time of one rise or fall, in seconds.</summary>
    public float Duration { get; set; } = 1;

    protected override void OnWake()
    {
        _img = Require<Sprite>();
        _img.Color = _img.Color with { A = 0 };
    }

    protected override void OnFrame()
    {
        if (_alpha <= 0)
            (_alpha, _sign) = (0, 1);
        else if (_alpha >= MaxAlpha)
            (_alpha, _sign) = (MaxAlpha, -1);

        _alpha += _sign * Time.Delta * MaxAlpha / Duration;
        _img.Color = _img.Color with { A = _alpha };
    }
}
