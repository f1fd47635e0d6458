namespace Savannah.Content;

/// <summary>The row of emotes in the HUD, and the sign in which one shows over a player.</summary>
internal static class Emotes
{
    private const float ButtonSize = 54;
    private const float Gap = 10;

    /// <summary>For how many seconds an emote shows.</summary>
    private const float ShowTime = 3.5f;

    /// <summary>The share of that time that it takes to come, and to go.</summary>
    private const float PopShare = 0.06f;

    public static void AddTo(Hud hud) => hud.Scene.Add(nameof(Emotes)).Add<PlayerEmotionsUIController>(list =>
    {
        (list.IsRandom, list.Delay) = (true, 0.03f);
        list.ShowEmotionsBtn = hud
            .MenuButton(HudMenu.Emotes, "EmotesButton", "emotion-happy", "EmotesKey", list.ShowEmotionsList)
            .SceneObject;
        list.HideEmotionsBtn = hud
            .MenuButton(HudMenu.Emotes, "HideEmotesButton", "arrow-down", "EmotesKey", list.HideEmotionsList)
            .Hidden().SceneObject;

        // The open row lies where this button's tooltip would show.
        list.HideEmotionsBtn.GetInChildren<Grid>(includeInactive: true)!.Hidden();

        Sprite plate = hud.Area("EmotesArea", HudPlaces.Emotes).Plate("EmoteList", Place.Fill()).Hidden();
        list.BG = plate.SceneObject;
        List<EmotionData> emotions = EmotionsConfig.Data;
        for (int i = 0; i < emotions.Count; i++)
        {
            (int id, string sprite) = emotions[i];
            float x = (i - (emotions.Count - 1) / 2f) * (ButtonSize + Gap);
            Button button = plate.HudButton($"Emote{id}", sprite, Place.Center(x, 0, ButtonSize, ButtonSize)).Hidden();
            button.Widget.PoppingIn();
            button.Clicked.Add(button.SceneObject.Add<PlayerEmotionItem>(item => item.EmotionId = id).OnClickEmotion);
        }
    });

    public static void AddSign(SceneObject player) => player.Add<PlayerEmotionsController>(emotions =>
    {
        // It hangs where the name plate does, and is drawn above that and its chat bubble.
        Widget sign = player.AddChild("Emote", MultiplayerConfigurator.LabelPlace)
            .Add<WorldAnchor>(anchor => (anchor.MinScale, anchor.MaxScale) = (0.7f, 1))
            .Box("EmoteSign", Place.Center(0, 144, 68, 68)).Hidden();
        sign.Transform.Parent!.SceneObject.Add<OutOfTheHudsWay>();
        emotions.EmotionRoot = sign.SceneObject;
        emotions.EmotionImage =
            sign.Image("Disc", Shapes.Circle, Place.Fill(), Theme.Cream).Icon(EmotionSigns.Love, Place.Fill(6));

        AnimationClip pop = new ClipBuilder("Pop", ShowTime)
            .Scale(ClipBuilder.Self, phase => new Vector3(MathF.Min(MathF.Min(phase, 1 - phase) / PopShare, 1)))
            .Build();
        emotions.EmotionAnimator = sign.SceneObject.Add<Animator>(
            animator => animator.Graph = new AnimatorGraph(graph => graph.State(pop.Name, pop)));
    });
}
