namespace Savannah.Game.Core;

/// <summary>The asset by which content turns the files of a downloaded location into a scene.</summary>
/// <param name="Read">
/// Takes the scene's name and each file's text by name. It throws unless they are a location.
/// </param>
public sealed record BundleReader(Func<string, Dictionary<string, string>, SceneRecipe> Read)
{
    public const string Path = "Config/BundleReader";
}
