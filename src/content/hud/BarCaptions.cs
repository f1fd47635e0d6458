namespace Savannah.Content;

/// <summary>
/// Names the player's bars and says what each is for: while the pointer rests on a bar, and for a while the first time
/// it moves, so that a player learns what fills and drains before he has to ask. The captions share one place: bars
/// that first move together (a kill fills rage and experience at once) wait their turn, in the order they moved, and
/// each is shown for its whole time. A bar counts as explained only once its caption was shown.
/// </summary>
internal sealed class BarCaptions : Component
{
    // In seconds.
    private const float FirstMoveTime = 5;
    private const float FadeTime = 0.25f;

    /// <summary>What the bars show as a scene begins isn't a move: the numbers arrive in the first frames.</summary>
    private const float SettlingTime = 1;

    // Once in a run of the game is enough to learn a bar's name; after that, hovering brings it back.
    private static readonly HashSet<HudBar> Introduced = [];

    private readonly List<Entry> _bars = [];
    private readonly Queue<Entry> _waiting = new(3);
    private float _since;
    private float _shownFor;
    private Entry? _current;

    /// <summary>Where the captions are shown, in the panel of the bars.</summary>
    public Place CaptionPlace { get; set; }

    /// <summary>Names a bar of the panel on this object's widget with a term.</summary>
    public void Add(HudBar kind, Bar bar, string term)
    {
        Grid caption = Require<Widget>().Row($"{kind}Caption", CaptionPlace).Hidden();
        (caption.GrowsWidth, caption.Padding, caption.Alpha) = (true, new Vector2(12, 0), 0);
        caption.Rounded("Plate", Place.Fill(), Theme.Ink with { A = 0.9f }, 10);
        caption.Text(term, Place.Sized(0, 22), Theme.SmallSize).Bold().Growing(Overflow.GrowWidth);
        _bars.Add(new Entry(kind, bar.Fill!, bar.SceneObject.Add<PointerTarget>(), caption));
    }

    protected override void OnEnable()
    {
        (_since, _shownFor, _current) = (0, 0, null);
        foreach (Entry entry in _waiting)
            entry.IsWaiting = false;
        _waiting.Clear();
    }

    protected override void OnLateFrame()
    {
        _since += Time.RealDelta;
        foreach (Entry entry in _bars)
        {
            if (_since < SettlingTime)
                entry.Baseline = entry.Fill.FillAmount;
            else if (entry.Fill.FillAmount != entry.Baseline && !entry.IsWaiting && !Introduced.Contains(entry.Kind))
            {
                entry.IsWaiting = true;
                _waiting.Enqueue(entry);
            }
        }

        Entry? hovered = Hovered();
        // A caption's time runs only while it is the one on show, so a hover over another bar doesn't eat it.
        if (hovered is null || hovered == _current)
            _shownFor = MathF.Max(0, _shownFor - Time.RealDelta);
        if (_shownFor <= 0 && _waiting.TryDequeue(out Entry? next))
        {
            (_current, _shownFor, next.IsWaiting) = (next, FirstMoveTime, false);
            Introduced.Add(next.Kind);
        }

        Entry? shown = hovered ?? (_shownFor > 0 ? _current : null);
        foreach (Entry entry in _bars)
        {
            Widget caption = entry.Caption;
            float target = entry == shown ? 1 : 0;
            caption.Alpha = Maths.MoveTowards(caption.Alpha, target, Time.RealDelta / FadeTime);
            if (caption.SceneObject.IsActive != caption.Alpha > 0)
                caption.SceneObject.SetActive(caption.Alpha > 0);
        }
    }

    private Entry? Hovered()
    {
        foreach (Entry entry in _bars)
        {
            if (entry.Bar.IsHovered)
                return entry;
        }

        return null;
    }

    private sealed class Entry(HudBar kind, Sprite fill, PointerTarget bar, Widget caption)
    {
        public HudBar Kind { get; } = kind;

        public Sprite Fill { get; } = fill;

        public PointerTarget Bar { get; } = bar;

        public Widget Caption { get; } = caption;

        public float Baseline { get; set; }

        /// <summary>Whether it moved for the first time and waits for the caption place.</summary>
        public bool IsWaiting { get; set; }
    }
}

/// <summary>The bars of the player's panel.</summary>
public enum HudBar
{
    Health,
    Rage,
    Experience,
}
