using static Savannah.Game.Tests.HudFixture;

namespace Savannah.Game.Tests;

/// <summary>The pause window and its ways on: back to the game, a fresh start, or home.</summary>
public sealed class PauseTests
{
    // The window is counted while it is up, so the keys of the game wait for it.
    [Fact]
    public void APauseStopsTheClockAndAResumeGivesItBackWithTheKeysFree() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        PauseMenuGuiController pause = Paused();
        Assert.Equal((0f, true, false), (Time.Scale, pause.IsOpened, AbstractGuiController.NotActiveWIndows()));

        pause.ResumeBtnAction();
        Assert.Equal((1f, false, true), (Time.Scale, pause.IsOpened, AbstractGuiController.NotActiveWIndows()));
    });

    [Fact]
    public void ARestartBringsTheAnimalBackToTheStartAndFreesTheKeys() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.MoveTo(20, 0);
        Paused().RestartBtnAction();
        Assert.Equal((1f, false, true), (Time.Scale, PauseMenuGuiController.Instance!.IsOpened,
            AbstractGuiController.NotActiveWIndows()));

        world.Run(2);
        Assert.Equal(0, Vector3.Distance(Arena.Start, arena.Player.Transform.Position), 0.5f);
    });

    // Leaving on purpose, so that the home shows no word of a lost connection.
    [Fact]
    public void TheMainMenuTakesTheAnimalHomeAsALeavingOnPurpose() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        (CoreConfig.NextScene, LoadingSceneController.ShowStartUiOnEnterHome) = ("", false);
        MultiplayerController.DisconnectedIntentionally = false;
        PauseMenuGuiController pause = Paused();
        pause.MainMenuBtnAction();
        Assert.Equal(
            (CoreConfig.HomeScene, true, true, 1f, false),
            (CoreConfig.NextScene, MultiplayerController.DisconnectedIntentionally,
                LoadingSceneController.ShowStartUiOnEnterHome, Time.Scale, pause.IsOpened));
    });

    private static PauseMenuGuiController Paused()
    {
        Find<PauseBtnController>().OnCkickAction();
        return PauseMenuGuiController.Instance!;
    }
}
