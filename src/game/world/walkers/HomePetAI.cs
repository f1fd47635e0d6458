namespace Savannah.Game.Wild;

/// <summary>A walker at home that goes from one of its spots to another, and rests at each.</summary>
public sealed class HomePetAI : Component
{
    /// <summary>In whole seconds.</summary>
    private const int ShortestRest = 4, LongestRest = 19;

    private Transform? _lastDestination;

    /// <summary>In metres a second.</summary>
    public float CubWalkingSpeed { get; set; } = 1.2f;

    /// <summary>In metres a second.</summary>
    public float CubRuningSpeed { get; set; } = 3.2f;

    /// <summary>Each carries a <see cref="HomeAITrigger"/>.</summary>
    public List<Transform> Destinations { get; set; } = [];

    /// <summary>Null during a rest.</summary>
    public Transform? CurrentDestination { get; private set; }

    private AnimalBehaviorTest Behavior => field ??= Require<AnimalBehaviorTest>();

    private NavAgent Agent => field ??= Require<NavAgent>();

    // A walker that drew the spot on which it rests would never enter it, and so never arrive.
    public void ChangeDestination()
    {
        if (Destinations.FindAll(spot => spot != _lastDestination) is not [_, ..] others)
            return;

        CurrentDestination = _lastDestination = Rng.Pick(others);
        Agent.ResetPath();
        (Agent.Destination, Agent.IsStopped) = (CurrentDestination.Position, false);
        WalkOrRun();
    }

    public void WalkOrRun()
    {
        if (Rng.Range(0, 2) == 0)
            Walk();
        else
            Run();
    }

    public void Walk() => Go(AnimalState.ANIMAL_WALKING, CubWalkingSpeed);

    public void Run() => Go(AnimalState.ANIMAL_RUNNING, CubRuningSpeed);

    public void Idle()
    {
        CurrentDestination = null;
        Behavior.EnableState(AnimalState.ANIMAL_IDLE, force: false);
    }

    public void Arrive()
    {
        Agent.IsStopped = true;
        Idle();
        StartRoutine(WaitAndMove(Rng.Range(ShortestRest, LongestRest + 1)));
    }

    protected override void OnEnable() => ChangeDestination();

    protected override void OnStart() => ChangeDestination();

    protected override void OnPhysicsStep()
    {
        if (CurrentDestination is { } spot)
            Agent.Destination = spot.Position;
    }

    private IEnumerator<Wait> WaitAndMove(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ChangeDestination();
    }

    private void Go(AnimalState gait, float speed)
    {
        Behavior.EnableState(gait, force: false);
        Agent.Speed = speed;
    }
}

/// <summary>Tells a walker that it has reached the spot that it was heading for.</summary>
public sealed class HomeAITrigger : Component
{
    // Also while it stays: a walker may be standing here already when it picks this spot.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Get<HomePetAI>() is { } walker && walker.CurrentDestination == Transform)
            walker.Arrive();
    }
}
