/*
 * Compares the pointer with the last call's state and sends the differences to widgets as pointer
 * events. Route updates the hover first, then handles a press or a drag, then the release, so a
 * press and release seen in one call still click. A scroll view can take a press over, which
 * releases the pressed widget without a click.
 */
namespace Savannah.Engine;

/// <summary>Turns the left mouse button into hovering, presses, drags and clicks of widgets.</summary>
internal sealed class PointerRouter(HitList hits)
{
    /// <summary>How far a press must move, in canvas units, before the scroll view round it takes it over.</summary>
    private const float DragThreshold = 8;

    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private ScrollView? _scrollView;
    private Vector2 _pressedAt;
    private Vector2 _previous;

    /// <summary>
    /// Stays true until the button is up, even after the pressed widget has been let go, so that a
    /// scroll view's drag can go on.
    /// </summary>
    public bool IsHoldingWidget { get; private set; }

    public void Route()
    {
        Vector2 pointer = Input.PointerPosition;
        SceneObject? under = Input.IsCursorCaptured ? null : hits.TopAt(pointer)?.SceneObject;
        Hover(under);
        if (Input.Wheel != 0)
            under?.GetInParents<ScrollView>()?.Turn(Input.Wheel);

        if (Input.WasPressed(MouseButton.Left))
            Press(under, pointer);
        else if (IsHoldingWidget && pointer != _previous)
            Drag(pointer);

        if (!Input.IsHeld(MouseButton.Left))
        {
            Release(click: under == _pressed && !World.Current.Input.WasInterrupted);
            IsHoldingWidget = false;
        }
        else if (_pressed is { IsActiveInHierarchy: false })
        {
            // A widget hidden while it is held gets its release at once, and no click.
            Release(click: false);
        }

        _previous = pointer;
    }

    private void Hover(SceneObject? under)
    {
        if (under == _hovered)
            return;

        PointerEvent.Leave.Send(_hovered);
        _hovered = under;
        PointerEvent.Enter.Send(under);
        if (Input.IsHeld(MouseButton.Left) && !Input.WasPressed(MouseButton.Left))
            PointerEvent.DragOver.Send(under);
    }

    private void Press(SceneObject? under, Vector2 pointer)
    {
        KeyboardRouter keyboard = World.Current.Canvas.Keyboard;
        // Done before the press is sent, so that a focus set by the press isn't cleared again.
        if (keyboard.Focus?.SceneObject != under)
            keyboard.Focus = null;

        (_pressed, _pressedAt, IsHoldingWidget) = (under, pointer, under is not null);
        // A widget whose listener is of another kind, such as a scroll bar, keeps its drags to
        // itself.
        _scrollView =
            under?.Get<IPointerListener>() is null or PointerTarget ? under?.GetInParents<ScrollView>() : null;
        PointerEvent.Press.Send(under);
    }

    private void Drag(Vector2 pointer)
    {
        if (_scrollView.IfExists() is { CanScroll: true } view
            && (_pressed is null || Vector2.Distance(pointer, _pressedAt) > DragThreshold * Canvas.Scale))
        {
            // The first move catches up the whole way from the press; later ones, with nothing
            // pressed, add only the step since the last call.
            view.Drag(pointer - (_pressed is null ? _previous : _pressedAt));
            Release(click: false);
        }

        PointerEvent.Drag.Send(_pressed);
    }

    private void Release(bool click)
    {
        SceneObject? released = _pressed;
        _pressed = null;
        PointerEvent.Release.Send(released);
        if (click)
            PointerEvent.Click.Send(released);
    }
}
