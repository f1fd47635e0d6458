using System.Runtime.InteropServices;
using Savannah.Content;

namespace Savannah.Desktop;

/// <summary>The game in its window, from the first frame to the quit.</summary>
internal static class DesktopGame
{
    /// <param name="server">Awaited only once the window and the world are there.</param>
    public static void Play(string dataDirectory, WindowSize size, Task<ServerChoice> server, string? workbench)
    {
        using var window = GameWindow.Open("Savannah", size.Width, size.Height);
        using var world = new World(new Host
        {
            DataDirectory = dataDirectory,
            Clipboard = new SystemClipboard(),
            ScreenSize = window.PixelSize,
        });
        using var audio = new AudioOutput(world.Mixer);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var termination = QuitOn(PosixSignal.SIGTERM);

        server.GetAwaiter().GetResult().ApplyTo(world.Host);
        GameContent.Start(workbench);
        if (workbench is not null && !Scenes.Names.Contains(workbench))
            throw new StartupException($"The scenes are: {string.Join(", ", Scenes.Names.Order())}.");

        // Painting the portrait takes a third of a second, which the menu needn't wait for: the window gets its icon
        // on the first frame after it is done.
        Task<Picture>? icon = Task.Run(() => Portraits.Of(Bolgriths.Cub));
        var pacer = new FramePacer();
        while (!world.QuitRequested)
        {
            float elapsed = pacer.WaitForFrame(world.Host.TargetFrameRate);
            if (icon is { IsCompleted: true })
            {
                window.SetIcon(icon.GetAwaiter().GetResult());
                icon = null;
            }

            window.PumpEvents(world);
            world.Step(elapsed);
            if (window.IsMinimised)
                continue;

            window.Draw(world);
            window.Present();
        }
    }

    /// <summary>Makes a signal a quit like any other, so that everything is saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Application.Quit();
        });
}
