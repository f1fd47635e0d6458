namespace Savannah.Engine;

/// <summary>
/// Shows an object that the game moves in physics steps, such as a camera or a platform, smoothly between them.
/// Bodies and character controllers are shown so without it.
/// </summary>
public sealed class Interpolated : Component
{
    protected override void OnEnable() => World.Current.Physics.Interpolator.Add(Transform);

    protected override void OnDisable() => World.Current.Physics.Interpolator.Remove(Transform);
}
