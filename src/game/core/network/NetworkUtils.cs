/*
 * Builds addresses in layers and makes small requests. The relative bundle addresses start from
 * GetRelativeBaseUrl and take a server in front, so the same path serves both content servers.
 * IsUrlExist and CheckInternetConnection block their caller, while CheckInternetConnectionAsync
 * and DownloadImage wait for a task inside a routine, the first answering through a callback and
 * the second through the routine's last value.
 */
using Savannah.Protocol;

namespace Savannah.Game.Core;

/// <summary>The addresses of the game's documents, and small requests that several features make.</summary>
public static class NetworkUtils
{
    public const string Platform = Utils.RuntimePlatform;
    public const string BundleId = Application.Identifier;

    public static string GetConfigUrl() => GameConfig.ApiServer + WebRoutes.Config + BundleId;

    /// <summary>
    /// A method "x" gives the API server plus "/v1/x". The version also stands in the bundle
    /// addresses, so raising it moves both.
    /// </summary>
    public static string GetApiUrl(string method) => $"{GameConfig.ApiServer}/v{NetworkConfig.Version}/{method}";

    /// <summary>
    /// Starts and ends with a slash, so a server goes in front without a closing one, and a name
    /// follows directly.
    /// </summary>
    public static string GetRelativeBaseUrl() => $"/games/{BundleId}/bundles/{Platform}/v{NetworkConfig.Version}/";

    public static string GetRelativeBundleListUrl() => GetRelativeBaseUrl() + "list";

    public static string GetRelativeBundleUrl(string name) => RelativeFileUrl(name, BundleUtils.BUNDLE_EXT);

    public static string GetRelativeBundleDescUrl(string name) => RelativeFileUrl(name, BundleUtils.BUNDLE_DESC_EXT);

    public static string GetRelativeBundleIconUrl(string name) => RelativeFileUrl(name, BundleUtils.BUNDLE_ICON_EXT);

    public static string GetBaseDataPath(string serverUrl) => serverUrl + GetRelativeBaseUrl();

    public static string GetBundleListUrl(string serverUrl) => serverUrl + GetRelativeBundleListUrl();

    public static string GetBundleUrl(string serverUrl, string name) => serverUrl + GetRelativeBundleUrl(name);

    public static string GetBundleDescUrl(string serverUrl, string name) => serverUrl + GetRelativeBundleDescUrl(name);

    public static string GetBundleIconUrl(string serverUrl, string name) => serverUrl + GetRelativeBundleIconUrl(name);

    /// <inheritdoc cref="Utils.IsUrlExist"/>
    public static bool IsUrlExist(string url, int timeOutMs) => Utils.IsUrlExist(url, timeOutMs);

    /// <summary>Whether our server can be reached. This blocks the calling thread for up to a second.</summary>
    public static bool CheckInternetConnection() =>
        IsUrlExist(NetworkConfig.InternetCheckUrl, NetworkConfig.ProbeTimeoutMs);

    /// <summary>
    /// Returns without waiting for the reply; the callback gets false when the request fails.
    /// </summary>
    public static void CheckInternetConnectionAsync(Action<bool> callback)
    {
        CoroutineLauncher.Start(Check());

        IEnumerator<Wait> Check()
        {
            Task<HttpReply> request = Http.Get(NetworkConfig.InternetCheckUrl);
            yield return Wait.For(request);
            callback(request.Result.Succeeded);
        }
    }

    /// <summary>Fetches a picture into a file. The routine's last value tells whether it has.</summary>
    public static IEnumerator<Wait> DownloadImage(string url, string path)
    {
        Task<HttpReply> request = Http.Get(url);
        yield return Wait.For(request);

        HttpReply reply = request.Result;
        // The file is written only if the request brought no error, as ?? skips its right side
        // otherwise. Null therefore means that both steps went well.
        string? error = reply.Error ?? FileUtils.TryOnDisk(() => SafeFile.WriteBytes(path, reply.Body));
        if (error is not null)
            EngineLog.Warning("Download image error: " + error);
        yield return Wait.Producing(error is null);
    }

    public static void SetRoomProperty(string key, object? value) => Room.SetProperties((key, value));

    /// <summary>
    /// The name is both folder and file: "lion" gives the base, then "lion/lion" and the extension.
    /// </summary>
    private static string RelativeFileUrl(string name, string extension) =>
        $"{GetRelativeBaseUrl()}{name}/{name}{extension}";
}
