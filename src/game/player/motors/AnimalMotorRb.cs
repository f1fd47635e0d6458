namespace Savannah.Game.Player;

/// <summary>Drives a rigid body from the physics step. Here the run speed is a multiple of the other speeds.</summary>
public sealed class AnimalMotorRb : StatsMotor
{
    /// <summary>The rate of steps that turn speeds are tuned for. Slow motion shortens the step.</summary>
    private const float TurnsPerSecond = 50;

    private RigidBody Body => field ??= Require<RigidBody>();

    public override void Run() => Drive(Stats.WalkSpeed * Stats.RunSpeed);

    public override void Turn(float axisInput, bool isBoosted) =>
        base.Turn(axisInput * TurnsPerSecond * Time.PhysicsStep, isBoosted);

    /// <summary>Sets the horizontal velocity. Falling and floating go on as they were.</summary>
    public void SetVelocity(Vector3 target) => Body.Velocity = target with { Y = Body.Velocity.Y };

    public void StopMoveImmediately() => SetVelocity(Vector3.Zero);

    protected override void Drive(float speed) => SetVelocity(Transform.Forward * speed);

    protected override float Boost(bool isBoosted) => isBoosted ? Stats.RunSpeed : 1;
}
