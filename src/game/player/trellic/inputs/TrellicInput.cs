/*
 * Stores a direction and gait flags when ordered, and SetInput passes the direction to the animal
 * until ResetInput clears it.
 */
namespace Savannah.Game.Player;

/// <summary>Steers an <see cref="Animal"/> by orders instead of by the joystick.</summary>
public sealed class TrellicInput : TrellicPlayerInput
{
    private Vector3 _moveAxis;

    /// <summary>
    /// The offset is taken once and keeps its full length, so it doesn't shrink as the animal nears
    /// the destination; call again to update it.
    /// </summary>
    public void SetDirection(Vector3 destination) => _moveAxis = destination - Transform.Position;

    public void Attack() => Animal.Attack1 = true;

    public void Idle() => (Animal.Action, Animal.Damaged, Animal.Stand) = (false, false, true);

    public void StartTrot() => SetGait(Ground.Trot);

    public override void StartWalking() => SetGait(Ground.Walk);

    public override void StartRunning() => SetGait(Ground.Run);

    public override void ResetInput()
    {
        base.ResetInput();
        (_moveAxis, Animal.Attack1) = (Vector3.Zero, false);
    }

    protected override void SetInput()
    {
        if (!Animal.Death)
            Animal.Move(_moveAxis, direction: true);
    }

    /// <summary>
    /// Exactly one speed flag ends up true, so gaits never overlap.
    /// </summary>
    private void SetGait(Ground gait) => (Animal.Stand, Animal.Speed1, Animal.Speed2, Animal.Speed3) =
        (false, gait == Ground.Walk, gait == Ground.Trot, gait == Ground.Run);
}
