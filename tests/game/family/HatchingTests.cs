/*
 * Plays the pet hatching show frame by frame and reads back what is on view. Each test builds an
 * Arena, fetches both stage controllers through Stages, starts a hatching at HatchingController or
 * at PetUIController's window, and lets simulated time pass. The checks go by active flags,
 * animator state names and the dragon's material.
 */
namespace Savannah.Game.Tests;

public sealed class HatchingTests
{
    private const float Frame = TestWorld.FrameLength;

    [Theory]
    [InlineData(PetType.Dragon, true, false)]
    [InlineData(PetType.Butterfly, false, true)]
    public void OnlyTheBoughtPetsStageShowsAndTheOkButtonHidesEveryStage(
        PetType bought, bool showsDragon, bool showsButterfly) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        (DragonPetHatchController dragon, ButterflyPetHatchController butterfly) = Stages();
        HatchingController hatching = HatchingController.I!;
        Assert.Equal([false, false, false, false], Shown());

        hatching.StartHatchingAnimation(1, bought);
        world.Step();
        // The dragon has two flags, pet and egg, so showsDragon stands twice; the camera is on for
        // either pet. The butterfly's case thus expects false, false, true, true.
        Assert.Equal([showsDragon, showsDragon, showsButterfly, true], Shown());

        PetUIController.I!.OkBtn();
        world.Step();
        Assert.Equal([false, false, false, false], Shown());

        bool[] Shown() =>
        [
            dragon.Pet.SceneObject.IsActive, dragon.Egg.SceneObject.IsActive,
            butterfly.PetDragon.SceneObject.IsActive, hatching.RenderCamera.SceneObject.IsActive,
        ];
    });

    [Fact]
    public void TheEggRocksTwiceAPauseApartAndHatchesAfterTheSecondPause() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        DragonPetHatchController dragon = Stages().Dragon;
        HatchingController.I!.StartHatchingAnimation(1, PetType.Dragon);

        List<float> shakes = [], hatches = [], wakings = [];
        bool shaking = false, hatched = false, flying = false;
        // Counting from 1 makes frame * Frame the time reached after the step; the loop ends just
        // short of 4 s, past the hatching due at 3 s.
        for (int frame = 1; frame * Frame < 4; frame++)
        {
            world.Step();
            Note(shakes, ref shaking, dragon.ShakeAnimator.CurrentState.IsName("Shake"));
            Note(hatches, ref hatched, dragon.Egg.CurrentState.IsName("Hatch"));
            // The transition counts too, so that waking is dated from the start of the blend and
            // not from its end.
            Note(wakings, ref flying, dragon.Pet.CurrentState.IsName("Flying") || dragon.Pet.IsInTransition);

            // Notes the time at which a condition turns true, not the frames for which it stays
            // true, so one long shake gives one entry.
            void Note(List<float> starts, ref bool was, bool @is)
            {
                if (@is && !was)
                    starts.Add(frame * Frame);
                was = @is;
            }
        }

        // Each is seen on the frame after its trigger, whose routine runs after the animators.
        Assert.Equal([0, 1.5f], shakes.Select(Started));
        Assert.Equal([3f], hatches.Select(Started));
        Assert.Equal([3f], wakings.Select(Started));

        // Takes off the one frame of delay and rounds to a tenth of a second: a shake seen on
        // frame 1 started at 0.
        static float Started(float seen) => MathF.Round((seen - Frame) * 10) / 10;
    });

    [Fact]
    public void ADragonOfAColourAtOrBeyondItsCountKeepsItsCurrentOne() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        DragonPetHatchController dragon = Stages().Dragon;
        int count = dragon.Skin.Skins.Count;
        List<int> shown = [];
        // The order matters: the ids out of range follow 3, so that keeping the colour can be told
        // from falling back to the first one. It takes at least four skins, or 3 would be out of
        // range itself.
        foreach (int id in new[] { 3, count, count + 4, count - 1, 0 })
        {
            HatchingController.I!.StartHatchingAnimation(id, PetType.Dragon);
            world.Step();
            shown.Add(dragon.Skin.Skins.IndexOf(dragon.Skin.GetInChildren<SkinnedMeshRenderer>()!.Material));
        }

        Assert.Equal([3, 3, 3, count - 1, 0], shown);
    });

    // Another pet bought while one is shown: the egg closes again around it, and the six seconds start afresh, also
    // once the OK button has come.
    [Fact]
    public void ASecondHatchingStartsTheEggAndTheWaitForOkOver() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        DragonPetHatchController dragon = Stages().Dragon;
        PetUIController window = PetUIController.I!;
        window.ShowHatching(1, PetType.Dragon);
        world.Run(4);
        Assert.Equal(("Hatch", "Flying"), Shown());

        window.ShowHatching(2, PetType.Dragon);
        world.Step(2);
        Assert.Equal(("Still", "Curled"), Shown());
        world.Run(2.5f);
        Assert.Equal(("Still", "Curled"), Shown());
        world.Run(1);
        Assert.Equal(("Hatch", "Flying"), Shown());
        // By now 3.5 s and two frames have passed since the second start, so this run ends at
        // about 5.8 s and the next at 6.2 s. Had the first wait gone on, the button would already
        // be there.
        world.Run(5.8f - 3.5f);
        Assert.False(window.OkButton.IsActive);
        world.Run(0.4f);
        Assert.True(window.OkButton.IsActive);
        window.ShowHatching(3, PetType.Butterfly);
        Assert.False(window.OkButton.IsActive);

        (string Egg, string Pet) Shown() => (Name(dragon.Egg), Name(dragon.Pet));
        static string Name(Animator animator) =>
            animator.CurrentState.IsName("Hatch") ? "Hatch" : animator.CurrentState.IsName("Flying") ? "Flying" :
            animator.CurrentState.IsName("Still") ? "Still" : animator.CurrentState.IsName("Curled") ? "Curled" : "?";
    });

    private static (DragonPetHatchController Dragon, ButterflyPetHatchController Butterfly) Stages() =>
    (
        Scenes.FindByName("DragonStage")!.Require<DragonPetHatchController>(),
        Scenes.FindByName("ButterflyStage")!.Require<ButterflyPetHatchController>()
    );
}
