namespace Savannah.Engine;

/// <summary>Templates, texts and settings that content supplies and the rules ask for by path.</summary>
public static class Assets
{
    public static IReadOnlyCollection<string> Paths => World.Current.Assets.Paths;

    public static void Register<T>(string path, Func<T> make) where T : class =>
        World.Current.Assets.Register(path, make);

    /// <summary>Registers a template that is named after the last segment of its path.</summary>
    public static void RegisterTemplate(string path, Action<SceneObject> build) =>
        Register(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>The asset at a path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => World.Current.Assets.Load(path) as T;
}
