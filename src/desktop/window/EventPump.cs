/*
 * Links one SDL window with the engine, once per call of Pump. Obey first applies the world's
 * wishes for cursor, text input and screen saver; then each waiting event is translated by InputOf
 * and posted as input, and passed to Answer for what concerns the window or the application. The
 * fields remember what was last applied, so that SDL is called only on a change.
 */
using SDL;
using static SDL.SDL3;

namespace Savannah.Desktop;

/// <summary>Tells the engine what the player has done, and does with the window what the engine wishes.</summary>
internal sealed unsafe class EventPump(SDL_Window* window)
{
    private const SDL_Scancode FullScreenKey = SDL_Scancode.SDL_SCANCODE_F11;

    private bool _cursorCaptured;
    private bool _typing;
    /// <summary>
    /// Null until the first pump, so that the first wish is applied whichever it is.
    /// </summary>
    private bool? _keptAwake;

    public bool IsMinimised { get; private set; }

    public void Pump(World world)
    {
        Obey(world);
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            // An event can serve twice: a lost focus is posted as input here, and then Answer
            // tells the world of it.
            if (InputOf(happened) is { } input)
                world.Input.Post(input);
            Answer(happened, world);
        }
    }

    private void Obey(World world)
    {
        // Two booleans that differ become equal when one is flipped, so the toggle lands on the
        // wished state.
        if (world.Input.IsCursorCaptured != _cursorCaptured)
            SDL_SetWindowRelativeMouseMode(window, _cursorCaptured = !_cursorCaptured);

        // Only while a text input wants it, for an input method would swallow the keys that steer.
        if (world.Input.IsTyping != _typing)
            _ = (_typing = !_typing) ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

        if (world.Host.KeepScreenAwake != _keptAwake)
        {
            _keptAwake = world.Host.KeepScreenAwake;
            _ = world.Host.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// SDL_Event is a union, so only the member that matches the type may be read. Null means that
    /// there is nothing to post, as for a mouse button that ButtonOf doesn't know.
    /// </summary>
    private InputEvent? InputOf(in SDL_Event happened) => happened.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(
            PixelAt(happened.motion.x, happened.motion.y),
            new Vector2(happened.motion.xrel, -happened.motion.yrel) * SDL_GetWindowPixelDensity(window)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(happened.button) is { } button =>
            InputEvent.PointerDown(PixelAt(happened.button.x, happened.button.y), button),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(happened.button) is { } button =>
            InputEvent.PointerUp(PixelAt(happened.button.x, happened.button.y), button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(happened.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN => InputEvent.KeyDown(KeyMap.KeyAt(happened.key.scancode)),
        SDL_EventType.SDL_EVENT_KEY_UP => InputEvent.KeyUp(KeyMap.KeyAt(happened.key.scancode)),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Text(happened.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.FocusLost,
        _ => null,
    };

    private void Answer(in SDL_Event happened, World world)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The guards let through only real changes, so one flip serves both cases. A window
            // restored from maximised, for instance, was not minimised and leaves the pause alone.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimised:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                world.SetPaused(IsMinimised = !IsMinimised);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.scancode == FullScreenKey && !happened.key.repeat:
                // The window itself is asked, so the toggle is right even if full screen was
                // entered or left by other means. Held keys repeat, and without the check above
                // would flip it again and again.
                bool isFullScreen = SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
                SDL_SetWindowFullscreen(window, !isFullScreen);
                break;
        }
    }

    // The mouse is reported in the window's units from the top left; under display scaling these are not pixels.
    private Vector2 PixelAt(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        // Y is flipped to count from the bottom, before scaling: in a window 600 units high at
        // density 2, y = 0 becomes 1198 and y = 599 becomes 0.
        return new Vector2(x, height - 1 - y) * SDL_GetWindowPixelDensity(window);
    }

    private static MouseButton? ButtonOf(in SDL_MouseButtonEvent click) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };
}
