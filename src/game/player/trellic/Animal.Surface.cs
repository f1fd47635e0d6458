namespace Savannah.Game.Player;

// Ground, ledges and water.
public sealed partial class Animal
{
    /// <summary>The least upward part of the normal of ground that bears a foot.</summary>
    private const float FirmNormal = 0.7f;

    /// <summary>How far ahead of the chest a ledge is noticed, in metres for each step of the gait.</summary>
    private const float LedgeLookAhead = 0.15f;

    // How quickly the body eases into place, for each second.
    private const float RightingRate = 5, AligningRate = 10, FloatingRate = 5;

    private Pivots _waterProbe = null!;
    private RayHit _hipHit, _chestHit;
    private bool _hipIsBorne;
    private float _waterLevel;
    private Vector3 _waterNormal = Vector3.Up;

    public Pivots PivotHip { get; private set; } = null!;
    public Pivots PivotChest { get; private set; } = null!;

    /// <summary>The point ahead of the chest under which a drop is looked for.</summary>
    public Vector3 PivotFall { get; private set; }

    public Vector3 SurfaceNormal { get; private set; } = Vector3.Up;

    /// <summary>The climb, as a share of the steepest; negative downhill.</summary>
    public float Slope { get; private set; }

    public bool Fall { get; private set; }
    public bool Swim { get; private set; }
    public bool IsInWater { get; private set; }

    public float ScaleFactor => Transform.LocalScale.Y;

    private float ScaledHeight => Height * ScaleFactor;

    public void EnterWater(bool water) => IsInWater = water;

    /// <summary>Leaves the height of the body to this controller, or gives it to gravity.</summary>
    public void SetGrounded(bool grounded) => (Body.FreezeHeight, Body.IsKinematic) = (grounded, false);

    /// <summary>Looks for ground under a point, along the body's own down. The length is before scaling.</summary>
    public bool FeelGround(Vector3 from, float length, out RayHit hit) =>
        Physics.Raycast(from, -Transform.Up, out hit, length * ScaleFactor, GroundLayer);

    public bool IsFallingBackwards(float distance) => MovementAxis.Z < 0 && !Swim
        && !FeelGround(PivotHip.GetPivot - Transform.Forward * distance, PivotHip.Multiplier, out _);

    private void FixPosition()
    {
        Slope = (PivotChest.Y - PivotHip.Y) / 2 / ScaleFactor / MaxSlope;
        _hipIsBorne = Probe(PivotHip, ref _hipHit, out float hipDistance);
        bool chestIsBorne = Probe(PivotChest, ref _chestHit, out float chestDistance);

        Vector3 along = (_chestHit.Point - _hipHit.Point).Normalized;
        SurfaceNormal = Vector3.Cross(along, Vector3.Cross(Vector3.Up, along)).Normalized;
        if (IsInAir || IsJumping())
        {
            if (Slope < 0 || (Fall && !IsJumping()))
                EaseUpToward(Vector3.Up, RightingRate);
        }
        else if (!Swim && Slope <= 1 && _hipIsBorne && chestIsBorne)
        {
            EaseUpToward(SurfaceNormal, AligningRate);
        }

        float tooLow = ScaledHeight - (_hipIsBorne ? hipDistance : chestDistance);
        if (tooLow < 0 && !IsInAir && !Swim)
        {
            Transform.Position += Vector3.Up * tooLow;
        }
        else if (tooLow > 0 && !IsInAir && !Fall)
        {
            Transform.Position += Vector3.Up * tooLow * Maths.Clamp01(SnapToGround * Time.Delta);
            Body.FreezeHeight = true;
        }
    }

    /// <summary>
    /// Whether firm ground lies under a pivot. A miss keeps the last hit, and asks for no change of height.
    /// </summary>
    private bool Probe(Pivots pivot, ref RayHit last, out float distance)
    {
        bool found = FeelGround(pivot.GetPivot, pivot.Multiplier, out RayHit hit);
        (last, distance) = found ? (hit, hit.Distance) : (last, ScaledHeight);
        return found && hit.Normal.Y > FirmNormal;
    }

    private void Falling()
    {
        PivotFall = PivotChest.GetPivot + Transform.Forward * GroundSpeed * LedgeLookAhead * ScaleFactor;
        Fall = !FeelGround(PivotFall, PivotChest.Multiplier, out _);
    }

    private void Swimming()
    {
        IsInWater = Physics.Raycast(
            _waterProbe.Transform.Position, Vector3.Down, out RayHit water, ScaledHeight * _waterProbe.Multiplier,
            Utils.GetWaterMask());
        if (IsInWater)
        {
            (_waterLevel, _waterNormal) = (water.Point.Y, water.Normal);
            if ((!Swim && PivotChest.Y < _waterLevel) || (Fall && !IsJumping(0.5f, firstHalf: true)))
                Swim = Body.FreezeHeight = true;
            else if (_chestHit.Distance < ScaledHeight && _hipIsBorne && !Fall && !IsJumping())
                Swim = false;
        }

        if (!Swim)
            return;

        Fall = IsInAir = false;
        EaseUpToward(_waterNormal, AligningRate);
        Vector3 afloat = Transform.Position with { Y = _waterLevel - ScaledHeight + WaterLine };
        Transform.Position = Maths.Lerp(Transform.Position, afloat, FloatingRate * Time.Delta);
        Swim = IsInWater;
    }

    private void EaseUpToward(Vector3 up, float rate) => Transform.Rotation = Maths.Lerp(
        Transform.Rotation, Quaternion.FromTo(Transform.Up, up) * Transform.Rotation, rate * Time.Delta);
}
