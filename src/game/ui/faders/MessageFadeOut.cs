namespace Savannah.Game.Ui;

/// <summary>Fades the widget on its object away, from the moment that it wakes or is reset.</summary>
public abstract class MessageFadeOut : Component
{
    private float _startTime;

    /// <summary>In seconds of game time.</summary>
    public float Duration { get; set; } = 3;

    public void ResetFade()
    {
        _startTime = Time.Now;
        Require<Widget>().Alpha = 1;
    }

    public void Hide() => _startTime = Time.Now - 2 * Duration;

    protected override void OnWake() => ResetFade();

    protected override void OnFrame() => Require<Widget>().Alpha = Maths.Lerp(1, 0, (Time.Now - _startTime) / Duration);
}

/// <summary>Fades the chat bubble over a player.</summary>
public sealed class CanvasRendererFadeOut : MessageFadeOut;

/// <summary>Fades a line of the chat's preview.</summary>
public sealed class PreviewMsgFadeOut : MessageFadeOut;
