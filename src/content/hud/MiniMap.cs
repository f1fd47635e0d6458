/*
 * Builds the round map and the template of the quest marker, which Install registers under its
 * path. AddTo stacks the land, the rim, the markers and the player's arrow in one dial, then sets
 * up the controller with its scale. If the scene has no Location, no land is drawn and the radar
 * keeps its widest range.
 */
namespace Savannah.Content;

/// <summary>The map in the corner, which shows the land of whichever location is loaded.</summary>
internal static class MiniMap
{
    private const float FrameWidth = 10;
    private const float IconSize = 24;

    /// <summary>The most that the map shows round the player, in metres. A small location is shown closer.</summary>
    private const float WidestRadar = AnimalEnabler.EnableDistance;

    private static readonly Template MarkerIcon = new("MapIcon", root =>
        root.As<Sprite>(Place.Sized(IconSize, IconSize))
            .With(disc => (disc.SpriteName, disc.Color) = (Shapes.Circle, Theme.Ink with { A = 0.55f }))
            .Icon("", Place.Fill()));

    /// <summary>
    /// The scale swings between 1 and 1.3, highest at a quarter of the clip and lowest at three
    /// quarters. One whole sine wave fills the clip, so the loop joins without a jump.
    /// </summary>
    private static readonly AnimatorGraph Pulse = AnimatorGraph.Playing(new ClipBuilder("Pulse", 1) { Loops = true }
        .Scale(ClipBuilder.Self, t => new Vector3(1.15f + 0.15f * MathF.Sin(t * MathF.Tau))).Build());

    public static void Install() => Assets.RegisterTemplate(AnimalQuestMarker.Path, root =>
    {
        root.Add<MapGuiMarker>(marker =>
            (marker.Key, marker.IsActive, marker.IsPermanent, marker.IsPulsing) = ("quest", false, true, true));
        root.Add<AnimalQuestMarker>();
    });

    public static void AddTo(Hud hud)
    {
        Widget area = hud.Area("MiniMap", HudPlaces.MiniMap);
        area.Image("Frame", Shapes.Medallion, Place.Fill());
        Widget dial = area.Box("Dial", Place.Fill(FrameWidth));
        // Only the land is clipped to the circle. The markers have a box of their own beside it,
        // so that an icon at the rim isn't cut.
        Widget circle = dial.Box("Circle", Place.Fill()).With(box => box.Clip = ClipShape.Circle);
        circle.SceneObject.Add<InnerGuiMap>();
        dial.Image("Rim", Shapes.Ring, Place.Fill(-2), Theme.Ink with { A = 0.55f });
        dial.Box("Markers", Place.Fill()).SceneObject.Add<MarkerGuiGroup>();
        dial.Icon("map-arrow", Place.Sized(24, 24)).SceneObject.Add<MapGuiArrow>();
        area.Text("NorthKey", Place.Top(0, -8, 24, 22), Theme.SmallSize).Outlined();

        dial.SceneObject.Add<MapGuiController>(map =>
        {
            (map.MapIconPrefab, map.PulsingController, map.RadarDistance) = (MarkerIcon, Pulse, WidestRadar);
            if (Scenes.Find<Location>() is { } location)
                ShowLand(map, circle, location);
        });
    }

    private static void ShowLand(MapGuiController map, Widget circle, Location location)
    {
        // The range must be settled first, as the scale is divided by it. The circle is 140 wide,
        // so the radar's edge lies 70 - 6 = 64 from the centre; at a range of 100 metres that
        // makes 0.64 units a metre.
        map.RadarDistance = MathF.Min(WidestRadar, location.Area.Width / 3);
        map.MapMult = (circle.Size.X / 2 - IconSize / 4) / map.RadarDistance;
        Vector2 size = location.Area.Size * map.MapMult;

        // Past the picture's edge, the colour of its corner stands for the hills.
        circle.Image("Beyond", null, Place.Fill(), location.Map.Pixels[0].Unpack());
        map.MapImage = circle.Image("Land", null, Place.Sized(size.X, size.Y))
            .With(land => land.Texture = location.Map);
    }
}
