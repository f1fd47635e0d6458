using System.Runtime.CompilerServices;

namespace Savannah.Journeys;

// The mouse.
public sealed partial class Player
{
    private const int DragFrames = 12;

    private Vector2 _pointer;

    /// <summary>Waits until a widget is at rest and uncovered, and clicks it.</summary>
    public void Click(string widget) => ClickAt(Reach(widget).ScreenRect.Center);

    public void Click(Widget widget) => ClickAt(Reach(() => [widget], widget.ToString()).ScreenRect.Center);

    public void ClickAt(Vector2 pixel) => WhilePressing(pixel, () => { });

    public void HoldUntil(
        string widget, Func<bool> done, float seconds = Patience,
        [CallerArgumentExpression(nameof(done))] string what = "") =>
        WhilePressing(Reach(widget).ScreenRect.Center, () => WaitUntil(done, seconds, what));

    /// <summary>Does something with the left button held down.</summary>
    public void WhilePressing(Vector2 pixel, Action action)
    {
        PointAt(pixel);
        Do(InputEvent.PointerDown(_pointer));
        action();
        Do(InputEvent.PointerUp(_pointer));
        WaitFrames();
    }

    public void PointAt(Vector2 pixel) => Do(InputEvent.PointerMove(_pointer = pixel));

    public void Drag(Vector2 from, Vector2 to) => WhilePressing(from, () =>
    {
        for (int frame = 1; frame <= DragFrames; frame++)
            PointAt(Vector2.Lerp(from, to, (float)frame / DragFrames));
    });

    /// <summary>Drags from a widget's middle to a point given as a share of its size, from the bottom left.</summary>
    public void DragAcross(string widget, Vector2 share)
    {
        Rect area = Reach(widget).ScreenRect;
        Drag(area.Center, area.Min + area.Size * share);
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public void TurnWheel(float notches) => Do(InputEvent.Wheel(notches));

    /// <summary>Turns the wheel over a list until one of its items lies well inside it.</summary>
    public void ScrollTo(string item)
    {
        WaitUntil(() => Named(item).Any(), what: $"{item} to be listed");
        Widget target = Named(item).First();
        ScrollView list = target.GetInParents<ScrollView>() ?? throw new JourneyFailure($"{item} is not in a list.");
        PointAt(list.ScreenRect.Center);
        for (float end = Time.RealNow + Patience; !IsUncovered(target); Wait(TapInterval))
        {
            Expect(Time.RealNow < end, $"{item} to scroll into view");
            Vector2 offset = target.ScreenRect.Center - list.ScreenRect.Center;
            TurnWheel(MathF.Sign(list.IsHorizontal ? -offset.X : offset.Y));
        }
    }

    private Widget Reach(string path) => Reach(() => Visible(path), path);

    private Widget Reach(Func<IEnumerable<Widget>> candidates, string name)
    {
        Widget? found = null;
        Vector2 before = default;
        try
        {
            WaitUntil(() =>
            {
                found = candidates().FirstOrDefault(IsUncovered);
                Vector2 now = found?.ScreenRect.Center ?? new Vector2(float.NaN);
                bool atRest = Vector2.Distance(before, now) < 1;
                before = now;
                return atRest;
            });
        }
        catch (JourneyFailure) when (found is null && _game.Log.IsClean)
        {
            throw new JourneyFailure(candidates().FirstOrDefault() is { IsVisible: true } covered
                ? $"A click on {name} would land on "
                    + $"{Canvas.WidgetAt(covered.ScreenRect.Center)?.ToString() ?? "nothing"}."
                : $"{name} is not on the screen.");
        }

        return found!;
    }

    /// <summary>Whether a click on a widget's middle would reach it.</summary>
    public static bool IsUncovered(Widget widget) =>
        widget.IsVisible && Canvas.WidgetAt(widget.ScreenRect.Center)?.Transform.IsWithin(widget.Transform) == true;
}
