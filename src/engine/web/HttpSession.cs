/*
 * Runs transfers on the thread pool over one client, made at the first valid request, under a
 * token that ends with the caller's cancellation or the session's disposal.
 */
namespace Savannah.Engine;

/// <summary>One world's connections. Its requests end with it.</summary>
internal sealed class HttpSession(Host host) : IDisposable
{
    private readonly CancellationTokenSource _closing = new();
    private HttpClient? _client;

    public Task<HttpReply> Send(HttpTransfer transfer, CancellationToken cancel)
    {
        if (Http.ParseUrl(transfer.Url) is null)
            return Task.FromResult(new HttpReply([], "Not a web address"));

        // HttpClient's default limit of 100 seconds would cut off long downloads; any time-out
        // comes with the transfer.
        HttpClient client = _client ??= new HttpClient(host.CreateHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };
        return Task.Run(async () =>
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, _closing.Token);
            return await transfer.Run(client, either.Token);
        });
    }

    public void Dispose()
    {
        _closing.Cancel();
        _client?.Dispose();
    }
}
