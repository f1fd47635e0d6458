namespace Savannah.Engine;

/// <summary>Searches the cells of a surface best first, and pulls the way it finds taut.</summary>
internal sealed class PathFinder
{
    /// <summary>A search gives up after this many cells, so that a goal on an island doesn't stall the frame.</summary>
    private const int MostCells = 12_000;

    /// <summary>How many cells around a blocked start or goal a free one is looked for.</summary>
    private const int DetourReach = 24;

    /// <summary>Overrates the way still to go, which makes for far fewer cells and hardly longer paths.</summary>
    private const float Eagerness = 1.2f;

    private readonly PriorityQueue<NavCell, float> _frontier = new();
    private readonly Dictionary<NavCell, (NavCell From, float Cost)> _reached = [];
    private readonly HashSet<NavCell> _done = [];
    private readonly List<Vector3> _trail = [];

    public void Find(NavSurface surface, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (NearestFree(surface, from) is not { } start)
            return;

        if (start != surface.CellAt(from))
            corners.Add(from = surface.CenterOf(start));

        NavCell end = Search(surface, start, NearestFree(surface, to) ?? surface.CellAt(to));
        _trail.Clear();
        if (end == surface.CellAt(to))
            _trail.Add(to with { Y = surface.CenterOf(end).Y });
        for (NavCell cell = end; cell != start; cell = _reached[cell].From)
            _trail.Add(surface.CenterOf(cell));
        _trail.Add(surface.CenterOf(start));

        // The trail runs backwards; a point is kept only when the one after it is out of sight.
        for (int i = _trail.Count - 1; i >= 0; i--)
        {
            if (i == 0 || !surface.IsClear(from, _trail[i - 1]))
                corners.Add(from = _trail[i]);
        }
    }

    private static NavCell? NearestFree(NavSurface surface, Vector3 point)
    {
        NavCell center = surface.CellAt(point);
        (NavCell? nearest, float best) = (null, float.MaxValue);
        for (int ring = 0; ring <= DetourReach && ring < best; ring++)
        {
            for (int right = -ring; right <= ring; right++)
            {
                for (int ahead = -ring; ahead <= ring; ahead += Math.Abs(right) == ring ? 1 : ring * 2)
                {
                    NavCell cell = center.Beside(right, ahead);
                    if (center.StepsTo(cell) < best && surface.HeightOf(cell) is not null)
                        (nearest, best) = (cell, center.StepsTo(cell));
                }
            }
        }

        return nearest;
    }

    /// <summary>Returns the goal, or the cell nearest to it that was reached.</summary>
    private NavCell Search(NavSurface surface, NavCell start, NavCell goal)
    {
        _frontier.Clear();
        _reached.Clear();
        _done.Clear();
        _frontier.Enqueue(start, 0);
        _reached[start] = (start, 0);
        NavCell nearest = start;
        while (nearest != goal && _done.Count < MostCells && _frontier.TryDequeue(out NavCell cell, out _))
        {
            if (!_done.Add(cell))
                continue;

            if (cell.StepsTo(goal) < nearest.StepsTo(goal))
                nearest = cell;
            for (int i = 0; i < 9; i++)
                Reach(surface, cell, cell.Beside(i % 3 - 1, i / 3 - 1), goal);
        }

        return nearest;
    }

    private void Reach(NavSurface surface, NavCell from, NavCell to, NavCell goal)
    {
        float cost = _reached[from].Cost + from.StepsTo(to);
        if (_done.Contains(to) || (_reached.TryGetValue(to, out (NavCell, float Cost) known) && known.Cost <= cost))
            return;

        // A diagonal step needs both ways round its corner; for a straight one these are the step itself.
        if (!Passes(new NavCell(to.X, from.Z)) || !Passes(new NavCell(from.X, to.Z)))
            return;

        _reached[to] = (from, cost);
        _frontier.Enqueue(to, cost + to.StepsTo(goal) * Eagerness);

        bool Passes(NavCell corner) => surface.Connects(from, corner) && surface.Connects(corner, to);
    }
}
