/*
 * Sends one request and turns the outcome, failures included, into an HttpReply. Run sends and
 * checks the status, Receive chooses memory or a file draft as the target, and Copy moves the
 * bytes under a size limit. All three share the patience source, which joins the caller's
 * cancellation with the time limit. The helpers report trouble by throwing, and Run's catch puts
 * it into words.
 */
namespace Savannah.Engine;

/// <summary>One request, from sending it to the last byte of its answer.</summary>
internal sealed record HttpTransfer(
    HttpMethod Method, string Url, float? Timeout, string? Path, Action<float>? Progress)
{
    private const long LargestInMemory = 64L << 20;
    private const long LargestOnDisk = 1L << 30;
    private const int ChunkSize = 64 << 10;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    public async Task<HttpReply> Run(HttpClient client, CancellationToken cancel)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // A given Timeout bounds the whole transfer. Without one, the 30 seconds run until the
        // first chunk, and Copy then renews them after each chunk.
        patience.CancelAfter(Timeout is { } seconds ? TimeSpan.FromSeconds(seconds) : LongestSilence);
        try
        {
            using var request = new HttpRequestMessage(Method, Url);
            using HttpResponseMessage response =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            if (!response.IsSuccessStatusCode)
                return new HttpReply([], $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");

            return new HttpReply(Method == HttpMethod.Head ? [] : await Receive(response.Content, patience));
        }
        catch (Exception exception)
        {
            // The caller's token is asked first, because cancelling it also cancels patience and
            // would otherwise read as a timeout.
            return cancel.IsCancellationRequested
                ? new HttpReply([], "Cancelled", WasCancelled: true)
                : new HttpReply([], patience.IsCancellationRequested ? "Timed out" : exception.Message);
        }
    }

    private async Task<byte[]> Receive(HttpContent content, CancellationTokenSource patience)
    {
        if (Path is null)
        {
            using var memory = new MemoryStream();
            await Copy(content, memory, LargestInMemory, patience);
            return memory.ToArray();
        }

        using var draft = new FileDraft(Path);
        await Copy(content, draft.Stream, LargestOnDisk, patience);
        // Reached only if Copy didn't throw, so an oversized or shortened answer is not committed.
        draft.Commit();
        return [];
    }

    private async Task Copy(HttpContent content, Stream target, long limit, CancellationTokenSource patience)
    {
        long? expected = content.Headers.ContentLength;
        using Stream source = await content.ReadAsStreamAsync(patience.Token);
        byte[] chunk = new byte[ChunkSize];
        long received = 0;
        while (await source.ReadAsync(chunk, patience.Token) is > 0 and int count)
        {
            received += count;
            if (received > limit)
                throw new IOException("The answer is too large");

            target.Write(chunk, 0, count);
            if (expected > 0)
                Progress?.Invoke(Maths.Clamp01((float)received / expected.Value));
            if (Timeout is null)
                patience.CancelAfter(LongestSilence);
        }

        // With no declared length, expected is null and this comparison is false, so such an
        // answer passes at whatever length it ends.
        if (received < expected)
            throw new IOException("The answer was cut short");
    }
}
