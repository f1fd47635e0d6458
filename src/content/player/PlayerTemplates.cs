namespace Savannah.Content;

/// <summary>The player's grown animal, and the models that stand in for the family in windows.</summary>
public static class PlayerTemplates
{
    /// <summary>
    /// The height of the points from which the animal feels for the surface: above any water that it wades.
    /// </summary>
    private const float PivotHeight = 0.9f;

    /// <summary>A cub is shown this much larger than life, so that it fills the viewer.</summary>
    private const float CubMenuScale = 2.1f;

    /// <summary>The species of the player's own animal.</summary>
    public static Species OwnSpecies => Bolgriths.Adult(RpgData.IsPlayerBoy);

    public static void Install()
    {
        Assets.RegisterTemplate(LogicSceneLoader.AdultPlayerPath, BuildAdult);
        Assets.RegisterTemplate(LogicSceneLoader.AdultMenuModelPath,
            root => BuildMenuModel<PlayerSkinChanger>(root, OwnSpecies));
        Assets.RegisterTemplate(LogicSceneLoader.CubMenuModelPath, root =>
        {
            root.Add<CubIdHolder>();
            BuildMenuModel<CubSkinChanger>(root, Bolgriths.Cub);
        });
        Assets.RegisterTemplate(LogicSceneLoader.PlayerCubMenuModelPath,
            root => BuildMenuModel<PlayerCubSkinChanger>(root, Bolgriths.Cub));
    }

    /// <summary>
    /// Gives a playable animal of any kind its health, levels, controller and place in a room. Its body, motor and
    /// input come first, because components start in the order in which they were added.
    /// </summary>
    public static void MakePlayable(SceneObject root, Species species, CreatureModel model)
    {
        root.Add<PlayerLiveSystem>();
        root.Add<RpgSystem>();
        root.Add<PlayerRage>();
        root.Add<PlayerMapIcon>(icon => icon.Key = Shapes.Ring);
        root.Add<RpgPlayerController>(player =>
        {
            player.MouthParent = model.Mouth;
            player.PivotForFollowCamera = root.AddChild("CameraPivot", Vector3.Up * species.Body.Max.Y).Transform;
            player.BoostAura = PlayerEffects.AddBoostAura(root, species);
            player.FamilyPoint = AddFamilyPoint(root);
        });
        root.Add<NetworkView>(view =>
        {
            view.PlayerOwned = true;
            view.Observed.Add(root.Add<TransformSync>());
            view.Observed.AddRange(root.GetAll<IStateStream>().Except(view.Observed).ToList());
        });
        root.Add<MultiplayerConfigurator>();
        Emotes.AddSign(root);
        PlayerEffects.AddFootfalls(root);
    }

    /// <summary>The statistics of the grown animal, from which the other kinds start.</summary>
    internal static Stats AddStats(SceneObject root) => root.Add<Stats>(stats =>
    {
        (stats.Name, stats.MaxHealth) = ("Bolgrith", 100);
        (stats.WalkSpeed, stats.RunSpeed, stats.SwimSpeed, stats.TurnSpeed) = (6.2f, 1.55f, 3.6f, 7);
        (stats.HitDistance, stats.HitAngle) = (2.6f, 65);
        (stats.RewardXp, stats.RewardHealth) = (4, 20);
    });

    /// <summary>Makes the skins and clips of both sexes ahead of need, on any thread.</summary>
    internal static void Prepare() =>
        Parallel.ForEach([Bolgriths.Male, Bolgriths.Female], species => _ = species.PlayerGraph);

    private static void BuildAdult(SceneObject root)
    {
        Species species = OwnSpecies;
        (root.Tag, root.Layer) = (RpgPlayerController.Tag, Layers.Player);
        CreatureModel model = species.Build(root, species.PlayerGraph);
        root.AddSkins<PlayerSkinChanger>(species);
        root.Add<OwnersSex>(sex => sex.Model = model);
        AddStats(root);
        AddLegs(root, species);
        root.Add<BolgrithAnimatorController>();
        root.Add<BolgrithPlayerInput>();
        root.Add<BolgrithAnimal>(animal =>
        {
            animal.WalkableLayerMask = LayerMask.Of(Layers.Ground, Layers.Obstacle);
            animal.WaterLayerMask = Utils.GetWaterMask();
            (animal.CheckSurfaceRayLength, animal.MaxWaterWalkingDepth) = (PivotHeight + 0.8f, 0.6f);
            (animal.WaterDive, animal.DiveSpeed) = (0.25f, 4);
        });
        MakePlayable(root, species, model);
        root.Add<AnimalSizeController>(size => size.IsPlayer = true);
    }

    private static void AddLegs(SceneObject root, Species species)
    {
        const float Radius = 0.42f;
        root.Add<CapsuleCollider>(capsule =>
        {
            (capsule.Axis, capsule.Center) = (Axis.Z, new Vector3(0, Radius, 0.1f));
            (capsule.Radius, capsule.Height) = (Radius, 1.5f);
        });

        // Only an attack leaves the body to coast, and a bite at the run must carry far enough to catch what flees.
        root.Add<RigidBody>(body => body.Friction = 0.8f);
        root.Add<AnimalMotorRb>();
        root.Add<BolgrithAlign>(align => (align.Smooth, align.MaxXRotation, align.MaxZRotation) = (7, 30, 14));
        AddPivot(BolgrithAnimal.HeadPivotTag, species.ShoulderPosition);
        AddPivot(BolgrithAnimal.HipPivotTag, species.HipPosition);

        void AddPivot(string tag, Vector3 joint) =>
            root.AddChild(tag, joint with { Y = PivotHeight }).Add<Marker>(marker => marker.Tag = tag);
    }

    // Companions trail the point, so with it ahead they run beside the player and not through the camera.
    private static FamilyPointStats AddFamilyPoint(SceneObject root) =>
        root.AddChild("FamilyPoint", new Vector3(0, 0, 3)).Add<FamilyPointStats>(point =>
        {
            (point.SmallRadius, point.BigRadius, point.LostRadius) = (3, 4.5f, 35);
            point.ReturnOnLost = root.AddChild("ReturnOnLost", new Vector3(2.5f, 1, -3)).Transform;
        });

    private static void BuildMenuModel<T>(SceneObject root, Species species) where T : AbstractSkinChanger, new()
    {
        root.Layer = Layers.Preview;
        root.Transform.LocalScale = new Vector3(species == Bolgriths.Cub ? CubMenuScale : 1);
        species.Build(root).Animator.UsesRealTime = true;
        root.AddSkins<T>(species);
        root.Add<SimpleRotator>();
    }
}
