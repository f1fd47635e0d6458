namespace Savannah.Game.Wild;

/// <summary>The legs of a small animal at home, which neither swims nor steers.</summary>
public sealed class HomePetMotor : AbstractMotor
{
    /// <summary>In metres a second.</summary>
    public float WalkSpeed { get; set; }

    /// <summary>In metres a second.</summary>
    public float RunSpeed { get; set; }

    private CharacterController Controller => field ??= Require<CharacterController>();

    public override void Walk() => Controller.SimpleMove(Transform.Forward * WalkSpeed);

    public override void WalkBack() => Controller.SimpleMove(Transform.Forward * -WalkSpeed);

    public override void Run() => Controller.SimpleMove(Transform.Forward * RunSpeed);

    public override void Swim(bool isBoosted) { }

    public override void SwimBack(bool isBoosted) { }

    public override void Turn(float axisInput, bool isBoosted) { }
}
