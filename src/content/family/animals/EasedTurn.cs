namespace Savannah.Content;

/// <summary>Lets a body swing round after its parent, which changes its heading from one step to the next.</summary>
internal sealed class EasedTurn : Component
{
    /// <summary>The share of the remaining turn that is made in a second.</summary>
    private const float Pace = 11;

    private float? _heading;

    protected override void OnLateFrame()
    {
        float goal = Transform.Parent!.EulerAngles.Y;
        float heading = Maths.LerpAngle(_heading ?? goal, goal, Pace * Time.Delta);
        Transform.LocalRotation = Quaternion.Euler(0, heading - goal, 0);
        _heading = heading;
    }
}
