/*
 * Turns the level angle between the animal's facing and its HitDirection into a signed sector,
 * then clears the hit for the next one.
 */
namespace Savannah.Game.Player;

/// <summary>Tells the animator where a hit came from: 3 ahead, 2 beside, 1 behind; negative on the right.</summary>
public sealed class DamagedBehavior : AnimalStateBehaviour
{
    /// <summary>In degrees.</summary>
    private const float Sector = 60;

    public string Parameter { get; init; } = "IDInt";

    public int Side { get; private set; }

    protected override void OnGroupEnter(StateInfo state)
    {
        if (Animal is not { } animal)
            return;

        float angle = Vector3.Angle(animal.Transform.Forward.Flat, animal.HitDirection.Flat);
        if (angle > 0)
        {
            // A hit at 90 degrees on the right is above 60 but not above 120, so sector is 2 and
            // Side becomes -2.
            int sector = angle <= Sector ? 3 : angle <= 2 * Sector ? 2 : 1;
            Side = Vector3.Dot(animal.Transform.Right, animal.HitDirection) > 0 ? -sector : sector;
        }

        Animator.SetInteger(Parameter, Side);
        (animal.IdInt, animal.HitDirection, animal.Damaged) = (Side, Vector3.Zero, false);
    }
}
