/*
 * Registers the builders of three animals under the paths by which the spawners load them. The cub
 * and the hunting mate both pass through AddCompanion, which gives them a model, movement,
 * fighting and a sense of water, and then add their own parts. The mate at home skips it and has
 * only a lounging body, a size and emotions. Within a builder the order counts, because later
 * steps require components, or read fields, that earlier ones set.
 */
namespace Savannah.Content;

/// <summary>The cub, the mate who hunts with the player, and the mate at home.</summary>
internal static class FamilyTemplates
{
    /// <summary>The height from which a body feels for the ground and the water, in metres.</summary>
    private const float FeelerHeight = 1;

    /// <summary>
    /// Worked out at each use, so a mate is built to suit the player's sex as it is at that moment.
    /// </summary>
    private static Species MateSpecies => Bolgriths.Adult(!RpgData.IsPlayerBoy);

    public static void Install()
    {
        Assets.RegisterTemplate(GameFamilySpawner.CubPath, BuildCub);
        Assets.RegisterTemplate(GameFamilySpawner.GameMatePath, BuildHuntingMate);
        Assets.RegisterTemplate(GameFamilySpawner.HomeMatePath, BuildHomeMate);
    }

    /// <summary>A pale coat, which stands out from the player and from the grass.</summary>
    public static Coat MateCoat => MateSpecies.Coats[6];

    private static void BuildCub(SceneObject root)
    {
        Species species = Bolgriths.Cub;
        root.Add<CubSceneConfigurator>();
        root.Add<CubIdHolder>();
        // Has to come before the speeds are lowered, because it adds the Stats that are required
        // there. At home a cub goes from 2.4, 7.6 and 3.8 down to 1, 3 and 0.9.
        AddCompanion(root, species, null, attack: 2, draught: 0.24f);
        root.AddSkins<CubSkinChanger>(species);
        if (Utils.IsHomeScene())
            root.Require<Stats>().With(stats => (stats.WalkSpeed, stats.RunSpeed, stats.SwimSpeed) = (1, 3, 0.9f));

        // Roomy, so that a piece of meat needs no careful aim.
        root.Add<CapsuleCollider>(body =>
            (body.Axis, body.Center, body.Radius, body.Height, body.IsTrigger) =
                (Axis.Z, new(0, 0.36f, 0.08f), 0.36f, 1, true));
        root.Add<NavAgent>(agent => (agent.Enabled, agent.Radius, agent.TurnSpeed) = (false, 0.35f, 400));

        // The name and the emotion sign are at the same height; the bubble's own offset keeps it
        // clear of the text.
        WorldAnchor name = root.Overhead("Name", species.Height + 0.12f);
        name.MaxDistance = 35;
        name.Value("Name", Place.Fill(), 20).Verbatim().Outlined();
        var emotions = root.Add<CubEmotionsController>(added => EmotionSigns.Equip(added, species.Height + 0.12f));

        SceneObject zone = root.AddChild("GrabZone");
        zone.Layer = Layers.Zone;
        zone.Add<SphereCollider>(reach => (reach.Radius, reach.IsTrigger) = (1.3f, true));
        zone.Add<GrabCubTrigger>();
        // Stays at the cub's origin until CubGrowth places it at home, from the scruff's position
        // and the current scale. The grab zone and the controller share this one transform.
        Transform hold = root.AddChild("GrabPosition").Transform;
        var grabbable = zone.Add<Grabbable>(added => added.GrabPosition = hold);

        CubController cub = root.Add<CubController>(
            added => (added.NameLable, added.GrabPossition) = (name.SceneObject, hold));
        CubCameras.AddTo(cub);
        // Both begin disabled and wait for other code to enable them. The list after this can't be
        // made earlier, since Equip creates the sign and CubCameras.AddTo the three cameras.
        cub.Enabled = emotions.Enabled = false;
        root.Require<CubSceneConfigurator>().CubHomeElements =
            [zone, emotions.EmotionsSignController.SceneObject, cub.PlayCamera, cub.FeedCamera, cub.TreatCamera];

        root.Add<CubGrowth>(growth => growth.GrabZone = grabbable);
        // CubVoice finds its cub through CubGrowth, so the root needs both.
        root.Add<CubVoice>(voice =>
        {
            voice.Throat = root.Add<SoundSource>(throat => (throat.Clip, throat.SpatialBlend) = (AnimalSounds.Roar, 1));
            voice.Hearts = root.Emitter("Thanks", FamilyEffects.Thanks, species.HeadPosition + Vector3.Up * 0.1f);
            // Without this the hearts would burst as soon as the cub appears. CubVoice plays them
            // when they are due.
            voice.Hearts.PlaysOnEnable = false;
        });
    }

    private static void BuildHuntingMate(SceneObject root)
    {
        Species species = MateSpecies;
        AddCompanion(root, species, MateCoat, attack: 5, draught: 0.48f);
        root.Add<MateSizeController>(SetSizes);
        // When FindMate is set the mate gets no zone, sign or hearts, and no MateCall to listen
        // for the mission.
        if (RpgData.FindMate)
            return;

        SceneObject zone = root.AddChild("WaitingMate");
        zone.Layer = Layers.Zone;
        zone.Add<SphereCollider>(reach => (reach.Radius, reach.IsTrigger) = (3, true));
        zone.Add<FindMateController>();
        zone.Add<MateCall>(call =>
        {
            WorldAnchor sign = zone.Overhead("Sign", species.Height - 0.2f);
            (sign.MaxDistance, sign.MinScale) = (130, 0.75f);
            // The face already shows love, which is what this sign is for, so there is no need to
            // keep it.
            EmotionSigns.Bubble(sign, out _);
            call.Sign = sign.SceneObject;
            // The map marker sits on the sign itself, so it goes when MateCall destroys the sign.
            call.Sign.Add<MapGuiMarker>(heart =>
                (heart.Key, heart.IsPermanent, heart.IsPulsing) = ("heart", true, true));
            call.Hearts = zone.Emitter("Hearts", FamilyEffects.Longing, species.HeadPosition);
        });
    }

    private static void BuildHomeMate(SceneObject root)
    {
        Species species = MateSpecies;
        root.Layer = Layers.Cubs;
        species.Build(root, FamilyGraphs.Lounging(species), MateCoat);
        root.Add<MateSizeController>(SetSizes);
        root.Add<MateEmotionsController>(emotions =>
        {
            emotions.ChanceToWantChild = 0.7f;
            EmotionSigns.Equip(emotions, species.Height - 0.2f);
        });
    }

    // Each sex has a skin of its own, so neither needs stretching.
    private static void SetSizes(MateSizeController size) =>
        (size.MaleScale, size.FemaleScale) = (new Vector3(1.05f), new Vector3(0.95f));

    /// <param name="draught">The depth of water in which it begins to swim, in metres.</param>
    private static void AddCompanion(SceneObject root, Species species, Coat? coat, int attack, float draught)
    {
        root.Layer = Layers.Cubs;
        CreatureModel model = species.Build(root, FamilyGraphs.Member(species), coat);
        // The root takes a new heading at once, and the body under this holder swings round after
        // it. Parenting the body directly to the root would make it turn in jerks.
        SceneObject facing = root.AddChild("Facing");
        facing.Add<EasedTurn>();
        model.Body.Transform.SetParent(facing.Transform, keepWorldPose: false);
        // From 1 m up, a ray of 2.2 m reaches 1.2 m below the root, so the ground is still found
        // when it falls away.
        Transform feeler = root.AddChild("Feeler", Vector3.Up * FeelerHeight).Transform;
        model.Body.Add<MeshAligner>(aligner =>
            (aligner.RayStartTransform, aligner.SwimPivot, aligner.RayLength, aligner.SwimHeight) =
                (feeler, feeler, 2.2f, 0));

        // Reach grows with the body: one that is 1 m long hits at 1 + 0.7 = 1.7 m.
        root.Add<Stats>(stats =>
        {
            (stats.WalkSpeed, stats.RunSpeed, stats.SwimSpeed) = (2.4f, 7.6f, 3.8f);
            (stats.Attack, stats.HitDistance) = (attack, 1 + species.Body.Size.Z * 0.7f);
        });
        root.Add<CharacterController>(legs =>
            (legs.Radius, legs.Height, legs.Center, legs.SlopeLimit) = (0.3f, 0.8f, Vector3.Up * 0.4f, 55));
        root.Add<AnimalMotor>();
        root.Add<CubMateAnimatorController>();
        root.Add<StubForCubAnimatorEvents>();
        root.Add<PetAi>();
        root.Add<Buoyancy>(buoyancy => buoyancy.Draught = draught);

        // The sensor is as high above the feet as Buoyancy lets them sink. With a draught of 0.24
        // at scale 1, the feet stop at -0.24 and the sensor at 0, right at the surface, so it
        // still touches the water while the animal floats.
        SceneObject belly = root.AddChild("WaterLine", Vector3.Up * draught);
        belly.Add<SphereCollider>(sensor => (sensor.Radius, sensor.IsTrigger) = (0.05f, true));
        belly.Add<CubMateWaterSystem>();
    }
}
