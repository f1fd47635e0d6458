namespace Savannah.Content;

/// <summary>Registers the wild animals, and gives each location what they need to live in it.</summary>
public static class Wildlife
{
    /// <summary>
    /// Every model of the viewer is about this long, tall or wide, in metres, and so fills the picture.
    /// </summary>
    private const float ModelSize = 2;

    public static void Install()
    {
        foreach (WildKind kind in WildKinds.All)
        {
            Assets.RegisterTemplate(kind.Path, root => WildAnimals.Build(root, kind));
            if (kind.Disguise is null)
                Sprites.Register(kind.Icon, SpriteArt.FromTexture(() => Portraits.Of(kind.Species, kind.Coat)));
        }

        foreach (Template loot in (Template[])[LootTemplates.Coin, LootTemplates.Meat, LootTemplates.Skull])
            Assets.Register(loot.Name, () => loot);

        SpawnZone.Install();
        Ambush.Install();
        AreaWall.Install();
    }

    /// <summary>Makes the skins and clips that a location will ask for, so that the main thread needn't.</summary>
    internal static void Prepare() => Parallel.ForEach(WildKinds.All, kind => _ = kind.Species.WildGraph);

    /// <summary>Comes before the location's placements, which add their spawners to the manager.</summary>
    internal static void AddTo(Location location)
    {
        SceneObject root = location.SceneObject;
        root.Add<SpawnerManager>();
        root.Add<PrefabDb>(templates => templates.Objects = [.. WildKinds.All.Select(kind => kind.Template)]);
        root.AddChild(MobAi.AnimalGroupTag).Tag = MobAi.AnimalGroupTag;
        if (!location.Data.Terrain.Frozen)
            location.Water.Add<AnimalAreaWall>();

        SceneObject container = root.AddChild("AnimalModels");
        container.Layer = Layers.Preview;
        container.SetActive(false);
        root.Add<AnimalDatabase>(database =>
        {
            database.AnimalsContainer = container;
            database.AnimalPrefs = [.. WildKinds.All.Select(kind => AddModel(container, kind))];
            database.AnimalsIconsAtlas = WildKinds.All.ToDictionary(kind => kind.Name, kind => kind.Icon);
        });
    }

    private static SceneObject AddModel(SceneObject container, WildKind kind)
    {
        SceneObject model = container.AddChild(kind.Name + "Model");
        model.SetActive(false);
        WildAnimals.BuildModel(model, kind);
        float span = kind.Species.Mesh.Bounds.Size.X;
        float size = MathF.Max(MathF.Max(kind.Species.Body.Size.Z, kind.Species.Height * 1.2f), span * 0.9f);
        model.Transform.LocalScale = new Vector3(ModelSize / size);
        return model;
    }
}
