namespace Savannah.Engine;

/// <summary>
/// Web requests. They run off the main thread and never throw; a routine waits for one with <c>Wait.For(task)</c>.
/// </summary>
public static class Http
{
    /// <summary>Fetches a document or a picture into memory.</summary>
    /// <param name="timeout">
    /// For the whole request, in seconds. Without one, only a silent server is given up on.
    /// </param>
    /// <param name="progress">Told the share received, as 0..1, on a worker thread.</param>
    public static Task<HttpReply> Get(
        string url, float? timeout = null, Action<float>? progress = null, CancellationToken cancel = default) =>
        World.Current.Http.Send(new HttpTransfer(HttpMethod.Get, url, timeout, null, progress), cancel);

    /// <summary>Asks whether an address answers, without fetching it. The time-out is in seconds.</summary>
    public static Task<HttpReply> Head(string url, float timeout) =>
        World.Current.Http.Send(new HttpTransfer(HttpMethod.Head, url, timeout, null, null), default);

    /// <summary>Fetches into a file, which is replaced only by a whole answer.</summary>
    /// <param name="progress">Told the share received, as 0..1, on a worker thread.</param>
    public static Task<HttpReply> Download(
        string url, string path, Action<float>? progress = null, CancellationToken cancel = default) =>
        World.Current.Http.Send(new HttpTransfer(HttpMethod.Get, url, null, path, progress), cancel);

    /// <summary>A handler that trusts what these requests trust, for a client that makes its own.</summary>
    public static HttpMessageHandler CreateHandler() => World.Current.Host.CreateHttpHandler();

    /// <summary>The address, if it is a whole http or https one.</summary>
    public static Uri? ParseUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" ? address : null;
}
