namespace Savannah.Engine;

/// <summary>Where a widget has come to lie, and what it inherits. Its own space has the origin at its centre.</summary>
/// <param name="ToScreen">From the widget's own units to pixels.</param>
/// <param name="Clip">The pixels that may be drawn on.</param>
/// <param name="Disc">The square round a circle that narrows the clip further.</param>
internal readonly record struct WidgetFrame(Matrix3x2 ToScreen, Vector2 Size, Color Tint, Rect Clip, Rect? Disc = null)
{
    public static WidgetFrame Screen => new(
        Matrix3x2.CreateScale(Canvas.Scale) * Matrix3x2.CreateTranslation(Application.ScreenSize / 2),
        Canvas.Size, Color.White, Rect.Between(Vector2.Zero, Application.ScreenSize));

    public Rect Area => Rect.Between(-Size / 2, Size / 2);

    public bool IsUpright => ToScreen.M12 == 0 && ToScreen.M21 == 0;

    /// <summary>Pixels for each unit, along the more stretched axis.</summary>
    public float Scale =>
        MathF.Max(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>The upright rectangle round the widget, in pixels.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 reach = (Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12)) * MathF.Abs(Size.X)
                + Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22)) * MathF.Abs(Size.Y)) / 2;
            return Rect.Between(ToScreen.Translation - reach, ToScreen.Translation + reach);
        }
    }

    /// <summary>Works a frame out from the top, for callers that can't wait for the next drawing.</summary>
    public static WidgetFrame Of(Transform transform)
    {
        Widget? widget = transform.SceneObject.Get<Widget>();
        return widget is WorldAnchor anchor ? anchor.Project() : Around(transform).Enter(transform, widget);
    }

    /// <summary>The frame in which an object is placed.</summary>
    public static WidgetFrame Around(Transform transform) =>
        transform.Parent?.SceneObject.GetInParents<Widget>() is null ? Screen : Of(transform.Parent);

    /// <summary>The frame of a child. An object without a widget fills its parent.</summary>
    public WidgetFrame Enter(Transform child, Widget? widget)
    {
        Rect area = widget?.Place.Within(Size) ?? Area;
        Vector2 pivot = ((widget?.Pivot ?? new Vector2(0.5f)) - new Vector2(0.5f)) * area.Size;
        var local = Matrix3x2.CreateScale(child.LocalScale.X, child.LocalScale.Y, pivot);
        if (!child.LocalRotation.IsIdentity)
        {
            var turn = Matrix4x4.CreateFromQuaternion(child.LocalRotation);
            local *= Matrix3x2.CreateTranslation(-pivot)
                * new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, pivot.X, pivot.Y);
        }

        local.Translation += area.Center + child.LocalPosition.AsVector2();
        Color tint = Tint with { A = Tint.A * (widget?.Alpha ?? 1) };
        if (child.SceneObject.Get<Button>() is { } button)
        {
            tint *= button.Tint;
            local.M32 -= button.Sinking;
        }

        return this with { ToScreen = local * ToScreen, Size = area.Size, Tint = tint };
    }

    public WidgetFrame Clipped(ClipShape shape) => shape == ClipShape.None
        ? this
        : this with { Clip = Clip.Intersection(Bounds), Disc = shape == ClipShape.Circle ? InscribedSquare() : Disc };

    public WidgetFrame Unclipped() => this with { Clip = Screen.Clip, Disc = null };

    public Vector2 ToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    public bool Contains(Vector2 pixel) => Clip.Contains(pixel) && Area.Contains(ToLocal(pixel));

    private Rect InscribedSquare()
    {
        var reach = new Vector2(MathF.Min(Size.X, Size.Y) * Scale / 2);
        return Rect.Between(ToScreen.Translation - reach, ToScreen.Translation + reach);
    }
}
