/*
 * Registers a placeable that builds a rock with a sheet of falling water and adds particles to it.
 * Shape sculpts rock and water into one mesh through Cliff, while Emit sets foam where the water
 * lands and three sprays along the lip. The mesh and the sprays both take their position from
 * Height and LipSetBack, which keeps them together.
 */
namespace Savannah.Content;

/// <summary>
/// A spring that pours from a cleft in a rock. The water lands on the object, flowing along its z axis.
/// </summary>
internal static class Waterfall
{
    private const float Height = 6.2f;
    private const float LipSetBack = 1.9f;
    private const float Gravity = 7;
    private const int Strands = 7;
    private const float StrandWidth = 0.34f;

    /// <summary>
    /// A drop that leaves level from Height + 0.1 = 6.3 under a gravity of 7 falls for sqrt(2 × 6.3
    /// / 7) ≈ 1.34 s, so this Lifetime ends it at the water. A new Height or Gravity needs a new
    /// Lifetime.
    /// </summary>
    private static readonly ParticleEffect Spray = new()
    {
        Loops = true,
        Rate = 12,
        Shape = EmitterShape.Cone,
        ConeAngle = 4,
        Radius = 0.12f,
        Lifetime = 1.35f,
        Speed = (1.5f, 1.8f),
        Size = (0.16f, 0.34f),
        Gravity = Gravity,
        ColorOverLife = [Color.White with { A = 0.4f }, Color.White with { A = 0.8f }],
    };

    private static readonly ParticleEffect Foam = new()
    {
        Loops = true,
        Rate = 26,
        Shape = EmitterShape.Cone,
        ConeAngle = 65,
        Radius = 1.1f,
        Lifetime = (0.7f, 1.2f),
        Speed = (0.6f, 1.4f),
        Size = (0.5f, 1),
        Gravity = 1.5f,
        SizeOverLife = [0.6f, 1.4f],
        ColorOverLife = [Color.White with { A = 0.7f }, Color.White with { A = 0 }],
    };

    private static readonly SceneryKind Cliff = new(Shape, 6);

    public static void Install() => Placeable.Register("Scenery/Waterfall", (fall, _) =>
    {
        Cliff.Model(0).Dress(fall);
        Emit(fall.AddChild("Foam"), Foam);
        for (int strand = -1; strand <= 1; strand++)
        {
            SceneObject lip = fall.AddChild("Spray", new Vector3(strand * 0.7f, Height + 0.1f, -LipSetBack));
            // The quarter turn tips the cone out along the flow. At a speed of 1.5 to 1.8 a drop
            // gets 2 to 2.4 forward in its life, just past LipSetBack.
            lip.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
            Emit(lip, Spray);
        }
    });

    /// <summary>
    /// LitBySky requires an emitter on its own object in each frame, so the two are added together.
    /// </summary>
    private static void Emit(SceneObject source, ParticleEffect effect)
    {
        source.Add<ParticleEmitter>(emitter => emitter.Effect = effect);
        source.Add<LitBySky>();
    }

    private static void Shape(ScenerySculpture s)
    {
        Paint stone = Rocks.Sandstone;
        s.Block(new Vector3(0, -3, -LipSetBack - 3), new Vector3(6, Height + 2.9f, 6), stone.Shaded(0.7f), 0.96f,
            0.08f);
        s.SolidBox(new Vector3(0, -3, -LipSetBack - 3), new Vector3(6, Height + 3, 6));
        Rocks.Stone(s, new Vector3(0.4f, 0, -7), 3.2f, Height + 4, stone);
        foreach (float side in (float[])[-1, 1])
        {
            // The right stone comes out 8.6 high and the left 7.4, while the next pair leans the
            // other way, so the flanks don't mirror each other.
            Rocks.Stone(s, new Vector3(side * 3.4f, 0, -3.4f), 2.4f, Height + 1.8f + side * 0.6f, stone);
            Rocks.Stone(s, new Vector3(side * 5.6f, 0, -2.4f), 2.1f, 4.4f - side * 0.7f, stone.Shaded(0.92f));
            Rocks.Stone(s, new Vector3(side * 2.9f, -0.5f, -0.6f), 1.2f, 2 + side * 0.4f, stone.Shaded(0.86f));
        }

        const int Drops = 6;
        for (int strand = 0; strand < Strands; strand++)
        {
            float left = (strand - Strands / 2f) * StrandWidth, right = left + StrandWidth;
            for (int drop = 0; drop < Drops; drop++)
            {
                Color water = Color.Lerp(Color.Hex(0x58B4DC), Color.White,
                    s.Between(0, 0.3f) + drop * 0.06f + strand % 2 * 0.16f);
                // The extra 0.02 laps each quad over the next so that no seam opens, and takes the
                // last one about 4 cm below the landing height.
                float top = drop / (float)Drops, bottom = (drop + 1.02f) / Drops;
                s.Quad(Arc(left, bottom), Arc(right, bottom), Arc(right, top), Arc(left, top), new Paint(water, water));
            }
        }
    }

    /// <summary>
    /// Follows a thrown drop: it moves forward evenly and loses height by the square. A fallen of 0
    /// is the lip, 0.5 is 4.65 up and 0.95 back, and 1 is the object's own height and depth, with
    /// the sheet 15% wider.
    /// </summary>
    private static Vector3 Arc(float across, float fallen) =>
        new(across * (1 + fallen * 0.15f), Height * (1 - fallen * fallen), (fallen - 1) * LipSetBack);

    /// <summary>Particles are not lit, so spray would glow in the dark unless it were dimmed with the sky.</summary>
    private sealed class LitBySky : Component
    {
        protected override void OnFrame() => Require<ParticleEmitter>().Tint = SceneObject.Scene!.Atmosphere.CloudColor;
    }
}
