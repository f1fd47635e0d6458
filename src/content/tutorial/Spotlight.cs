namespace Savannah.Content;

/// <summary>
/// Dims the screen except for one widget, which it follows, and points at that. Its frame and its arrow keep clear of
/// the controls around the widget, and of the hint: where no side has room for the arrow, the glowing frame alone
/// marks the widget.
/// </summary>
internal sealed class Spotlight : Component
{
    /// <summary>In canvas units.</summary>
    private const float Margin = 10, Corner = 22, ArrowSize = 56, ArrowGap = 4, Swing = 12;

    /// <summary>How far the rim reaches past the hole, and the room that it leaves others, in canvas units.</summary>
    private const float RimWidth = 2, Clearance = 3;

    /// <summary>Enough to reach past the edge of any screen, in canvas units.</summary>
    private const float Far = 6000;

    /// <summary>The hint's height, and its distance from the top of its dock, while docked, in canvas units.</summary>
    private const float DockedHeight = 112, DockGap = 8;

    /// <summary>How often the words around the target are looked up again, in seconds.</summary>
    private const float ReadingPause = 0.5f;

    private static readonly Color Shade = Theme.Dimmer with { A = 0.48f };

    // Above, below, left and right of the hole, each pointing at it.
    private readonly Widget[] _arrows = new Widget[4];
    private readonly int[] _order = new int[4];
    private Widget _layer = null!;
    private List<Label> _words = [];
    private float _sinceReading = ReadingPause;
    private bool _isHintDocked;

    public Func<Widget?> Target { get; set; } = null!;

    /// <summary>An arrow asks for a click, so a step that only explains has none.</summary>
    public bool HasArrow { get; set; } = true;

    /// <summary>The hint that goes with the step, which nothing of the spotlight may cover.</summary>
    public Widget? Hint { get; set; }

    /// <summary>
    /// What the hint lies over while this step shows, at its top, instead of its usual place: a quiet part of a window
    /// that would otherwise lose its lower rows to the hint.
    /// </summary>
    public Func<Widget?>? HintDock { get; set; }

    public Widget Hole { get; private set; } = null!;

    /// <summary>Adds a hidden spotlight.</summary>
    public static Spotlight AddTo(Widget layer, string name, Func<Widget?> target)
    {
        Panel root = layer.Child<Panel>(name, Place.Fill()).FadingIn(0.25f).Hidden();
        Widget hole = root.Box("Hole", Place.Sized(100, 100));
        hole.Image("Corners", Shapes.Cutout, Place.Fill(), Shade).Corner = Corner;
        hole.Image("Top", null, Place.TopRow(-Far, Far, -Far, -Far), Shade);
        hole.Image("Bottom", null, Place.BottomRow(-Far, Far, -Far, -Far), Shade);
        hole.Image("Left", null, Place.LeftColumn(-Far, Far), Shade);
        hole.Image("Right", null, Place.RightColumn(-Far, Far), Shade);
        Sprite rim = hole.Image("Rim", Shapes.Outline, Place.Fill(-RimWidth), Theme.Gold);
        rim.Corner = Corner + RimWidth;
        rim.SceneObject.Add<TweenAlpha>(
            glow => (glow.To, glow.Duration, glow.Style) = (0.45f, 0.5f, TweenStyle.PingPong));

        const float Out = -ArrowSize - ArrowGap;
        return root.SceneObject.Add<Spotlight>(light =>
        {
            (light.Target, light.Hole, light._layer) = (target, hole, layer);
            light._arrows[(int)Side.Above] =
                Arrow(hole, "arrow-down", Place.Top(0, Out, ArrowSize, ArrowSize), Side.Above);
            light._arrows[(int)Side.Below] =
                Arrow(hole, "arrow-up", Place.Bottom(0, Out, ArrowSize, ArrowSize), Side.Below);
            light._arrows[(int)Side.Left] =
                Arrow(hole, "arrow-right", Place.Left(Out, 0, ArrowSize, ArrowSize), Side.Left);
            light._arrows[(int)Side.Right] =
                Arrow(hole, "arrow-left", Place.Right(Out, 0, ArrowSize, ArrowSize), Side.Right);
        });
    }

    protected override void OnLateFrame()
    {
        if (Target() is not { } target)
            return;

        float scale = Canvas.Scale;
        Rect area = target.ScreenRect;
        Rect hole = Rect.Between(
            area.Min - new Vector2(Room(target, area, Side.Left), Room(target, area, Side.Below)) * scale,
            area.Max + new Vector2(Room(target, area, Side.Right), Room(target, area, Side.Above)) * scale);
        Hole.Size = hole.Size / scale;
        Hole.MoveToScreen(hole.Center);
        DockHint();

        // A search of the scene is too dear for every frame, and the words of a window stay where they are.
        if ((_sinceReading += Time.RealDelta) >= ReadingPause)
            (_words, _sinceReading) = (WordsAround(target), 0);
        int shown = HasArrow ? FreeSide(target, hole) : -1;
        for (int side = 0; side < _arrows.Length; side++)
            _arrows[side].Enabled = side == shown;
    }

    protected override void OnDisable()
    {
        if (!_isHintDocked || Hint is null)
            return;

        (Hint.Place, Hint.Transform.LocalPosition, _isHintDocked) = (Place.Fill(), Vector3.Zero, false);
    }

    private void DockHint()
    {
        if (Hint is null || HintDock?.Invoke() is not { IsVisible: true } dock)
            return;

        Rect area = dock.ScreenRect;
        Hint.Size = new Vector2(area.Width / Canvas.Scale, DockedHeight);
        Hint.MoveToScreen(new Vector2(area.Center.X, area.Max.Y - (DockGap + DockedHeight / 2) * Canvas.Scale));
        _isHintDocked = true;
    }

    private static Widget Arrow(Widget hole, string icon, Place place, Side side) =>
        hole.Icon(icon, place, Theme.Gold).Bobbing(Away(side) * Swing);

    private static Vector2 Away(Side side) => side switch
    {
        Side.Above => Vector2.UnitY,
        Side.Below => -Vector2.UnitY,
        Side.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    // The room between the target and the nearest control on one side, up to the usual margin, in canvas units.
    private float Room(Widget target, Rect area, Side side)
    {
        float room = Margin;
        float reach = (Margin + RimWidth + Clearance) * Canvas.Scale;
        Rect strip = side switch
        {
            Side.Above => new Rect(area.X, area.Max.Y, area.Width, reach),
            Side.Below => new Rect(area.X, area.Y - reach, area.Width, reach),
            Side.Left => new Rect(area.X - reach, area.Y, reach, area.Height),
            _ => new Rect(area.Max.X, area.Y, reach, area.Height),
        };
        for (int i = 0; i < Canvas.TargetCount; i++)
        {
            Widget other = Canvas.TargetAt(i);
            if (!IsObstacle(other, target))
                continue;

            // A badge, such as a key's, may hang past its button.
            room = MathF.Min(room, Gap(other.ScreenRect, area, strip, side));
            IReadOnlyList<Transform> badges = other.Transform.Children;
            for (int j = 0; j < badges.Count; j++)
            {
                if (badges[j].SceneObject.Get<Widget>() is { IsVisible: true } shown)
                    room = MathF.Min(room, Gap(shown.ScreenRect, area, strip, side));
            }
        }

        return MathF.Max(0, room);
    }

    private static float Gap(Rect other, Rect area, Rect strip, Side side)
    {
        if (!Meets(other, strip))
            return Margin;

        float pixels = side switch
        {
            Side.Above => other.Y - area.Max.Y,
            Side.Below => area.Y - other.Max.Y,
            Side.Left => area.X - other.Max.X,
            _ => other.X - area.Max.X,
        };
        return pixels / Canvas.Scale - RimWidth - Clearance;
    }

    // The side nearest to the middle of the screen first, since there is room that way.
    private int FreeSide(Widget target, Rect hole)
    {
        Vector2 screen = Application.ScreenSize;
        bool isLow = hole.Center.Y < screen.Y / 3, isRight = hole.Center.X > screen.X / 2;
        (_order[0], _order[1]) = isLow ? ((int)Side.Above, (int)Side.Below) : ((int)Side.Below, (int)Side.Above);
        (_order[2], _order[3]) = isRight ? ((int)Side.Left, (int)Side.Right) : ((int)Side.Right, (int)Side.Left);
        foreach (int side in _order)
        {
            if (IsClear(target, ArrowArea(hole, (Side)side)))
                return side;
        }

        return -1;
    }

    // Where an arrow lies over the whole of its swing, in pixels.
    private static Rect ArrowArea(Rect hole, Side side)
    {
        float scale = Canvas.Scale, size = ArrowSize * scale, reach = (ArrowGap + ArrowSize + Swing) * scale;
        return side switch
        {
            Side.Above => new Rect(hole.Center.X - size / 2, hole.Max.Y + ArrowGap * scale, size, reach),
            Side.Below => new Rect(hole.Center.X - size / 2, hole.Y - reach, size, reach),
            Side.Left => new Rect(hole.X - reach, hole.Center.Y - size / 2, reach, size),
            _ => new Rect(hole.Max.X + ArrowGap * scale, hole.Center.Y - size / 2, reach, size),
        };
    }

    private bool IsClear(Widget target, Rect arrow)
    {
        if (arrow.X < 0 || arrow.Y < 0 || arrow.Max.X > Application.ScreenSize.X
            || arrow.Max.Y > Application.ScreenSize.Y || (Hint is { IsVisible: true } && Meets(Hint.ScreenRect, arrow)))
            return false;

        for (int i = 0; i < Canvas.TargetCount; i++)
        {
            Widget other = Canvas.TargetAt(i);
            if (IsObstacle(other, target) && Meets(other.ScreenRect, arrow))
                return false;
        }

        foreach (Label words in _words)
        {
            if (words.IsVisible && words.Text.Length > 0 && !Holds(target, words) && Meets(words.ScreenRect, arrow))
                return false;
        }

        return true;
    }

    // The labels on the panel that holds the target, such as its window's: those of the HUD behind a window are hidden.
    private List<Label> WordsAround(Widget target)
    {
        Transform panel = target.Transform;
        while (panel.Parent is { } parent && panel.SceneObject.Get<Panel>() is not { Depth: not null })
            panel = parent;
        return panel.SceneObject.GetAllInChildren<Label>();
    }

    // A control of the game: not the spotlight's own, nor a modal backdrop, nor the target or what holds it.
    private bool IsObstacle(Widget other, Widget target) =>
        other is not Panel { IsModal: true } && !Holds(_layer, other) && !Holds(other, target) && !Holds(target, other);

    private static bool Holds(Widget outer, Widget inner)
    {
        for (Transform? place = inner.Transform; place is not null; place = place.Parent)
        {
            if (place == outer.Transform)
                return true;
        }

        return false;
    }

    private static bool Meets(Rect one, Rect other)
    {
        Rect common = one.Intersection(other);
        return common.Width > 1 && common.Height > 1;
    }

    private enum Side
    {
        Above,
        Below,
        Left,
        Right,
    }
}
