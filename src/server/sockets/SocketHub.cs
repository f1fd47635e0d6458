using Microsoft.AspNetCore.SignalR;

namespace Savannah.Server;

/// <summary>Hands the sockets of one route to their service.</summary>
internal sealed class SocketHub<TService>(
    TService service, HubLifetimeManager<SocketHub<TService>> sockets, Journal journal) : Hub
    where TService : ISocketService
{
    private Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        HubConnectionContext socket = ((SocketRegistry<SocketHub<TService>>)sockets)[Context.ConnectionId];
        HttpContext request = Context.GetHttpContext()!;
        System.Net.IPAddress? address = request.Connection.RemoteIpAddress;
        string? key = ClientAddress.IsExempt(address) ? null : ClientAddress.KeyOf(address!);
        Context.Items[typeof(Peer)] = new Peer(Logins.UserOf(request), key, socket, Context.Abort, journal);
        service.Open(Peer);
        return Task.CompletedTask;
    }

    [HubMethodName(Wire.Method)]
    public void Deliver(byte[]? packet)
    {
        // Its rate was counted as the message was read.
        if (Peer.IsClosed)
            return;

        try
        {
            service.Receive(Peer, packet);
        }
        catch (Exception fault)
        {
            // The fault is the server's, but only this client has met it, and whatever it sent may bring it back.
            Peer.Drop("its message met a fault", fault.ToString());
        }
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        // The hub has ended a socket that went over the rate, broke its framing, sent an oversize message or one that
        // it takes from nobody.
        if (Pulse.Current?.TakeFloodToTell() ?? exception is Flood)
            Peer.Drop("it floods");
        else if (exception is InvalidDataException)
            Peer.Drop("it sent a malformed message");
        Peer.HangUp();
        Pulse.Current?.End();
        service.Close(Peer);
        return Task.CompletedTask;
    }
}
