namespace Savannah.Content;

/// <summary>The nest, out of the world's sight, in which a pet that was just bought is shown.</summary>
internal static class HatchingStage
{
    /// <summary>Far below any land, and beyond what the model viewer sees.</summary>
    private static readonly Vector3 Site = new(100, -300, 0);

    private static readonly AnimatorGraph Waking = new(graph =>
    {
        AnimatorState curled = graph.State("Curled", Pets.Dragon.Clips.Idle);
        AnimatorState flying = graph.State("Flying", Pets.Dragon.Clips.Hover);
        curled.To(flying).On(DragonPetHatchController.StartHatchTrigger).Over(0.4f);
        graph.FromAny(curled).On(DragonPetHatchController.ResetHatchTrigger).Over(0);
    });

    private static readonly ParticleEffect Sparkles =
        Nest.Glimmer with { Material = new Material { Shading = Shading.Transparent }, Rate = 16, Radius = 1.1f };

    /// <summary>Adds the stage, and returns the camera that shows it.</summary>
    public static Camera AddTo(Scene scene)
    {
        SceneObject stage = scene.Add(nameof(HatchingStage));
        (stage.Layer, stage.Transform.Position) = (Layers.Preview, Site);
        AddDragon(stage.AddChild("DragonStage", Vector3.Up * 0.08f));
        AddButterfly(stage.AddChild("ButterflyStage"));

        stage.AddChild("Twigs").Add<MeshRenderer>(twigs => twigs.Mesh = Nest.Twigs);
        Camera camera = ModelViewer.AddLens(stage, new(0, 1.75f, -4.4f), pitch: 15, new RenderTexture(996, 786));

        // They hang under the camera, so that they cost nothing while it is off.
        stage.Emitter("Sparkles", Sparkles, Vector3.Up * 0.1f).Transform.SetParent(camera.Transform);
        stage.Add<HatchingController>(hatching => hatching.RenderCamera = camera);
        return camera;
    }

    private static void AddDragon(SceneObject stage) => stage.Add<DragonPetHatchController>(hatching =>
    {
        CubBirthHatchAnimator egg = Egg.Build(stage, Paint.Of(0x9ADCCB, 0xD8F5E6), Paint.Of(0x7A52C0));
        SceneObject dragon = egg.Transform.Find(Egg.Hatchling)!.SceneObject.AddChild("Dragon", Vector3.Up * 0.3f);
        (dragon.Transform.LocalEulerAngles, dragon.Transform.LocalScale) = (Vector3.Up * 205, new Vector3(1.5f));
        (hatching.PetType, hatching.Egg, hatching.ShakeAnimator) = (PetType.Dragon, egg.EggAnimator, egg.ShakeAnimator);
        hatching.Pet = Pets.Dragon.Build(dragon, Waking).Animator;
        hatching.Skin = PetKinds.AddColours(dragon, Pets.Dragon);
    });

    private static void AddButterfly(SceneObject stage) => stage.Add<ButterflyPetHatchController>(hatching =>
    {
        // Small enough that its wings, raised at the top of a beat, stay within the picture.
        SceneObject butterfly = stage.AddChild("Butterfly", Vector3.Up * 0.5f);
        (butterfly.Transform.LocalEulerAngles, butterfly.Transform.LocalScale) = (new(-30, 25, 0), new Vector3(1.8f));
        hatching.PetType = PetType.Butterfly;
        hatching.PetDragon = Pets.Butterfly.Build(butterfly, Pets.Butterfly.FlierGraph).Animator;
    });
}
