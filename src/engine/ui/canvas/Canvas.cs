namespace Savannah.Engine;

/// <summary>
/// The surface that all widgets share. It is measured in units, y up, and is scaled so that it is never smaller than
/// <see cref="ReferenceSize"/>: a wider or taller window adds room at the sides.
/// </summary>
public static class Canvas
{
    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Pixels for each unit.</summary>
    public static float Scale =>
        MathF.Min(Application.ScreenSize.X / ReferenceSize.X, Application.ScreenSize.Y / ReferenceSize.Y);

    public static Vector2 Size => Application.ScreenSize / Scale;

    /// <summary>Whether the pointer is on a widget that takes it, or is held after pressing one.</summary>
    public static bool IsPointerOverInterface =>
        World.Current.Canvas.Pointer.IsHoldingWidget || WidgetAt(Input.PointerPosition) is not null;

    /// <summary>
    /// Leaves out everything that hangs in the world, while the interface has something on the screen that such a sign
    /// must not seem to be a part of.
    /// </summary>
    public static bool HidesWorldAnchors
    {
        get => World.Current.Canvas.HidesWorldAnchors;
        set => World.Current.Canvas.HidesWorldAnchors = value;
    }

    public static bool IsModalOpen
    {
        get
        {
            foreach (Panel panel in World.Current.Canvas.Panels)
            {
                if (panel.IsModal)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The widget that a click at this pixel would reach, as the interface was last drawn.</summary>
    public static Widget? WidgetAt(Vector2 pixel) => World.Current.Canvas.Hits.TopAt(pixel);

    /// <summary>How many widgets took the pointer when the interface was last drawn.</summary>
    public static int TargetCount => World.Current.Canvas.Hits.Count;

    /// <summary>One of the widgets that took the pointer when the interface was last drawn, bottom first.</summary>
    public static Widget TargetAt(int index) => World.Current.Canvas.Hits[index];
}
