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
        (EmotionData first, EmotionData second) = (EmotionsConfig.Data[0], EmotionsConfig.Data[^1]);
        emotes.ActivateEmotion(first.Id);
        Transform sign = emotes.EmotionRoot.Transform;
        List<float> scales = [];
        Watch(0.1f, 1.65f, 1.65f, 0.2f);

        // A new emote pops up anew, after one has gone and while one shows.
        emotes.ActivateEmotion(second.Id);
        Watch(0.1f, 1);
        emotes.ActivateEmotion(first.Id);
        Watch(0.1f);
        Assert.Equal([0.5f, 1, 0.5f, 0, 0.5f, 1, 0.5f], scales);

        void Watch(params float[] seconds)
        {
            foreach (float step in seconds)
            {
                world.Run(step);
                scales.Add(MathF.Round(sign.LocalScale.X, 1));
            }
        }
    });

    [Fact]
    public void TheEmoteRowShowsItsButtonsOneByOneAndGoesOnShowingThemOnceHidden() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        int me = online.EnterRoom().ViewId;
        List<CallRelayed> heard = [];
        online.AddPlayer().Rooms.ObjectMessage += message => heard.AddRange(message is CallRelayed call ? [call] : []);
        PlayerEmotionsUIController row = PlayerEmotionsUIController.I!;
        List<SceneObject> buttons = [.. row.BG.GetAllInChildren<PlayerEmotionItem>(includeInactive: true)
            .Select(button => button.SceneObject)];
        row.Delay = 0.5f;

        row.ShowEmotionsList();
        Assert.Equal((true, false, true, false), Open());
        world.Run(1.2f);
        Assert.Equal(2, buttons.Count(button => button.IsActive));

        row.HideEmotionsList();
        Assert.Equal((false, true, false, true), Open());
        Assert.DoesNotContain(buttons, button => button.IsActive);
        world.Run(0.5f);
        Assert.Single(buttons, button => button.IsActive);

        // An emote picked shows over the player's own animal and to the others, and closes the row.
        PlayerEmotionItem picked = buttons[^1].Require<PlayerEmotionItem>();
        row.ShowEmotionsList();
        picked.OnClickEmotion();
        PlayerEmotionsController mine = RpgPlayerController.Instance!.Require<PlayerEmotionsController>();
        Assert.Equal((true, EmotionsConfig.GetDataById(picked.EmotionId)!.Sprite),
            (mine.EmotionRoot.IsActive, mine.EmotionImage.SpriteName));
        Assert.Equal((false, true, false, true), Open());
        online.Await(() => heard.Exists(call => call.Name == "EmotionChangedRpc" && call.ViewId == me));
        CallRelayed told = heard.Last(call => call.Name == "EmotionChangedRpc");
        Assert.Equal([picked.EmotionId], ValueCodec.Decode(told.Arguments));

        // A delay of a thousandth of a second is none: the whole row shows at once.
        row.Delay = 0.001f;
        row.ShowEmotionsList();
        world.Step();
        Assert.All(buttons, button => Assert.True(button.IsActive));

        // The row shows its buttons in an order of its own, not in the order in which they lie.
        world.Run(1);
        row.HideEmotionsList();
        row.Delay = 0.5f;
        row.ShowEmotionsList();
        List<SceneObject> shown = [];
        for (int i = 0; i < buttons.Count; i++)
        {
            world.Run(0.5f);
            shown.AddRange(buttons.Where(button => button.IsActive).Except(shown));
        }

        Assert.Equal(buttons.Count, shown.Count);
        Assert.NotEqual(buttons, shown);

        // The plate, the two buttons that open and close it, and the chat preview, which the open plate covers.
        (bool, bool, bool, bool) Open() => (row.BG.IsActive, row.ShowEmotionsBtn.IsActive, row.HideEmotionsBtn.IsActive,
            ChatPreviewController.I!.SceneObject.IsActive);
    });
}
