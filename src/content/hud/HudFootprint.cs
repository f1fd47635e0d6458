namespace Savannah.Content;

/// <summary>
/// Where the HUD of the running scene lies on the screen, for what hangs in the world and must not seem to be a part
/// of it, or lie half under it.
/// </summary>
public static class HudFootprint
{
    private static readonly List<Widget> Areas = [];
    private static Panel? _chrome;

    /// <summary>Whether the HUD is on screen, and not cleared away for a cut-scene or a finishing move.</summary>
    public static bool IsShown => _chrome.IfExists() is { Enabled: true, IsVisible: true };

    /// <summary>Whether a rectangle of pixels meets a panel of the HUD that is on screen.</summary>
    public static bool Covers(Rect pixels)
    {
        if (!IsShown)
            return false;

        // An area is only a place: what is drawn there is what covers.
        foreach (Widget area in Areas)
        {
            if (area.IfExists() is not { IsVisible: true } shown)
                continue;

            IReadOnlyList<Transform> parts = shown.Transform.Children;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i].SceneObject.Get<Widget>() is { IsVisible: true } part
                    && !part.ScreenRect.Intersection(pixels).IsEmpty)
                    return true;
            }
        }

        return false;
    }

    internal static void Begin(Panel chrome)
    {
        _chrome = chrome;
        Areas.Clear();
    }

    internal static void Add(Widget area) => Areas.Add(area);
}
