namespace Savannah.Game.Core;

/// <summary>The asset by which content turns the document of a downloaded location into a scene.</summary>
/// <param name="Read">Takes the scene's name and its JSON text, and throws when the text is not a location.</param>
public sealed record BundleReader(Func<string, string, SceneRecipe> Read)
{
    public const string Path = "Config/BundleReader";
}
