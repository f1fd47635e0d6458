namespace Savannah.Engine;

/// <summary>
/// The art that sprites can show. Names are unique across the game, so there are no atlases to choose from.
/// </summary>
public static class Sprites
{
    public static IReadOnlyCollection<string> Names => World.Current.Canvas.Sprites.Keys;

    public static void Register(string name, SpriteArt art) => World.Current.Canvas.Sprites[name] = art;

    public static SpriteArt? Find(string name) => World.Current.Canvas.Sprites.GetValueOrDefault(name);
}
