/*
 * Waits for the FIND_MATE mission to change, then clears the sign and the hearts from the mate and
 * celebrates with a label, a burst of hearts and a sound. Sign and Hearts must be set by whoever
 * adds it.
 */
namespace Savannah.Content;

/// <summary>Draws the player to the waiting mate, and celebrates when they meet.</summary>
internal sealed class MateCall : Component
{
    private static readonly Template News = new("MateFound", root =>
    {
        FloatingLabels.Float(root, 1.6f, 3, 34, Theme.Gold).Term = "MateFoundKey";
        root.Emitter("Hearts", FamilyEffects.Delight with { Speed = (2, 5), Size = (0.2f, 0.4f) }, Vector3.Up);
    });

    public SceneObject Sign { get; set; } = null!;

    public ParticleEmitter Hearts { get; set; } = null!;

    protected override void OnEnable() => RpgData.OnMissionStatsChanged += OnMissionStatsChanged;

    protected override void OnDisable() => RpgData.OnMissionStatsChanged -= OnMissionStatsChanged;

    private void OnMissionStatsChanged(MissionType mission)
    {
        if (mission != MissionType.FIND_MATE)
            return;

        Sign.Destroy();
        Hearts.Stop();
        // The news is an object of its own, so it doesn't hang on this zone.
        News.Instantiate(Transform.Position, Quaternion.Identity);
        GlobalAudioManager.PlaySound(AudioClipsKeys.LevelUp);
    }
}
