using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Savannah.Online;

/// <summary>
/// Sets up a hub connection that goes through the session's HTTP handler, and so trusts what it trusts.
/// </summary>
internal static class SocketOpener
{
    public static HubConnection Build(Session session, string route) => new HubConnectionBuilder()
        .WithUrl(new Uri(session.Server, route), HttpTransportType.WebSockets, options =>
        {
            options.SkipNegotiation = true;
            options.WebSocketFactory = (context, cancellation) => OpenAsync(session, context.Uri, cancellation);
        })
        .AddMessagePackProtocol()
        .WithKeepAliveInterval(Wire.KeepAlive)
        .WithServerTimeout(Wire.Timeout)
        .Build();

    private static async ValueTask<WebSocket> OpenAsync(Session session, Uri address, CancellationToken cancellation)
    {
        // A socket that fails to connect disposes of itself.
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {session.Token}");
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            await socket.ConnectAsync(address, session.Http, cancellation);
        }
        catch (WebSocketException) when (socket.HttpStatusCode == HttpStatusCode.TooManyRequests)
        {
            throw new SocketRefused();
        }

        return socket;
    }
}
