namespace Savannah.Engine;

/// <summary>Measures how fast an object really crosses the ground, whatever moves it.</summary>
internal struct Speedometer
{
    /// <summary>Evens out frames with no physics step or network update, in seconds.</summary>
    private const float Smoothing = 0.08f;

    /// <summary>Anything faster than this many metres a second is a teleport.</summary>
    private const float Fastest = 80;

    private Vector3? _last;

    /// <summary>In metres a second.</summary>
    public float Speed { get; private set; }

    public void Measure(Vector3 position, float seconds)
    {
        if (seconds <= 0)
            return;

        float speed = (position - (_last ?? position)).Flat.Length() / seconds;
        _last = position;
        if (speed <= Fastest)
            Speed = Maths.Lerp(Speed, speed, 1 - MathF.Exp(-seconds / Smoothing));
    }
}
