namespace Savannah.Game.Player;

// Gaits, speed and turning.
public sealed partial class Animal
{
    /// <summary>While shift is held, the gait steps on this often, in seconds.</summary>
    private const float GaitStepInterval = 0.45f;

    /// <summary>In degrees a second.</summary>
    private const float SteeredTurn = 40, AirborneTurn = 100, TurnUnit = 5;

    /// <summary>In metres a second.</summary>
    private const float SpeedUnit = 0.2f;

    private const float SlowingSlope = 0.5f;
    private const float BrakingRate = 10;
    private const float StandingSpeed = 0.2f;

    /// <summary>How far behind the hip the ground must reach for a step backwards, in metres.</summary>
    private const float BackwardReach = 0.5f;

    private int _speedCount;
    private float _nextGaitStep;
    private float _sensitivity;

    /// <summary>The present gait, as 1 to 3.</summary>
    public float GroundSpeed { get; private set; } = 1;

    /// <summary>The animator's "Vertical".</summary>
    public float Speed { get; private set; }

    /// <summary>The animator's "Horizontal".</summary>
    public float Direction { get; private set; }

    private bool IsInLocomotion => _currentState.HasTag(HashIDsAnimal.LocomotionHash);

    /// <param name="move">Turning in x and going forward in z, as from a joystick.</param>
    /// <param name="direction">Read <paramref name="move"/> as a wished-for velocity in the world instead.</param>
    public void Move(Vector3 move, bool direction)
    {
        if (!direction)
        {
            MovementAxis = move;
            return;
        }

        Vector3 local = Vector3.ProjectOnPlane(
            Transform.InverseTransformDirection(move.Length() > 1 ? move.Normalized : move), SurfaceNormal);
        float turn = local == Vector3.Zero ? 0 : MathF.Atan2(local.X, local.Z) * _sensitivity;
        MovementAxis = new Vector3(turn, 0, MathF.Abs(local.Z));
        if (!Stand)
            Transform.Rotate(0, turn * Time.Delta * SteeredTurn, 0);
    }

    private void MovementSystem()
    {
        AddTurn();
        AddSpeed();
        if (SwapSpeed)
            CycleGait();
        GroundSpeed = Speed3 ? (int)Ground.Run : Speed2 ? (int)Ground.Trot : Speed1 ? (int)Ground.Walk : GroundSpeed;
        Accelerate();

        bool isWeary = Tired >= GotoSleep;
        Stand = MovementAxis.X == 0 && MathF.Abs(Speed) <= StandingSpeed
            && !(Jump || Damaged || Fly || Stun || Fall || Swim || IsInAir || isWeary);
        if (isWeary)
            Tired = 0;
    }

    private void AddTurn()
    {
        float rate = TurnUnit * (Swim ? SwimSpeed : IsInLocomotion ? TurnSpeed * _sensitivity : 0);
        if (IsJumping() || (Fall && !Fly && !Swim && !Stun))
            rate += AirborneTurn;
        if (MovementAxis.X != 0)
            Transform.Rotate(0, (MovementAxis.Z < 0 ? -rate : rate) * MovementAxis.X * Time.Delta, 0);
    }

    private void AddSpeed()
    {
        float onLand = (Ground)GroundSpeed switch { Ground.Walk => WalkSpeed, Ground.Trot => TrotSpeed, _ => RunSpeed };
        float extra = (Swim ? SwimSpeed : IsInLocomotion ? onLand : 0) * MovementAxis.Z;
        if (extra != 0)
            Transform.Position += Transform.Forward * extra * SpeedUnit * Time.Delta;
    }

    private void CycleGait()
    {
        if (Shift && Time.Now >= _nextGaitStep)
            (_speedCount, _nextGaitStep) = (_speedCount + 1, Time.Now + GaitStepInterval);
        int gait = _speedCount % 3;
        (Speed1, Speed2, Speed3) = (gait == 0, gait == 1, gait == 2);
    }

    private void Accelerate()
    {
        float rate = (Ground)GroundSpeed switch { Ground.Walk => 8, Ground.Trot => 4, _ => 2 };
        float top = (Swim ? 1 : GroundSpeed) + (Shift && !SwapSpeed ? 1 : 0);
        if (Slope >= SlowingSlope && top > 1)
            top--;
        if (Slope >= 1 || IsFallingBackwards(BackwardReach))
            (top, rate) = (0, BrakingRate);

        Speed = Maths.Lerp(Speed, top * MovementAxis.Z, rate * Time.Delta);
        Direction = Maths.Lerp(Direction, MovementAxis.X * (Shift ? 2 : 1), (2 * _sensitivity + 2) * Time.Delta);
    }
}
