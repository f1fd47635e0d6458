namespace Savannah.Journeys;

/// <summary>
/// Notices that keep out of each other's way: the toasts, the words that rise over animals and the captions of the
/// bars, compared with one another, with the open window, and, for what hangs in the world, with the HUD's panels.
/// </summary>
public static class Crowding
{
    /// <summary>Below this, a fading notice has as good as gone.</summary>
    private const float FaintAlpha = 0.3f;

    /// <summary>In pixels each way: edges that merely touch don't count.</summary>
    private const float Slack = 2;

    /// <summary>The words of successive blows are meant to rise through one another.</summary>
    private const string BlowWord = "DamageLabel";

    extension(Player player)
    {
        /// <summary>Whether the notices on the screen lie clear of each other and of what they mustn't cover.</summary>
        public void ExpectNoticesApart(string where)
        {
            List<Note> notes = [.. Floating(), .. Toasts(), .. Captions()];
            for (int i = 0; i < notes.Count; i++)
            {
                for (int j = i + 1; j < notes.Count; j++)
                {
                    if (notes[i].Kind is not BlowWord || notes[j].Kind is not BlowWord)
                        player.Expect(!Overlap(notes[i].Area, notes[j].Area),
                            $"{notes[i].Kind} and {notes[j].Kind} to keep apart at {where}");
                }
            }

            // A window's frame hides what lies behind it, and mustn't have anything on it.
            List<(Rect Area, int Layer)> window = [.. WindowFrames()];
            foreach (Note note in notes)
            {
                player.Expect(!window.Exists(frame => note.Layer > frame.Layer && Overlap(frame.Area, note.Area)),
                    $"{note.Kind} to keep off the open window at {where}");
                if (note.HangsInTheWorld)
                {
                    player.Expect(
                        !HudFootprint.Covers(Shrunk(note.Area)), $"{note.Kind} to keep off the HUD at {where}");
                }
            }
        }
    }

    // The words that rise over animals, each by the extent of its text or of the plate behind it.
    private static IEnumerable<Note> Floating() => Scenes.FindAll<DamageLabel>()
        .Select(word => word.Get<WorldAnchor>())
        .Where(anchor => anchor is { IsVisible: true } && IsBright(anchor))
        .Select(anchor => new Note(anchor!.Transform.Parent?.SceneObject.Name ?? anchor.SceneObject.Name,
            Extent(anchor), LayerOf(anchor), HangsInTheWorld: true))
        .Where(note => !note.Area.IsEmpty);

    private static IEnumerable<Note> Toasts() => Scenes.FindAll<Panel>()
        .Where(layer => layer is { Depth: Depths.Toasts, IsVisible: true })
        .SelectMany(layer => layer.Transform.Children)
        .Select(part => part.SceneObject.Get<Widget>())
        .Where(part => part is { IsVisible: true } && IsBright(part))
        .Select(part => new Note($"the toast {part!.SceneObject.Name}", part.ScreenRect, Depths.Toasts, false));

    private static IEnumerable<Note> Captions() => Scenes.FindAll<Grid>()
        .Where(caption => caption is { IsVisible: true } && IsBright(caption)
            && caption.SceneObject.Name.EndsWith("Caption", StringComparison.Ordinal))
        .Select(caption =>
            new Note($"the caption {caption.SceneObject.Name}", caption.ScreenRect, LayerOf(caption), false));

    // What is drawn of an open window: its frame, title and close button, not the dimmed screen behind.
    private static IEnumerable<(Rect, int)> WindowFrames() => Scenes.FindAll<WindowScreen>()
        .Where(screen => screen.SceneObject.IsActiveInHierarchy)
        .SelectMany(screen => screen.Transform.Children)
        .Select(part => part.SceneObject.Get<Widget>())
        .Where(part => part is { IsVisible: true } && part.SceneObject.Name != "Dimmer")
        .Select(part => (part!.ScreenRect, LayerOf(part)));

    /// <summary>Panels are drawn by the depth of the nearest that has one.</summary>
    internal static int LayerOf(Widget widget)
    {
        for (Transform? place = widget.Transform; place is not null; place = place.Parent)
        {
            if (place.SceneObject.Get<Panel>() is { Depth: { } depth })
                return depth;
        }

        return 0;
    }

    private static Rect Extent(Widget anchor)
    {
        Rect area = default;
        foreach (Widget part in anchor.SceneObject.GetAllInChildren<Widget>().Where(part => part.IsVisible))
        {
            Rect drawn = part switch
            {
                Grid plate => plate.ScreenRect,
                Label text when text.Transform.Parent?.SceneObject.Get<Grid>() is null => text.TextScreenRect,
                _ => default,
            };
            if (!drawn.IsEmpty)
            {
                area = area.IsEmpty
                    ? drawn
                    : Rect.Between(Vector2.Min(area.Min, drawn.Min), Vector2.Max(area.Max, drawn.Max));
            }
        }

        return area;
    }

    /// <summary>Whether a widget is drawn bright enough to be seen, by its own fading and that of all it lies in.</summary>
    internal static bool IsBright(Widget? widget)
    {
        float alpha = 1;
        for (Transform? place = widget?.Transform; place is not null; place = place.Parent)
            alpha *= place.SceneObject.Get<Widget>()?.Alpha ?? 1;
        return alpha > FaintAlpha;
    }

    private static Rect Shrunk(Rect area)
    {
        Vector2 min = area.Min + new Vector2(Slack);
        return Rect.Between(min, Vector2.Max(min, area.Max - new Vector2(Slack)));
    }

    private static bool Overlap(Rect one, Rect other)
    {
        Rect common = one.Intersection(other);
        return common.Width > Slack && common.Height > Slack;
    }

    private readonly record struct Note(string Kind, Rect Area, int Layer, bool HangsInTheWorld);
}
