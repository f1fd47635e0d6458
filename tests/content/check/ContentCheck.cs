using Savannah.Game.Core;

namespace Savannah.Content.Tests;

/// <summary>Loads every scene and template, runs it for a moment, and fails on whatever is missing or logged.</summary>
public sealed class ContentCheck
{
    private const int FramesToRun = 30;

    [Fact]
    public void EverySceneAndTemplateIsWhole() => Isolated.Run(world =>
    {
        var inspector = new Inspector();
        GameContent.Start();
        world.Await(HasArrived);

        // The locations that players download are read from the same files, so they are inspected as they stand.
        foreach (string bundle in Bundles.Names)
            Scenes.Register(Locations.Recipe(bundle, bundle));

        // Scenes that others add to themselves are inspected along with those.
        foreach (string name in Scenes.Names.Except(AddedScenes).ToList())
        {
            LoadingSceneController.LoadScene(name);
            world.Step(2);
            inspector.Inspect(Scenes.Roots);
            world.Await(HasArrived);
            world.Step(FramesToRun);
            inspector.Inspect(Scenes.Roots);
            inspector.AddErrors(name, world.TakeErrors());
        }

        foreach (string path in Assets.Paths.ToList())
        {
            if (Assets.Load<object>(path) is Template template)
                inspector.Inspect([template.Prototype]);
            inspector.AddErrors(path, world.TakeErrors());
        }

        inspector.AddErrors("Missing term", Localization.MissingTerms);
        Assert.True(inspector.Faults.Count == 0, string.Join('\n', inspector.Faults));
    });

    private static string[] AddedScenes =>
    [
        CoreConfig.LoadingScene, CoreConfig.LogicScene, CoreConfig.MainMenuLogicScene,
        Game.Wild.HomeLocationController.SceneName,
    ];

    private static bool HasArrived() => Scenes.Active.Name != "" && Scenes.Get(CoreConfig.LoadingScene) is null;
}
