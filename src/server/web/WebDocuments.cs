using System.Collections.Concurrent;
using System.Text;

namespace Savannah.Server;

/// <summary>
/// What the server hands out to GET and HEAD, by path. The program that starts the server fills the table, so the
/// server knows nothing of the game's content; and since a path is only ever a key, no request can reach a file.
/// </summary>
public sealed class WebDocuments
{
    public const string Json = "application/json; charset=utf-8";
    public const string Html = "text/html; charset=utf-8";
    public const string Png = "image/png";
    public const string Binary = "application/octet-stream";

    private readonly ConcurrentDictionary<string, (string ContentType, Func<Uri, byte[]> Read)> _documents = new();

    public WebDocuments() => Add(WebRoutes.InternetCheck, "text/plain", () => "ok"u8.ToArray());

    /// <summary>While this is set the primary content base answers 503, so that games turn to the fallback.</summary>
    public bool IsPrimaryDown { get; set; }

    /// <summary>
    /// Adds or replaces a document. It is made when it is first asked for, off the main thread, and kept.
    /// </summary>
    public void Add(string path, string contentType, Func<byte[]> make) => Add([path], contentType, make);

    /// <summary>Adds a file of the bundle repository, below both the primary and the fallback base.</summary>
    public void AddContent(string path, string contentType, Func<byte[]> make) =>
        Add([WebRoutes.PrimaryContent + path, WebRoutes.FallbackContent + path], contentType, make);

    /// <summary>
    /// Adds a JSON document that is written for each request, given the address the game used for us.
    /// </summary>
    public void AddJson(string path, Func<Uri, string> write) =>
        _documents[path] = (Json, server => Encoding.UTF8.GetBytes(write(server)));

    internal async Task ServeAsync(HttpContext context)
    {
        (HttpRequest request, HttpResponse response) = (context.Request, context.Response);
        if (IsPrimaryDown && request.Path.StartsWithSegments(WebRoutes.PrimaryContent))
        {
            response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        if (!_documents.TryGetValue(request.Path.Value ?? "", out var document))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // A probe has only a second, which is too short for making a bundle.
        response.ContentType = document.ContentType;
        if (HttpMethods.IsHead(request.Method))
            return;

        // The address is as good as the request's Host, which an old client may leave out.
        if (!Uri.TryCreate($"{request.Scheme}://{request.Host}", UriKind.Absolute, out Uri? server))
        {
            response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        byte[] body = document.Read(server);
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, context.RequestAborted);
    }

    private void Add(string[] paths, string contentType, Func<byte[]> make)
    {
        var body = new Lazy<byte[]>(make);
        foreach (string path in paths)
            _documents[path] = (contentType, _ => body.Value);
    }
}
