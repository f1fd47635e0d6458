namespace Savannah.Content;

/// <summary>Leaves a particle behind at every stride of some length: dust on land, ripples on water.</summary>
public sealed class Trail : Component
{
    private Vector3 _last;
    private float _travelled;

    public ParticleEmitter Emitter { get; set; } = null!;

    /// <summary>Metres between two particles.</summary>
    public float Spacing { get; set; } = 0.5f;

    /// <summary>At a lower speed than this, in metres a second, it leaves nothing.</summary>
    public float LeastSpeed { get; set; }

    protected override void OnEnable() => _last = Transform.Position;

    protected override void OnPhysicsStep()
    {
        float step = Vector3.Distance(_last, Transform.Position);
        _last = Transform.Position;
        if (step <= LeastSpeed * Time.Delta || (_travelled += step) < Spacing)
            return;

        _travelled = 0;
        Emitter.Emit(1);
    }
}
