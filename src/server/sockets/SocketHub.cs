using Microsoft.AspNetCore.SignalR;

namespace Savannah.Server;

/// <summary>Hands the sockets of one route to their service.</summary>
internal sealed class SocketHub<TService>(TService service, ServerOptions options) : Hub where TService : ISocketService
{
    private Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        Context.Items[typeof(Peer)] =
            new Peer(Logins.UserOf(Context.GetHttpContext()!), Clients.Caller, Context.Abort, options);
        service.Open(Peer);
        return Task.CompletedTask;
    }

    [HubMethodName(Wire.Method)]
    public void Deliver(byte[]? packet)
    {
        if (Peer.Admit(packet?.Length ?? 0))
            service.Receive(Peer, packet);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Peer.HangUp();
        service.Close(Peer);
        return Task.CompletedTask;
    }
}
