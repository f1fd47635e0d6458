namespace Savannah.Game.Family;

public enum Emotions
{
    NONE,
    HUNGRY,
    BORING,
    SICK,
    LOVE,
}

/// <param name="Sprite">The name of the emotion's picture.</param>
public sealed record EmotionWrapper(Emotions Emotion, string Sprite);

/// <summary>Decides what the sign over a member of the family shows.</summary>
public abstract class AbstractEmotionsController : Component
{
    public EmotionsSignController EmotionsSignController { get; set; } = null!;

    public List<EmotionWrapper> EmotionsList { get; set; } = [];

    /// <summary>An emotion without a picture closes the sign.</summary>
    public void SetEmotion(Emotions emotion)
    {
        if (emotion == Emotions.NONE || EmotionsList.Find(entry => entry.Emotion == emotion) is not { } picture)
        {
            EmotionsSignController.Close();
            return;
        }

        EmotionsSignController.Open();
        EmotionsSignController.SetSprite(picture.Sprite);
    }
}
