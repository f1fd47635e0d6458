namespace Savannah.Game.Quests;

/// <summary>A sector of the fortune wheel.</summary>
/// <param name="Probability">Its weight in the draw.</param>
public sealed record FortuneWheelSector(int Probability = 100);

/// <summary>Draws a sector and turns the wheel to it. The first in the list has the highest index.</summary>
public sealed class FortuneWheelManager : Component
{
    /// <summary>In place of an index, asks for a draw by weight.</summary>
    public const int ByChance = -1;

    /// <summary>In seconds.</summary>
    public const float SpinTime = 4;

    private const int FullTurn = 360;
    private const int ExtraTurns = 5;

    private bool _isStarted;
    private float _startAngle;
    private float _finalAngle;
    private float _currentLerpRotationTime;

    /// <summary>With the sector's index, which counts from 1.</summary>
    public event Action<int>? OnSpinOver;

    public Transform Circle { get; set; } = null!;

    public FortuneWheelSector[] Sectors { get; set; } = [];

    /// <summary>Where the present or the last spin ends.</summary>
    public int FinalSectorIndex { get; private set; }

    public void TurnWheel(int forceIndex)
    {
        int position = forceIndex >= 0 ? Sectors.Length - forceIndex : DrawPosition();
        FinalSectorIndex = Sectors.Length - position;
        _finalAngle = FullTurn / Sectors.Length * (position + 1) + ExtraTurns * FullTurn;
        (_currentLerpRotationTime, _isStarted) = (0, true);
    }

    protected override void OnFrame()
    {
        if (!_isStarted)
            return;

        _currentLerpRotationTime += Time.Delta;
        float share = Maths.Clamp01(_currentLerpRotationTime / SpinTime);
        float eased = share * share * share * (share * (6 * share - 15) + 10);
        Circle.LocalEulerAngles = new Vector3(0, 0, Maths.Lerp(_startAngle, _finalAngle, eased));
        if (_currentLerpRotationTime <= SpinTime)
            return;

        (_isStarted, _startAngle) = (false, _finalAngle % FullTurn);
        OnSpinOver?.Invoke(FinalSectorIndex);
    }

    private int DrawPosition()
    {
        int draw = Rng.Range(1, Sectors.Sum(sector => sector.Probability));
        int total = 0;
        return Array.FindIndex(Sectors, sector => (total += sector.Probability) >= draw);
    }
}
