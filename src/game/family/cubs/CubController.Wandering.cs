namespace Savannah.Game.Family;

// Going from spot to spot, and passing the time there.
public sealed partial class CubController
{
    private Destination? _destination;
    private bool _isSwimming;

    public bool IsAllowedToRun { get; set; } = true;

    /// <summary>It may pick new spots by itself.</summary>
    [NotCopied]
    public bool IsAllowedToChangeOnOwn { get; set; }

    /// <summary>The spot that it is on its way to; null while it stays where it is.</summary>
    public Destination? Goal => Agent is { Enabled: true, IsStopped: false } && !InteractWithCub ? _destination : null;

    /// <summary>Sets off for another spot, or for the same one if there is no other.</summary>
    public void ChangeDestination()
    {
        if (InteractWithCub || _isGrabbed)
            return;

        _destination = CubesManager.Instance?.PickDestinationOtherThan(_destination) ?? _destination;
        if (Agent.IsActiveAndEnabled)
        {
            Agent.ResetPath();
            (Agent.Destination, Agent.IsStopped) = (_destination?.Transform.Position, false);
        }

        if (_isSwimming)
            Swim();
        else
            WalkOrRun();
    }

    public void HaveFun()
    {
        Agent.IsStopped = true;
        Rng.Pick<Action>([Rest, Idle, Sleep, Roar])();
    }

    public void Walk()
    {
        AnimatorController.Walk();
        Agent.Speed = Stats.WalkSpeed;
    }

    public void Run()
    {
        AnimatorController.Run();
        Agent.Speed = Stats.RunSpeed;
    }

    public void WalkOrRun()
    {
        if (IsAllowedToRun && Rng.Range(0, 2) == 0)
            Run();
        else
            Walk();
    }

    public void StopWalkOrRun()
    {
        Agent.IsStopped = true;
        Idle();
    }

    public void EnterWater() => Swim();

    public void ExitWater() => StopSwim();

    public void Swim()
    {
        _isSwimming = true;
        if (_isGrabbed || !Agent.Enabled)
            return;

        Agent.Speed = Stats.SwimSpeed;
        AnimatorController.Swim();
    }

    public void StopSwim()
    {
        _isSwimming = false;
        if (!_isGrabbed && Agent.Enabled)
            WalkOrRun();
    }

    protected override void OnFrame()
    {
        if (Goal is { } goal)
            Agent.Destination = goal.Transform.Position;
    }
}
