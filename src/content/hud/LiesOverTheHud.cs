namespace Savannah.Content;

/// <summary>
/// Turns off the HUD's buttons that a side panel lies over while it is on the screen, so that a key can't open what
/// the player can't see, and turns them on again as the panel goes.
/// </summary>
internal sealed class LiesOverTheHud : Component
{
    private readonly List<(Button Button, Widget Face)> _below = [];
    private readonly List<Button> _turnedOff = [];

    private Widget Face => field ??= Require<Widget>();

    protected override void OnStart()
    {
        // The HUD's own screen, round the area that holds this panel.
        if (Transform.Parent?.Parent?.SceneObject.GetInParents<Panel>() is not { } chrome)
            return;

        foreach (Button button in chrome.SceneObject.GetAllInChildren<Button>(includeInactive: true))
        {
            if (!button.Transform.IsWithin(Transform) && button.Get<Widget>() is { } face)
                _below.Add((button, face));
        }
    }

    protected override void OnLateFrame()
    {
        // Some of the HUD's buttons go with features that the scene leaves out.
        foreach ((Button button, Widget face) in _below)
        {
            if (!button.Exists())
                continue;

            bool overlaps = Face.IsVisible && face.IsVisible && Overlaps(face);
            if (overlaps && button.Enabled)
            {
                button.Enabled = false;
                _turnedOff.Add(button);
            }
            else if (!overlaps && _turnedOff.Remove(button))
            {
                button.Enabled = true;
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (Button button in _turnedOff)
            button.IfExists()?.Enabled = true;
        _turnedOff.Clear();
    }

    private bool Overlaps(Widget widget) => !Face.ScreenRect.Intersection(widget.ScreenRect).IsEmpty;
}
