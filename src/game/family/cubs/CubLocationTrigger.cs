namespace Savannah.Game.Family;

/// <summary>Lets a cub that has reached this spot amuse itself for a while, and then sends it on.</summary>
public sealed class CubLocationTrigger : Component
{
    /// <summary>A destination within this many metres is this spot.</summary>
    public const float Delta = 1.5f;

    private const float ShortestStay = 7;
    private const float LongestStay = 20;

    /// <summary>How long a cub stays, in seconds.</summary>
    public static float GetTime() => Rng.Range(ShortestStay, LongestStay);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<CubController>() is { IsAllowedToChangeOnOwn: true, IsGrabbed: false, Goal: { } goal } cub
            && Vector3.Distance(goal.Transform.Position, Transform.Position) <= Delta)
            StartRoutine(Entertain(cub));
    }

    // A cub that is put down here may choose this very spot, and would never enter it.
    protected override void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    private static IEnumerator<Wait> Entertain(CubController cub)
    {
        cub.HaveFun();
        yield return Wait.Seconds(GetTime());
        cub.IfExists()?.ChangeDestination();
    }
}
