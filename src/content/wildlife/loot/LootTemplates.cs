namespace Savannah.Content;

/// <summary>The pieces of loot, which leap out of the grass and then hover until they are picked up.</summary>
public static class LootTemplates
{
    /// <summary>In metres; generous, so that running past a piece is enough.</summary>
    private const float PickUpRadius = 1.1f;

    /// <summary>In metres above the ground.</summary>
    private const float HoverHeight = 0.7f;

    private static readonly AnimationClip Hover = new ClipBuilder("Hover", 2) { Loops = true }
        .Position(ClipBuilder.Self, t => Vector3.Up * (HoverHeight + 0.08f * MathF.Sin(t * MathF.Tau)))
        .Rotation(ClipBuilder.Self, t => Quaternion.Euler(0, t * 360, 0))
        .Build();

    private static readonly AnimationClip Drop = new ClipBuilder("Drop", 0.7f)
        .Position(ClipBuilder.Self, t => Vector3.Up * (HoverHeight * t + 5 * t * (1 - t)))
        .Rotation(ClipBuilder.Self, t => Quaternion.Euler(0, t * 360, 0))
        .Event(0.9f, nameof(LootAnimationEvent.EnableTrigger))
        .Build();

    private static readonly AnimatorGraph Graph = new(graph =>
        graph.State("Drop", Drop).To(graph.State("Hover", Hover)).After(1).Over(0.05f));

    /// <summary>
    /// Where the word for a picked piece starts above it, in metres. Loot is picked up where its animal fell, most
    /// often while the blow's number and the health and experience still rise there, so the word starts above them.
    /// </summary>
    private const float ReceivedHeight = 2.6f;

    private static readonly Template ReceivedLabel =
        new("LootLabel", root => FloatingLabels.Float(root, ReceivedHeight, 1.6f, 30, Theme.Gold));

    public static Template Coin { get; } = Piece<CoinLoot>(AnimalLootSpawner.CoinLootPrefabName, LootModels.Coin);
    public static Template Meat { get; } = Piece<MeatLoot>(AnimalLootSpawner.MeatLootPrefabName, LootModels.Meat);
    public static Template Skull { get; } = Piece<SkullLoot>(AnimalLootSpawner.SkullLootPrefabName, LootModels.Skull);

    /// <summary>The coin over an animal whose death is worth a finishing move.</summary>
    public static Template ExtraCoins { get; } = new("ExtraCoins", marker =>
    {
        SceneObject coin = marker.AddChild("Coin", Vector3.Up * 0.35f);
        coin.Transform.LocalScale = new Vector3(0.7f);
        LootModels.Dress(coin, LootModels.Coin);
        coin.Add<SimpleRotator>(rotator => rotator.Rotation = new Vector3(0, 140, 0));
    });

    private static Template Piece<T>(string name, Mesh mesh) where T : Loot, new() => new(name, piece =>
    {
        piece.Layer = Layers.Zone;
        piece.Add<NetworkView>();
        piece.Add<SphereCollider>(zone =>
            (zone.Center, zone.Radius, zone.IsTrigger, zone.Enabled) = (Vector3.Up * 0.4f, PickUpRadius, true, false));
        piece.Add<T>(loot => loot.ReceivedTextLabel = ReceivedLabel);

        SceneObject model = piece.AddChild("Model");
        model.Layer = Layers.Default;
        LootModels.Dress(model, mesh);
        model.Add<LootAnimationEvent>();
        model.Add<Animator>(animator => animator.Graph = Graph);
        model.Add<ParticleEmitter>(emitter => emitter.Effect = LootModels.Glints);
    });
}
