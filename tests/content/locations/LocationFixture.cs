using Savannah.Game.Core;

namespace Savannah.Content.Tests;

/// <summary>Loads locations for the tests.</summary>
internal static class LocationFixture
{
    public static LocationData Read(params string[] files) =>
        LocationReader.Read(files.Index().ToDictionary(file => $"{file.Index}.json", file => file.Item));

    public static Location Load(this TestWorld world, params string[] files)
    {
        if (!Assets.Paths.Contains(BundleReader.Path))
            GameContent.Install();
        Scenes.Register(Locations.Recipe("Test", Read(files)));
        Scenes.Load("Test");
        world.Step(2);
        return Scenes.Find<Location>()!;
    }

    /// <summary>A built-in location's land, without the game that its other files put on it.</summary>
    public static Location LoadLand(this TestWorld world, string folder) =>
        world.Load(Locations.FilesOf(folder)["land.json"]);
}
