/*
 * Checks how scenes are loaded, replaced, held back and unloaded. Loading only asks for the
 * change, and the following Step carries it out. Witness components write their callbacks to a
 * shared diary as "name.callback", from which the tests read the order.
 */
namespace Savannah.Engine.Tests;

public sealed class SceneTests : TestWorld
{
    private readonly List<string> _diary = [];

    /// <summary>
    /// The recipe adds b second but gives it a lower wake order, so b must come first in each
    /// phase.
    /// </summary>
    public SceneTests() => Scenes.Register(SceneRecipe.Of("plain", scene =>
    {
        Witness.On(scene.Add("a"), _diary);
        Witness.On(scene.Add("b"), _diary).WakeOrder = -1;
    }));

    [Fact]
    public void ALoadIsDeferredThenWakesEnablesAnnouncesAndStarts()
    {
        Scenes.Loaded += (scene, _) => _diary.Add(scene.Name);

        Scenes.Load("plain");
        Assert.Empty(_diary);

        Step();
        // Only the first seven entries matter here; whatever the same step writes after them is
        // left out.
        Assert.Equal(["b.wake", "a.wake", "b.enable", "a.enable", "plain", "b.start", "a.start"], _diary[..7]);
    }

    [Fact]
    public void ASingleLoadSparesOnlyWhatIsKeptAcrossScenes()
    {
        var (lost, kept) = (new SceneObject("lost"), new SceneObject("kept"));
        kept.KeepAcrossScenes();

        Scenes.Load("plain");
        Step();

        Assert.Equal((false, true), (lost.Exists(), kept.Exists()));
        // A new object lands in the scene just loaded, which shows that it has become the active
        // one.
        Assert.Equal("plain", new SceneObject("new").Scene?.Name);
    }

    // Such as the host of a game's routines, first asked for by something that the scene's building makes.
    [Fact]
    public void WhatALoadingSceneKeepsAcrossScenesWakesAndRuns()
    {
        Scenes.Register(SceneRecipe.Of("making", scene =>
        {
            SceneObject kept = scene.Add("kept");
            Witness.On(kept, _diary);
            kept.KeepAcrossScenes();
        }));

        Scenes.Load("making");
        Step(2);

        // The object leaves its scene while that is still being built, and must go through its
        // whole start all the same.
        Assert.Equal(["kept.wake", "kept.enable", "kept.start", "kept.frame"], _diary[..4]);
        Scenes.Load("plain");
        Step();
        Assert.Contains("kept.frame", _diary[^3..]);
    }

    [Fact]
    public void AHeldAdditiveLoadStopsShortAndLeavesTheActiveSceneAlone()
    {
        Scene active = Scenes.Active;
        SceneLoad load = Scenes.LoadInBackground("plain", LoadMode.Additive)!;
        load.AllowActivation = false;

        Step(5);
        // A held load waits at 0.9 with none of its objects awake.
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.Empty(_diary);

        load.AllowActivation = true;
        Step();
        Assert.Equal((1, true), (load.Progress, load.IsDone));
        Assert.Same(active, Scenes.Active);

        Scenes.Unload("plain");
        Step();
        Assert.Contains("a.destroy", _diary);
    }
}
