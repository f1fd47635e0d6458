/*
 * Turns the coats of each species into skins and fits models with what they need to wear them.
 * Install registers the rarity art, the lists of skins and a portrait for each coat, while
 * AddSkins gives one model its skin changer and two sets of hidden particles. KeyOf names a coat
 * by its place in the species' list, and that key links skin data, portraits and particles.
 */
namespace Savannah.Content;

/// <summary>The family's coats as skins: "skin_1" is the first, and so on. The balance prices them.</summary>
internal static class Wardrobe
{
    /// <summary>
    /// KeyOf adds 1 to the index, so this is the coat at index 8 and Cinder the one at 9.
    /// Reordering a species' coats would move the particles to other coats.
    /// </summary>
    private const string Starlit = "skin_9";
    private const string Cinder = "skin_10";

    private static readonly ParticleEffect Motes = new()
    {
        Material = new Material { Shading = Shading.Additive },
        Shape = EmitterShape.Cone,
        Loops = true,
        Rate = 22,
        SizeOverLife = [0.2f, 1, 0.7f, 0.2f],
    };

    private static readonly ParticleEffect Stardust = Motes with
    {
        ConeAngle = 80,
        Speed = (0.05f, 0.3f),
        Lifetime = (1.2f, 2),
        Size = (0.04f, 0.1f),
        Colors = [Color.Hex(0x4FB8FF), Color.Hex(0x8A7CFF), Color.Hex(0xFFE38A)],
    };

    /// <summary>
    /// Gravity is negative so that embers drift upwards.
    /// </summary>
    private static readonly ParticleEffect Embers = Motes with
    {
        Speed = (0.3f, 0.7f),
        Gravity = -0.3f,
        Lifetime = (0.7f, 1.3f),
        Size = (0.07f, 0.16f),
        Colors = [Color.Hex(0xFF6A1A), Color.Hex(0xFFB02E), Color.Hex(0xFF3D14)],
    };

    public static void Install()
    {
        Rarity.Install();
        Assets.Register(SkinDataConstants.PathToListInResources, () => new SkinsConfigDataHolder
        {
            SkinsMaleData = Looks(Bolgriths.Male),
            SkinsFemaleData = Looks(Bolgriths.Female),
            SkinsCubData = Looks(Bolgriths.Cub),
        });
        RegisterPortraits(Bolgriths.Male, SkinType.Male);
        RegisterPortraits(Bolgriths.Female, SkinType.Female);
        RegisterPortraits(Bolgriths.Cub, SkinType.Cub);
    }

    /// <summary>Lets a model of the family wear skins, with their decorations.</summary>
    public static T AddSkins<T>(this SceneObject root, Species species) where T : AbstractSkinChanger, new()
    {
        Bounds body = species.Body;
        root.Add<SkinParticlesController>(particles =>
        {
            particles.TopController = Decorations("BackDecorations", body.Max.Y * 0.95f, rateShare: 1);
            // The paws get fewer motes than the back: 22 × 0.4 = 8.8 against 22.
            particles.BottomController = Decorations("PawDecorations", 0.05f, rateShare: 0.4f);
        });
        return root.Add<T>(changer =>
        {
            // The model must already be under root. Inactive children are searched too, so one
            // that is hidden at this point is still found.
            changer.MeshRenderer = root.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
            // Any species other than the cub and the male counts as female.
            changer.SkinType = species == Bolgriths.Cub ? SkinType.Cub
                : species == Bolgriths.Male ? SkinType.Male : SkinType.Female;
        });

        SkinParticlesContainer Decorations(string name, float height, float rateShare)
        {
            SceneObject container = root.AddChild(name, Vector3.Up * height);
            foreach ((string key, ParticleEffect effect) in new[] { (Starlit, Stardust), (Cinder, Embers) })
            {
                // Fits the ring to the animal: a body 2 long gives a radius of 0.7. The with
                // expression makes a copy, so Stardust and Embers stay as they are for the next
                // model.
                ParticleEffect fitted = effect with { Radius = body.Size.Z * 0.35f, Rate = effect.Rate * rateShare };
                // Both emitters start hidden, and the marker ties each to the skin that it belongs
                // to.
                container.Emitter(key, fitted, default).Hidden()
                    .SceneObject.Add<SkinParticleItemMarker>(marker => marker.SkinName = key);
            }

            return container.Add<SkinParticlesContainer>();
        }
    }

    private static string KeyOf(int coat) => $"skin_{coat + 1}";

    /// <summary>
    /// Pairs each coat's material with an unlit copy. The index must count as in RegisterPortraits,
    /// or skins would show the wrong portraits.
    /// </summary>
    private static List<SkinData> Looks(Species species) =>
    [
        .. species.Coats.Select((coat, index) => new SkinData(
            KeyOf(index), new MaterialsPair(coat.Material, coat.Material with { Shading = Shading.Unlit }))),
    ];

    private static void RegisterPortraits(Species species, SkinType type)
    {
        foreach ((int index, Coat coat) in species.Coats.Index())
        {
            // The name is made from the type as well as the key, because all three species share
            // keys such as skin_1.
            Sprites.Register(
                SkinInfo.SpriteName(type, KeyOf(index)), SpriteArt.FromTexture(() => Portraits.Of(species, coat)));
        }
    }
}
