using Savannah.Protocol;

namespace Savannah.Game.Core;

/// <summary>The content servers, and how they are spoken to.</summary>
public static class NetworkConfig
{
    /// <summary>The version in the servers' addresses, and in the name of the folder of bundles.</summary>
    public const int Version = 1;

    /// <summary>How long each server has for a list or a descriptor, in seconds.</summary>
    public const float DownloadTimeout = 15;

    /// <summary>How long a server has to say that an address exists, in milliseconds.</summary>
    public const int ProbeTimeoutMs = 1000;

    public static string ServerUrl1 => Application.Server + WebRoutes.PrimaryContent;

    public static string ServerUrl2 => Application.Server + WebRoutes.FallbackContent;

    public static string InternetCheckUrl => Application.Server + WebRoutes.InternetCheck;
}
