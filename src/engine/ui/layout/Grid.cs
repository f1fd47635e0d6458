namespace Savannah.Engine;

/// <summary>
/// Lines its active children up in rows, by their own sizes, anew for every frame. A child that stretches both ways
/// is left alone as a backdrop; one that stretches across takes a row to itself.
/// </summary>
public sealed class Grid : Widget
{
    private readonly List<Widget> _cells = [];

    /// <summary>The children in each row; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>The gap between neighbours, in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The gap along the grid's own edges, in canvas units.</summary>
    public Vector2 Padding { get; set; }

    public Alignment Alignment { get; set; }

    /// <summary>The grid's height follows its children, as a scroll view's content needs.</summary>
    public bool GrowsHeight { get; set; }

    public bool GrowsWidth { get; set; }

    /// <summary>Lays the children out now, for a caller that needs their places before the frame is drawn.</summary>
    public void Reposition()
    {
        _cells.Clear();
        foreach (Transform child in Transform.ChildSpan)
        {
            if (child.SceneObject is { IsActive: true, IsDoomed: false }
                && child.SceneObject.Get<Widget>() is { Place.Stretch: { X: 0 } or { Y: 0 } } cell)
                _cells.Add(cell);
        }

        Vector2 room = Size - 2 * Padding;
        float rowLimit = GrowsWidth ? float.PositiveInfinity : room.X;
        var block = new Vector2(0, _cells.Count > 0 ? -Spacing.Y : 0);
        for (int first = 0, end; first < _cells.Count; first = end)
        {
            Vector2 row = MeasureRow(first, rowLimit, out end);
            block = new Vector2(MathF.Max(block.X, row.X), block.Y + row.Y + Spacing.Y);
        }

        var growth = new Vector2(GrowsWidth ? block.X - room.X : 0, GrowsHeight ? block.Y - room.Y : 0);
        Place = Place with { Size = Place.Size + growth };
        room += growth;

        Vector2 anchor = Alignment.Anchor;
        float y = Padding.Y + (room.Y - block.Y) * (1 - anchor.Y);
        for (int first = 0, end; first < _cells.Count; first = end)
        {
            Vector2 row = MeasureRow(first, rowLimit, out end);
            float x = Padding.X + (room.X - row.X) * anchor.X;
            for (int i = first; i < end; i++)
                x += PlaceCell(_cells[i], x, y, row.Y) + Spacing.X;
            y += row.Y + Spacing.Y;
        }
    }

    internal override void Arrange() => Reposition();

    private Vector2 MeasureRow(int first, float limit, out int end)
    {
        const float slack = 0.01f;
        Vector2 row = _cells[first].Size;
        for (end = first + 1; end < _cells.Count; end++)
        {
            Vector2 cell = _cells[end].Size;
            if (Columns > 0 ? end - first == Columns : row.X + Spacing.X + cell.X > limit + slack)
                break;

            row = new Vector2(row.X + Spacing.X + cell.X, MathF.Max(row.Y, cell.Y));
        }

        return row;
    }

    private static float PlaceCell(Widget cell, float x, float y, float rowHeight)
    {
        Vector2 size = cell.Size;
        Place place = cell.Place;
        cell.Place = place.Stretch switch
        {
            { X: not 0 } => Place.TopRow(y, size.Y) with { Offset = place.Offset with { Y = -y }, Size = place.Size },
            { Y: not 0 } =>
                Place.LeftColumn(x, size.X) with { Offset = place.Offset with { X = x }, Size = place.Size },
            _ => Place.TopLeft(x, y + (rowHeight - size.Y) / 2, size.X, size.Y),
        };
        return size.X;
    }
}
