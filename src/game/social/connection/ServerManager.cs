namespace Savannah.Game.Social;

/// <summary>Where a back-end server listens, and the key that it wants to see.</summary>
public sealed class ServerDto(string host, uint port, string serverKey)
{
    /// <summary>Empty when the game is offline.</summary>
    public string Host { get; set; } = host;

    public uint Port { get; set; } = port;

    public string ServerKey { get; set; } = serverKey;
}

/// <summary>
/// The back-end's endpoints by region. The one server that the game was started with serves them all.
/// </summary>
public static class ServerManager
{
    public static string[] UsServers { get; } = ["cae", "sa", "us", "usw"];

    public static ServerDto UsServer { get; } = FromSettings();

    public static ServerDto EuServer { get; } = FromSettings();

    public static ServerDto GetServerForRegion(string? regionCode) =>
        UsServers.Contains(regionCode) ? UsServer : EuServer;

    private static ServerDto FromSettings()
    {
        Uri? address = Http.ParseUrl(Application.Server);
        return new ServerDto(
            address?.Host ?? "", (uint)(address?.Port ?? 0), Application.ServerKey ?? DeviceLogin.DefaultServerKey);
    }
}
