/*
 * Marks a spot with an open cylinder of additive light and a slow fountain of sparks, both added
 * as children of the owner. The cylinder's mesh is built anew on each call, because it depends on
 * the radius.
 */
namespace Savannah.Content;

/// <summary>A ring of golden light on the ground, with sparks rising from it.</summary>
internal static class Beacon
{
    private const int Sides = 28;

    /// <summary>In metres. The foot reaches into the ground, which is never quite level.</summary>
    private const float Height = 4.5f, Foot = -0.4f;

    public static void AddTo(SceneObject owner, float radius)
    {
        owner.AddChild("Light").Add<MeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.CastsShadow) = (Curtain(radius), false);
            renderer.Material = new Material { Shading = Shading.Additive };
        });
        // The sparks start within 0.9 of the radius, just inside the curtain.
        owner.AddChild("Sparks").Add<ParticleEmitter>(emitter => emitter.Effect = new ParticleEffect
        {
            Shape = EmitterShape.Cone,
            Loops = true,
            Rate = 36,
            Radius = radius * 0.9f,
            ConeAngle = 2,
            Speed = (1, 2.6f),
            Lifetime = (1.4f, 2.4f),
            Size = (0.14f, 0.32f),
            Colors = [Theme.Gold, Theme.Cream],
            SizeOverLife = [0.3f, 1, 0.2f],
        });
    }

    private static Mesh Curtain(float radius)
    {
        var mesh = new MeshBuilder();
        for (int side = 0; side < Sides; side++)
        {
            // Side 28 lands on 360 degrees, so the last wall closes against the first.
            Vertex a = At(side, Foot), b = At(side, Height), c = At(side + 1, Height), d = At(side + 1, Foot);
            mesh.AddFacet(a, b, c);
            mesh.AddFacet(a, c, d);
        }

        return mesh.Build();

        // The gold fades from 0.3 at the foot to nothing at the top, and is still about 0.28 at
        // ground level. The exact comparison holds because y is passed in as the Foot constant
        // itself.
        Vertex At(int side, float y) => new(
            Sculpture.Toward(360f * side / Sides, radius, y), Vector3.Up, Theme.Gold with { A = y == Foot ? 0.3f : 0 });
    }
}
