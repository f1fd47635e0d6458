/*
 * Pairs each scenery name with a sculpting recipe and the distances, shading and variant count
 * that go with it. Four private helpers hold the common presets, and a with expression after the
 * call changes what differs. The table holds delegates, so nothing is sculpted while it is built;
 * that happens when SceneryKind.Model runs a recipe.
 */
namespace Savannah.Content;

/// <summary>Every kind of scenery, under the name by which a location asks for it.</summary>
public static class SceneryKinds
{
    public const string Fireflies = "Fireflies";

    /// <summary>
    /// Names match by exact case, and a key written twice would silently replace the earlier entry
    /// instead of failing. A with expression is applied after the helper, so its values win: Palm
    /// keeps the 80 and 380 m of Tree but takes Foliage shading. Outcrops go through Tree for those
    /// distances alone.
    /// </summary>
    public static IReadOnlyDictionary<string, SceneryKind> All { get; } = new Dictionary<string, SceneryKind>
    {
        ["Acacia"] = Tree(SavannahTrees.Acacia, 1.2f) with { Variants = 4 },
        ["FlameTree"] = Tree(SavannahTrees.FlameTree, 1.2f),
        ["Jacaranda"] = Tree(SavannahTrees.Jacaranda, 1.2f),
        ["Baobab"] = Tree(SavannahTrees.Baobab, 2.6f),
        ["Palm"] = Tree(SavannahTrees.Palm, 0.7f) with { Shading = Shading.Foliage },
        ["DeadTree"] = Tree(SavannahTrees.DeadTree, 0.7f),
        ["Fir"] = Tree(WoodlandTrees.Fir, 1.4f),
        ["SnowyFir"] = Tree(WoodlandTrees.SnowyFir, 1.4f),
        ["Oak"] = Tree(WoodlandTrees.Oak, 1.3f),
        ["Birch"] = Tree(WoodlandTrees.Birch, 0.7f),

        ["Bush"] = Small(s => Plants.Bush(s, Paint.Of(0x5F7A32, 0x93A23E)), 0.9f) with { FarDistance = 45 },
        ["GreenBush"] = Small(s => Plants.Bush(s, Paint.Of(0x35702F, 0x62A23E)), 0.9f) with { FarDistance = 45 },
        ["SnowyBush"] = Small(s => Plants.Bush(s, Paint.Of(0x4D6F66, 0xF2F7FC)), 0.9f) with { FarDistance = 45 },
        ["Log"] = Small(Plants.Log, 1.6f),
        ["TermiteMound"] = Small(Rocks.TermiteMound, 1.1f),
        ["IceCrystals"] = Small(Rocks.IceCrystals, 1.1f),

        ["Boulder"] = Small(s => Rocks.Boulder(s, Rocks.Sandstone), 1.2f),
        ["MossyBoulder"] = Small(s => Rocks.Boulder(s, Rocks.Mossy), 1.2f),
        ["SnowyBoulder"] = Small(s => Rocks.Boulder(s, Rocks.Snowy), 1.2f),
        ["Outcrop"] = Tree(s => Rocks.Outcrop(s, Rocks.Sandstone), 4.6f),
        ["MossyOutcrop"] = Tree(s => Rocks.Outcrop(s, Rocks.Mossy), 4.6f),
        ["SnowyOutcrop"] = Tree(s => Rocks.Outcrop(s, Rocks.Snowy), 4.6f),
        ["StandingStone"] = new(Ruins.StandingStone, 1.2f) { Variants = 5 },
        ["Column"] = new(Ruins.BrokenColumn, 0.9f) { Variants = 5, DrawDistance = 200 },

        ["Grass"] = Cover(GroundCover.Grass, 46) with { TakesGroundColor = true, FarDistance = 21 },
        ["TallGrass"] = Cover(GroundCover.TallGrass, 70) with { TakesGroundColor = true, FarDistance = 26 },
        ["Reeds"] = Cover(GroundCover.Reeds, 85) with { FarDistance = 28 },
        ["Flowers"] = Cover(GroundCover.Flowers, 36) with { Variants = 4 },
        ["Fern"] = Cover(GroundCover.Fern, 45),
        ["Aloe"] = Cover(GroundCover.Aloe, 55),
        ["Mushrooms"] = Cover(GroundCover.Mushrooms, 30) with { Shading = Shading.Lit },
        ["Pebbles"] = Cover(GroundCover.Pebbles, 36) with { Shading = Shading.Lit },
        ["Lilies"] = Cover(GroundCover.Lilies, 55) with { Floats = true },
        [Fireflies] = Cover(GroundCover.Fireflies, 35) with { Shading = Shading.Additive, Variants = 1 },

        ["Temple"] = Landmark(Ruins.Temple, 24) with { FarDistance = 160 },
        ["Den"] = Landmark(RockLandmarks.Den, 6),
        ["Lookout"] = Landmark(RockLandmarks.Lookout, 11) with { FarDistance = 160 },
        ["Arch"] = Landmark(RockLandmarks.Arch, 8),
        ["Skeleton"] = Landmark(Ruins.Skeleton, 5) with { DrawDistance = 200 },
    };

    /// <summary>
    /// The far mesh takes over at 80 m. It is a second run of the recipe, put through the
    /// Simplifier because this is not cover.
    /// </summary>
    private static SceneryKind Tree(Action<ScenerySculpture> shape, float footprint) =>
        new(shape, footprint) { FarDistance = 80, DrawDistance = 380 };

    /// <summary>
    /// FarDistance stays null, so Model builds no far mesh and the near one serves up to 140 m. The
    /// bushes add their own 45 m.
    /// </summary>
    private static SceneryKind Small(Action<ScenerySculpture> shape, float footprint) =>
        new(shape, footprint) { DrawDistance = 140 };

    /// <summary>
    /// The number is a draw distance, not a footprint as in the other helpers. Far meshes of cover
    /// skip the Simplifier, so the recipe alone decides what they leave out.
    /// </summary>
    private static SceneryKind Cover(Action<ScenerySculpture> shape, float drawDistance) =>
        new(shape, 0.3f) { IsCover = true, Shading = Shading.Foliage, DrawDistance = drawDistance, Variants = 2 };

    /// <summary>
    /// DrawDistance keeps its infinite default, so distance hides a landmark only if its entry sets
    /// a limit, as Skeleton does.
    /// </summary>
    private static SceneryKind Landmark(Action<ScenerySculpture> shape, float footprint) =>
        new(shape, footprint) { Variants = 1 };
}
