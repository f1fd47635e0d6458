/*
 * Keeps a companion within reach of the player's family point. On a physics step outside a fight
 * or a meal, ChooseState compares the distance to that point with three radii and sets State, and
 * then Wander or Follow moves the animal through Advance. Both use _timeLeft, which OnFrame counts
 * down. ChooseOwnSpot has to run first if Follow is to aim at a spot apart from the point itself.
 */
namespace Savannah.Game.Family;

// Keeping to the family point, and pottering about near it.
public sealed partial class PetAi
{
    /// <summary>The share of the small radius within which each companion has a spot of its own.</summary>
    private const float SpotSpread = 0.9f;

    private WanderState _wanderingState;
    private Vector3 _localOffset;

    /// <summary>The seconds left of this walk or this halt.</summary>
    private float _timeLeft;

    /// <summary>It has fallen behind the big radius, and runs until it is back inside the small one.</summary>
    private bool _needRunToFamilyPoint;

    private enum WanderState
    {
        STATE_IDLE,
        STATE_WALKING,
    }

    private void ChooseOwnSpot(FamilyPointStats point)
    {
        // The random point is at most 1 from the centre, so with a small radius of 10 the spot
        // lies no more than 9 away, inside the ring where the chase ends.
        Vector2 spot = Rng.InsideUnitCircle * point.SmallRadius * SpotSpread;
        _localOffset = new Vector3(spot.X, 0, spot.Y);
    }

    private void ChooseState(RpgPlayerController player)
    {
        FamilyPointStats point = player.FamilyPoint;
        float distance = Vector3.Distance(Transform.Position, point.Transform.Position);
        if (player.LS.IsDead())
        {
            State = AiState.Wandering;
        }
        else if (distance < point.SmallRadius)
        {
            _needRunToFamilyPoint = false;
            if (State == AiState.Chasing)
                Halt();
        }
        else if (distance <= point.BigRadius)
        {
            // A companion that fell behind keeps chasing here even if the player stands still; any
            // other may potter about until the player moves.
            State = _needRunToFamilyPoint || player.IsMoving ? AiState.Chasing : AiState.Wandering;
        }
        else if (distance > point.LostRadius)
        {
            Transform.Position = point.ReturnOnLost.Position;
            MeshAligner.ResetAlignment();
        }
        else
        {
            (_needRunToFamilyPoint, State) = (true, AiState.Chasing);
        }
    }

    private void Wander()
    {
        if (_timeLeft <= EPS && _wanderingState == WanderState.STATE_WALKING)
            Halt();
        else if (_timeLeft <= EPS)
            SetOff();

        if (_wanderingState == WanderState.STATE_WALKING)
            Advance(running: false);
        else if (_isSwimming)
            AnimatorController.Swim();
        else
            AnimatorController.Idle();
    }

    private void Halt()
    {
        Idle();
        _timeLeft = Rng.Range(1, 3);
    }

    private void SetOff()
    {
        Transform.Rotate(0, Rng.Range(0, 360), 0);
        (_wanderingState, _timeLeft) = (WanderState.STATE_WALKING, Rng.Range(2, 4));
    }

    private void Follow(RpgPlayerController player)
    {
        // With no time left, a change to Wandering picks a new walk or halt at once.
        _timeLeft = 0;
        // The offset is added in the player's own space, so the spot turns with the player.
        Face(player.Transform.TransformPoint(player.FamilyPoint.Transform.LocalPosition + _localOffset));
        Advance(player.IsRunning || _needRunToFamilyPoint || player.IsSwimming);
    }

    private void Advance(bool running)
    {
        if (_isSwimming)
        {
            AnimatorController.Swim();
            Motor.Swim(false);
        }
        else if (running)
        {
            AnimatorController.Run();
            Motor.Run();
        }
        else
        {
            AnimatorController.Walk();
            Motor.Walk();
        }
    }

    private void Face(Vector3 point)
    {
        // A way of zero length has no direction to look along, so the rotation then stays as it
        // was.
        if ((point - Transform.Position).Flat is var way && way != Vector3.Zero)
            Transform.Rotation = Quaternion.Look(way);
    }
}
