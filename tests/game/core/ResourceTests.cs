/*
 * Checks two ways of getting at templates: ResourceManager, which loads by path with an optional
 * cache and logs what it cannot find, and PrefabManager.Init, which builds some templates ahead of
 * use. Both draw on what the tests register in Assets beforehand.
 */
namespace Savannah.Game.Tests;

public sealed class ResourceTests
{
    [Fact]
    public void ACachedLoadKeepsWhatItFoundAndLooksAgainForWhatItDidNot() => Isolated.Run(world =>
    {
        var resources = new ResourceManager();
        Assets.RegisterTemplate("Prefabs/Portal", _ => { });
        Template portal = resources.LoadPrefab("Portal", cache: true)!;
        // Registering the path again puts another template there, so getting the old one back
        // proves that the cache answered.
        Assets.RegisterTemplate("Prefabs/Portal", _ => { });
        Assert.Same(portal, resources.LoadPrefab("Portal", cache: true));
        Assert.NotSame(portal, resources.LoadPrefab("Portal"));

        // A miss must not be cached, or the template registered next would stay hidden.
        Assert.Null(resources.Load<Template>("Later", cache: true));
        Assets.RegisterTemplate("Later", _ => { });
        Assert.Equal("Later", resources.Load<Template>("Later", cache: true)?.Name);

        Assert.Null(resources.LoadScriptableObject<Template>("Missing"));
        // The path exists but holds a template, so it counts as not found.
        Assert.Null(resources.LoadTextAsset("Prefabs/Portal"));
        Assert.Equal(
            [
                "[ResourceManager]: Failed to load resousrce Later",
                "[ResourceManager]: Scriptable object not found: Scriptables/Missing",
                "[ResourceManager]: Text asset not found: Prefabs/Portal",
            ],
            world.TakeErrors());
    });

    [Fact]
    public void WarmingUpBuildsEachFightTemplateOnceInOrderAndLeavesNothing() => Isolated.Run(world =>
    {
        List<string> built = [];
        Assets.Register(PrefabDataHolder.Path, () => new PrefabDataHolder
        {
            StealthAttackLabel = Make("Stealth"),
            DamageLabel = Make("Damage"),
            StatsLabel = Make("Stats"),
            PouncedAttackLabel = Make("Pounced"),
            DummySign = Make("Dummy"),
            LevelUp = Make("LevelUp"),
            EatPreyTrigger = Make("Eat"),
            MeatLoot = Make("Meat"),
            CoinLoot = Make("Coin"),
            ExtraCoins = Make("Extra"),
        });
        PrefabManager.Init();
        world.Step();

        // Five of the ten are built; each build adds its name, so a repeat would show.
        Assert.Equal(["Stealth", "Damage", "Stats", "LevelUp", "Eat"], built);
        Assert.All(built, name => Assert.Null(Scenes.FindByName(name)));

        Template Make(string name) => new(name, _ => built.Add(name));
    });
}
