using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Savannah.Server;

/// <summary>
/// The hubs' own bookkeeping of sockets, which also lends each <see cref="Peer"/> its socket, so that a packet for many
/// is written to each as it was serialized once.
/// </summary>
internal sealed class SocketRegistry<THub>(ILogger<DefaultHubLifetimeManager<THub>> logger)
    : DefaultHubLifetimeManager<THub>(logger) where THub : Hub
{
    private readonly ConcurrentDictionary<string, HubConnectionContext> _open = [];

    public HubConnectionContext this[string connectionId] => _open[connectionId];

    public override Task OnConnectedAsync(HubConnectionContext connection)
    {
        _open[connection.ConnectionId] = connection;
        return base.OnConnectedAsync(connection);
    }

    public override Task OnDisconnectedAsync(HubConnectionContext connection)
    {
        _open.TryRemove(connection.ConnectionId, out _);
        return base.OnDisconnectedAsync(connection);
    }
}
