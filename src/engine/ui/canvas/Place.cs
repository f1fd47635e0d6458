namespace Savannah.Engine;

/// <summary>
/// Where a widget lies in its parent, in canvas units. Along each axis it either hangs on one anchor (0 is left or
/// bottom, 1 right or top), or stretches between two, and then its size is added to their distance.
/// The named places take <c>x</c> and <c>y</c> inwards from the edges that they name, and otherwise right and up.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset, Vector2 Size)
{
    /// <summary>The share of the parent's size that the widget takes on.</summary>
    public Vector2 Stretch => AnchorMax - AnchorMin;

    public static Place Center(float x, float y, float width, float height) => On(0.5f, 0.5f, x, y, width, height);

    public static Place Top(float x, float y, float width, float height) => On(0.5f, 1, x, -y, width, height);

    public static Place Bottom(float x, float y, float width, float height) => On(0.5f, 0, x, y, width, height);

    public static Place Left(float x, float y, float width, float height) => On(0, 0.5f, x, y, width, height);

    public static Place Right(float x, float y, float width, float height) => On(1, 0.5f, -x, y, width, height);

    public static Place TopLeft(float x, float y, float width, float height) => On(0, 1, x, -y, width, height);

    public static Place TopRight(float x, float y, float width, float height) => On(1, 1, -x, -y, width, height);

    public static Place BottomLeft(float x, float y, float width, float height) => On(0, 0, x, y, width, height);

    public static Place BottomRight(float x, float y, float width, float height) => On(1, 0, -x, y, width, height);

    /// <summary>Centred; also all that the child of a grid needs.</summary>
    public static Place Sized(float width, float height) => Center(0, 0, width, height);

    public static Place Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Place Fill(float left, float top, float right, float bottom) => new(
        Vector2.Zero, Vector2.One,
        new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    /// <summary>Across the whole width, <paramref name="y"/> below the top.</summary>
    public static Place TopRow(float y, float height, float left = 0, float right = 0) =>
        new(Vector2.UnitY, Vector2.One, new Vector2((left - right) / 2, -y), new Vector2(-left - right, height));

    public static Place BottomRow(float y, float height, float left = 0, float right = 0) =>
        new(Vector2.Zero, Vector2.UnitX, new Vector2((left - right) / 2, y), new Vector2(-left - right, height));

    /// <summary>Down the whole height, <paramref name="x"/> from the left.</summary>
    public static Place LeftColumn(float x, float width, float top = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.UnitY, new Vector2(x, (bottom - top) / 2), new Vector2(width, -top - bottom));

    public static Place RightColumn(float x, float width, float top = 0, float bottom = 0) =>
        new(Vector2.UnitX, Vector2.One, new Vector2(-x, (bottom - top) / 2), new Vector2(width, -top - bottom));

    /// <summary>The rectangle that this gives in a parent of some size, counted from the parent's centre.</summary>
    public Rect Within(Vector2 parent)
    {
        Vector2 size = Size + Stretch * parent;
        Vector2 middle = (AnchorMin + AnchorMax) / 2 - new Vector2(0.5f);
        var hang = new Vector2(Stretch.X == 0 ? middle.X : 0, Stretch.Y == 0 ? middle.Y : 0);
        Vector2 centre = middle * parent - hang * size + Offset;
        return Rect.Between(centre - size / 2, centre + size / 2);
    }

    private static Place On(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new(new Vector2(anchorX, anchorY), new Vector2(anchorX, anchorY), new Vector2(x, y),
            new Vector2(width, height));
}
