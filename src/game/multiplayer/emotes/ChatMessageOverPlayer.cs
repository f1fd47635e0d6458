namespace Savannah.Game.Multiplayer;

/// <summary>The bubble in which another player's chat line shows over his animal, and then fades.</summary>
public sealed class ChatMessageOverPlayer : Component
{
    /// <summary>For how many seconds a line stays before it begins to fade.</summary>
    private const float HoldTime = 3;

    private Routine? _delayRoutine;

    /// <summary>A longer line is cut short.</summary>
    public int CharLimit { get; set; } = 37;

    /// <summary>In seconds.</summary>
    public float FadeDuration { get; set; } = 2;

    /// <summary>The text. Its object carries a <see cref="TextSizeLimit"/>.</summary>
    public Label Label { get; set; } = null!;

    // The text and its backing are children, and fade with this object.
    private CanvasRendererFadeOut Fade => field ??= Require<CanvasRendererFadeOut>();

    public void ShowChatMessage(string msg)
    {
        Label.Text = msg;
        Label.Require<TextSizeLimit>().ApplyLimit(CharLimit);
        Fade.ResetFade();
        Fade.Enabled = false;
        _delayRoutine?.Stop();
        _delayRoutine = StartRoutine(FadeLater());
    }

    protected override void OnWake() => Fade.Duration = FadeDuration;

    protected override void OnStart() => Fade.Hide();

    private IEnumerator<Wait> FadeLater()
    {
        yield return Wait.Seconds(HoldTime);
        Fade.Enabled = true;
        Fade.ResetFade();
    }
}
