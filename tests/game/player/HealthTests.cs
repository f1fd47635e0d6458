/*
 * Checks how LiveSystem loses, regains and reports health, and what surrounds it: the maximum from
 * the health points, the cap on hits in a room, the registry of players and the copying of a stats
 * record. PlayerFixture builds the player from a small JSON text, whose healthPerPoint table sets
 * the maximum. The tests then call the components directly and compare the health or the events
 * heard. Where start-up or destruction matters, a world step has to come before the check.
 */
namespace Savannah.Game.Tests;

public sealed class HealthTests
{
    [Fact]
    public void AnAnimalDiesOnceAndHealsOnlyAfterItIsBroughtBack() => Isolated.Run(world =>
    {
        LiveSystem life = PlayerFixture.Create(world, "{ healthPerPoint: [125] }").Require<LiveSystem>();
        List<string> heard = [];
        life.OnDied += () => heard.Add("died");
        life.OnHealthChanged += () => heard.Add($"{life.CurrentHealth}");

        life.DecHealth(-1);
        life.IncHealth(-1);
        // Negative amounts are refused with an error, and the list at the end shows no event for
        // them.
        Assert.Equal(
            ["Health amount must be a positive number", "Life amount must be a positive number"], world.TakeErrors());
        Assert.False(life.TakeDamage(110));
        life.IncHealth(0);
        life.DecHealth(0);
        // Added to 15, this amount would overflow an int, so the sum has to be limited to the
        // maximum of 125 without wrapping round to a negative number.
        life.IncHealth(int.MaxValue);
        // The variant without callbacks stops at 1 and raises no event; the death is left to the
        // ordinary hit that follows.
        life.DecHealthNoCallbacks(1000);
        Assert.Equal(1, life.CurrentHealth);
        Assert.True(life.TakeDamage(30));
        life.DecHealthNoCallbacks(5);
        life.RestoreHealth();
        Assert.True(life.IsDead());
        life.DecHealth(5);
        // Half of 125, rounded down, is 62, so the next hit of 62 kills exactly. A second "died"
        // shows that a revived animal can die again.
        life.Resurrect(fullHP: false);
        life.DecHealth(62);
        life.Resurrect(fullHP: true);
        Assert.Equal(["15", "15", "15", "125", "died", "0", "0", "62", "died", "0", "125"], heard);
    });

    [Fact]
    public void AHitShownAheadOfItsOwnerDoesNotRaiseTheDeadToOnePoint() => Isolated.Run(world =>
    {
        LiveSystem life = PlayerFixture.Create(world, "{ healthPerPoint: [40] }").Require<LiveSystem>();
        life.DecHealth(40);
        // A plain lower limit of 1 would turn the 0 of a dead animal into 1.
        life.DecHealthNoCallbacks(5);
        Assert.Equal((0, true), (life.CurrentHealth, life.HasDied));
    });

    [Theory]
    [InlineData(-1, false, 40)]
    [InlineData(25, false, 25)]
    [InlineData(0, true, 0)]
    [InlineData(-1, true, 0)]
    public void AHealthThatARoomReportsBeforeTheStartIsNotRefilled(int told, bool died, int health) =>
        Isolated.Run(world =>
        {
            LiveSystem life = new Template("Animal", root =>
            {
                root.Add<Stats>(stats => stats.MaxHealth = 40);
                root.Add<LiveSystem>();
            }).Instantiate().Require<LiveSystem>();
            // Both values are set after the instantiation but before the first step, as when a
            // room's report arrives ahead of the start. A told value of -1 stands for no report:
            // the living then start with the full 40, the dead with 0.
            life.HasDied = died;
            if (told >= 0)
                life.SetHealthNoCallbacks(told);
            world.Step();
            Assert.Equal(health, life.CurrentHealth);
        });

    /// <summary>
    /// The first entry is the base and the last one repeats for points beyond the table: 4 points
    /// give 100 + 10 + 5 + 5 + 5 = 125. With an empty table the maximum is 40 despite the 4 points.
    /// </summary>
    [Theory]
    [InlineData("[100, 10, 5]", 0, 100)]
    [InlineData("[100, 10, 5]", 4, 125)]
    [InlineData("[]", 4, 40)]
    public void ThePlayersMaximumFollowsTheHealthPoints(string table, int points, int expected) => Isolated.Run(world =>
    {
        SceneObject player = PlayerFixture.Create(world, $"{{ healthPerPoint: {table} }}");
        player.Require<RpgSystem>().HealthPts = points;
        Assert.Equal(expected, player.Require<LiveSystem>().MaxHealth);
    });

    /// <summary>
    /// A hit of 150 on 200 leaves 50 offline. Online it counts as 100 and leaves 100, and the id
    /// comes from the view, 7, in place of 1.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 1)]
    [InlineData(true, 100, 7)]
    public void ARoomCapsHitsAndKnowsAnimalsByTheirViews(bool online, int left, int id) => Isolated.Run(world =>
    {
        LiveSystem life = PlayerFixture.Create(world, "{ healthPerPoint: [200] }").Require<LiveSystem>();
        life.SceneObject.Add<NetworkView>(view => view.ViewId = 7);
        LoadingSceneController.IsMultiplayerScene = online;
        life.DecHealth(150);
        Assert.Equal((left, id), (life.CurrentHealth, life.Id));
    });

    [Fact]
    public void ADestroyedPlayerLeavesTheRegistryButNotInItsSuccessorsName() => Isolated.Run(world =>
    {
        SceneObject first = PlayerFixture.Create(world);
        first.Destroy();
        // The copy is made before the step that carries out the destruction, so for a moment both
        // players claim number 1. The first, on leaving, must not take out the entry that is now
        // the second's.
        SceneObject second = first.Copy();
        world.Step();
        Assert.Same(second, PlayerController.Players[1].SceneObject);

        second.Destroy();
        world.Step();
        Assert.Empty(PlayerController.Players);
    });

    [Fact]
    public void TheStatsUpdaterCopiesItsRecordAndLeaves() => Isolated.Run(world =>
    {
        SceneObject player = PlayerFixture.Create(world);
        // The record has no swim speed, so this 4 must come through unchanged.
        player.Require<Stats>().SwimSpeed = 4;
        var record = new PlayerStatsDto
        {
            Attack = 11,
            Health = 7,
            WalkSpeed = 1.5f,
            RunSpeed = 3,
            HitDistance = 2.25f,
            CritPercents = 9,
        };
        // The source is handed over while the component is being added, so that it is there when
        // the next step runs the updater.
        player.Add<PlayerStatsUpdater>(updater => updater.Source = record);
        world.Step();

        // Each number differs, so that one copied into its neighbour's place shows; what the record lacks stays.
        Stats stats = player.Require<Stats>();
        Assert.Equal(
            [11, 7, 1.5f, 3, 2.25f, 9, 4],
            [
                stats.Attack, stats.MaxHealth, stats.WalkSpeed, stats.RunSpeed, stats.HitDistance, stats.CritPercents,
                stats.SwimSpeed,
            ]);
        Assert.Null(player.Get<PlayerStatsUpdater>());
    });
}
