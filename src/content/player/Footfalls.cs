namespace Savannah.Content;

/// <summary>Answers each step and stroke of an animal's clips with dust on land, and with a splash in water.</summary>
public sealed class Footfalls : Component, IClipEventReceiver
{
    /// <summary>Foam floats this many metres over the water, so that the two don't flicker.</summary>
    private const float FoamLift = 0.03f;

    public ParticleEmitter Dust { get; set; } = null!;
    public ParticleEmitter Spray { get; set; } = null!;
    public ParticleEmitter Foam { get; set; } = null!;

    public Action? HandlerFor(ClipEvent clipEvent) => clipEvent.Name is "OnStepDown" or "OnSwim" ? KickUp : null;

    private void KickUp()
    {
        Vector3 feet = Transform.Position;
        if (!Physics.Raycast(feet + Vector3.Up, Vector3.Down, out RayHit water, 1, Utils.GetWaterMask()))
        {
            Dust.Emit(2);
            return;
        }

        Spray.Transform.Position = Foam.Transform.Position = water.Point + Vector3.Up * FoamLift;
        Spray.Emit(9);
        Foam.Emit(10);
    }
}
