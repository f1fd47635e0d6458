using SDL;
using static SDL.SDL3;

namespace Savannah.Desktop;

/// <summary>The native window, and the OpenGL context that draws a world into it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GL _gl;
    private readonly StagePainter _painter;
    private readonly EventPump _events;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
        _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _painter = new StagePainter(new Gpu(_gl));
        _events = new EventPump(window);
        SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
        VSync = true;
    }

    /// <summary>The size of the picture, which under display scaling is larger than that of the window.</summary>
    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Nobody can see the window, so there is no need to draw.</summary>
    public bool IsMinimised => _events.IsMinimised;

    /// <summary>Whether <see cref="Present"/> waits for the display. Some drivers never do.</summary>
    public bool VSync
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(string title, int width, int height)
    {
        // Left to itself, SDL falls back on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        RequestOpenGl();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* window =
            SDL_CreateWindow(title, Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight), flags);
        SDL_GLContextState* context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is not null)
            return new GameWindow(window, context);

        string? reason = SDL_GetError();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        throw new StartupException($"The game needs OpenGL 3.3, which this display does not offer ({reason}).");
    }

    public void SetIcon(Picture icon)
    {
        fixed (PackedColor* pixels = icon.Pixels)
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * sizeof(PackedColor));
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>
    /// Passes on all that has happened since the last call. Closing the window asks the world to quit.
    /// </summary>
    public void PumpEvents(World world)
    {
        _events.Pump(world);
        world.Host.ScreenSize = PixelSize;
    }

    /// <summary>Draws the world's cameras, then its interface.</summary>
    public void Draw(World world) => _painter.Paint(world.Stage, PixelSize);

    /// <summary>Draws nothing but black: the least that a frame can cost.</summary>
    public void ClearOnly() => _painter.Clear();

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(_window);

    /// <summary>Waits until everything asked for has been drawn.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>Saves what has been drawn and not yet presented.</summary>
    public void SaveScreenshot(string pngPath) => Screenshot.Save(_gl, PixelSize, pngPath);

    public void Dispose()
    {
        // The context takes every buffer, texture and shader with it.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
    }
}
