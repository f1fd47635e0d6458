/*
 * Checks that animal components keep their values when built from a template or copied, and that
 * they can be reached through their abstract base types. One test reads stats back through
 * getters; the other follows an object reference into a copy.
 */
namespace Savannah.Game.Tests;

public sealed class StatsFamilyTests
{
    // Every number is different, so that a getter that reads its neighbour's field, or a setting that a copy drops,
    // shows as a wrong value in its own place.
    [Fact]
    public void SimpleStatsGiveBackWhatTheirTemplateSetThroughTheAbstractOperations() => Isolated.Run(_ =>
    {
        SceneObject animal = new Template("Animal", root => root.Add<PlayerStats>(stats =>
        {
            (stats.Attack, stats.MaxHealth) = (11, 120);
            (stats.WalkSpeed, stats.RunSpeed, stats.TurnSpeed) = (1.5f, 6.5f, 90);
            (stats.HitDistance, stats.HitAngle, stats.SenseDistance) = (2.25f, 35, 18);
        })).Instantiate();

        AbstractStats stats = animal.Require<AbstractStats>();
        // Both lists run in the same order, so a failure's position names the getter.
        // GetSenseDistance is called on PlayerStats itself, while the other getters go through
        // AbstractStats.
        Assert.Equal(
            [11, 120, 1.5f, 6.5f, 90, 2.25f, 35, 18],
            [
                stats.GetAttack(), stats.GetMaxHealth(), stats.GetWalkSpeed(), stats.GetRunSpeed(),
                stats.GetTurnSpeed(), stats.GetHitDistance(), stats.GetHitAngle(),
                animal.Require<PlayerStats>().GetSenseDistance(),
            ]);
    });

    [Fact]
    public void AControllersTargetIsFoundThroughItsBaseAndFollowsACopyOfTheAnimal() => Isolated.Run(_ =>
    {
        SceneObject hunter = new Template("Hunter", root =>
        {
            SceneObject decoy = root.AddChild("Decoy");
            root.Add<Stalker>(stalker => stalker.Prey = decoy);
        }).Instantiate();

        SceneObject copy = hunter.Copy();
        // Each animal must point at its own first child. A copy that kept the old reference would
        // return the hunter's decoy in second place and fail.
        Assert.Equal(
            [hunter.Transform.Children[0].SceneObject, copy.Transform.Children[0].SceneObject],
            [hunter.Require<BaseController>().GetTarget(), copy.Require<BaseController>().GetTarget()]);
    });

    private sealed class Stalker : BaseController
    {
        public SceneObject? Prey { get; set; }

        public override SceneObject? GetTarget() => Prey;
    }
}
