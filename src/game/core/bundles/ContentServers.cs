namespace Savannah.Game.Core;

/// <summary>Asks the primary content server, and the fallback when that one fails.</summary>
internal static class ContentServers
{
    public static string[] InOrder => [NetworkConfig.ServerUrl1, NetworkConfig.ServerUrl2];

    /// <summary>
    /// Hands over the first successful answer of which <paramref name="parse"/> makes something, or null.
    /// </summary>
    public static IEnumerator<Wait> Fetch<T>(string relativeUrl, Func<string, T?> parse, Action<T?> done)
        where T : class
    {
        foreach (string server in InOrder)
        {
            Task<HttpReply> request = Http.Get(server + relativeUrl, NetworkConfig.DownloadTimeout);
            yield return Wait.For(request);
            if (request.Result.Succeeded && parse(request.Result.Text) is { } document)
            {
                done(document);
                yield break;
            }

            AssetBundleManager.Log.ErrF("Failed to download from url: {0}", server + relativeUrl);
        }

        done(null);
    }

    /// <summary>
    /// Hands over the primary server's address of a file if that answers at once, else the fallback's.
    /// </summary>
    public static IEnumerator<Wait> Choose(string relativeUrl, Action<string> done)
    {
        Task<HttpReply> probe = Http.Head(NetworkConfig.ServerUrl1 + relativeUrl, NetworkConfig.ProbeTimeoutMs / 1000f);
        yield return Wait.For(probe);
        if (!probe.Result.Succeeded)
            AssetBundleManager.Log.Err("Can't download bundle from [server 1]");
        done((probe.Result.Succeeded ? NetworkConfig.ServerUrl1 : NetworkConfig.ServerUrl2) + relativeUrl);
    }
}
