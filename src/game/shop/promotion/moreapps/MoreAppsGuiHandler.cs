/*
 * Builds the list of entries in stages: OnStart adds the built-in ones and starts Fill, which
 * replaces them with those of the cached document and then, where CheckForUpdates finds a
 * different one, of the downloaded document. UpdateUI does both replacements. Views copy Items
 * when they attach and follow the two events from then on, so a change to the list has to raise
 * the matching event.
 */
using Cache = Savannah.Game.Shop.MoreAppsPage.Utils;

namespace Savannah.Game.Shop;

/// <summary>Keeps the entries of the more-apps page: from the cache at once, and then from a newer document.</summary>
public sealed class MoreAppsGuiHandler : Component
{
    private static readonly ILog Log = LogManager.GetLogger("MoreApps", LogLevel.None);

    /// <summary>
    /// Static, so it outlasts this component: a later instance with a usable cache skips the
    /// request. It is set before the reply comes, so a failed request also counts as the check.
    /// </summary>
    private static bool _updatesChecked;

    /// <summary>The digest of the cached document; null without one.</summary>
    private string? _md2existing;

    public event Action<ItemGuiContainer>? OnAppAdded;

    /// <summary>Every entry so far is gone. The new ones follow one by one.</summary>
    public event Action? OnClearApps;

    public static MoreAppsGuiHandler? I { get => field.IfExists(); private set; }

    public List<ItemGuiContainer> Items { get; } = [];

    protected override void OnWake() => I = this;

    protected override void OnStart()
    {
        if (Get<ItemGuiLoader>() is { } loader)
        {
            foreach (ItemGuiElement app in loader.AndroidApps)
                Add(new ItemGuiContainer(app.AppIcon, app.AppName, GetBtnAction(app.AppId, "")));
            loader.Destroy();
        }

        StartRoutine(Fill());
        Log.Info("Data path: " + Cache.GetSettingsFilePath());
    }

    private static Action GetBtnAction(string id, string externalLink) => () =>
    {
        if (externalLink.Length == 0)
            WebLinks.OpenStore(id);
        else
            WebLinks.Open(externalLink);
        AnalyticsController.MoreGamesItemClicked(id);
    };

    private static MoreAppsDescriptor? Parse(string text)
    {
        // A null entry rejects the whole document, because AddTerms is called on each entry below.
        if (Json.TryRead<MoreAppsDescriptor>(text) is not { } document || document.Items.Contains(null!))
            return null;

        document.Items.ForEach(app => app.AddTerms());
        LocalizerHelper.GenerateLocalization();
        return document;
    }

    private IEnumerator<Wait> Fill()
    {
        string? cached = FileUtils.OrNull(() => FileUtils.FileToString(Cache.GetSettingsFilePath()));
        if (cached is not null && Parse(cached) is { } document)
        {
            // Taken only once the cache has parsed. A broken cache thus leaves the digest null,
            // which makes Fill ask the server even if _updatesChecked is set.
            _md2existing = Utils.MD5Hash(cached);
            yield return Wait.For(UpdateUI(document));
        }
        else
        {
            FileUtils.TryOnDisk(Cache.DeleteCache);
        }

        if (Application.Server.Length > 0 && (!_updatesChecked || _md2existing is null))
            yield return Wait.For(CheckForUpdates());
    }

    private IEnumerator<Wait> CheckForUpdates()
    {
        _updatesChecked = true;
        Task<HttpReply> request = Http.Get(Api.MoreAppsUrl);
        yield return Wait.For(request);

        HttpReply reply = request.Result;
        // The order matters: an unchanged text is dropped before parsing, and a text that doesn't
        // parse never replaces the cache. Store comes before UpdateUI, which would otherwise find
        // the old icons on disk.
        if (!reply.Succeeded)
            Log.Err("WWW error: " + reply.Error);
        else if (Utils.MD5Hash(reply.Text) == _md2existing)
            Log.Info("Downloaded version is not new.");
        else if (Parse(reply.Text) is not { } document)
            Log.Err("Error parsing downloaded descriptor file");
        else if (FileUtils.TryOnDisk(() => Store(reply.Text)) is { } fault)
            Log.Err(fault);
        else
            yield return Wait.For(UpdateUI(document));
    }

    private void Store(string text)
    {
        Log.Info(_md2existing is null ? "First time file load" : "New more apps file");
        // Without this, a new app at index 0 would be shown with the MoreAppIcon_0.png of the app
        // that held that place before.
        Cache.DeleteCache();
        FileUtils.StringToFile(text, Cache.GetSettingsFilePath());
    }

    // What was shown stays until the first of the new entries is ready.
    private IEnumerator<Wait> UpdateUI(MoreAppsDescriptor document)
    {
        bool isCleared = false;
        foreach ((int index, AppItem app) in document.Items.Index())
        {
            string path = Cache.GetImagePath(index);
            string? error = null;
            // An icon on disk is used again. A failed download skips only its own entry, and the
            // index still counts on: if entry 2 fails, entry 3 keeps the path ending in 3.
            if (!File.Exists(path))
                yield return Wait.For(app.DownloadIcon(path, outcome => error = outcome));
            if (error is not null)
            {
                Log.Err("WWW error: " + error);
                Log.Err("Failded to load image");
                continue;
            }

            // If no entry gets this far, nothing is cleared and the earlier entries stay.
            if (!isCleared)
            {
                isCleared = true;
                Items.Clear();
                OnClearApps?.Invoke();
            }

            Action open = GetBtnAction(app.Id + app.Utm, app.ExternalLink);
            Add(new ItemGuiContainer(Cache.LoadPNG(path), app.NameKey, open));
        }
    }

    private void Add(ItemGuiContainer entry)
    {
        Items.Add(entry);
        OnAppAdded?.Invoke(entry);
    }
}
