using System.Net.WebSockets;
using System.Text;

namespace Savannah.Server.Tests;

public sealed class StalledClientTests
{
    [Fact]
    public async Task AClientThatStopsReadingIsDroppedAndHoldsNobodyUp()
    {
        using var stand = new Stand(new ServerOptions { MessageRate = 10_000_000 });
        Guest ann = stand.Hosting("Ann");
        Guest bob = stand.Joining("Bob", ann.Room.Name);
        using ClientWebSocket deaf = await JoinWithoutReadingAsync(stand.Online("Deaf").Session, ann.Room.Name);
        stand.Await(() => ann.Room.Players.Count == 3);

        var bulk = new StreamStates([.. Enumerable.Repeat(new ObjectState(1, [new byte[250]]), 200)]);
        while (!ann.Heard.Contains("left Deaf"))
        {
            for (int i = 0; i < 20; i++)
                ann.Rooms.Send(bulk);
            ann.Settle(bob.Rooms);
            bob.Heard.Clear();
        }

        Assert.Contains("stalled", Assert.Single(stand.Log));
    }

    private static async Task<ClientWebSocket> JoinWithoutReadingAsync(Session session, string room)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {session.Token}");
        await socket.ConnectAsync(new UriBuilder(session.Server) { Scheme = "ws", Path = Routes.Rooms }.Uri, default);

        string join =
            Convert.ToBase64String(Wire.Pack<IRoomRequest>(new JoinNamedRoom(new Applicant("0.1", "Deaf"), room)));
        string frames = """{"protocol":"json","version":1}""" + '\u001e'
            + $$"""{"type":1,"target":"{{Wire.Method}}","arguments":["{{join}}"]}""" + '\u001e';
        await socket.SendAsync(Encoding.UTF8.GetBytes(frames), WebSocketMessageType.Text, endOfMessage: true, default);
        return socket;
    }
}
