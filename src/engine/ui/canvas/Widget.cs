namespace Savannah.Engine;

public enum ClipShape
{
    None,
    Rectangle,
    Circle,
}

/// <summary>
/// A rectangle of the interface, one to an object, somewhere below a <see cref="Panel"/>. This one draws nothing.
/// The object's local position, rotation and scale act on top of its <see cref="Place"/>, so that it can be animated.
/// Children are drawn over their parent, in order.
/// </summary>
public class Widget : Component
{
    public Place Place { get; set; } = Place.Fill();

    /// <summary>The point about which it turns and scales, as a share of its size from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Tints this widget alone.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Fades this widget and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Cuts the children off at this widget's edge.</summary>
    public ClipShape Clip { get; set; }

    /// <summary>Keeps clicks from what lies behind, even though nothing on this object answers them.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Width and height in canvas units, stretching included.</summary>
    [NotCopied]
    public Vector2 Size
    {
        get => Place.Size + StretchedSize;
        set => Place = Place with { Size = value - StretchedSize };
    }

    /// <summary>The upright rectangle round this widget, in pixels.</summary>
    public Rect ScreenRect => Frame.Bounds;

    /// <summary>
    /// Whether some of it was on screen when the interface was last drawn, and it hasn't been hidden since.
    /// </summary>
    public bool IsVisible => IsActiveAndEnabled && DrawnInPass == World.Current.Canvas.Pass;

    /// <summary>Visible, and not behind a modal panel.</summary>
    public bool IsReachable => IsVisible && DrawOrder >= World.Current.Canvas.ModalOrder;

    internal int DrawnInPass { get; set; } = -1;

    internal int DrawOrder { get; set; }

    internal WidgetFrame Frame => WidgetFrame.Of(Transform);

    internal virtual bool TakesPointer
    {
        get
        {
            foreach (Component component in SceneObject.ComponentSpan)
            {
                // A disabled button is still there to be seen, so a click must not fall through it.
                if (component is Button || (component is IPointerListener && component.Enabled))
                    return true;
            }

            return BlocksPointer;
        }
    }

    private Vector2 StretchedSize => Place.Stretch == Vector2.Zero
        ? Vector2.Zero
        : Place.Stretch * (Transform.Parent?.SceneObject.GetInParents<Widget>()?.Size ?? Canvas.Size);

    /// <summary>From a pixel to canvas units from this widget's centre.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) => Frame.ToLocal(pixel);

    /// <summary>Changes the local position so that this widget's centre lies on a pixel.</summary>
    public void MoveToScreen(Vector2 pixel)
    {
        var parent = WidgetFrame.Around(Transform);
        Transform.LocalPosition += new Vector3(parent.ToLocal(pixel) - parent.ToLocal(ScreenRect.Center), 0);
    }

    /// <summary>Settles sizes and the places of children, before each drawing.</summary>
    internal virtual void Arrange() { }

    internal virtual void Draw(Painter painter) { }
}
