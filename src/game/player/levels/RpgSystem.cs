namespace Savannah.Game.Player;

/// <summary>
/// The player's experience, level and stat points, which are stored, and whether the animal is boosted.
/// </summary>
public sealed partial class RpgSystem : Component
{
    private int _ptsPerLevel = 1;
    private List<int> _xpPerLevel = [];

    public event Action<int>? OnLevelUp;

    public event Action? OnXpChanged;

    public event Action? OnStatsChanged;

    public event Action? OnRunningStateChanged;

    /// <summary>The length of the experience table. Levels go on beyond it, each needing its last entry.</summary>
    public int MaxLevel => _xpPerLevel.Count;

    /// <summary>The experience that must be exceeded to leave the present level.</summary>
    public int MaxXp => MaxLevel == 0 ? 0 : _xpPerLevel[Math.Clamp(CurrentLevel, 1, MaxLevel) - 1];

    [NotCopied]
    public bool IsRunning
    {
        get;
        set
        {
            field = value;
            OnRunningStateChanged?.Invoke();
        }
    }

    /// <summary>The way through the present level, as 0..1.</summary>
    public float GetXpPercents() => MaxXp > 0 ? (float)CurrentXp / MaxXp : 0;

    public void IncXp(int amount)
    {
        amount *= RpgData.MultiplierExperience;
        TotalXp += amount;
        CurrentXp += amount;

        // A level that needs nothing would be left for ever.
        while (MaxXp > 0 && CurrentXp > MaxXp)
            LevelUp();
        OnXpChanged?.Invoke();
    }

    public void IncHealthPts() => SpendPoint(() => HealthPts++);

    public void IncAttackPts() => SpendPoint(() => AttackPts++);

    public void IncBoostPts() => SpendPoint(() => BoostPts++);

    public void OnStatsCahnged() => OnStatsChanged?.Invoke();

    protected override void OnWake()
    {
        PlayerConfigDto config = AppModel.GameState.PlayerConfig;
        (_ptsPerLevel, _xpPerLevel) = (config.PointsPerLevel, config.XpPerLevel);
    }

    private void SpendPoint(Action raiseStat)
    {
        if (FreePts <= 0)
            return;

        raiseStat();
        FreePts--;
    }

    private void LevelUp()
    {
        int spent = MaxXp;
        CurrentLevel++;
        CurrentXp -= spent;
        FreePts += _ptsPerLevel;
        OnLevelUp?.Invoke(CurrentLevel);
        PlayerBarGuiController.Instance?.TurnLevelUpHighlight(true);

        RpgData.ReportLevelMissions();
        AnalyticsController.SetUserLevel(CurrentLevel);
        AnalyticsController.TrackUserLevel(CurrentLevel, CurrentXp);
    }
}
