using System.Runtime.InteropServices;
using Savannah.Content;

namespace Savannah.Desktop;

/// <summary>The game in its window, from the first frame to the quit.</summary>
internal static class DesktopGame
{
    public static void Play(string dataDirectory, WindowSize size, ServerChoice server, string? workbench)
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

        server.ApplyTo(world.Host);
        GameContent.Start(workbench);
        if (workbench is not null && !Scenes.Names.Contains(workbench))
            throw new StartupException($"The scenes are: {string.Join(", ", Scenes.Names.Order())}.");

        window.SetIcon(Portraits.Of(Bolgriths.Cub));
        var pacer = new FramePacer();
        while (!world.QuitRequested)
        {
            float elapsed = pacer.WaitForFrame(world.Host.TargetFrameRate);
            window.PumpEvents(world);
            world.Step(elapsed);
            if (window.IsMinimised)
                continue;

            window.Draw(world);
            window.Present();
        }
    }

    /// <summary>Makes a signal a quit like any other, so that everything is saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Application.Quit();
    });
}
