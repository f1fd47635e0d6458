namespace Savannah.Engine;

/// <summary>How a scene is made.</summary>
/// <param name="Prepare">
/// Does the heavy generation, possibly off the main thread, so it touches no scene object. It reports its progress as
/// 0..1 and returns the builder that then fills the scene on the main thread.
/// </param>
public sealed record SceneRecipe(string Name, Func<Action<float>, Action<Scene>> Prepare)
{
    /// <summary>A scene with nothing heavy to prepare.</summary>
    public static SceneRecipe Of(string name, Action<Scene> build) => new(name, _ => build);
}
