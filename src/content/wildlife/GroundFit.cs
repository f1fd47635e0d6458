namespace Savannah.Content;

/// <summary>
/// Sits on a wild animal's body. The animal itself stays upright and turns in an instant; this swings the body round
/// after it, stands it on the slope, and lets it grow into view when it is switched on.
/// </summary>
public sealed class GroundFit : Component
{
    /// <summary>The share of the remaining turn that is made up in a second.</summary>
    private const float Agility = 8;

    /// <summary>In seconds.</summary>
    private const float GrowingTime = 0.4f;

    /// <summary>An animal that is more than this many metres off the terrain stands on something else.</summary>
    private const float Tolerance = 0.3f;

    private float _yaw;
    private float _growth;

    public MobAi Mob { get; set; } = null!;

    /// <summary>How far its feet reach from its middle, in metres.</summary>
    public float Footprint { get; set; } = 0.5f;

    protected override void OnEnable() => (_yaw, _growth) = (Mob.Transform.EulerAngles.Y, 0);

    protected override void OnLateFrame()
    {
        if (_growth < 1)
        {
            _growth += Time.RealDelta / GrowingTime;
            Transform.LocalScale = new Vector3(Maths.Lerp(0.05f, 1, Maths.SmoothStep(0, 1, _growth)));
        }

        float heading = Mob.Transform.EulerAngles.Y;
        if (Mob.IsGrabInMouse)
        {
            (_yaw, Transform.LocalRotation) = (heading, Quaternion.Identity);
            return;
        }

        _yaw = Maths.LerpAngle(_yaw, heading, Agility * Time.Delta);
        var level = Quaternion.Euler(0, _yaw, 0);
        Vector3 middle = Mob.Transform.Position;
        if (!Mob.IsWaterMob && TerrainCollider.Active is { } terrain
            && MathF.Abs(terrain.HeightAt(middle) - middle.Y) < Tolerance)
            StandOn(terrain, middle, level);
        else if (!Mob.LS.HasDied)
            Transform.Rotation = level;
    }

    private void StandOn(TerrainCollider terrain, Vector3 middle, Quaternion level)
    {
        Vector3 along = level * Vector3.Forward * Footprint, across = level * Vector3.Right * Footprint;
        float front = terrain.HeightAt(middle + along), back = terrain.HeightAt(middle - along);
        float bank = terrain.HeightAt(middle + across) - terrain.HeightAt(middle - across);
        Vector3 forward = along * 2 + Vector3.Up * (front - back), right = across * 2 + Vector3.Up * bank;
        Transform.Rotation = Quaternion.Look(forward, Vector3.Cross(forward, right));

        // The dead must be free to sink.
        if (!Mob.LS.HasDied)
            Transform.Position = middle with { Y = (front + back) / 2 };
    }
}
