/*
 * Describes each particle effect as static data and hangs the emitters that play them on an animal
 * or on the level-up template. The level-up effects carry a burst or a rate of their own, and the
 * boost's embers loop but start hidden. Dust, spray and foam have neither burst nor rate:
 * Footfalls emits them by count at each step or stroke.
 */
namespace Savannah.Content;

/// <summary>The sparks, dust and ripples round a player's animal.</summary>
internal static class PlayerEffects
{
    private static readonly Material Glow = new() { Shading = Shading.Additive };

    private static readonly ParticleEffect Shockwave = new()
    {
        Shape = EmitterShape.Ring,
        Burst = 70,
        Radius = 0.5f,
        Speed = (6, 7),
        Drag = 2.5f,
        Lifetime = 0.9f,
        Size = (0.25f, 0.4f),
        Colors = [Theme.Gold, Theme.Amber],
        FollowsEmitter = true,
    };

    /// <summary>
    /// Without Loops it ends by itself: 90 sparks a second for 1.2 seconds make about 108, and the
    /// last can glow until 2.4 seconds.
    /// </summary>
    private static readonly ParticleEffect RisingSparks = new()
    {
        Material = Glow,
        Shape = EmitterShape.Cone,
        Duration = 1.2f,
        Rate = 90,
        Radius = 1.1f,
        ConeAngle = 4,
        Speed = (1.5f, 3.5f),
        Lifetime = (0.7f, 1.2f),
        Size = (0.1f, 0.26f),
        Colors = [Theme.Gold, Theme.Cream, Theme.Amber],
        SizeOverLife = [0.4f, 1, 0.3f],
        FollowsEmitter = true,
    };

    /// <summary>
    /// Negative gravity lifts the embers. FollowsEmitter is not set, unlike in the level-up
    /// effects, so embers stay where they were born and trail behind a running animal.
    /// </summary>
    private static readonly ParticleEffect Embers = new()
    {
        Material = Glow,
        Loops = true,
        Rate = 80,
        Radius = 0.55f,
        Speed = (0.2f, 0.8f),
        Gravity = -1.2f,
        Lifetime = (0.3f, 0.55f),
        Size = (0.08f, 0.2f),
        Colors = [Theme.Amber, Theme.Orange, Theme.Gold],
        SizeOverLife = [1, 0.2f],
    };

    /// <summary>
    /// Each puff swells as it ages: the smallest starts at 0.25 × 0.6 = 0.15, and the largest ends
    /// at 0.4 × 1.7 = 0.68.
    /// </summary>
    private static readonly ParticleEffect Dust = new()
    {
        Shape = EmitterShape.Cone,
        Radius = 0.25f,
        ConeAngle = 60,
        Speed = (0.3f, 0.8f),
        Drag = 2,
        Lifetime = (0.45f, 0.7f),
        Size = (0.25f, 0.4f),
        Colors = [Color.Hex(0xDDBE8C) with { A = 0.4f }],
        SizeOverLife = [0.6f, 1.7f],
    };

    private static readonly ParticleEffect Spray = new()
    {
        Shape = EmitterShape.Cone,
        Radius = 0.4f,
        ConeAngle = 45,
        Speed = (1.2f, 2.4f),
        Gravity = 9,
        Lifetime = (0.3f, 0.5f),
        Size = (0.06f, 0.16f),
        Colors = [Color.White with { A = 0.85f }, Color.Hex(0xCDEBF5)],
    };

    private static readonly ParticleEffect Foam = new()
    {
        LiesFlat = true,
        Shape = EmitterShape.Ring,
        Radius = 0.4f,
        Speed = (0.5f, 0.9f),
        Drag = 0.8f,
        Lifetime = (0.8f, 1.2f),
        Size = (0.3f, 0.5f),
        Colors = [Color.White with { A = 0.4f }],
        SizeOverLife = [0.7f, 1.8f],
    };

    public static Template LevelUp { get; } = new("LevelUp", root =>
    {
        Emitter(root, "Shockwave", Shockwave, 0.3f);
        Emitter(root, "Sparks", RisingSparks, 0);
        FloatingLabels.Float(root, 2.1f, 2.4f, 36, Theme.Gold).Term = "LevelUpLabelKey";
        root.Add<Celebration>();
    });

    /// <summary>Adds the trail of embers that a boost switches on.</summary>
    public static SceneObject AddBoostAura(SceneObject animal, Species species) =>
        Emitter(animal, "BoostAura", Embers, species.HipPosition.Y).Hidden().SceneObject;

    /// <summary>Lets the animal's steps kick up dust or water, and be heard.</summary>
    public static void AddFootfalls(SceneObject animal) => animal.Add<Footfalls>(feet =>
    {
        // Dust stays at this height on the animal. The zeros for spray and foam are mere starting
        // places, because Footfalls moves both to the water's surface before each splash.
        feet.Dust = Emitter(animal, "Dust", Dust, 0.1f);
        feet.Spray = Emitter(animal, "Spray", Spray, 0);
        feet.Foam = Emitter(animal, "Foam", Foam, 0);
    });

    /// <summary>
    /// Each emitter gets a child object of its own, so that moving or hiding one leaves the animal
    /// and its other emitters alone.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject owner, string name, ParticleEffect effect, float height) =>
        owner.AddChild(name, Vector3.Up * height).Add<ParticleEmitter>(emitter => emitter.Effect = effect);
}
