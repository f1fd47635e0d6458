namespace Savannah.Game.Player;

/// <summary>Gives each footfall of an animal its sound, its track and its dust.</summary>
public sealed class StepsManager : Component
{
    /// <summary>How far under a foot the ground may be, in metres.</summary>
    private const float Reach = 1;

    public LayerMask GroundLayer { get; set; }

    public ParticleEmitter Tracks { get; set; } = null!;

    public ParticleEmitter Dust { get; set; } = null!;

    public int DustParticles { get; set; } = 30;

    public SoundClip[] Clips { get; set; } = [];

    /// <summary>Lifts a track off the ground so that the two don't flicker, in metres.</summary>
    public float TrackOffset { get; set; } = 0.0085f;

    public bool Active { get; set; } = true;

    public void EnableSteps(bool active) => Active = active;

    public void EnterStep(StepTrigger foot)
    {
        if (!Active)
            return;

        if (Clips.Length > 0)
        {
            foot.StepAudio.Clip = Rng.Pick(Clips);
            foot.StepAudio.Play();
        }

        if (!Physics.Raycast(foot.Transform.Position, -foot.Transform.Up, out RayHit ground, Reach, GroundLayer))
            return;

        Vector3 print = foot.Transform.Position with { Y = ground.Point.Y + TrackOffset };
        Tracks.EmitAt(print, Transform.EulerAngles.Y);
        Dust.Transform.SetPose(print, Quaternion.FromTo(Vector3.Up, ground.Normal));
        Dust.Emit(DustParticles);
    }
}
