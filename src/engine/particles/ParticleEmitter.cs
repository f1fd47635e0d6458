using System.Runtime.InteropServices;

namespace Savannah.Engine;

/// <summary>Gives off and moves the particles of one effect, in game time. Disabling it clears them.</summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = [];
    private float _runTime;
    private float _owed;
    private bool _burstDue;

    public ParticleEffect Effect { get; set; } = new();

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Multiplies the colour of every particle as it is drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsEmitting || _particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Takes the particles' positions into the world. Their sizes are in the world's metres already.</summary>
    public Matrix4x4 ParticlesToWorld => Effect.FollowsEmitter ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Starts a run. Particles of an earlier one live on.</summary>
    public void Play() => (IsEmitting, _burstDue, _runTime, _owed) = (true, true, 0, 0);

    /// <summary>Gives off no more; the live particles end in their own time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    /// <summary>Gives off particles now, whether or not a run is under way.</summary>
    public void Emit(int count)
    {
        for (int i = Math.Min(count, Effect.Capacity - _particles.Count); i > 0; i--)
            _particles.Add(Spawn());
    }

    /// <summary>Gives off one particle at a place in the world, turned by some degrees.</summary>
    public void EmitAt(Vector3 position, float roll)
    {
        if (_particles.Count >= Effect.Capacity)
            return;

        Vector3 place = Effect.FollowsEmitter ? Transform.InverseTransformPoint(position) : position;
        _particles.Add(Spawn() with { Position = place, Roll = roll });
    }

    /// <summary>Plays some seconds at once, on top of the frame's own.</summary>
    public void Simulate(float seconds)
    {
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        int kept = 0;
        foreach (ref Particle particle in particles)
        {
            Effect.Age(ref particle, seconds);
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
        if (IsEmitting)
            Run(seconds);
    }

    protected override void OnEnable()
    {
        World.Current.Stage.Emitters.Add(this);
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnLateFrame() => Simulate(Time.Delta);

    protected override void OnDisable()
    {
        World.Current.Stage.Emitters.Remove(this);
        Stop();
        Clear();
    }

    private void Run(float seconds)
    {
        _owed += Effect.Rate * (Effect.Loops ? seconds : MathF.Min(seconds, Effect.Duration - _runTime));
        Emit((int)_owed + (_burstDue ? Effect.Burst : 0));
        _owed %= 1;
        _runTime += seconds;
        _burstDue = _runTime >= Effect.Duration;
        if (_burstDue)
            (IsEmitting, _runTime) = (Effect.Loops, Maths.Repeat(_runTime, Effect.Duration));
    }

    private Particle Spawn()
    {
        (Vector3 offset, Vector3 direction) = Effect.DrawStart();
        float scale = MathF.Abs(Transform.WorldScale.X);
        var particle = new Particle
        {
            Position = Effect.FollowsEmitter ? offset : Transform.TransformPoint(offset),
            Velocity = Effect.Speed.Draw()
                * (Effect.FollowsEmitter ? direction : Transform.Rotation * direction * scale),
            Roll = Effect.Roll.Draw(),
            Spin = Effect.Spin.Draw(),
            Lifetime = Effect.Lifetime.Draw(),
            BirthSize = Effect.Size.Draw() * scale,
            BirthColor = Rng.Pick(Effect.Colors),
        };
        Effect.Age(ref particle, 0);
        return particle;
    }
}
