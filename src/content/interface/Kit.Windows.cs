namespace Savannah.Content;

/// <summary>The parts of a modal window.</summary>
/// <param name="Root">What a controller shows and hides. It begins hidden.</param>
/// <param name="Body">The room for content, inside the frame's margins.</param>
public sealed record WindowParts(SceneObject Root, Sprite Frame, Widget Body, Label Title, Button? CloseButton);

// Windows, toasts, and the ways in which things come and go.
public static partial class Kit
{
    private const float SlideTime = 0.25f;

    /// <summary>A controller's modal window: it becomes its root, and the close button and Escape close it.</summary>
    public static WindowParts Window(this AbstractGuiController controller, string? title, float width, float height)
    {
        WindowParts window = controller.SceneObject.Window(title, width, height, controller.Close);
        controller.Root = window.Root;
        return window;
    }

    /// <summary>A modal window of at most 1200 by 650. Its body is 56 narrower and 76 lower.</summary>
    /// <param name="title">A term; null for a title that code sets.</param>
    /// <param name="onClose">Null for a window without a close button.</param>
    public static WindowParts Window(
        this SceneObject owner, string? title, float width, float height, Action? onClose, int depth = Depths.Windows)
    {
        Panel root = owner.Modal(depth: depth);
        Sprite frame = root.Board("Frame", Place.Center(0, -10, width, height)).PoppingIn();
        Widget body = frame.Box("Body", Place.Fill(28, 48, 28, 28));
        Label heading = frame.Image("Banner", Shapes.Banner, Place.Top(0, -26, Math.Clamp(width - 140, 220, 440), 60))
            .Value("Title", Place.Fill(34, 6, 34, 6), Theme.TitleSize).Bold()
            .With(label => (label.Term, label.Wraps, label.Shadow) = (title, false, 2));
        Button? close = onClose is null
            ? null
            : frame.IconButton("CloseButton", "close", Place.TopRight(-12, -14, 52, 52), onClose, ButtonStyle.Danger)
                .OnBackKey();
        root.Require<WindowScreen>().CloseButton = close?.Widget;
        return new WindowParts(root.SceneObject, frame, body, heading, close);
    }

    /// <summary>A hidden, dimmed screen that keeps the pointer and the keys from all behind it.</summary>
    public static Panel Modal(this SceneObject owner, string name = "Root", int depth = Depths.Windows)
    {
        Panel root = owner.Screen(name, depth).Hidden().With(panel => panel.IsModal = true);
        root.SceneObject.Add<WindowScreen>();
        root.Image("Dimmer", null, Place.Fill(), Theme.Dimmer).FadingIn();
        return root;
    }

    /// <summary>A short message on a plate that is as wide as its text. The label's parent is the plate.</summary>
    public static Label Toast(this Widget parent, string name, Place place, string? icon = null)
    {
        Grid row = parent.Row(name, place, gap: 10).PoppingIn();
        (row.GrowsWidth, row.Padding) = (true, new Vector2(24, 0));
        row.Rounded("Plate", Place.Fill(), Theme.Ink with { A = 0.88f }, Theme.CardCorner);
        row.Image("Rim", Shapes.Outline, Place.Fill(), Theme.Bronze).Corner = Theme.CardCorner;
        if (icon is not null)
            row.Icon(icon, Place.Sized(34, 34));
        return row.Value("Message", Place.Sized(0, 30), 22).Bold().Growing(Overflow.GrowWidth);
    }

    /// <summary>Springs to its size each time that it is shown.</summary>
    public static T PoppingIn<T>(this T widget) where T : Widget =>
        widget.With(self => self.SceneObject.Add<TweenScale>(
            tween => (tween.From, tween.Duration, tween.Easing) = (new Vector3(0.9f), 0.18f, Easing.Overshoot)));

    public static T FadingIn<T>(this T widget, float seconds = 0.15f) where T : Widget =>
        widget.With(self => self.SceneObject.Add<TweenAlpha>(tween => (tween.From, tween.Duration) = (0, seconds)));

    /// <summary>Swells and shrinks for ever, to catch the eye.</summary>
    public static T Pulsing<T>(this T widget) where T : Widget => widget.With(self => self.SceneObject.Add<TweenScale>(
        tween => (tween.To, tween.Duration, tween.Style) = (new Vector3(1.12f), 0.55f, TweenStyle.PingPong)));

    /// <summary>Lets a side panel slide between its place and an offset that takes it off the screen.</summary>
    public static ShowableGuiWindow Sliding(this Widget panel, Vector2 away, bool shownOnStart = false)
    {
        var graph = new AnimatorGraph(builder =>
        {
            AnimatorState hidden = builder.State("Hidden", Resting("Hidden", new Vector3(away, 0)));
            AnimatorState shown = builder.State("Shown", Resting("Shown", Vector3.Zero));
            builder.FromAny(shown).On(ShowableGuiWindow.ShowTrigger).Over(SlideTime);
            builder.FromAny(hidden).On(ShowableGuiWindow.HideTrigger).Over(SlideTime);
        });
        panel.Transform.LocalPosition = new Vector3(away, 0);
        panel.SceneObject.Add<Animator>(animator => (animator.Graph, animator.UsesRealTime) = (graph, true));
        return panel.SceneObject.Add<ShowableGuiWindow>(window => window.IsShownOnStart = shownOnStart);

        static AnimationClip Resting(string name, Vector3 position) =>
            new ClipBuilder(name, SlideTime).Position(ClipBuilder.Self, _ => position).Build();
    }

    /// <summary>Adds the fader that covers the whole screen.</summary>
    public static ScreenFader AddScreenFader(this SceneObject owner)
    {
        Sprite cover = owner.Screen(depth: Depths.Fader).Image("Cover", null, Place.Fill(), Color.Black).Hidden();
        return owner.Add<ScreenFader>(
            fader => fader.Fader = cover.SceneObject.Add<ImageFader>(image => image.FadeImage = cover));
    }
}
