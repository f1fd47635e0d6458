namespace Savannah.Content;

/// <summary>The faces that the family shows at home, and players show each other in a room.</summary>
internal static class EmotionSigns
{
    public const string Love = "emotion-love";

    private const string Hungry = "emotion-hungry";
    private const string Bored = "emotion-bored";
    private const string Sick = "emotion-sick";

    /// <summary>An emote's place here is its number on the wire, so add new ones at the end.</summary>
    private static readonly string[] All =
        ["emotion-happy", "emotion-laughing", Love, "emotion-sad", "emotion-angry", Hungry, Bored, Sick];

    public static void Install() => Assets.Register(EmotionsConfigDataHolder.Path, () => new EmotionsConfigDataHolder
    {
        EmotionsData = [.. All.Select((sprite, id) => new EmotionData(id, sprite))],
    });

    /// <summary>Gives a controller its pictures and its sign, at a height over the animal in metres.</summary>
    public static void Equip(AbstractEmotionsController controller, float height)
    {
        controller.EmotionsList =
        [
            new(Emotions.HUNGRY, Hungry), new(Emotions.BORING, Bored), new(Emotions.SICK, Sick),
            new(Emotions.LOVE, Love),
        ];
        WorldAnchor anchor = controller.SceneObject.Overhead("Emotion", height);
        Sprite face = Bubble(anchor, out Widget bubble);
        controller.EmotionsSignController = anchor.SceneObject.Add<EmotionsSignController>(
            sign => (sign.Root, sign.SpriteRenderer) = (bubble.Hidden().SceneObject, face));
    }

    /// <summary>
    /// Adds a bobbing thought bubble clear of a name at the same height, and returns the face in it. It is to be the
    /// anchor's first child, which is what keeps out of the HUD's way.
    /// </summary>
    public static Sprite Bubble(WorldAnchor anchor, out Widget bubble)
    {
        anchor.SceneObject.Add<OutOfTheHudsWay>();
        bubble = anchor.Box("Bubble", Place.Center(0, 58, 58, 58)).PoppingIn();
        bubble.SceneObject.Add<TweenPosition>(
            bob => (bob.To, bob.Duration, bob.Style) = (new Vector3(0, 6, 0), 0.9f, TweenStyle.PingPong));
        bubble.Image("Tail", Shapes.Circle, Place.Bottom(-10, -11, 11, 11), Theme.Cream);
        return bubble.Image("Disc", Shapes.Circle, Place.Fill(), Theme.Cream).Icon(Love, Place.Fill(7));
    }
}
