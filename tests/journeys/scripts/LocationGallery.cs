/*
 * Takes a screenshot of each view in the tour at three times of day. For one folder after another,
 * Show has LoadLand build and open a scene from the land file, adds a camera, poses it at a view
 * and then sets the clock to each phase. With seven views and three times, a full run leaves 21
 * pictures.
 */
using Savannah.Game.Wild;

namespace Savannah.Journeys;

/// <summary>
/// The gallery's landscapes: each location at noon, dusk and night, from where a player's camera would be.
/// </summary>
internal static class LocationGallery
{
    private const float EyeHeight = 2.5f;
    private const float Pitch = 8;

    private static readonly (string Name, float Phase)[] Times = [("noon", 0), ("dusk", Sky.Dusk), ("night", 1)];

    private static readonly (string Folder, (string Name, Vector2 From, float Yaw)[] Views)[] Tour =
    [
        ("savannah", [("start", new(0, -143), 0), ("lake", new(60, -35), 30), ("temple", new(3, 86), 0)]),
        ("home", [("den", new(0, -6), 10)]),
        ("tutorial", [("start", new(0, -37), 0)]),
        ("snowscene", [("lake", new(0, -34), 10)]),
        ("dlc_forestscene", [("lake", new(4, -32), 15)]),
    ];

    public static void Show(Player player)
    {
        foreach ((string folder, (string, Vector2, float)[] views) in Tour)
        {
            Location location = LoadLand(player, folder);
            Transform camera = new SceneObject("Camera").Add<Camera>().Transform;
            DayNightCycle day = Scenes.Find<DayNightCycle>()!;
            foreach ((string view, Vector2 point, float yaw) in views)
            {
                camera.SetPose(location.SurfaceAt(point) + Vector3.Up * EyeHeight, Quaternion.Euler(Pitch, yaw, 0));
                foreach ((string time, float phase) in Times)
                {
                    (day.IsRealTime, day.Progress) = (false, phase);
                    // The clock has been taken off real time first, so this second of waiting
                    // doesn't move the phase.
                    player.Wait(1);
                    player.Screenshot($"gallery-{folder}-{view}-{time}");
                }
            }
        }
    }

    public static Location LoadLand(Player player, string folder)
    {
        // The recipe gets the land and none of the folder's other files.
        var land = Locations.FilesOf(folder).Where(file => file.Key == "land.json").ToDictionary();
        Scenes.Register(Locations.Recipe(folder, LocationReader.Read(land)));
        Scenes.Load(folder);
        // Without this wait, Find could look through the scene that was active before.
        player.WaitUntil(() => Scenes.Active.Name == folder);
        return Scenes.Find<Location>()!;
    }
}
