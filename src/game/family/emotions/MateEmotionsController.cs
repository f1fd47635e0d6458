namespace Savannah.Game.Family;

/// <summary>Shows that the mate at home would like a cub, until one comes.</summary>
public sealed class MateEmotionsController : AbstractEmotionsController
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(MateEmotionsController));

    /// <summary>For each visit home, 0..1.</summary>
    public float ChanceToWantChild { get; set; }

    protected override void OnStart()
    {
        if (Rng.Value < ChanceToWantChild)
        {
            Log.Info("Make Love");
            SetEmotion(Emotions.LOVE);
        }

        CubSystem.OnCubAdded += OnCubAdded;
    }

    protected override void OnDestroy() => CubSystem.OnCubAdded -= OnCubAdded;

    private void OnCubAdded(CubData cub) => SetEmotion(Emotions.NONE);
}
