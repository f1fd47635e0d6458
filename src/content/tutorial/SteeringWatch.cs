namespace Savannah.Content;

/// <summary>Reports that the player has steered, by keys or by mouse, for a while since its object was shown.</summary>
internal sealed class SteeringWatch : Component
{
    private float _steered;

    public float Seconds { get; set; }

    public ActionList Done { get; } = new();

    protected override void OnFrame()
    {
        if (Joystick.GetAxis(Joystick.VerticalAxis) == 0 && Joystick.GetAxis(Joystick.HorizontalAxis) == 0)
            return;

        _steered += Time.Delta;
        if (_steered >= Seconds)
            Done.Invoke();
    }
}
