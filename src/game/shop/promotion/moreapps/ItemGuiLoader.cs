namespace Savannah.Game.Shop;

/// <summary>An entry of the more-apps page that is built into the game.</summary>
public sealed record ItemGuiElement(Texture? AppIcon, string AppName, string AppId);

/// <summary>Beside the handler: the entries that it shows until it has a document.</summary>
public sealed class ItemGuiLoader : Component
{
    public ItemGuiElement[] AndroidApps { get; set; } = [];
}
