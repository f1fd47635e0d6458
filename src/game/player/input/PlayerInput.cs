namespace Savannah.Game.Player;

public enum SwimState
{
    StartSwim,
    EndSwim,
}

/// <summary>
/// The one face that every kind of playable animal shows to the rest of the game. Each frame it reads the animator and
/// the axes, and then lets its kind act on them.
/// </summary>
public abstract class PlayerInput : Component
{
    private bool _runToggled;

    public event Action<SwimState>? OnSwimStateChanged;

    // These hold from one frame's input to the next.
    public bool IsSwimming { get; private set; }
    public bool IsAttacking { get; private set; }
    public bool IsRunning { get; private set; }
    public bool IsEating { get; private set; }
    public bool IsGrabAnimPlaying { get; private set; }
    public bool IsAction { get; private set; }

    protected Animator Animator { get; private set; } = null!;
    protected StateInfo CurrentState { get; private set; }
    protected StateInfo NextState { get; private set; }

    /// <summary>In -1..1, positive to the right.</summary>
    protected float Horizontal { get; private set; }

    /// <summary>In -1..1, positive forward.</summary>
    protected float Vertical { get; private set; }

    public void ToggleRun()
    {
        _runToggled = !_runToggled;
        if (_runToggled)
            StartRunning();
        else
            StartWalking();
    }

    /// <summary>For the animal to tell the listeners that it has started or stopped swimming.</summary>
    public void ReportSwimState(SwimState state) => OnSwimStateChanged?.Invoke(state);

    public virtual void ResetInput() { }

    public abstract void StartRunning();

    public abstract void StartWalking();

    public abstract void Eat();

    public virtual void EndEat() { }

    public abstract void Grab();

    public abstract void Die();

    public abstract void Ressurect();

    protected virtual void Init() { }

    protected abstract void SetInput();

    protected abstract bool IsSwimmingImpl();

    protected abstract bool IsAttackingImpl();

    protected abstract bool IsRunningImpl();

    protected abstract bool IsEatingImpl();

    protected abstract bool IsGrabAnimPlayingImpl();

    protected abstract bool IsActionImpl();

    protected sealed override void OnWake()
    {
        Animator = Require<Animator>();
        Init();
    }

    protected sealed override void OnFrame()
    {
        (CurrentState, NextState) = (Animator.CurrentState, Animator.NextState);
        (Vertical, Horizontal) = (InputController.GetVerticalAxis(), InputController.GetHorizontalAxis());
        IsSwimming = IsSwimmingImpl();
        IsAttacking = IsAttackingImpl();
        IsRunning = IsRunningImpl();
        IsEating = IsEatingImpl();
        IsGrabAnimPlaying = IsGrabAnimPlayingImpl();
        IsAction = IsActionImpl();
        SetInput();
    }
}
