namespace Savannah.Engine;

/// <summary>
/// Reports what the pointer does to the widget on its object. Handlers find the place in
/// <see cref="Input.PointerPosition"/>. Every press is followed by a release, whatever has become of the widget.
/// </summary>
public class PointerTarget : Component, IPointerListener
{
    // The mouse and a key may hold it at once.
    private int _holds;

    public ActionList Pressed { get; } = new();

    public ActionList Released { get; } = new();

    /// <summary>Pressed and released on this widget.</summary>
    public ActionList Clicked { get; } = new();

    /// <summary>The pointer that pressed this widget has moved.</summary>
    public ActionList Dragged { get; } = new();

    /// <summary>The held pointer has come onto this widget, wherever it was pressed.</summary>
    public ActionList DraggedOver { get; } = new();

    public bool IsPressed => _holds > 0;

    public bool IsHovered { get; private set; }

    /// <summary>Does what a click does, unless this is disabled.</summary>
    public void Click()
    {
        if (Enabled)
            OnClick();
    }

    void IPointerListener.OnPointer(PointerEvent happening)
    {
        switch (happening)
        {
            case PointerEvent.Enter or PointerEvent.Leave:
                IsHovered = happening == PointerEvent.Enter;
                break;
            case PointerEvent.Press when _holds++ == 0:
                Pressed.Invoke();
                break;
            case PointerEvent.Release when IsPressed && --_holds == 0:
                Released.Invoke();
                break;
            case PointerEvent.Drag:
                Dragged.Invoke();
                break;
            case PointerEvent.DragOver:
                DraggedOver.Invoke();
                break;
            case PointerEvent.Click:
                Click();
                break;
        }
    }

    protected virtual void OnClick() => Clicked.Invoke();
}
