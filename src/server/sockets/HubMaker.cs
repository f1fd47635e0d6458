using Microsoft.AspNetCore.SignalR;

namespace Savannah.Server;

/// <summary>
/// Makes the hub for each message that a socket sends. The framework's own maker is made anew in the fresh scope of
/// services that each message gets, and it and that scope's table of what it holds were a seventh of what the server
/// allocated while it relayed play. A hub takes only what lives as long as the server, so one maker serves them all.
/// </summary>
internal sealed class HubMaker<TService>(
    TService service, HubLifetimeManager<SocketHub<TService>> sockets, Journal journal)
    : IHubActivator<SocketHub<TService>>
    where TService : ISocketService
{
    public SocketHub<TService> Create() => new(service, sockets, journal);

    public void Release(SocketHub<TService> hub) => hub.Dispose();
}
