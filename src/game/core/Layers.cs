namespace Savannah.Game.Core;

/// <summary>The layers by which rays, collisions and cameras tell things apart.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Terrain, and whatever else an animal can stand on.</summary>
    public const int Ground = 1;

    /// <summary>The surface of rivers and pools.</summary>
    public const int Water = 2;

    /// <summary>Trunks, rocks and walls.</summary>
    public const int Obstacle = 3;

    public const int Player = 4;

    /// <summary>Wild animals.</summary>
    public const int Animal = 5;

    /// <summary>Invisible walls that keep wild animals in their area.</summary>
    public const int MobAreaWall = 6;

    /// <summary>Trigger zones, which rays should pass through.</summary>
    public const int Zone = 7;

    /// <summary>Grass, flowers and pebbles: drawn, never touched.</summary>
    public const int Detail = 8;

    /// <summary>Models that only a window's own camera sees.</summary>
    public const int Preview = 9;

    /// <summary>Effects that only the flat camera over the picture sees.</summary>
    public const int ScreenEffects = 10;

    /// <summary>The cubs and the mate.</summary>
    public const int Cubs = 11;

    /// <summary>Signs over the home's building sites, which the start menu's view of the animal leaves out.</summary>
    public const int Signs = 12;

    /// <summary>Zones and barriers that only a player's animal meets.</summary>
    public const int PlayerOnly = 20;
}
