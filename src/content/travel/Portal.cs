/*
 * Builds the portal from code and registers it in two halves. Install registers the full object as
 * a prefab template, and a placeable that puts only a tagged marker into a scene. Build assembles
 * the template: the stone arch, two solid posts, and between them a trigger zone that carries the
 * sparks and a turning whirl. The arch and whirl meshes are made once and shared by the portals
 * built from the template.
 */
namespace Savannah.Content;

/// <summary>The ring of old stones through which the player reaches other locations.</summary>
internal static class Portal
{
    /// <summary>
    /// Both the template's path and the marker's tag come from this, so a rename changes the two
    /// together.
    /// </summary>
    private const string Name = "Portal";
    private const int Stones = 13;

    /// <summary>In metres.</summary>
    private const float Radius = 2.3f, MiddleHeight = 1.9f;

    private static readonly Color Light = Color.Hex(0x6FE3E8);
    private static readonly Material Glow = new() { Shading = Shading.Additive };
    private static readonly Material Veil = new() { Shading = Shading.Transparent };
    /// <summary>
    /// Each mesh is built when first asked for, not at Install, and then reused.
    /// </summary>
    private static readonly Lazy<Mesh> Arch = new(BuildArch), Whirl = new(BuildWhirl);

    /// <summary>
    /// The radius comes to 1.84 m, half the width of the gate's trigger box, so the motes fill the
    /// zone that reacts to the player.
    /// </summary>
    private static readonly ParticleEffect Motes = new()
    {
        Material = Glow,
        Loops = true,
        Rate = 16,
        Radius = Radius * 0.8f,
        Speed = (0.1f, 0.4f),
        Gravity = -0.3f,
        Lifetime = (1.2f, 2.2f),
        Size = (0.08f, 0.2f),
        Colors = [Light, Theme.Cream],
    };

    public static void Install()
    {
        Assets.RegisterTemplate($"{ResourceManager.PrefabFolder}/{Name}", Build);
        Placeable.Register("Scene/Portal", (place, _) => place.Add<PositionMarker>(marker => marker.Tag = Name));
    }

    private static void Build(SceneObject root)
    {
        root.Add<MeshRenderer>(renderer => renderer.Mesh = Arch.Value);
        root.Add<MapGuiMarker>(marker => (marker.Key, marker.IsPermanent) = ("globe", true));
        // The capsules stand at x = -2.3 and 2.3 with a radius of 0.5, which leaves a passage 3.6
        // m wide between them.
        foreach (int side in (int[])[-1, 1])
        {
            SceneObject post = root.AddChild("Post", new Vector3(side * Radius, 1.5f, 0));
            post.Layer = Layers.Obstacle;
            post.Add<CapsuleCollider>(capsule => (capsule.Radius, capsule.Height) = (0.5f, 4));
        }

        // The box is 2.3 * 1.6 = 3.68 m wide, slightly more than the passage between the posts, so
        // nobody can slip past its side while walking through.
        SceneObject gate = root.AddChild("Gate", Vector3.Up * MiddleHeight);
        gate.Layer = Layers.Zone;
        gate.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(Radius * 1.6f, 4, 0.8f), true));
        gate.Add<PortalTrigger>();
        gate.Add<ParticleEmitter>(motes => motes.Effect = Motes);

        // The whirl is a child of its own, so that its spin does not turn the gate's trigger box
        // and emitter with it.
        SceneObject whirl = gate.AddChild("Whirl");
        whirl.Add<MeshRenderer>(
            renderer => (renderer.Mesh, renderer.Material, renderer.CastsShadow) = (Whirl.Value, Veil, false));
        whirl.Add<SimpleRotator>(rotator => rotator.Rotation = new Vector3(0, 0, 35));
    }

    private static Mesh BuildArch()
    {
        var arch = new Sculpture(7);
        arch.Lathe(Vector3.Zero, 9, Paint.Of(0x9C7F63, 0xC9AE8A), 0.04f, (3.2f, -0.6f), (3, 0.05f), (0, 0.07f));
        for (int i = 0; i < Stones; i++)
        {
            // The 13 stones stand 276 / 12 = 23 degrees apart. Stone 6 is at 0, the very top, and
            // the ring stays open for 84 degrees at the bottom. The float divisor keeps the share
            // from being cut to a whole number.
            float angle = Maths.Lerp(-138, 138, i / (Stones - 1f)) * Maths.DegreesToRadians;
            // The order matters: a stone is first pushed out to 1.95 m, then swung about the
            // origin, and only then is the ring lifted to its middle height. The top stone ends at
            // 1.9 + 1.95 = 3.85 m, the lowest two at about 0.45 m.
            arch.Frame = Matrix4x4.CreateTranslation(0, Radius - 0.35f, 0) * Matrix4x4.CreateRotationZ(angle)
                * Matrix4x4.CreateTranslation(0, MiddleHeight, 0);
            // Stones 0, 3, 6, 9 and 12 are large, which keeps the arch symmetrical with one at the
            // top and one at each end.
            bool isLarge = i % 3 == 0;
            arch.Block(Vector3.Zero, new Vector3(0.8f, isLarge ? 1.05f : 0.75f, isLarge ? 1.1f : 0.85f),
                Paint.Of(isLarge ? 0xB8946Eu : 0xA5825Fu, 0xD3B68E), taper: 1.2f);
            // The inset is 1.3 deep against the stone's 1.1, so its light shows at the front and
            // the back.
            if (isLarge)
                arch.Block(Vector3.Up * 0.35f, new Vector3(0.26f, 0.3f, 1.3f), new Paint(Light, Light), wear: 0);
        }

        return arch.Build();
    }

    // Spiral arms, light and deep in turn, seen from either side.
    private static Mesh BuildWhirl()
    {
        const int Arms = 12, Rings = 5;
        var whirl = new MeshBuilder();
        for (int arm = 0; arm < Arms; arm++)
        {
            for (int ring = 0; ring < Rings; ring++)
            {
                Color tint = arm % 2 == 0 ? Light : Color.Hex(0x3D7FD9);
                // The share of tint is 0.17, 0.5 and 0.83 on the first three rings, so the cream
                // centre gives way to the arm's colour.
                Color color = Color.Lerp(Theme.Cream, tint, (ring + 0.5f) / 3) with { A = 0.8f };
                (Vector3 a, Vector3 b, Vector3 c, Vector3 d) =
                    (Point(arm, ring), Point(arm + 1, ring), Point(arm + 1, ring + 1), Point(arm, ring + 1));
                whirl.AddQuad(a, b, c, d, color);
                whirl.AddQuad(d, c, b, a, color);
            }
        }

        return whirl.Build();

        // Each ring lies 0.41 m further out and 24 degrees further round, so an arm has turned by
        // 120 degrees at the rim. At ring 0 the points fall together in the centre, and arm 12
        // meets arm 0 at 360 degrees.
        static Vector3 Point(int arm, int ring) =>
            Quaternion.Euler(0, 0, arm * 360f / Arms + ring * 24) * Vector3.Up * (Radius - 0.25f) * ring / Rings;
    }
}
