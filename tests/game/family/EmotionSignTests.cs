namespace Savannah.Game.Tests;

/// <summary>The sign over the family at home: how often a cub's is drawn anew, and when the mate wants a cub.</summary>
public sealed class EmotionSignTests
{
    [Theory]
    [InlineData(0.5f, 0.49f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, 0.99f, true)]
    public void TheMateWantsACubWhenItsDrawFallsBelowItsChanceUntilOneComes(float chance, float draw, bool wants) =>
        Isolated.Run(world =>
        {
            HomeLifeTests.GoHome(world, cubs: 0);
            MateEmotionsController home = Scenes.Find<MateEmotionsController>()!;
            EmotionsSignController sign = home.EmotionsSignController;
            sign.Close();

            // A second mind on the same mate, with the chance and the draw of the test.
            world.Dice.Load(draw);
            home.SceneObject.Add<MateEmotionsController>(mate =>
                (mate.EmotionsSignController, mate.EmotionsList, mate.ChanceToWantChild) =
                (sign, home.EmotionsList, chance));
            world.Step();
            Assert.Equal(wants, sign.Root.IsActive);
            if (wants)
                Assert.Equal("emotion-love", sign.SpriteRenderer.SpriteName);

            CubSystem.AddCub("Kito", isBoy: true);
            Assert.False(sign.Root.IsActive);
        });

    [Fact]
    public void ACubsSignIsDrawnAnewOnlyAfterThirtyFiveSecondsOfFramesOfItsOwnNews() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 2);
        CubEmotionsController emotions = Scenes.FindAll<CubEmotionsController>().Single(sign =>
            sign.Require<CubController>().CubId == 0);
        CubData cub = CubSystem.GetCubeById(0);
        (cub.HealthLevel, cub.HungerLevel, cub.JoyLevel) = (1, 0.5f, 1);
        world.Dice.Load(0);
        emotions.UpdateEmotion(0);
        Assert.Equal(Emotions.HUNGRY, emotions.CurrentEmotion);

        // Each piece of news adds a frame's time, and that of another cub nothing; any draw before 35 s would be NONE.
        world.Dice.Load(0.99f);
        int frames = (int)(CubEmotionsController.TIME_TO_WAITE / Time.Delta);
        for (int news = 0; news < frames - 5; news++)
        {
            CubSystem.CubStatsUpdateCallback(cub, TimerType.TIMER_GENERAL);
            CubSystem.CubStatsUpdateCallback(CubSystem.GetCubeById(1), TimerType.TIMER_GENERAL);
        }

        Assert.Equal((Emotions.HUNGRY, true), (emotions.CurrentEmotion, emotions.EmotionsSignController.Root.IsActive));
        for (int news = 0; news < 10; news++)
            CubSystem.CubStatsUpdateCallback(cub, TimerType.TIMER_GENERAL);
        Assert.Equal((Emotions.NONE, false), (emotions.CurrentEmotion, emotions.EmotionsSignController.Root.IsActive));
    });
}
