using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Savannah.Testing;

/// <summary>Answers a test's web requests from a table. An address that isn't in it can't be reached.</summary>
public sealed class FakeWeb : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, Func<CancellationToken, Task<HttpResponseMessage>>> _pages = new();

    /// <summary>Each request so far, such as "GET http://server/page".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Serve(string url, string text, HttpStatusCode status = HttpStatusCode.OK) =>
        Serve(url, Encoding.UTF8.GetBytes(text), status);

    public void Serve(string url, byte[] body, HttpStatusCode status = HttpStatusCode.OK) =>
        Serve(url, _ => Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(body) }));

    public void Serve(string url, Func<CancellationToken, Task<HttpResponseMessage>> answer) => _pages[url] = answer;

    /// <summary>Accepts requests for an address, and never answers them.</summary>
    public void Stall(string url) =>
        Serve(url, cancel => new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancel));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string url = request.RequestUri!.AbsoluteUri;
        Requests.Enqueue($"{request.Method} {url}");
        return _pages.TryGetValue(url, out var answer) ? answer(cancel) : throw new HttpRequestException("No route");
    }
}
