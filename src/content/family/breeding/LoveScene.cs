/*
 * Registers a builder under "Family/LoveScene" that puts two courting animals, a camera and a
 * looping sound on one stage object. The stage ends up switched off and goes to a
 * MakeLoveController as its PreviewCamera, so the controller holds camera, pair and sound as a
 * single thing to switch. The hearts hang on the place itself and so don't depend on the stage.
 */
namespace Savannah.Content;

/// <summary>The couple, nose to nose under rising hearts, with whatever lies ahead of the place behind them.</summary>
internal static class LoveScene
{
    /// <summary>From the middle to each of the two, in metres.</summary>
    private const float Apart = 0.98f;

    public static void Install() => Placeable.Register("Family/LoveScene", (place, _) => Build(place));

    private static void Build(SceneObject place)
    {
        SceneObject stage = place.AddChild("Stage");
        CubCameras.Flight<FlyingCamera>(
            stage, "LoveCamera", new(2, 1.9f, -6.5f), new(-0.3f, 1.1f, -4.2f), new(0, 1, 0), 6.3f)
            .SceneObject.SetActive(true);

        // The mate is picked with the player's flag reversed: a boy is paired with Adult(false).
        Species own = PlayerTemplates.OwnSpecies, mate = Bolgriths.Adult(!RpgData.IsPlayerBoy);
        SceneObject suitor = AddLover(stage, "Suitor", -1);
        own.Build(suitor, FamilyGraphs.Courting(own, own.Clips.Play, 1.3f));
        suitor.AddSkins<StandInSkin>(own);
        mate.Build(
            AddLover(stage, "Sweetheart", 1), FamilyGraphs.Courting(mate, mate.Clips.Joy, 3), FamilyTemplates.MateCoat);
        stage.Add<SoundSource>(purr =>
            (purr.Clip, purr.Loops, purr.PlaysOnEnable) = (AnimalSounds.Sleeping, true, true));
        stage.SetActive(false);

        place.Add<MakeLoveController>(love =>
        {
            love.PreviewCamera = stage;
            love.LoveParticleSystem = place.Emitter("Hearts", FamilyEffects.Longing, Vector3.Up * 1.25f).Hidden();
        });
    }

    private static SceneObject AddLover(SceneObject stage, string name, int side)
    {
        SceneObject lover = stage.AddChild(name, Vector3.Right * Apart * side);
        // The two mirror each other: side -1 stands at x = -0.98 turned by 105 degrees, side 1 at
        // 0.98 turned by -105.
        lover.Transform.LocalEulerAngles = new Vector3(0, -side * 105, 0);
        return lover;
    }
}
