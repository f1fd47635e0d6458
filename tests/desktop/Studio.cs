/*
 * Opens a window on top of the test world and gives rendering tests the means to build a scene and
 * read it back. The constructor sets the video driver before the window opens, then passes the
 * window's size to the host and adds the camera. Tests add tiles and call Photograph, which draws,
 * saves and samples one frame.
 */
using SDL;
using SkiaSharp;

namespace Savannah.Desktop.Tests;

/// <summary>A world with a window that needs no display, and a camera that looks straight down on 20 m of it.</summary>
public class Studio : TestWorld, IDisposable
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    public Studio()
    {
        // An empty DISPLAY counts as none. The hint must be set before the window opens, or the
        // driver is already chosen.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        Window = GameWindow.Open("Studio", GameWindow.MinimumWidth, GameWindow.MinimumHeight);
        // WorldToScreen must work in the window's pixels, or Photograph would read the wrong ones.
        World.Host.ScreenSize = Window.PixelSize;
        Camera = AddCamera();
    }

    protected GameWindow Window { get; }

    protected Camera Camera { get; }

    void IDisposable.Dispose()
    {
        Window.Dispose();
        // This calls the inherited Dispose, not itself, since an explicit interface method can't
        // be called by its plain name. The window goes before the world.
        Dispose();
    }

    protected static Camera AddCamera()
    {
        var holder = new SceneObject("Camera");
        holder.Transform.SetPose(Vector3.Up * 12, Quaternion.Euler(90, 0, 0));
        // The orthographic size is half the height of the view, so 10 shows 20 m.
        return holder.Add<Camera>(camera => (camera.OrthographicSize, camera.Backdrop) = (10, Backdrop.Color));
    }

    /// <summary>Adds a level square, in whichever way the kind of renderer places things.</summary>
    protected static T AddTile<T>(Vector3 middle, Color color, Shading shading = Shading.Unlit, float half = 1)
        where T : Renderer, new()
    {
        var square = new MeshBuilder();
        square.AddQuad(new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half), color);
        T renderer = Scenes.Active.Add("Tile", middle).Add<T>();
        (renderer.Mesh, renderer.Material) = (square.Build([Matrix4x4.Identity]), new Material { Shading = shading });
        if (renderer is SkinnedMeshRenderer skin)
            skin.Bones = [skin.SceneObject.AddChild("Bone").Transform];
        // Instances hold world positions, so the middle is given again here although the object
        // already stands there.
        if (renderer is ScatterRenderer scatter)
            scatter.Instances = [new ScatterInstance(middle, 0, 1, Color.White)];
        return renderer;
    }

    /// <summary>Draws a frame, and reads the colours over some points on the ground.</summary>
    protected Color[] Photograph(params (float X, float Z)[] points)
    {
        string path = Path.Combine(World.Host.DataDirectory, "frame.png");
        Window.Draw(World);
        Window.SaveScreenshot(path);
        using var picture = SKBitmap.Decode(path);
        // Screen y counts up from the bottom and bitmap rows count down from the top, so the row
        // is turned over.
        return
        [
            .. points.Select(point => Camera.WorldToScreen(new Vector3(point.X, 0, point.Z)))
                .Select(pixel => picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y))
                .Select(color => new PackedColor(color.Red, color.Green, color.Blue, 255).Unpack()),
        ];
    }
}
