namespace Savannah.Game.Ui;

/// <summary>Marks the widget that is the map's circle.</summary>
public sealed class InnerGuiMap : Component
{
    /// <summary>In canvas units.</summary>
    public float GetMapRadius()
    {
        Vector2 size = Require<Widget>().Size;
        return MathF.Min(size.X, size.Y) / 2;
    }
}

/// <summary>Marks the widget that holds the map's icons.</summary>
public sealed class MarkerGuiGroup : Component;

/// <summary>The arrow that shows which way the player faces.</summary>
public sealed class MapGuiArrow : Component
{
    public void Rotate(Quaternion q) => Transform.Rotation = q;
}
