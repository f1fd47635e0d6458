namespace Savannah.Game.Tests;

public sealed class GameControllerTests
{
    // The chosen camera follows the player and the other is switched off, each time that the choice changes; while
    // the controller is switched off, it doesn't hear of a change.
    [Theory]
    [InlineData(true, GameController.FixedCameraTag)]
    [InlineData(false, GameController.FreeCameraTag)]
    public void TheChosenCameraFollowsThePlayerAndTheOtherIsOff(bool isFixed, string chosen) => Isolated.Run(world =>
    {
        RpgData.IsCameraFixed = !isFixed;
        _ = new Arena(world);
        GameController game = GameController.Instance!;
        RpgData.IsCameraFixed = isFixed;
        Assert.Equal((chosen, true, false), Cameras());

        game.Enabled = false;
        RpgData.IsCameraFixed = !isFixed;
        Assert.Equal((chosen, true, false), Cameras());

        (string, bool, bool) Cameras()
        {
            string other = chosen == GameController.FixedCameraTag
                ? GameController.FreeCameraTag
                : GameController.FixedCameraTag;
            return (game.PlayerCamera!.SceneObject.Tag, Rig(chosen).IsActive, Rig(other).IsActive);
        }

        static SceneObject Rig(string tag) =>
            Scenes.FindAll<PlayerCamera>(includeInactive: true).First(camera => camera.SceneObject.Tag == tag)
                .SceneObject;
    });

    // A new controller also sets the clock going.
    [Fact]
    public void AMissingCameraIsReportedEachTimeThatItIsLookedFor() => Isolated.Run(world =>
    {
        (RpgData.IsCameraFixed, Time.Scale) = (false, 0);
        GameController game = new SceneObject("Game").Add<GameController>();
        Assert.Equal((1, true), (Time.Scale, game.IsRunning));
        _ = game.FreePlayerCamera;
        Assert.Equal(
            ["No FreePlayerCamera found", "No FixedPlayerCamera found", "No FreePlayerCamera found"],
            world.TakeErrors());
    });
}
