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
    public static bool IsShown => _chrome.IfExists() is { IsActiveAndEnabled: true };

    /// <summary>Whether a rectangle of pixels meets a panel of the HUD that is on screen.</summary>
    public static bool Covers(Rect pixels) => Separation(pixels) < 0;

    /// <summary>
    /// How many pixels lie between a rectangle and the nearest panel of the HUD on screen: none where they meet, and
    /// infinitely many while the HUD is away.
    /// </summary>
    public static float DistanceTo(Rect pixels) => MathF.Max(0, Separation(pixels));

    // The gap to the nearest panel, or less than nothing under one.
    private static float Separation(Rect pixels)
    {
        float nearest = float.PositiveInfinity;
        if (!IsShown)
            return nearest;

        foreach (Widget area in Areas)
        {
            if (area.IfExists() is { IsVisible: true } shown)
                nearest = MathF.Min(nearest, Separation(shown, pixels));
            if (nearest < 0)
                break;
        }

        return nearest;
    }

    // An area is only a place, and so is a row, a column or a layer in it: what covers is what is drawn there, as
    // the buttons at the foot of a tall column, or a side panel's board as it slides in and out of its layer.
    private static float Separation(Widget place, Rect pixels)
    {
        float nearest = float.PositiveInfinity;
        IReadOnlyList<Transform> parts = place.Transform.Children;
        for (int i = 0; i < parts.Count && nearest >= 0; i++)
        {
            if (parts[i].SceneObject.Get<Widget>() is not { IsVisible: true } part)
                continue;

            if (IsPlace(part))
                nearest = MathF.Min(nearest, Separation(part, pixels));
            else if ((part is Label text ? text.TextScreenRect : part.ScreenRect) is { IsEmpty: false } drawn)
                nearest = MathF.Min(nearest, Gap(drawn, pixels));
        }

        return nearest;
    }

    private static bool IsPlace(Widget part) => part.GetType() == typeof(Widget) || part is Grid or Panel;

    // Less than nothing where they meet.
    private static float Gap(Rect panel, Rect pixels)
    {
        if (!panel.Intersection(pixels).IsEmpty)
            return -1;

        Vector2 gap = Vector2.Max(Vector2.Zero, Vector2.Max(panel.Min - pixels.Max, pixels.Min - panel.Max));
        return gap.Length();
    }

    internal static void Begin(Panel chrome)
    {
        _chrome = chrome;
        Areas.Clear();
    }

    internal static void Add(Widget area) => Areas.Add(area);
}
