namespace Savannah.Game.Tests;

/// <summary>What shows over a player in a room, and the row from which he picks an emote.</summary>
public sealed class OverheadTests
{
    [Fact]
    public void ABubbleHoldsALineForThreeSecondsAndFadesOverTwoAndANewLineHoldsAnew() => Isolated.Run(world =>
    {
        GameContent.Install();
        SceneObject plate = AppModel.ResourceManager.LoadPrefab(MultiplayerConfigurator.LabelTemplate)!.Instantiate();
        world.Step(3);
        ChatMessageOverPlayer bubble = plate.GetInChildren<ChatMessageOverPlayer>()!;
        Widget fading = bubble.Require<Widget>();
        Assert.Equal(0, fading.Alpha);

        bubble.ShowChatMessage(new string('a', 40));
        Assert.Equal(new string('a', 37) + "...", bubble.Label.Text);
        world.Run(2);
        bubble.ShowChatMessage("again");

        // Seconds after the second line, and how opaque the bubble is then.
        foreach ((float seconds, float alpha) in ((float, float)[])[(2.9f, 1), (1.1f, 0.5f), (0.5f, 0.25f), (0.6f, 0)])
        {
            world.Run(seconds);
            Assert.Equal(alpha, fading.Alpha, 0.03f);
        }
    });

    [Fact]
    public void AnEmotePopsUpHoldsAndShrinksAwayWithinThreeAndAHalfSeconds() => Isolated.Run(world =>
    {
        PlayerEmotionsController emotes = new Arena(world).Player.Require<PlayerEmotionsController>();
        emotes.ActivateEmotion(EmotionsConfig.Data[0].Id);
        Transform sign = emotes.EmotionRoot.Transform;
        List<float> scales = [];
        foreach (float seconds in (float[])[0.1f, 1.65f, 1.65f, 0.2f])
        {
            world.Run(seconds);
            scales.Add(MathF.Round(sign.LocalScale.X, 1));
        }

        Assert.Equal([0.5f, 1, 0.5f, 0], scales);
    });

    [Fact]
    public void TheEmoteRowShowsItsButtonsOneByOneAndGoesOnShowingThemOnceHidden() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        PlayerEmotionsUIController row = PlayerEmotionsUIController.I!;
        List<SceneObject> buttons = [.. row.BG.GetAllInChildren<PlayerEmotionItem>(includeInactive: true)
            .Select(button => button.SceneObject)];
        row.Delay = 0.5f;

        row.ShowEmotionsList();
        world.Run(1.2f);
        Assert.Equal(2, buttons.Count(button => button.IsActive));

        row.HideEmotionsList();
        Assert.False(row.BG.IsActive || buttons.Any(button => button.IsActive));
        world.Run(0.5f);
        Assert.Single(buttons, button => button.IsActive);
    });
}
