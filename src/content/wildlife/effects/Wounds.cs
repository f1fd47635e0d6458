namespace Savannah.Content;

/// <summary>Shows each loss of health: the skin flushes, blood sprays, and a stain is left on dry land.</summary>
public sealed class Wounds : Component
{
    private const int Droplets = 9;

    /// <summary>In seconds.</summary>
    private const float FlushTime = 0.25f;

    private static readonly Color Flush = new(1, 0.45f, 0.4f);

    private int _health;
    private float _flush;

    public LiveSystem Life { get; set; } = null!;
    public Renderer Skin { get; set; } = null!;
    public ParticleEmitter Spray { get; set; } = null!;
    public BloodSpawner? Stains { get; set; }

    // Health is watched, not listened to, because in a room it changes without events on all but the master.
    protected override void OnFrame()
    {
        if (Life.CurrentHealth < _health)
        {
            _flush = 1;
            Spray.Emit(Droplets);
            Stains?.SpawnBlood();
        }

        _health = Life.CurrentHealth;
        if (_flush <= 0)
            return;

        _flush -= Time.RealDelta / FlushTime;
        Skin.Tint = Color.Lerp(Color.White, Flush, _flush);
    }
}
