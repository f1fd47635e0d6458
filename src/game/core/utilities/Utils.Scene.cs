namespace Savannah.Game.Core;

// Objects and places in the loaded scenes.
public static partial class Utils
{
    private const string SingletonPrefix = "___SINGLETON_";

    public static bool IsHomeScene() => Scenes.Active.Name == CoreConfig.HomeScene;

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
}
