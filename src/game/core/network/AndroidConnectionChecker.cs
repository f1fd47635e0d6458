using System.Net.NetworkInformation;

namespace Savannah.Game.Core;

/// <summary>Tells what kind of network the device is on. Any link that isn't mobile counts as Wi-Fi.</summary>
public static class AndroidConnectionChecker
{
    /// <summary>Whether the device can be asked. On the desktop it always can.</summary>
    public static bool Inited => true;

    public static bool IsConnected() => Device.NetworkLinks.Any();

    public static bool IsConnectedWifi() => !Device.NetworkLinks.All(IsMobile);

    public static bool IsConnectedMobile() => Device.NetworkLinks.Any(IsMobile);

    /// <summary>The name of the kind of mobile link; empty when there is none.</summary>
    public static string GetMobileConnectionSubtype() =>
        Device.NetworkLinks.Where(IsMobile).Select(link => link.ToString()).FirstOrDefault("");

    private static bool IsMobile(NetworkInterfaceType link) =>
        link is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Wman;
}
