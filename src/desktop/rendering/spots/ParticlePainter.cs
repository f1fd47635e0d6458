/*
 * Collects the visible layers' emitters that have particles, sorts them by distance from the eye,
 * and turns each particle into a quad in the shared SpotBatch. Neighbours in that order with the
 * same texture go out in one draw. Particles within an emitter keep their own order.
 */
namespace Savannah.Desktop;

/// <summary>Draws the live particles of every emitter, the farthest emitter first.</summary>
internal sealed class ParticlePainter(SpotBatch spots)
{
    private readonly List<(float Distance, ParticleEmitter Emitter)> _emitters = [];

    public void Paint(Stage stage, Camera camera, in Sight sight)
    {
        foreach (ParticleEmitter emitter in stage.Emitters)
        {
            if (!emitter.Particles.IsEmpty && camera.VisibleLayers.Contains(emitter.SceneObject.Layer))
                _emitters.Add((Vector3.Distance(emitter.Transform.Position, sight.Eye), emitter));
        }

        _emitters.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Texture? texture = null;
        foreach ((_, ParticleEmitter emitter) in _emitters)
        {
            // The quads gathered so far belong to the previous texture, so they must be drawn
            // before the batch takes any with another.
            if (emitter.Effect.Material.Texture != texture)
                spots.Flush(texture);
            texture = emitter.Effect.Material.Texture;
            Add(emitter, camera.Transform, sight);
        }

        spots.Flush(texture);
        _emitters.Clear();
    }

    private void Add(ParticleEmitter emitter, Transform camera, in Sight sight)
    {
        Material material = emitter.Effect.Material;
        (Vector3 right, Vector3 up) =
            emitter.Effect.LiesFlat ? (Vector3.Right, Vector3.Forward) : (camera.Right, camera.Up);
        Matrix4x4 toWorld = emitter.ParticlesToWorld;
        Color tint = emitter.Tint * material.Tint;
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            var middle = Vector3.Transform(particle.Position, toWorld);
            // A quad's corners lie about 0.71 of its size from the middle, so this box holds it at
            // any roll.
            if (!sight.Frustum.Touches(Bounds.Around(middle, new Vector3(particle.Size * 2))))
                continue;

            (float sine, float cosine) = MathF.SinCos(particle.Roll * Maths.DegreesToRadians);
            float half = particle.Size / 2;
            // A roll of 90 degrees turns right into -up and up into right. Additive quads merely
            // get zero alpha in the batch, so they can share a draw with covering ones.
            spots.Add(middle, (right * cosine - up * sine) * half, (up * cosine + right * sine) * half,
                particle.Color * tint, material.Shading == Shading.Additive);
        }
    }
}
