namespace Savannah.Content;

/// <summary>The plan of the HUD. Things that share a place are never shown together.</summary>
public static class HudPlaces
{
    public static Place PlayerBar => Place.TopLeft(16, 12, 330, 100);
    public static Place EnemyBar => Place.Top(0, 12, 320, 64);
    public static Place Counters => Place.TopRight(212, 16, 250, 40);
    public static Place MiniMap => Place.TopRight(40, 28, 160, 160);
    public static Place Region => Place.TopRight(70, 186, 130, 24);
    /// <summary>In the corner, where its key stays clear of the mini-map's rim.</summary>
    public static Place Pause => Place.TopRight(6, 6, 48, 48);

    public static Place Quests => Place.TopLeft(16, 124, 330, 190);
    public static Place Family => Place.TopLeft(16, 324, 330, 200);
    public static Place ChatPreview => Place.TopLeft(16, 324, 380, 200);

    /// <summary>Slides in over the left of the HUD.</summary>
    public static Place SocialPanel => Place.LeftColumn(0, 460);

    public static Place Joystick => Place.BottomLeft(28, 24, 156, 156);
    public static Place Actions => Place.BottomRight(0, 0, 250, 260);

    /// <summary>The buttons for what is within reach: eating, drinking, carrying.</summary>
    public static Place Reach => Place.BottomRight(262, 26, 88, 330);

    public static Place Dock => Place.Bottom(0, 14, 560, 54);
    public static Place Offers => Place.TopRight(14, 196, 54, 262);

    /// <summary>What the place in which the animal stands has to offer, such as a decoration.</summary>
    public static Place Prompt => Place.Bottom(0, 84, 480, 150);
    public static Place Emotes => Place.Bottom(0, 84, 540, 64);

    public static Place Toast => Place.Top(0, 92, 0, 54);
    public static Place Banner => Place.Top(0, 156, 520, 90);
    public static Place Notification => Place.TopRight(84, 200, 320, 84);
}

/// <summary>The kinds of scene in which a part of the HUD is shown.</summary>
[Flags]
public enum HudScope
{
    Home = 1,

    /// <summary>The savannah and the other locations, played alone.</summary>
    World = 2,
    Online = 4,
    Tutorial = 8,
    Offline = Home | World,
    Everywhere = Offline | Online | Tutorial,
}

/// <summary>The menu buttons in their order: the dock's from the left, then the offers from the top.</summary>
public enum HudMenu
{
    Travel,
    Online,
    Shop,
    Pets,
    Photo,
    Camera,
    Social,
    Emotes,
    Event,
    Wheel,
    Gift,
    ExtraCoins,
    MoreApps,
}
