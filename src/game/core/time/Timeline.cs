namespace Savannah.Game.Core;

/// <summary>A stretch of time, in milliseconds of the shared clock, over which a stat counts as constant.</summary>
public sealed record TimelineSector(long StartTime, long EndTime, float Speed)
{
    public long StartTime { get; private set; } = StartTime;

    /// <summary>Makes this sector start where another ends.</summary>
    public void Align(TimelineSector other) => StartTime = other.EndTime;
}

/// <summary>The course of one stat, as sectors in order of time.</summary>
public sealed class Timeline
{
    private readonly SortedList<long, TimelineSector> _line = [];

    public IList<TimelineSector> Line => _line.Values;

    public TimelineSector First => GetByIndex(0);

    public bool IsEmpty => _line.Count == 0;

    /// <summary>A sector that is empty, or ends before it starts, is left out.</summary>
    public void AddSector(long start, long end, float speed)
    {
        if (start < end)
            _line.Add(start, new TimelineSector(start, end, speed));
    }

    public TimelineSector GetByIndex(int index) => _line.GetValueAtIndex(index);

    public void MoveToNext(TimelineSector sector) => First.Align(sector);

    internal void RemoveFirst() => _line.RemoveAt(0);
}
