namespace Savannah.Game.Ui;

/// <summary>Blends the colour of the label on its object, from the moment that it wakes or is reset.</summary>
public sealed class TextColorTween : Component
{
    private float _startTime;

    public Color From { get; set; }

    public Color To { get; set; }

    /// <summary>In seconds of game time.</summary>
    public float Duration { get; set; }

    public void ResetTween() => _startTime = Time.Now;

    public void SetColor(Color c) => Require<Label>().Color = c;

    protected override void OnWake() => ResetTween();

    protected override void OnFrame()
    {
        if (Time.Now <= _startTime + Duration)
            SetColor(Color.Lerp(From, To, Maths.InverseLerp(0, Duration, Time.Now - _startTime)));
    }
}
