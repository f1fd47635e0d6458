namespace Savannah.Game.Wild;

/// <summary>Leaves a stain of blood where its object is.</summary>
public sealed class BloodSpawner : Component, IClipEventReceiver
{
    /// <summary>The height at which a stain is made, in metres. On uneven land it finds the ground by itself.</summary>
    private const float StainHeight = 100.005f;

    public Template[] BloodPrefs { get; set; } = [];

    public void SpawnBlood() =>
        Rng.Pick(BloodPrefs).Instantiate(Transform.Position with { Y = StainHeight }, Quaternion.Identity);

    public Action? HandlerFor(ClipEvent clipEvent) => clipEvent.Name == nameof(SpawnBlood) ? SpawnBlood : null;
}
