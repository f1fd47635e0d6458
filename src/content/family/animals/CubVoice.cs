/*
 * Listens to cub updates while enabled and compares the sum of hunger, joy and health with the
 * last sum it saw; a rise sets off the hearts and a squeak. The roar comes from a clip event
 * instead, and plays the same sound source at a lower pitch.
 */
namespace Savannah.Content;

/// <summary>Gives a cub its small roar, and has it say thank you when it is cared for.</summary>
internal sealed class CubVoice : Component, IClipEventReceiver
{
    private const float RoarPitch = 2.1f;
    private const float SqueakPitch = 3.4f;

    /// <summary>
    /// Starts at infinity, which no sum exceeds, so an update without a known earlier value only
    /// sets the baseline.
    /// </summary>
    private float _wellbeing = float.PositiveInfinity;

    public SoundSource Throat { get; set; } = null!;

    public ParticleEmitter Hearts { get; set; } = null!;

    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) =>
        clipEvent.Name == FamilyGraphs.RoarEvent ? () => Cry(RoarPitch) : null;

    protected override void OnEnable() => CubSystem.OnCubStatUpdate += OnCubChanged;

    protected override void OnStart()
    {
        if (Require<CubGrowth>().Cub is { } cub)
            _wellbeing = WellbeingOf(cub);
    }

    protected override void OnDisable() => CubSystem.OnCubStatUpdate -= OnCubChanged;

    private static float WellbeingOf(CubData cub) => cub.HungerLevel + cub.JoyLevel + cub.HealthLevel;

    private void OnCubChanged(CubData cub, TimerType type)
    {
        if (cub != Require<CubGrowth>().Cub)
            return;

        if (WellbeingOf(cub) > _wellbeing)
        {
            Hearts.Play();
            Cry(SqueakPitch);
        }

        // Falls are stored too, so a cub that drops from 2 to 1.5 gives thanks again at 1.6.
        _wellbeing = WellbeingOf(cub);
    }

    private void Cry(float pitch)
    {
        Throat.Pitch = pitch;
        Throat.Play();
    }
}
