namespace Savannah.Engine;

/// <summary>Hands input to the widgets at the start of a frame, and lays them out and draws them at its end.</summary>
internal sealed class CanvasDirector
{
    // Panels that wait their turn, the one to be drawn next at the end.
    private readonly List<(Panel Panel, WidgetFrame Frame)> _waiting = [];
    private readonly Painter _painter;
    private int _order;

    public CanvasDirector(DrawList overlay)
    {
        _painter = new Painter(overlay);
        Pointer = new PointerRouter(Hits);
        Keyboard = new KeyboardRouter(Hits);
    }

    public Roster<Panel> Panels { get; } = new();
    public Roster<Joystick> Joysticks { get; } = new();
    public Dictionary<string, SpriteArt> Sprites { get; } = [];
    public HitList Hits { get; } = new();
    public PointerRouter Pointer { get; }
    public KeyboardRouter Keyboard { get; }

    /// <summary>Counts the times that the interface has been drawn.</summary>
    public int Pass { get; private set; }

    /// <summary>The place of the topmost modal panel in the order of drawing; 0 without one.</summary>
    public int ModalOrder { get; private set; }

    /// <summary>Leaves out every panel that hangs in the world.</summary>
    public bool HidesWorldAnchors { get; set; }

    /// <summary>Counts the times that a panel has been shown.</summary>
    public int Showings { get; set; }

    public void RouteInput()
    {
        Keyboard.Route();
        Pointer.Route();
        foreach (Joystick joystick in Joysticks)
            joystick.ReadKeys();
    }

    public void Draw()
    {
        Pass++;
        (_order, ModalOrder) = (0, 0);
        Hits.Clear();
        _painter.Begin();

        foreach (Panel panel in Panels)
        {
            if (panel.IsRoot && panel.PrepareAsRoot())
            {
                Arrange(panel.Transform);
                Enqueue(panel, panel.Frame);
            }
        }

        while (_waiting is [.., var (panel, frame)])
        {
            _waiting.RemoveAt(_waiting.Count - 1);
            DrawBranch(panel.Transform, panel, frame);
        }
    }

    // Children come first, since a grid or a scroll view needs to know how large they have grown.
    private static void Arrange(Transform branch)
    {
        foreach (Transform child in branch.ChildSpan)
        {
            if (child.SceneObject.IsActive)
                Arrange(child);
        }

        if (branch.SceneObject.Get<Widget>() is { Enabled: true } widget)
            Guard.Run(widget, static self => self.Arrange());
    }

    private void Enqueue(Panel panel, in WidgetFrame frame)
    {
        int index = _waiting.Count;
        while (index > 0 && _waiting[index - 1].Panel.Rank.CompareTo(panel.Rank) < 0)
            index--;
        _waiting.Insert(index, (panel, frame));
    }

    private void DrawBranch(Transform branch, Widget? widget, WidgetFrame frame)
    {
        if (frame.Tint.A <= 0 && widget?.TakesPointer != true)
            return;

        if (widget is { Enabled: true })
        {
            DrawWidget(widget, frame);
            frame = frame.Clipped(widget.Clip);
        }

        foreach (Transform child in branch.ChildSpan)
        {
            if (!child.SceneObject.IsActive)
                continue;

            Widget? inner = child.SceneObject.Get<Widget>();
            if (inner is Panel { Enabled: false } or WorldAnchor)
                continue;

            if (inner is Panel { Depth: not null } lifted)
                Enqueue(lifted, frame.Unclipped().Enter(child, inner));
            else
                DrawBranch(child, inner, frame.Enter(child, inner));
        }
    }

    private void DrawWidget(Widget widget, in WidgetFrame frame)
    {
        _order++;
        if (widget is Panel { IsModal: true })
            ModalOrder = _order;
        if (frame.Bounds.Intersection(frame.Clip).IsEmpty)
            return;

        (widget.DrawnInPass, widget.DrawOrder) = (Pass, _order);
        if (widget.TakesPointer)
            Hits.Add(widget, frame);

        _painter.Frame = frame;
        if (frame.Tint.A > 0)
            Guard.Run((widget, _painter), static state => state.widget.Draw(state._painter));
    }
}
