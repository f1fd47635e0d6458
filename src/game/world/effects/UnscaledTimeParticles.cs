namespace Savannah.Game.Wild;

/// <summary>Keeps the particles on and below its object at their real pace during slow motion.</summary>
public sealed class UnscaledTimeParticles : Component
{
    /// <summary>The time scale from which on the particles are left alone.</summary>
    private const float NearlyRealTime = 0.95f;

    private List<ParticleEmitter> _emitters = [];

    protected override void OnWake() => _emitters = SceneObject.GetAllInChildren<ParticleEmitter>();

    protected override void OnFrame()
    {
        if (Time.Scale is <= 0 or >= NearlyRealTime)
            return;

        // The emitters play the frame's game time by themselves.
        foreach (ParticleEmitter emitter in _emitters)
            emitter.Simulate(Time.Delta / Time.Scale - Time.Delta);
    }
}
