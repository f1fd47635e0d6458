namespace Savannah.Game.Wild;

/// <summary>Announces a placed animal with an effect, and lets it move a moment later.</summary>
public sealed class SpawnWithEffect : Component
{
    /// <summary>In seconds.</summary>
    private const float EffectLifetime = 5;

    public Template EffectPrefab { get; set; } = null!;

    /// <summary>Seconds from the effect until the animal comes to life.</summary>
    public float EnableAfterSec { get; set; } = 1;

    /// <summary>For tuning the effect on a workbench: Space plays it again. In the game, Space attacks.</summary>
    public bool RepeatsOnSpace { get; set; }

    protected override void OnStart() => StartRoutine(Appear());

    protected override void OnFrame()
    {
        if (RepeatsOnSpace && Input.WasPressed(Key.Space))
            StartRoutine(Appear());
    }

    private IEnumerator<Wait> Appear()
    {
        EffectPrefab.Instantiate(Transform.Position, Quaternion.Identity).Destroy(EffectLifetime);
        yield return Wait.Seconds(EnableAfterSec);
        Get<AnimalBehaviorTest>()?.Enabled = true;
        Require<MobAi>().Enabled = true;
        Destroy();
    }
}
