namespace Savannah.Content;

/// <summary>Builds a wild animal of any kind. The same template serves offline and as a room object.</summary>
public static class WildAnimals
{
    /// <summary>In metres. A swimmer's origin stays near the surface, level with whoever swims up to it.</summary>
    private const float DiveHeight = 0.3f;

    /// <summary>How far the spawners put an animal above the surface, in metres.</summary>
    private const float SpawnClearance = 0.1f;

    /// <summary>The share of the way from an animal's middle to its nose that adds to a player's reach.</summary>
    private const float ReachableShare = 0.75f;

    /// <summary>How far below the player's mouth the ground is, in metres.</summary>
    private const float CarryingHeight = 0.65f;

    /// <summary>There are dozens about, and they must leave the map readable.</summary>
    private const float MapIconScale = 0.6f;

    public static void Build(SceneObject root, WildKind kind)
    {
        (root.Layer, root.Tag) = (Layers.Animal, kind.Tag);
        root.Transform.LocalScale = new Vector3(kind.Scale);
        CreatureModel model = kind.Species.Build(root, kind.Species.WildGraph, kind.Coat);
        kind.Disguise?.Invoke(model);
        Vector3 lift = Vector3.Up * (kind.Swims ? (DiveHeight - SpawnClearance) / kind.Scale - kind.Draught : 0);
        model.Body.Transform.LocalPosition = lift;

        AddColliders(root, kind, lift);
        AddStats(root, kind);
        root.Add<QuestItem>(item => item.Name = new ItemName(kind.Name));
        root.Add<NetworkView>();
        root.Add<NetworkAnimalConfigurator>();
        root.Add<LiveSystem>();
        root.Add<MobAnimator>();
        root.Add<AnimalMapMarker>(marker =>
            (marker.IsPermanent, marker.IconScale) = kind.Boss == BossType.None ? (false, MapIconScale) : (true, 1));
        MobAi mob = root.Add<MobAi>(ai =>
        {
            (ai.IsScared, ai.BossType) = (kind.IsScared, kind.Boss);

            // A long fight always earns its finishing move.
            if (ai.IsBoss)
                ai.ExtraCoinsChance = 100;

            (ai.IsWaterMob, ai.DiveHeight) = (kind.Swims, DiveHeight);
            ai.GrabPossition = AddGrip(root, kind);
            ai.DisableOnDead = [AddFeeler(root, kind), AddWaterSense(root, kind)];
        });
        root.Add<ElementGuard>();
        model.Body.Add<GroundFit>(fit => (fit.Mob, fit.Footprint) = (mob, kind.Species.HipPosition.Z * -kind.Scale));
        WildEffects.AddTo(root, kind, model);
    }

    /// <summary>Gives an object the look and the numbers of a kind, but no life: a model for the windows.</summary>
    public static void BuildModel(SceneObject root, WildKind kind)
    {
        CreatureModel model = kind.Species.Build(root, coat: kind.Coat);
        kind.Disguise?.Invoke(model);
        root.Add<Stats>(stats =>
        {
            stats.Name = kind.Name;
            if (AppModel.GameState.GetStatsForAnimal(kind.Name) is { } record)
                AnimalStatsLoader.Copy(record, stats, withCoins: true);
        });
    }

    // The box comes first, because labels and signs take their height from the first collider.
    private static void AddColliders(SceneObject root, WildKind kind, Vector3 bodyOffset)
    {
        Bounds body = kind.Species.Body;
        root.Add<BoxCollider>(box => (box.Center, box.Size) = (body.Center + bodyOffset, body.Size));
        root.Add<CharacterController>(controller =>
        {
            controller.Radius = MathF.Max(body.Extents.X, 0.2f);
            controller.Height = controller.Radius * 2;
            controller.Center = Vector3.Up * controller.Radius;
            (controller.SlopeLimit, controller.StepOffset) = (38, 0.2f);
        });
        if (kind.Swims)
            root.Add<AnimalMotorNoGravity>();
        else
            root.Add<AnimalMotor>();
    }

    private static void AddStats(SceneObject root, WildKind kind)
    {
        Stats stats = root.Add<Stats>();
        stats.Name = kind.Name;
        stats.ExtraDamageRadius = MathF.Min(kind.Species.Body.Max.Z * kind.Scale * ReachableShare, 2);
        if (kind.Skulls is not var (least, most))
        {
            root.Add<StatUpdater>();
            return;
        }

        (stats.RewardCoinsMin, stats.RewardCoinsMax) = (least, most + 1);
        root.Add<StatsMultiplayerUpdater>();
    }

    /// <summary>A carcass is held across the jaws by its shoulders, and a long one trails its hindquarters.</summary>
    private static Transform AddGrip(SceneObject root, WildKind kind)
    {
        Bounds body = kind.Species.Body;
        Vector3 hold = new Vector3(0, body.Extents.X, kind.Species.ShoulderPosition.Z) * kind.Scale;
        float trailing = hold.Z - body.Min.Z * kind.Scale;
        float droop = MathF.Asin(MathF.Min(CarryingHeight / trailing, 0.5f)) * Maths.RadiansToDegrees;

        Transform grip = root.AddChild("GrabPossition").Transform;
        grip.LocalRotation = Quaternion.Euler(-droop, 75, 0);
        grip.LocalPosition = grip.LocalRotation * -hold;
        return grip;
    }

    // A sphere about the middle is the same whichever way the animal faces, so turning back can't set it off again.
    private static SceneObject AddFeeler(SceneObject root, WildKind kind)
    {
        SceneObject feeler = AddSense(root, "Feeler", kind.Species.Body.Max.Z * 0.8f);
        feeler.Transform.LocalPosition = Vector3.Up * kind.Species.Body.Max.Y;
        feeler.Add<MobObstaclesCheck>();
        return feeler;
    }

    private static SceneObject AddWaterSense(SceneObject root, WildKind kind)
    {
        SceneObject sense = AddSense(root, "WaterSense", 0.1f);
        if (kind.Swims)
            sense.Add<WaterAnimalWaterSystem>();
        else
            sense.Add<LandAnimalWaterSystem>();
        return sense;
    }

    private static SceneObject AddSense(SceneObject root, string name, float radius)
    {
        SceneObject sense = root.AddChild(name);
        sense.Layer = Layers.Zone;
        sense.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return sense;
    }
}
