namespace Savannah.Game.Tests;

public sealed class CameraTests
{
    [Fact]
    public void TheFixedCameraBacksOffFromAGrownAnimalAndStepsAsideOnlyInAFight() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform animal = arena.Player.Transform, camera = GameController.Instance!.PlayerCamera!.Transform;
        world.Run(2);
        float before = Boom().Z / animal.LocalScale.Y;
        animal.LocalScale = new Vector3(1.3f);
        world.Run(2);
        Assert.Equal(before * 1.3f, Boom().Z, 0.1f);

        arena.Player.StartCombat();
        world.Run(2);
        Assert.True(MathF.Abs(Boom().X) > 2);

        arena.Player.EndCombat();
        world.Run(3);
        Assert.Equal(0, Boom().X, 0.1f);

        Vector3 Boom() => camera.Position - animal.Position;
    });

    [Fact]
    public void ATeleportIsCoveredFromItsDarkestFrameUntilTheAnimalHasArrived() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform far = Scenes.Active.Add("Far", new Vector3(40, 1, -40)).Transform;
        Sprite cover = ScreenFader.Instance!.Fader.FadeImage;
        arena.Player.TeleportTo(new TeleportPoint(default, far));
        world.Run(1.4f);
        for (int frame = 0; frame < 12; frame++)
        {
            Assert.True(cover.SceneObject.IsActive && cover.Color.A > 0.8f, $"The land showed in frame {frame}.");
            world.Step();
        }

        world.Run(1.1f);
        Assert.False(cover.SceneObject.IsActive);
        Assert.True(Vector3.Distance(far.Position, GameController.Instance!.PlayerCamera!.Transform.Position) < 10);
    });
}
