namespace Savannah.Game.Player;

/// <summary>Walks an <see cref="Player.Animal"/> to a target, along the way that its navigation agent finds.</summary>
public sealed class AnimalAIControl : Component
{
    public Transform? Target { get; set; }

    /// <summary>Multiplies the velocity that the agent asks for.</summary>
    public float Speed { get; set; } = 1;

    public NavAgent Agent => field ??= GetInChildren<NavAgent>()!;

    public Animal Animal => field ??= Require<Animal>();

    public void SetTarget(Transform target, float speed) => (Target, Speed) = (target, speed);

    protected override void OnStart() => (Agent.UpdatesPosition, Agent.UpdatesRotation) = (true, false);

    protected override void OnFrame()
    {
        if (Target.Exists())
            Agent.Destination = Target.Position;

        bool hasFarToGo = Agent.RemainingDistance > Agent.StoppingDistance;
        Animal.Move(hasFarToGo ? Agent.DesiredVelocity * Speed : Vector3.Zero, direction: true);
    }
}
