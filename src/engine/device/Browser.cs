/*
 * Hands an address to the system's shell, and turns its refusal into a warning and false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Savannah.Engine;

/// <summary>The system's web browser.</summary>
internal static class Browser
{
    public static bool Open(Uri address)
    {
        try
        {
            // Start may give null when no new process begins; Dispose frees only our handle.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            EngineLog.Warning($"No browser could open {address}: {exception.Message}");
            return false;
        }
    }
}
