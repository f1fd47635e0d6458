using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Savannah.Server.Tests;

public sealed class TransportTests
{
    private const int Negotiations = 2_000;
    private const int Interval = 2;

    /// <summary>The negotiations that go at once.</summary>
    private const int Wave = 500;

    /// <summary>How many times one negotiation may find its connection closed by the door before the test fails.</summary>
    private const int ResetsBorne = 20;

    private static readonly int SocketsPerAddress = new ServerOptions().SocketsPerAddress;

    [Fact]
    public async Task OnlyAWebSocketOpenedWithItsOwnersSessionIsServed()
    {
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval });
        Guest eve = stand.Stranger("Eve", from: Neighbour.Address(1));
        Assert.Null(eve.TryAuthenticate(register: true));
        using var http = new HttpClient(Neighbour.Handler(Neighbour.Address(1))) { BaseAddress = stand.Server.Address };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", eve.Session.Token);

        // Each way in but a fresh WebSocket: negotiating, then taking the connection up by long polling, server-sent
        // events or a WebSocket that names it, which would let another session read and write it.
        string connection = $"{Routes.Rooms}?id=any";
        HttpRequestMessage[] ways =
        [
            new(HttpMethod.Post, $"{Routes.Rooms}/negotiate?negotiateVersion=1"),
            new(HttpMethod.Post, $"{Routes.Backend}/negotiate?negotiateVersion=1"),
            new(HttpMethod.Get, connection),
            new(HttpMethod.Post, connection) { Content = new StringContent("""{"protocol":"json","version":1}""") },
            new(HttpMethod.Delete, connection),
            new(HttpMethod.Get, Routes.Rooms) { Headers = { Accept = { new("text/event-stream") } } },
        ];
        foreach (HttpRequestMessage way in ways)
        {
            using HttpResponseMessage answer = await http.SendAsync(way);
            Assert.True(
                answer.StatusCode == HttpStatusCode.NotFound, $"{way.Method} {way.RequestUri}: {answer.StatusCode}");
        }

        using RawSocket named = await RawSocket.OpenAsync(
            stand.Server.Address, connection, $"Bearer {eve.Session.Token}", Neighbour.Address(1));
        Assert.Equal(404, named.Status);

        // At least 2,000 negotiations as fast as they go, which used to leave a connection behind each, and more for as
        // long as the real players take to meet.
        var met = new TaskCompletionSource();
        Task<HttpStatusCode[]> negotiating = Task.Run(() => NegotiateAsync(http, met.Task));
        Bystanders.Meet(stand);
        met.SetResult();
        HttpStatusCode[] answers = await negotiating;
        Assert.All(answers, status => Assert.Equal(HttpStatusCode.NotFound, status));

        int refusals = ways.Length + 1 + answers.Length;
        stand.Await(() => Refused(stand).Cases == refusals);
        Assert.InRange(Refused(stand).Lines, 2, Tally.MostLines(start, Interval));

        // A wave of 500 at once is more connections than one address may hold: those beyond are closed, and the client
        // asks again on another.
        Assert.InRange(Crowded(stand).Lines, 0, Tally.MostLines(start, Interval));
        Assert.Equal(Refused(stand).Lines + Crowded(stand).Lines, stand.Log.Count);
    }

    private static async Task<HttpStatusCode[]> NegotiateAsync(HttpClient http, Task met)
    {
        List<HttpStatusCode> answers = [];
        while (answers.Count < Negotiations || !met.IsCompleted)
        {
            answers.AddRange(await Task.WhenAll(Enumerable.Range(0, Wave).Select(_ => NegotiateOnceAsync(http))));
        }

        return [.. answers];
    }

    /// <summary>
    /// One negotiation, asked again on a new connection for as long as the door closes the one it went on. A door that
    /// closes a connection whose request has already come resets it, and one whose request is still on its way ends
    /// before an answer; the client asks again for itself after neither.
    /// </summary>
    private static async Task<HttpStatusCode> NegotiateOnceAsync(HttpClient http)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                using HttpResponseMessage answer = await http.PostAsync($"{Routes.Rooms}/negotiate", null);
                return answer.StatusCode;
            }
            catch (HttpRequestException reset) when (attempt < ResetsBorne && IsReset(reset))
            {
            }
        }
    }

    private static bool IsReset(HttpRequestException fault) => fault.HttpRequestError == HttpRequestError.ResponseEnded
        || fault.InnerException is IOException
        {
            InnerException: SocketException { SocketErrorCode: SocketError.ConnectionReset },
        };

    private static (int Lines, int Cases) Refused(Stand stand) => Tally.Of(stand.Log, "Refused a connection of user",
        "connections refused", "only WebSockets are served, each opened by a request of its own.");

    private static (int Lines, int Cases) Crowded(Stand stand) => Tally.Of(stand.Log, "Refused a connection:",
        "connections refused", $"its address has {3 * SocketsPerAddress} connections open already.");
}
