/*
 * Holds the table of the home's decorations and builds a site for each. Install only registers
 * builders; Build runs later with the home's location, walks the table in order and gives every
 * entry a model, a buying zone with sign and timer, a preview camera, an ElementToBuy and a spot
 * for the family. A decoration's Name ties these together, as it serves as purchase name, perk id,
 * remark key and part of the sprite's name. PurchaseRemarks receives the remarks and plays them
 * when a purchase is reported.
 */
using static Savannah.Game.Player.PerkController;

namespace Savannah.Content;

/// <summary>The decorations of the home, each on the place "Decoration" + its number.</summary>
internal static class Decorations
{
    /// <summary>How near the player must come, in metres.</summary>
    private const float SiteRadius = 4.3f;

    /// <summary>
    /// In seconds, the unit of a perk's interval: 24 * Hour is 86,400.
    /// </summary>
    private const int Minute = 60, Hour = 60 * Minute;

    /// <summary>A plot's mark on the map, as a share of the usual mark: beneath the quest's and the portal's.</summary>
    private const float PlotMarkScale = 0.85f;

    /// <summary>
    /// Every palette entry has the same colour, so a model looks carved from one stone whichever
    /// entries its parts use.
    /// </summary>
    private static readonly Material Sandstone =
        new() { Palette = [.. Enumerable.Repeat(Color.Hex(0xD9C8A6), Material.PaletteSize)] };

    /// <summary>
    /// At a speed of 3.2 against a gravity of 7, a drop going straight up turns after about 0.46
    /// seconds and is back at its starting height after about 0.91. The lifetime of 1.25 therefore
    /// lets it fall on below the nozzle.
    /// </summary>
    private static readonly ParticleEffect Jet = new()
    {
        Loops = true,
        Rate = 70,
        Shape = EmitterShape.Cone,
        ConeAngle = 28,
        Speed = (2.6f, 3.2f),
        Gravity = 7,
        Lifetime = 1.25f,
        Size = (0.07f, 0.14f),
        Colors = [Color.White, Color.Hex(0xAEE3F5)],
    };

    private static readonly ParticleEffect Bees = new()
    {
        Loops = true,
        Rate = 14,
        Radius = 1.4f,
        Speed = (0.3f, 0.8f),
        Lifetime = (1, 2),
        Size = 0.07f,
        Colors = [Theme.Amber, Theme.Ink],
    };

    /// <summary>
    /// The order matters twice. An entry's position picks its place in the home, the first being
    /// "Decoration1" and the thicket "Decoration7", so an entry inserted in the middle shifts all
    /// later ones to other places. And static fields are initialised from top to bottom, so Jet and
    /// Bees must stay above this table: Emitting takes their values while it is being filled.
    /// </summary>
    private static readonly Decoration[] All =
    [
        new(BadgesController.TOTEM_NAME, DecorationShapes.Totem) { Perk = (PerkType.ATTACK, 24 * Hour) },
        new("Beehives", DecorationShapes.Beehives) { Perk = (PerkType.XP, 2 * Minute), Finish = Emitting(Bees, 1.4f) },
        new("Chickens", DecorationShapes.Coop)
        {
            Perk = (PerkType.MEAT, Hour),
            Remark = SavannahCutSceneController.OnChikensBought,
        },
        new("Trailer", DecorationShapes.Trailer) { Remark = SavannahCutSceneController.OnTrailerBought },
        new(BadgesController.PATH_NAME, DecorationShapes.Path),
        new(BadgesController.STATUES_NAME, DecorationShapes.Plinths)
        {
            Finish = AddFigures,
            Remark = SavannahCutSceneController.OnStatueBought,
        },
        new("Thicket", DecorationShapes.Thicket) { IsRemove = true },
        new(BadgesController.MONUMENT_WATER_NAME, DecorationShapes.Fountain)
        {
            Perk = (PerkType.COINS, 2 * Minute),
            Finish = Emitting(Jet, 3),
        },
    ];

    /// <summary>
    /// Must run before the home scene is built, as the placeables and the window's recipe are
    /// looked up from these registrations.
    /// </summary>
    public static void Install()
    {
        Placeable.Register("Home/Decorations", Build);
        Placeable.Register("Home/Walkers", HomeWalkers.Build);
        Scenes.Register(SceneRecipe.Of(HomeLocationController.SceneName, DecorationWindow.AddTo));
    }

    private static void Build(SceneObject root, Location home)
    {
        root.Add<HomeLocationController>();
        root.Add<BuyableObjectsController>();
        // Only entries with a remark get in, so buying any other decoration finds nothing here and
        // stays silent. ToDictionary throws if two of them share a name.
        root.Add<PurchaseRemarks>(remarks => remarks.ByName =
            All.Where(each => each.Remark is not null).ToDictionary(each => each.Name, each => each.Remark!));
        foreach ((int index, Decoration decoration) in All.Index())
        {
            SceneObject site = root.AddChild(decoration.Name);
            Vector3 place = home.Place($"Decoration{index + 1}");
            // The site faces the start, with only the flat part of the direction used so that a
            // difference in height doesn't tilt it. The pose must be set before the next two
            // calls, which work out world positions from it.
            site.Transform.SetPose(place, Quaternion.Look((home.Place("Start") - place).Flat));
            BuildSite(site, decoration);
            AddFamilySpot(site, decoration.Name);
        }
    }

    /// <summary>
    /// What belongs to the buying phase (pegs, works, trigger, map marker) hangs on the zone and
    /// can go with it, while the model, camera and ElementToBuy hang on the site and stay.
    /// </summary>
    private static void BuildSite(SceneObject site, Decoration decoration)
    {
        SceneObject model = Prop.Add(site, "Model", decoration.Shape);
        model.Add<ElementModelMarker>();
        decoration.Finish?.Invoke(model);

        SceneObject zone = Prop.AddZone(site, "Site", SiteRadius);
        Prop.Add(zone, "Pegs", DecorationShapes.Pegs);
        // The sign hangs higher over something to be removed, whose model stands there from the
        // start, than over an empty plot.
        WorldAnchor sign = site.Overhead("Sign", decoration.IsRemove ? 3 : 1.9f);
        sign.SceneObject.Layer = Layers.Signs;
        sign.SceneObject.Add<OutOfTheHudsWay>();
        sign.Image("Medallion", Shapes.Medallion, Place.Sized(76, 76)).Pulsing()
            .Icon(decoration.Sprite, Place.Fill(12));
        zone.Add<ElementToBuyTrigger>(trigger => trigger.ElementIcon = sign.SceneObject);

        // The zone goes once the decoration stands, and the map's mark with it.
        zone.Add<MapGuiMarker>(marker =>
            (marker.Key, marker.IconScale, marker.AwaitsTheMap) = (decoration.Sprite, PlotMarkScale, true));

        site.Add<HomeElementTimer>(timer =>
        {
            // The countdown is attached to the works and not to the site, so it comes and goes
            // with them.
            timer.Works = Prop.Add(zone, "Works", DecorationShapes.Works);
            WorldAnchor countdown = timer.Works.Overhead("Countdown", 3.1f);
            countdown.SceneObject.Layer = Layers.Signs;
            countdown.SceneObject.Add<OutOfTheHudsWay>();
            timer.Timer = countdown.Value("TimeLeft", Place.Fill(), 30).Outlined();

            // Digits alone don't say that the plot is taken and when the work ends.
            countdown.Text("ReadyInKey", Place.Top(0, -24, 320, 26), 20).Outlined().Tinted(Theme.Gold);
        });

        // The offset is relative to the site, which faces the start, so the camera looks at the
        // decoration from its front and from one side. It aims 1.3 above the ground, not at the
        // foot.
        SceneObject eye = site.AddChild("PreviewCamera", new Vector3(2.8f, 3, 7.5f));
        eye.Transform.LookAt(site.Transform.Position + Vector3.Up * 1.3f);
        // The mask takes the player's layer out of the scenery, so that the animal doesn't stand
        // in the picture. The camera stays hidden until it is needed.
        eye.Add<Camera>(camera => (camera.FieldOfView, camera.VisibleLayers) =
            (48, PlayerCameras.Scenery & ~LayerMask.Of(Layers.Player))).Hidden();

        site.Add<ElementToBuy>(element =>
        {
            (element.BuaybleObjName, element.IsRemove, element.Sprite) =
                (new(decoration.Name), decoration.IsRemove, decoration.Sprite);
            // The pattern doesn't match null, so a decoration without a perk, such as the trailer,
            // gets no "Perk" object and its Perks stay unset.
            if (decoration.Perk is var (type, seconds))
            {
                element.Perks = site.AddChild("Perk").Add<PerkController>(
                    perk => (perk.Id, perk.Type, perk.SecondsPerPerk) =
                        (decoration.Name, type, seconds)).Hidden().SceneObject;
            }
        });
    }

    // The family's manager finds its spots among its own children.
    private static void AddFamilySpot(SceneObject site, string name)
    {
        // Forward points from the site to the start, so the spot lies in front of the decoration,
        // at 4.6 just outside the zone's radius of 4.3.
        SceneObject spot = FamilyPlaces.AddSpot(
            site.Scene!.Require<CubesManager>().SceneObject, site.Transform.TransformPoint(Vector3.Forward * 4.6f));
        spot.Require<Destination>().Type = DestinationType.Unreachable;
        spot.Add<DestinationListener>(listener => listener.Places = [new(name)]);
    }

    /// <summary>
    /// Runs as a Finish, so the figures become children of the model and share its visibility. They
    /// are ordinary creatures turned to statues: raised by 1 onto the plinths, enlarged, given the
    /// stone material, and held still in the sitting clip by an animator speed of 0.
    /// </summary>
    private static void AddFigures(SceneObject plinths)
    {
        foreach ((Species species, float x) in ((Species, float)[])[(Bolgriths.Male, -1.7f), (Bolgriths.Female, 1.7f)])
        {
            SceneObject figure = plinths.AddChild("Figure", new Vector3(x, 1, 0.1f));
            figure.Transform.LocalScale = new Vector3(1.45f);
            CreatureModel model = species.Build(figure, AnimatorGraph.Playing(species.Clips.Sit));
            (model.Skin.Material, model.Animator.Speed) = (Sandstone, 0);
        }
    }

    /// <summary>
    /// Returns a function instead of adding the emitter at once, because the table is filled before
    /// any model exists. The height is measured from the model's origin.
    /// </summary>
    private static Action<SceneObject> Emitting(ParticleEffect effect, float height) =>
        model => model.AddChild("Effect", Vector3.Up * height).Add<ParticleEmitter>(emitter => emitter.Effect = effect);

    /// <summary>
    /// One row of the table. Names must be unique, since they serve as keys.
    /// </summary>
    private sealed record Decoration(string Name, Action<ScenerySculpture> Shape)
    {
        public bool IsRemove { get; init; }

        /// <summary>What it yields once it stands, and every how many seconds.</summary>
        public (PerkType Type, int Seconds)? Perk { get; init; }

        /// <summary>Adds to the model what can't be sculpted.</summary>
        public Action<SceneObject>? Finish { get; init; }

        /// <summary>What the elder has to say about the purchase.</summary>
        public Action? Remark { get; init; }

        /// <summary>
        /// "Beehives" gives "decoration-beehives". Lowering is invariant, so the name of the sprite
        /// doesn't change with the language of the system.
        /// </summary>
        public string Sprite => $"decoration-{Name.ToLowerInvariant()}";
    }
}
