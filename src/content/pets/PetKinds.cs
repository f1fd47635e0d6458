namespace Savannah.Content;

/// <summary>The pets that can be had, and their templates. The balance prices them.</summary>
internal static class PetKinds
{
    /// <summary>By id, which also picks the coat. The butterfly hatches in its first coat, so it comes first.</summary>
    public static readonly PetType[] Types =
        [PetType.Butterfly, PetType.Dragon, PetType.Dragon, PetType.Dragon, PetType.Dragon];

    private const int PicturePixels = 320;

    /// <summary>How much larger than the pet its picture is, so that no wing tip touches a card's edge.</summary>
    private const float PictureRoom = 1.12f;

    /// <summary>How far a body flies to the side of its course, in metres.</summary>
    private const float Sidestep = 1.1f;

    /// <summary>
    /// At its own size a butterfly is lost among the flowers; any larger, and its wings are wider than its owner.
    /// </summary>
    private const float ButterflyScale = 0.85f;

    public static void Install()
    {
        foreach (PetType type in Enum.GetValues<PetType>())
            Assets.RegisterTemplate(PetController.TemplatePath($"{type}"), root => Build(root, type));
        foreach (int id in Enumerable.Range(0, Types.Length))
            Sprites.Register(SpriteOf(id), SpriteArt.FromTexture(() => Paint(id)));
    }

    public static string SpriteOf(int id) => $"pet-{id}";

    public static PetSkin AddColours(SceneObject model, Species species) =>
        model.Add<PetSkin>(skin => skin.Skins = [.. species.Coats.Select(coat => coat.Material)]);

    private static Species SpeciesOf(PetType type) => type == PetType.Dragon ? Pets.Dragon : Pets.Butterfly;

    private static void Build(SceneObject root, PetType type)
    {
        Species species = SpeciesOf(type);
        CreatureModel model = species.Build(root, species.FlierGraph);

        // It trails its owner, so straight behind it would hide the animal from the camera.
        SceneObject facing = root.AddChild("Facing");
        model.Body.Transform.LocalPosition = Vector3.Right * Sidestep;
        facing.Add<EasedTurn>();
        model.Body.Transform.SetParent(facing.Transform, keepWorldPose: false);
        if (type == PetType.Butterfly)
            model.Body.Transform.LocalScale = new Vector3(ButterflyScale);
        AddColours(root, species);
        root.Add<NetworkView>(view => view.PlayerOwned = true);
        root.Add<DecorPetAi>(pet =>
        {
            pet.TerrainMask = LayerMask.Of(Layers.Ground, Layers.Water);
            (pet.FlyRadius, pet.FlyHeight) = (3.6f, 1.5f);
        });
        root.Add<PetClearance>(clearance => clearance.Carrier = facing.Transform);
    }

    /// <summary>The whole pet, wings and all, from above and in front.</summary>
    private static Picture Paint(int id)
    {
        Species species = SpeciesOf(Types[id]);
        Quaternion view = Types[id] == PetType.Dragon ? Quaternion.Euler(18, 212, 0) : Quaternion.Euler(58, 205, 0);
        Bounds seen = species.Mesh.Vertices.Aggregate(
            Bounds.Empty, (bounds, vertex) => bounds.Including(Quaternion.Conjugate(view) * vertex.Position));
        var easel = new Easel(PicturePixels, PicturePixels);
        easel.Draw(species.Mesh, species.Coats[id].Material, view, view * seen.Center,
            MathF.Max(seen.Size.X, seen.Size.Y) * PictureRoom);
        return easel.Finish();
    }
}
