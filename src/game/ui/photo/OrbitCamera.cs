namespace Savannah.Game.Ui;

/// <summary>A camera that the pointer drags round its target, and the wheel moves in and out.</summary>
public sealed class OrbitCamera : Component
{
    /// <summary>In degrees for a canvas unit of dragging.</summary>
    private const float DragGain = 0.3f;

    /// <summary>In degrees.</summary>
    private const float LowestPitch = -5, HighestPitch = 70, FirstPitch = 14, FirstTurn = 140;

    /// <summary>In metres, for a target of scale 1.</summary>
    private const float Nearest = 2.5f, Farthest = 14, ZoomStep = 0.5f, AimHeight = 0.7f, GroundClearance = 0.4f;

    private float _yaw;
    private float _pitch;
    private float _distance = 6;

    /// <summary>A new target is first seen from ahead and a little aside.</summary>
    public Transform? Target
    {
        get;
        set => (field, _yaw, _pitch) = (value, (value?.EulerAngles.Y ?? 0) + FirstTurn, FirstPitch);
    }

    protected override void OnLateFrame()
    {
        if (!Target.Exists())
            return;

        if (!Canvas.IsPointerOverInterface)
            Steer();

        float scale = Target.LocalScale.Y;
        Vector3 aim = Target.Position + Vector3.Up * AimHeight * scale;
        Vector3 eye = aim + Quaternion.Euler(_pitch, _yaw, 0) * Vector3.Back * _distance * scale;
        float ground = TerrainCollider.Active?.HeightAt(eye) ?? float.MinValue;
        Transform.Position = eye with { Y = MathF.Max(eye.Y, ground + GroundClearance) };
        Transform.LookAt(aim);
    }

    private void Steer()
    {
        _distance = Math.Clamp(_distance - Input.Wheel * ZoomStep, Nearest, Farthest);
        if (Input.TouchCount == 0)
            return;

        Vector2 drag = Input.GetTouch(0).Delta / Canvas.Scale * DragGain;
        (_yaw, _pitch) = (_yaw + drag.X, Math.Clamp(_pitch - drag.Y, LowestPitch, HighestPitch));
    }
}
