using System.Net.NetworkInformation;

namespace Savannah.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    /// <summary>A random identifier, one for each data directory. Clearing the preferences leaves it alone.</summary>
    public static string Id => World.Current.DeviceId;

    /// <summary>Whether the host should keep the screen from going to sleep.</summary>
    public static bool KeepScreenAwake
    {
        get => World.Current.Host.KeepScreenAwake;
        set => World.Current.Host.KeepScreenAwake = value;
    }

    /// <summary>The most frames a second that the host should draw.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.Host.TargetFrameRate;
        set => World.Current.Host.TargetFrameRate = value;
    }

    /// <summary>
    /// The kinds of network link that are up. Loopback counts, since our server may be on this machine.
    /// </summary>
    public static IEnumerable<NetworkInterfaceType> NetworkLinks => NetworkInterface.GetAllNetworkInterfaces()
        .Where(link => link.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
        .Select(link => link.NetworkInterfaceType);

    /// <summary>Opens a page in the browser. Anything but an http or https address is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (Http.ParseUrl(url) is { } address)
            return World.Current.Host.OpenInBrowser(address);

        EngineLog.Warning($"'{url}' was not opened: it is not a web address.");
        return false;
    }
}
