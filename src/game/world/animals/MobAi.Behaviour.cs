/*
 * Has the animal stroll and rest until it notices a player, then flee, or chase and attack.
 * OnFrame counts _timeLeft down, while OnPhysicsStep refreshes the targets and lets Wander or
 * Confront act on _aiState. An attack spans several steps: Chase sets the state, the next Confront
 * starts the animation, and OnAttackEnded returns to chasing or wandering. Online, only the
 * instance for which IsMine holds does this.
 */
namespace Savannah.Game.Wild;

// What the animal does from one physics step to the next.
public sealed partial class MobAi
{
    private static readonly WholeSeconds FirstRest = new(3, 4);
    private static readonly WholeSeconds Rest = new(6, 11);
    private static readonly WholeSeconds Stroll = new(4, 8);
    private static readonly WholeSeconds Retreat = new(4, 9);

    private AiState _aiState;
    private WanderState _state;
    private float _timeLeft;

    private enum AiState
    {
        STATE_WANDERING,
        STATE_RUNNUNG_AWAY,
        STATE_CHASING,
        STATE_ATTACKING,
    }

    private enum WanderState
    {
        STATE_IDLE,
        STATE_WALKING,
    }

    /// <summary>It suspects nothing, and so can be stalked.</summary>
    public bool IsWandering() => _aiState == AiState.STATE_WANDERING;

    /// <summary>Turns away from water, a shore or an obstacle. Offline, that is also the end of a chase.</summary>
    public void TurnBack()
    {
        if (!IsOnline && _aiState == AiState.STATE_CHASING)
        {
            _targets.Clear();
            (_aiState, _state) = (AiState.STATE_WANDERING, WanderState.STATE_WALKING);
        }

        // The odd fraction of a degree keeps it from pacing the same line between two obstacles for ever.
        Transform.Rotate(0, 180 + Transform.Rotation.Y, 0);
        // A walking animal gets 4 to 9 seconds to get clear before it may rest.
        _timeLeft = Retreat.Draw();
    }

    protected override void OnFrame()
    {
        // The clamp lets the countdown land on exactly 0, which Wander tests for.
        if (IsOnline ? IsMine : !_paused)
            _timeLeft = MathF.Max(_timeLeft - Time.Delta, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (IsHeld || (IsOnline && !IsMine) || LS.IsDead())
            return;

        if (!IsOnline)
            Regenerate();
        // While an attack plays, targets and state stay as they are; offline healing goes on.
        if (_mobAnimator.IsAttacking)
            return;

        UpdateTargets();
        // Leaves _aiState alone, so that a chase can resume after the pounce.
        if (IsPounced)
        {
            _state = WanderState.STATE_IDLE;
            ApplyWanderState();
        }
        else if (IsWandering())
        {
            Wander();
        }
        else
        {
            Confront();
        }
    }

    private void Wander()
    {
        if (_timeLeft == 0)
            ChangeWanderState();
        ApplyWanderState();

        if (FindPlayer(_lastTarget) is not { } target)
            return;

        if (IsScared)
        {
            (_aiState, _timeLeft) = (AiState.STATE_RUNNUNG_AWAY, RunAwayTime);
            // It flees the way the player faces, not straight away from him. Run doesn't steer, so
            // this heading lasts.
            Face(target.Transform.Forward);
        }
        else
        {
            (_aiState, _timeLeft) = (AiState.STATE_CHASING, ChaseTime);
            GlobalAudioManager.PlaySound(AudioClipsKeys.Danger);
        }
    }

    private void ChangeWanderState()
    {
        if (_state == WanderState.STATE_WALKING)
        {
            (_state, _timeLeft) = (WanderState.STATE_IDLE, Rest.Draw());
            return;
        }

        Transform.Rotate(0, Rng.Range(0, 360), 0);
        (_state, _timeLeft) = (WanderState.STATE_WALKING, Stroll.Draw());
    }

    private void ApplyWanderState()
    {
        if (_state == WanderState.STATE_IDLE)
        {
            _mobAnimator.Idle();
            DisablePositionSync();
            return;
        }

        EnablePositionSync();
        _mobAnimator.Walk(force: false);
        _motor.Walk();
    }

    private void Confront()
    {
        EnablePositionSync();
        // Tested before the target is looked up, so a chosen attack goes ahead even if the player
        // is gone.
        if (_aiState == AiState.STATE_ATTACKING)
            _mobAnimator.Attack();
        else if (FindPlayer(_lastTarget) is not { } target)
            _aiState = AiState.STATE_WANDERING;
        else if (_aiState == AiState.STATE_CHASING)
            Chase(target);
        else
            Run();
    }

    private void Chase(PlayerLiveSystem target)
    {
        Face(target.Transform.Position - Transform.Position);
        if (DistanceTo(target) > Stats.HitDistance)
            Run();
        else
            (_aiState, _lastAttackTarget) = (AiState.STATE_ATTACKING, _lastTarget);
    }

    private void Run()
    {
        _mobAnimator.Run();
        _motor.Run();
    }

    private void Face(Vector3 direction)
    {
        // Only the level part is used, which keeps the animal upright; a vertical direction has
        // none and leaves the heading unchanged.
        if (direction.Flat.Normalized != Vector3.Zero)
            Transform.Forward = direction.Flat;
    }

    private void OnAttackEnded()
    {
        // With no time left, the next Wander changes state at once, for example from walking to a
        // rest of 6 to 11 seconds.
        if (_targets.Count > 0)
            _aiState = AiState.STATE_CHASING;
        else
            (_aiState, _timeLeft) = (AiState.STATE_WANDERING, 0);
    }

    private readonly record struct WholeSeconds(int Least, int Most)
    {
        /// <summary>
        /// Range leaves out its upper bound, so 1 is added: FirstRest gives 3 or 4.
        /// </summary>
        public int Draw() => Rng.Range(Least, Most + 1);
    }
}
