/*
 * Builds the particles, stains and signs of hunting, and wires the lasting ones into an animal.
 * AddTo runs as the last step of WildAnimals.Build and leaves two components that then work by
 * themselves: Wounds watches the health and fires spray and stains, and Trail measures the way
 * covered and drops dust or ripples. Their emitters stay idle until one of these calls Emit. The
 * effects and the stain templates are static, so the animals share them.
 */
namespace Savannah.Content;

/// <summary>The blood, dust and signs that go with hunting.</summary>
public static class WildEffects
{
    private static readonly Color Blood = Color.Hex(0xA8231C);
    private static readonly Material Clear = new() { Shading = Shading.Transparent };

    /// <summary>
    /// Wounds emits 9 droplets a hit, so 32 hold three hits within one lifetime (27), but not a
    /// fourth (36).
    /// </summary>
    private static readonly ParticleEffect Spray = new()
    {
        Capacity = 32,
        Radius = 0.15f,
        Lifetime = (0.35f, 0.6f),
        Speed = (1.2f, 3),
        Size = (0.1f, 0.2f),
        Gravity = 8,
        Colors = [Blood, Blood.Shaded(1.25f)],
    };

    /// <summary>
    /// DustCloud copies this and overrides only some values, so shape, colour and capacity carry
    /// over. Its burst of 24 needs the whole capacity.
    /// </summary>
    private static readonly ParticleEffect Dust = new()
    {
        Capacity = 24,
        Shape = EmitterShape.Cone,
        Radius = 0.25f,
        ConeAngle = 60,
        Lifetime = (0.6f, 0.9f),
        Speed = (0.3f, 0.8f),
        Size = (0.5f, 0.8f),
        SizeOverLife = [0.5f, 1.5f],
        Colors = [Color.Hex(0xD9BC8C) with { A = 0.45f }],
    };

    /// <summary>
    /// Trail drops one per half metre at most, and each lasts 1.4 seconds, so 12 suffice up to
    /// about 4.3 metres a second.
    /// </summary>
    private static readonly ParticleEffect Ripples = new()
    {
        Capacity = 12,
        LiesFlat = true,
        Lifetime = 1.4f,
        Speed = 0,
        Size = 1,
        SizeOverLife = [0.4f, 1.8f],
        Colors = [Color.White with { A = 0.3f }],
    };

    /// <summary>
    /// Reads Blood while the class initialises, so it must stay below that field.
    /// </summary>
    private static readonly Template[] Stains = [.. Enumerable.Range(0, 3).Select(Stain)];

    /// <summary>Stars that circle over a stunned animal.</summary>
    public static Template StunSign { get; } = new("StunSign", sign =>
    {
        // The stars hang on a ring of their own, because the spin is given the ring's transform
        // and not the sign's.
        SceneObject ring = sign.AddChild("Stars", Vector3.Up * 0.45f);
        for (int bearing = 0; bearing < 360; bearing += 90)
        {
            SceneObject star = ring.AddChild("Star", Sculpture.Toward(bearing, 0.45f));
            // Turned by its own bearing, so the four stars, at 0, 90, 180 and 270 degrees, keep
            // the same pose relative to the ring's centre.
            star.Transform.LocalEulerAngles = new Vector3(0, bearing, 0);
            LootModels.Dress(star, LootModels.Star);
        }

        sign.Add<PouncedEnemy>(spin => (spin.Child, spin.Rotation) = (ring.Transform, new Vector3(0, 220, 0)));
    });

    /// <summary>The cloud out of which an animal of an ambush steps.</summary>
    public static Template DustCloud { get; } = new("DustCloud", cloud => cloud.Add<ParticleEmitter>(emitter =>
        emitter.Effect = Dust with
        {
            Burst = 24,
            Radius = 0.8f,
            Speed = (0.8f, 2),
            Size = (1, 1.6f),
            Lifetime = (1, 1.6f),
        }));

    /// <summary>A fountain of golden sparks.</summary>
    public static Template Triumph { get; } = new("Triumph", fountain =>
    {
        fountain.Add<JoyEffect>();
        // At 70 a second for 2 seconds, at most 140 sparks are alive, which fits the capacity of
        // 160. The positive gravity replaces the negative one of Glints, so these sparks fall
        // back.
        fountain.Add<ParticleEmitter>(emitter => emitter.Effect = LootModels.Glints with
        {
            Loops = false,
            Duration = 2,
            Rate = 70,
            Capacity = 160,
            Shape = EmitterShape.Cone,
            Speed = (5, 8),
            Gravity = 6,
            Lifetime = (1.4f, 2),
            Size = (0.25f, 0.45f),
        });
    });

    internal static void AddTo(SceneObject animal, WildKind kind, CreatureModel model)
    {
        ParticleEmitter spray = AddEmitter(model[Bone.Chest].SceneObject.AddChild("Spray"), Spray);
        spray.SceneObject.Add<UnscaledTimeParticles>();
        animal.Add<Wounds>(wounds =>
        {
            (wounds.Life, wounds.Skin, wounds.Spray) = (animal.Require<LiveSystem>(), model.Skin, spray);
            // Left null for a swimmer, and Wounds then skips the stain.
            wounds.Stains = kind.Swims ? null : animal.Add<BloodSpawner>(blood => blood.BloodPrefs = Stains);
        });

        // Divided by the scale because the child inherits it: at a scale of 1.5, 0.15 becomes 0.1
        // here and 0.15 metres in the world.
        SceneObject heels = animal.AddChild("Trail", Vector3.Up * (kind.Swims ? 0.24f : 0.15f) / kind.Scale);
        heels.Add<Trail>(trail =>
        {
            trail.Emitter = AddEmitter(heels, kind.Swims ? Ripples : Dust);
            // With 0, any movement of a swimmer counts and only standing still leaves nothing. A
            // land animal raises dust only above 2.5 metres a second.
            trail.LeastSpeed = kind.Swims ? 0 : 2.5f;
        });
        // Needs the list that Build assigns while adding MobAi, so AddTo must come after that.
        animal.Require<MobAi>().DisableOnDead.Add(heels);
    }

    private static ParticleEmitter AddEmitter(SceneObject owner, ParticleEffect effect) =>
        owner.Add<ParticleEmitter>(emitter => (emitter.Effect, emitter.PlaysOnEnable) = (effect, false));

    private static Template Stain(int seed)
    {
        var splash = new Sculpture(seed);
        var paint = new Paint(Blood.Shaded(0.7f), Blood.Shaded(0.7f), Grain: 0);
        // The bigger the blot, the smaller the bound for its place: 0.22 for the radius of 0.24,
        // but 0.6 for 0.05. Each is a cone only 2 millimetres high, so almost flat.
        foreach (float radius in (float[])[0.24f, 0.11f, 0.08f, 0.05f])
            splash.Lathe(splash.Within(0.7f - radius * 2), 7, paint, 0.25f, (radius, 0), (0, 0.002f));

        // Built once per seed, outside the callback, so that stains from one template share the
        // mesh.
        Mesh mesh = splash.Build();
        return new Template("BloodStain", stain =>
        {
            stain.Add<MeshRenderer>(renderer =>
            {
                (renderer.Mesh, renderer.Material, renderer.CastsShadow) = (mesh, Clear, false);
                renderer.Tint = Color.White with { A = 0.75f };
            });
            stain.Add<GroundDecal>();
            stain.Add<FadeOut>();
        });
    }
}
