namespace Savannah.Engine;

internal enum PointerEvent
{
    Enter,
    Leave,
    Press,
    Drag,

    /// <summary>The held pointer has come onto this widget, wherever it was pressed.</summary>
    DragOver,
    Release,
    Click,
}

/// <summary>A component that answers the pointer within the widget on its object.</summary>
internal interface IPointerListener
{
    void OnPointer(PointerEvent happening);
}

internal static class PointerEventExtensions
{
    /// <summary>Tells an object's listeners. An ending also reaches those that have been hidden or disabled.</summary>
    public static void Send(this PointerEvent happening, SceneObject? target)
    {
        bool isEnding = happening is PointerEvent.Release or PointerEvent.Leave;
        for (int i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            Component component = target.Components[i];
            if (component is IPointerListener listener && (isEnding || component.IsActiveAndEnabled))
                Guard.Run((listener, happening), static state => state.listener.OnPointer(state.happening));
        }
    }
}
