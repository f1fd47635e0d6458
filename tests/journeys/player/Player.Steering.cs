using System.Runtime.CompilerServices;

namespace Savannah.Journeys;

// Steering the animal with W, A, S and D.
public sealed partial class Player
{
    /// <summary>A goal within this many degrees of straight ahead needs no turn.</summary>
    private const float OnCourse = 6;

    /// <summary>A goal further round than this, in degrees, is turned to on the spot.</summary>
    private const float Behind = 50;

    /// <summary>An animal that has run for this many seconds without gaining a body's length is stuck.</summary>
    private const float StuckTime = 1.5f;

    private int _detours;

    /// <summary>The animal that this player steers.</summary>
    public Transform Animal =>
        RpgPlayerController.Instance?.Transform ?? Scenes.FindByTag("Player")?.Transform
        ?? throw new JourneyFailure("There is no animal to steer.");

    /// <summary>The distance from the animal to a place, on the level.</summary>
    public float DistanceTo(Vector3 place) => (place - Animal.Position).Flat.Length();

    public void WalkTo(string name, float within = 2) =>
        WalkTo(
            Scenes.FindByName(name)?.Transform ?? throw new JourneyFailure($"There is no {name} to walk to."), within);

    public void WalkTo(Transform target, float within = 2) =>
        WalkToward(() => target.Position, () => DistanceTo(target.Position) <= within, what: $"{target.SceneObject}");

    public void WalkTo(Vector3 place, float within = 2) =>
        WalkToward(() => place, () => DistanceTo(place) <= within, what: $"{place}");

    /// <summary>
    /// Heads for a goal, which may move, until something holds. It backs away from what it runs into.
    /// </summary>
    public void WalkToward(
        Func<Vector3> goal,
        Func<bool> done,
        float seconds = 150,
        [CallerArgumentExpression(nameof(done))] string what = "")
    {
        float end = Time.RealNow + seconds;
        (Vector3 Place, float Time) progress = (Animal.Position, Time.RealNow);
        while (!done())
        {
            if (Time.RealNow > end)
                throw new JourneyFailure($"Never reached {what}; the animal is at {Animal.Position}.");

            float bearing = Bearing(goal());
            Steer(bearing, forward: MathF.Abs(bearing) < Behind);
            if (DistanceTo(progress.Place) > 1 || MathF.Abs(bearing) >= Behind)
            {
                progress = (Animal.Position, Time.RealNow);
            }
            else if (Time.RealNow - progress.Time > StuckTime)
            {
                MakeDetour();
                progress = (Animal.Position, Time.RealNow);
            }
        }

        Steer(0, forward: false);
    }

    public void Face(Vector3 place)
    {
        for (float end = Time.RealNow + Patience; MathF.Abs(Bearing(place)) > OnCourse;)
        {
            Expect(Time.RealNow < end, $"the animal to turn toward {place}");
            Steer(Bearing(place), forward: false);
        }

        Steer(0, forward: false);
    }

    /// <summary>The turn that would face a place, in degrees to the right.</summary>
    private float Bearing(Vector3 place) =>
        Maths.DeltaAngle(Animal.EulerAngles.Y, Quaternion.Look((place - Animal.Position).Flat).EulerAngles.Y);

    private void Steer(float bearing, bool forward)
    {
        SetHeld(Key.W, forward);
        SetHeld(Key.A, bearing < -OnCourse);
        SetHeld(Key.D, bearing > OnCourse);
        WaitFrames();
    }

    private void MakeDetour()
    {
        // Twice round one side, then twice round the other, a little wider each time.
        int attempt = _detours++ % 4;
        Steer(0, forward: false);
        Hold(Key.S, 0.5f);
        Face(Animal.Position + Quaternion.Euler(0, attempt < 2 ? 70 : -70, 0) * Animal.Forward * 100);
        Hold(Key.W, 1 + attempt % 2);
    }
}
