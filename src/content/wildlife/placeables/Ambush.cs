namespace Savannah.Content;

/// <summary>A spot where a wave of animals appears around a player who is on his own.</summary>
internal static class Ambush
{
    /// <summary>The ring that marks a cleared ambush, in metres.</summary>
    private const float RingRadius = 2;

    public static void Install() => Placeable.Register<Settings>("Wildlife/Wave", Build);

    private static void Build(SceneObject spot, Settings settings, Location location)
    {
        if (LoadingSceneController.IsMultiplayerScene)
            return;

        HighlightCircle ring = AddRing(spot.AddChild("Ring"));
        spot.Layer = Layers.Zone;
        spot.Add<SphereCollider>(trigger => (trigger.Radius, trigger.IsTrigger) = (settings.Radius, true));
        spot.Add<WaveSpawner>(wave =>
        {
            wave.MobPrefab = OutOfDust(WildKinds.Find(settings.Animal)!);
            (wave.MobCount, wave.ActiveMobs, wave.SpawnDelay) = (settings.Count, settings.AtOnce, 2);
            (wave.OneTime, wave.ResetTime) = (settings.Reset is null, settings.Reset ?? 0);
            wave.Width = wave.Height = settings.Radius * 1.5f;
            wave.OnWaveCleared.Add(ring.Enable);
            wave.OnWaveCleared.Add(() => WildEffects.Triumph.Instantiate(spot.Transform.Position, Quaternion.Identity));
            wave.OnWaveCleared.Add(() => GlobalAudioManager.PlaySound(AudioClipsKeys.Claim));
        });
    }

    private static Template OutOfDust(WildKind kind) => new(kind.Name, root =>
    {
        WildAnimals.Build(root, kind);
        root.Require<MobAi>().Enabled = false;
        root.Add<SpawnWithEffect>(entrance => entrance.EffectPrefab = WildEffects.DustCloud);
    });

    private static HighlightCircle AddRing(SceneObject ring)
    {
        var band = new Sculpture();
        band.Lathe(Vector3.Zero, 24, Paint.Of(0xFFD257), 0, (RingRadius, 0.05f), (RingRadius - 0.2f, 0.08f));
        LootModels.Dress(ring, band.Build());
        ring.Add<GroundDecal>();
        return ring.Add<HighlightCircle>();
    }

    private sealed class Settings
    {
        [AnimalName]
        public string Animal { get; set; } = "";

        [Range(1, 20)]
        public int Count { get; set; } = 6;

        [Range(1, 8)]
        public int AtOnce { get; set; } = 3;

        /// <summary>How near the player must come, in metres.</summary>
        [Range(2.0, 30)]
        public float Radius { get; set; } = 10;

        /// <summary>Seconds until a cleared wave lies in wait again; without it, it comes once in a visit.</summary>
        [Range(1.0, 3600)]
        public float? Reset { get; set; }
    }
}
