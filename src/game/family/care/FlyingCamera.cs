/*
 * Enabling the component starts a routine that moves its transform from StartPose to FinishPose,
 * one step each frame. OnEnable is sealed so that a subclass can't drop the flight; its own
 * start-up work goes in OnEnableCallBack.
 */
namespace Savannah.Game.Family;

/// <summary>Flies from one pose to another each time that it is switched on.</summary>
public class FlyingCamera : Component
{
    /// <summary>In seconds.</summary>
    public float TransitionDuration { get; set; } = 2.5f;

    public Transform StartPose { get; set; } = null!;

    public Transform FinishPose { get; set; } = null!;

    protected virtual void OnEnableCallBack() { }

    protected sealed override void OnEnable()
    {
        StartRoutine(Transition());
        OnEnableCallBack();
    }

    private IEnumerator<Wait> Transition()
    {
        for (float t = 0; t < 1;)
        {
            // The share of the flight done: at a time scale of 1, a frame of 0.1 seconds adds 0.1
            // / 2.5 = 0.04.
            t += Time.Delta * (Time.Scale / TransitionDuration);
            Transform.SetPose(
                Maths.Lerp(StartPose.Position, FinishPose.Position, t),
                Maths.Lerp(StartPose.Rotation, FinishPose.Rotation, t));
            yield return Wait.Frame;
        }
    }
}
