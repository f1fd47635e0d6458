/*
 * Sculpts the coin, meat, skull and star once, when the class initialises, and dresses objects in
 * them. Sculpt hands a fresh Sculpture to a shaping callback and builds the mesh; Dress later puts
 * such a mesh on an object with the one shared bright material. The static initialisers run in the
 * order written, so the paints and OnEdge must stay above the meshes that read them.
 */
namespace Savannah.Content;

/// <summary>The small things that hover and spin. Each is about half a metre across, around its origin.</summary>
public static class LootModels
{
    /// <summary>
    /// A lathe turns about the upright axis; this quarter turn lays that axis along Z, so the coin
    /// stands on its rim.
    /// </summary>
    private static readonly Matrix4x4 OnEdge = Matrix4x4.CreateRotationX(MathF.PI / 2);
    private static readonly Paint Gold = Paint.Of(0xFFC62E);
    private static readonly Paint Ivory = Paint.Of(0xF6EBD2);
    private static readonly Paint Hollow = Paint.Of(0x33211A);

    // Painted light keeps them bright in tall grass and at night.
    private static readonly Material Bright = new() { Shading = Shading.Unlit };

    /// <summary>In metres. Farther off, a coin is a few pixels across, and its star and rounded rim are lost.</summary>
    private const float FarDistance = 20;

    /// <summary>In metres, as for small scenery: farther off, loot would be a speck.</summary>
    private const float DrawDistance = 140;

    public static Mesh Coin { get; } = Sculpt(coin => AddCoin(coin, sides: 12, starred: true));

    /// <summary>The coin as it is seen from afar.</summary>
    private static Mesh FarCoin { get; } = Sculpt(coin => AddCoin(coin, sides: 8, starred: false));

    public static Mesh Meat { get; } = Sculpt(meat =>
    {
        // In radians, about 57 degrees. It is set before the first shape so that flesh and bone
        // tilt together.
        meat.Frame = Matrix4x4.CreateRotationZ(1);
        meat.Lathe(Vector3.Zero, 8, Paint.Of(0xB8402C, 0xE0674A), 0.06f,
            (0, -0.3f), (0.14f, -0.26f), (0.2f, -0.12f), (0.15f, 0.04f), (0.06f, 0.14f));
        // The shaft starts at 0.1, inside the flesh that ends at 0.14, and stops at 0.3 between
        // the two knobs, which cover its upper end.
        meat.Lathe(Vector3.Zero, 6, Ivory, 0, (0.04f, 0.1f), (0.035f, 0.3f));
        meat.Blob(new Vector3(-0.04f, 0.32f, 0), 0.06f, 0.06f, 6, Ivory);
        meat.Blob(new Vector3(0.04f, 0.32f, 0), 0.06f, 0.06f, 6, Ivory);
    });

    public static Mesh Skull { get; } = Sculpt(skull =>
    {
        Paint bone = Paint.Of(0xDCCFB4, 0xFFF8E6);
        skull.Lathe(Vector3.Zero, 10, bone, 0, (0, -0.12f), (0.18f, -0.1f), (0.24f, 0.04f), (0.19f, 0.19f), (0, 0.26f));
        skull.Blob(new Vector3(0, -0.06f, 0.19f), 0.03f, 0.04f, 4, Hollow);
        // The sockets are dark blobs, not holes. Their middles lie 0.19 from the axis, so with a
        // radius of 0.075 they reach 0.265 and stand out from the bone, which is 0.24 wide there.
        foreach (int side in (int[])[-1, 1])
            skull.Blob(new Vector3(side * 0.095f, 0.04f, 0.165f), 0.075f, 0.075f, 7, Hollow);
        foreach (float x in (float[])[-0.08f, 0, 0.08f])
            skull.Block(new Vector3(x, -0.22f, 0.1f), new Vector3(0.065f, 0.14f, 0.12f), bone, wear: 0);
    });

    public static Mesh Star { get; } = Sculpt(star => AddStar(star, 0.17f, 0.06f, Paint.Of(0xFFD83A, 0xFFF3A8)));

    /// <summary>The sparks that rise from a treasure.</summary>
    public static ParticleEffect Glints { get; } = new()
    {
        Material = new Material { Shading = Shading.Additive },
        Loops = true,
        Rate = 5,
        Capacity = 8,
        Radius = 0.3f,
        Lifetime = (0.6f, 1),
        Speed = 0.2f,
        Gravity = -0.8f,
        Size = (0.1f, 0.2f),
        Colors = [Color.Hex(0xFFE08A)],
    };

    public static void Dress(SceneObject target, Mesh mesh) =>
        target.Add<MeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.Material, renderer.CastsShadow, renderer.DrawDistance) =
                (mesh, Bright, false, DrawDistance);
            // Only the coin has a simpler mesh for afar; the others keep theirs up to the draw
            // distance.
            if (mesh == Coin)
                (renderer.FarMesh, renderer.FarDistance) = (FarCoin, FarDistance);
        });

    private static void AddCoin(Sculpture coin, int sides, bool starred)
    {
        coin.Frame = OnEdge;
        // The rim's profile is open on the inside, from 0.2 to 0.2. The disc below reaches out to
        // 0.21 and so closes it.
        coin.Lathe(Vector3.Zero, sides, Paint.Of(0xD98A14, 0xF2A91E), 0,
            (0.2f, -0.03f), (0.22f, -0.05f), (0.27f, -0.04f), (0.27f, 0.04f), (0.22f, 0.05f), (0.2f, 0.03f));
        coin.Lathe(Vector3.Zero, sides, Gold, 0, (0, -0.03f), (0.21f, -0.03f), (0.21f, 0.03f), (0, 0.03f));
        // Undoes the turn, because AddStar already draws its star upright, facing along Z.
        coin.Frame = Matrix4x4.Identity;
        if (starred)
            AddStar(coin, 0.15f, 0.08f, Paint.Of(0xFFF0A0));
    }

    private static Mesh Sculpt(Action<Sculpture> shape)
    {
        var sculpture = new Sculpture();
        shape(sculpture);
        return sculpture.Build();
    }

    private static void AddStar(Sculpture sculpture, float radius, float bulge, Paint paint)
    {
        // Five tips and the five notches between them, which lie at 0.48 of the radius.
        const int Corners = 10;
        Vector3 Corner(int i) =>
            Quaternion.Euler(0, 0, i * 360f / Corners) * Vector3.Up * radius * (i % 2 == 0 ? 1 : 0.48f);

        // Corner(10) is a full turn and even, so it meets Corner(0) and closes the outline.
        for (int i = 0; i < Corners; i++)
        {
            Paint facet = paint.Shaded(i % 2 == 0 ? 1 : 0.88f);
            // Slopes from the bulge in the middle to nothing at the corners. On the coin, whose
            // face is at 0.03, a bulge of 0.08 stays visible for 0.625 of the way to a tip, or
            // about 0.094 of 0.15.
            sculpture.Facet(Vector3.Forward * bulge, Corner(i), Corner(i + 1), facet);
            // The corners are swapped so that this facet faces backwards; in the same order it
            // would face into the star.
            sculpture.Facet(Vector3.Back * bulge, Corner(i + 1), Corner(i), facet);
        }
    }
}
