namespace Savannah.Game.Core;

// Objects and places in the loaded scenes.
public static partial class Utils
{
    private const string SingletonPrefix = "___SINGLETON_";

    /// <summary>The zone around a carcass is sized as if the animal reached at least this many metres.</summary>
    private const float SmallestCarcass = 0.5f;

    public static bool IsHomeScene() => Scenes.IsActive(CoreConfig.HomeScene);

    /// <summary>Keeps a singleton's object across scene loads, and names it so.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
            Log.WarnF("Object with singletop [{0}] has parent. ", obj.Name);

        obj.KeepAcrossScenes();
        if (!obj.Name.StartsWith(SingletonPrefix, StringComparison.Ordinal))
            obj.Name = SingletonPrefix + obj.Name;
    }

    /// <summary>The first active marker with that tag. Finding none is logged as an error.</summary>
    public static SceneObject? FindPositionMarker(string tag)
    {
        PositionMarker? marker = Scenes.FindAll<PositionMarker>().Find(candidate => candidate.Tag == tag);
        if (marker is null)
            Log.ErrF("Marker [{0}] not found", tag);
        return marker?.SceneObject;
    }

    public static Transform? FindMarkerTransform(string tag) => FindPositionMarker(tag)?.Transform;

    public static void AssignTransformNoScale(Transform target, Transform source) =>
        target.SetPose(source.Position, source.Rotation);

    /// <summary>Gives a dead wild animal the zone in which it can be eaten or picked up.</summary>
    public static SceneObject SpawnDeadMobTrigger(SceneObject mob)
    {
        SkinnedMeshRenderer skin = mob.GetInChildren<SkinnedMeshRenderer>()!;
        Vector3 extents = skin.Bounds.Extents;
        float size = MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
        return PrefabManager.EatPreyTrigger.Instantiate(skin.Bones[1], trigger =>
        {
            trigger.Transform.LocalPosition = Vector3.Zero;
            trigger.Require<Grabbable>().GrabPosition = mob.Require<MobAi>().GrabPossition;
            trigger.Require<SphereCollider>().Radius = MathF.Max(size, SmallestCarcass) / 2;
        });
    }
}
