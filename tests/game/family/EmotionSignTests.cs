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

    // The first of the candidates is drawn: a need is short of only below 0.7, and each shows its own picture.
    [Theory]
    [InlineData(0.7f, 1, 1, "")]
    [InlineData(0.69f, 1, 1, "emotion-sick")]
    [InlineData(1, 0.7f, 1, "")]
    [InlineData(1, 0.69f, 1, "emotion-hungry")]
    [InlineData(1, 1, 0.7f, "")]
    [InlineData(1, 1, 0.69f, "emotion-bored")]
    public void ACubIsShortOfANeedOnlyBelowSevenTenthsAndShowsItsPicture(
        float health, float satiety, float joy, string picture) => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubEmotionsController emotions = Scenes.Find<CubEmotionsController>()!;
        EmotionsSignController sign = emotions.EmotionsSignController;
        sign.SpriteRenderer.SpriteName = "";
        CubData cub = CubSystem.GetCubeById(0);
        (cub.HealthLevel, cub.HungerLevel, cub.JoyLevel) = (health, satiety, joy);
        world.Dice.Load(0);
        emotions.UpdateEmotion(0);
        Assert.Equal((picture, picture != ""), (sign.SpriteRenderer.SpriteName, sign.Root.IsActive));
    });

    // Carried or tended, its sign closes at the next news and nothing is drawn; what it showed, and the count, are kept
    // for when it is put down.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarriedOrTendedCubsSignClosesAndKeepsItsEmotionAndItsCount(bool carried) => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubEmotionsController emotions = Scenes.Find<CubEmotionsController>()!;
        EmotionsSignController sign = emotions.EmotionsSignController;
        CubController held = emotions.Require<CubController>();
        CubData cub = CubSystem.GetCubeById(0);
        (cub.HealthLevel, cub.HungerLevel, cub.JoyLevel) = (0.5f, 0.5f, 0.5f);
        world.Dice.Load(0);
        emotions.UpdateEmotion(0);
        Assert.Equal(Emotions.SICK, emotions.CurrentEmotion);

        if (carried)
            held.BeenGrabbed();
        else
            held.InteractWithCub = true;
        emotions.SetState(true);
        CubSystem.CubStatsUpdateCallback(cub, TimerType.TIMER_GENERAL);
        Assert.False(sign.Root.IsActive);
        world.Dice.Load(0.3f);
        emotions.UpdateEmotion(0);
        Assert.Equal((Emotions.SICK, false), (emotions.CurrentEmotion, sign.Root.IsActive));
        if (!carried)
            return;

        held.BeenDropped();
        Assert.Equal((true, "emotion-sick"), (sign.Root.IsActive, sign.SpriteRenderer.SpriteName));
        world.Dice.Load(0.3f);
        CubSystem.CubStatsUpdateCallback(cub, TimerType.TIMER_GENERAL);
        Assert.Equal((Emotions.HUNGRY, "emotion-hungry"), (emotions.CurrentEmotion, sign.SpriteRenderer.SpriteName));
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
