namespace Savannah.Game.Player;

/// <summary>Drives a character controller that gravity keeps on the ground.</summary>
public sealed class AnimalMotor : StatsMotor
{
    private CharacterController Controller => field ??= Require<CharacterController>();

    protected override void Drive(float speed) => Controller.SimpleMove(Transform.Forward * speed);
}

/// <summary>Drives a character controller that never falls, as a swimmer's.</summary>
public sealed class AnimalMotorNoGravity : StatsMotor
{
    private CharacterController Controller => field ??= Require<CharacterController>();

    protected override void Drive(float speed) => Controller.Move(Transform.Forward * speed * Time.Delta);
}
