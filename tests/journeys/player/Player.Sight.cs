namespace Savannah.Journeys;

// What is on the screen. A widget goes by its object's name, or by "Ancestor/Name" where that isn't enough.
public sealed partial class Player
{
    public bool Sees(string widget) => Visible(widget).Any();

    /// <summary>Whether any label on the screen contains this text.</summary>
    public bool SeesText(string text) =>
        Scenes.FindAll<Label>().Exists(label => label.IsVisible && label.Text.Contains(text));

    public void WaitToSee(string widget, float seconds = Patience) =>
        WaitUntil(() => Sees(widget), seconds, $"{widget} to show");

    public void WaitToRead(string text, float seconds = Patience) =>
        WaitUntil(() => SeesText(text), seconds, $"the text \"{text}\"");

    public void WaitUntilGone(string widget, float seconds = Patience) =>
        WaitUntil(() => !Sees(widget), seconds, $"{widget} to go");

    /// <summary>A widget on the screen, once it is there.</summary>
    public Widget Find(string widget)
    {
        WaitToSee(widget);
        return Visible(widget).First();
    }

    /// <summary>What the labels on and in a widget say.</summary>
    public string Read(string widget) => string.Join(' ', Find(widget).SceneObject.GetAllInChildren<Label>()
        .Where(label => label.IsVisible).Select(label => label.Text));

    private static IEnumerable<Widget> Visible(string path) => Named(path).Where(widget => widget.IsVisible);

    private static IEnumerable<Widget> Named(string path)
    {
        string[] names = path.Split('/');
        return Scenes.FindAll<Widget>()
            .Where(widget => widget.SceneObject.Name == names[^1] && LiesUnder(widget.Transform, names));
    }

    private static bool LiesUnder(Transform? place, ReadOnlySpan<string> names) => names.IsEmpty
        || (place is not null && LiesUnder(place.Parent, place.SceneObject.Name == names[^1] ? names[..^1] : names));
}
