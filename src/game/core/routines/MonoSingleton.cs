namespace Savannah.Game.Core;

/// <summary>A component of which there is one: found in the loaded scenes, or else made and kept across them.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? _instance;

    public static T I
    {
        get
        {
            if (!_instance.Exists())
            {
                _instance = Scenes.Find<T>() ?? Create();
                _instance.SceneObject.Name = "__SINGLETON__" + typeof(T).Name;
            }

            return _instance;
        }
    }

    /// <summary>The one there is, if it has been found or made.</summary>
    public static T? Existing => _instance.IfExists();

    protected override void OnWake()
    {
        if (_instance.Exists() && _instance != this)
            SceneObject.Destroy();
    }

    private static T Create()
    {
        T created = GameObjectHelper.CreateObject<T>();
        created.SceneObject.KeepAcrossScenes();
        return created;
    }
}
