/*
 * Checks how an animal's Stats are filled from the balance, and how the animal database shows its
 * models. Animal builds a template with Stats and one of two updaters, and the first step lets the
 * updater copy a record. Which record it takes depends on the animal's name, the updater and
 * whether the scene is a multiplayer one. The balance and the multiplayer flag are global state,
 * so each test sets what it needs inside Isolated.Run before it builds the animal.
 */
namespace Savannah.Game.Tests;

public sealed class StatLoaderTests
{
    // Each record differs from the other and from the template in every number, so that a number read from the wrong
    // record, or left at the template's, shows. The numbers are whole, so that they read the same in any culture.
    private const string Balance = """
        { animalStats: [
          { name: "Okapi", isAggressive: true, attack: 3, health: 40, walkSpeed: 4, runSpeed: 6, hitDistance: 2,
            senseDistance: 12, rewardXp: 5, rewardMana: 6, rewardHealth: 7, rewardCoinsMin: 8, rewardCoinsMax: 9 },
          { name: "OkapiNetwork", attack: 30, health: 400, walkSpeed: 14, runSpeed: 7, hitDistance: 3,
            senseDistance: 13, rewardXp: 50, rewardMana: 60, rewardHealth: 70, rewardCoinsMin: 80, rewardCoinsMax: 90 }
        ] }
        """;

    /// <summary>
    /// The offline updater reads "OkapiNetwork" in a multiplayer scene, where a record without
    /// isAggressive gives False. The room's updater reads plain "Okapi" and leaves the coin range
    /// at the template's 1 and 2. Zebu has no record, so its numbers stay as they were and one
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData("Okapi", false, false, "True 3 40 4 6 2 12 5 6 7 8 9")]
    [InlineData("Okapi", false, true, "False 30 400 14 7 3 13 50 60 70 80 90")]
    [InlineData("Okapi", true, true, "True 3 40 4 6 2 12 5 6 7 1 2")]
    [InlineData("Zebu", false, false, "False 0 0 0 0 0 0 0 0 0 1 2")]
    public void AnAnimalTakesTheNumbersOfItsRecord(string kind, bool roomOnly, bool online, string expected) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            Json.Populate(Balance, AppModel.GameState);
            LoadingSceneController.IsMultiplayerScene = online;
            SceneObject animal = Animal(
                kind, roomOnly, stats => (stats.Name, stats.RewardCoinsMin, stats.RewardCoinsMax) = (kind, 1, 2));
            world.Step();

            Stats s = animal.Require<Stats>();
            Assert.Equal(
                expected,
                string.Join(' ', s.IsAggressive, s.Attack, s.MaxHealth, s.WalkSpeed, s.RunSpeed, s.HitDistance,
                    s.SenseDistance, s.RewardXp, s.RewardMana, s.RewardHealth, s.RewardCoinsMin, s.RewardCoinsMax));
            Assert.Null(animal.Get<AnimalStatsLoader>());
            Assert.Equal(kind == "Zebu" ? 1 : 0, world.TakeErrors().Count);
        });

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OnlyTheRoomsUpdaterTellsWhichRecordItReads(bool roomOnly, int lines) => Isolated.Run(world =>
    {
        GameContent.Install();
        Json.Populate(Balance, AppModel.GameState);
        List<string> heard = [];
        void Hear(LogSeverity severity, string line)
        {
            if (line == "[StatUpdater]: Update stats for :Okapi")
                heard.Add(line);
        }

        // The log's event is static, so the handler has to come off even when the step throws;
        // otherwise it would go on hearing later tests.
        EngineLog.Written += Hear;
        try
        {
            Animal("Okapi", roomOnly, stats => stats.Name = "Okapi");
            world.Step();
        }
        finally
        {
            EngineLog.Written -= Hear;
        }

        Assert.Equal(lines, heard.Count);
    });

    [Fact]
    public void TheFirstDatabaseShowsItsModelsWhereTheViewerLooksAndOnlyWhileItDoes() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        AnimalDatabase first = AnimalDatabase.I!;
        Camera2Controller viewer = GeneralActions.Instance!.Camera2Animals;
        SceneObject models = first.AnimalsContainer!;
        Assert.Equal(viewer.MenuModelsTransform.Position, models.Transform.Position);
        // Starting and ending with false covers both the switching on and the switching off. No
        // step is run in between, so the models must follow the viewer at once.
        foreach (bool looking in new[] { false, true, false })
        {
            viewer.SceneObject.SetActive(looking);
            Assert.Equal(looking, models.IsActive);
        }

        // A later database removes itself within a step and leaves the first in place.
        new SceneObject("Another").Add<AnimalDatabase>();
        world.Step();
        Assert.Equal([first], Scenes.FindAll<AnimalDatabase>());
    });

    /// <summary>An animal with its stats and the updater of a room or of offline play.</summary>
    private static SceneObject Animal(string kind, bool roomOnly, Action<Stats> set) => new Template(kind, root =>
    {
        // The stats are set while the template is built, so the name is there before the updater
        // looks for its record.
        root.Add(set);
        if (roomOnly)
            root.Add<StatsMultiplayerUpdater>();
        else
            root.Add<StatUpdater>();
    }).Instantiate();
}
