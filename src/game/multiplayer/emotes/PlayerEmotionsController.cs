namespace Savannah.Game.Multiplayer;

/// <summary>Shows an emote over a player's animal.</summary>
public sealed class PlayerEmotionsController : Component
{
    public event Action<int>? OnEmotionChanged;

    public SceneObject EmotionRoot { get; set; } = null!;

    public Sprite EmotionImage { get; set; } = null!;

    /// <summary>Brings the emote in and takes it away again.</summary>
    public Animator EmotionAnimator { get; set; } = null!;

    /// <summary>An id that no emote has is ignored: it may come from anyone.</summary>
    public void ActivateEmotion(int id)
    {
        if (EmotionsConfig.GetDataById(id) is not { } emotion)
            return;

        EmotionRoot.SetActive(false);
        EmotionRoot.SetActive(true);
        EmotionAnimator.Enabled = true;
        EmotionImage.SpriteName = emotion.Sprite;
        OnEmotionChanged?.Invoke(id);
    }

    public void SetEmotion(int id) => ActivateEmotion(id);
}
