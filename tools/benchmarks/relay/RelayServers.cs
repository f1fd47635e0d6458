using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Savannah.Protocol;
using Savannah.Server;

namespace Savannah.Benchmarks;

/// <summary>The two servers that are compared. Each prints its address, and runs until its input ends.</summary>
internal static class RelayServers
{
    public static async Task ServeAsync(bool isBare)
    {
        Console.WriteLine(isBare
            ? await StartBareAsync()
            : (await GameServer.StartAsync(new ServerOptions { Urls = ServerOptions.PrivateUrl })).Address.AbsoluteUri);
        Console.ReadLine();
    }

    private static async Task<string> StartBareAsync()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(ServerOptions.PrivateUrl);
        builder.Services.AddRoutingCore().AddSignalR().AddMessagePackProtocol();
        WebApplication app = builder.Build();
        app.MapHub<BareHub>(Routes.Rooms);
        await app.StartAsync();
        return app.Urls.First();
    }

    /// <summary>The least that a relay can do: no login, no checks, no memory.</summary>
    private sealed class BareHub : Hub
    {
        public Task Join(string room) =>
            Groups.AddToGroupAsync(Context.ConnectionId, (string)(Context.Items[0] = room));

        public Task Deliver(byte[] packet) =>
            Clients.OthersInGroup((string)Context.Items[0]!).SendAsync(Wire.Method, packet);
    }
}
