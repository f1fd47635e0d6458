namespace Savannah.Game.Family;

/// <summary>Now and then shows one of the things that a cub at home is short of.</summary>
public sealed class CubEmotionsController : AbstractEmotionsController
{
    /// <summary>A need below this level is worth a sign.</summary>
    public const float WARNING_THREASHOLD = 0.7f;

    /// <summary>The count at which an emotion is drawn anew. Each change of the cub adds a frame's time.</summary>
    public const float TIME_TO_WAITE = 35;

    private readonly List<Emotions> _emotionCandidates = [];
    private float _restoreTime;

    public Emotions CurrentEmotion { get; private set; }

    private CubController Cub => field ??= Require<CubController>();

    /// <summary>Draws an emotion now.</summary>
    public void UpdateEmotion(int cubId)
    {
        _restoreTime = TIME_TO_WAITE + 1;
        CheckEmotion(CubSystem.GetCubeById(cubId), TimerType.TIMER_GENERAL);
    }

    /// <summary>Opens or closes the sign, whatever it shows.</summary>
    public void SetState(bool state) => EmotionsSignController.SetInfoWindow(state);

    protected override void OnStart()
    {
        CubSystem.OnCubStatUpdate += CheckEmotion;
        UpdateEmotion(Cub.CubId);
    }

    protected override void OnDestroy() => CubSystem.OnCubStatUpdate -= CheckEmotion;

    private void CheckEmotion(CubData data, TimerType type)
    {
        if (data.Id != Cub.CubId)
            return;

        if (Cub.IsGrabbed || Cub.InteractWithCub)
            SetEmotion(Emotions.NONE);
        else if (_restoreTime < TIME_TO_WAITE)
            _restoreTime += Time.Delta;
        else
            DrawEmotion(data);
    }

    private void DrawEmotion(CubData data)
    {
        _restoreTime = 0;
        _emotionCandidates.Clear();
        if (data.HealthLevel < WARNING_THREASHOLD)
            _emotionCandidates.Add(Emotions.SICK);
        if (data.HungerLevel < WARNING_THREASHOLD)
            _emotionCandidates.Add(Emotions.HUNGRY);
        if (data.JoyLevel < WARNING_THREASHOLD)
            _emotionCandidates.Add(Emotions.BORING);
        _emotionCandidates.Add(Emotions.NONE);
        SetEmotion(CurrentEmotion = Rng.Pick(_emotionCandidates));
    }
}
