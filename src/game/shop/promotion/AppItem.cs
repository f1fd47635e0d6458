using Newtonsoft.Json;

namespace Savannah.Game.Shop;

/// <summary>A record of a downloaded document that may bring a term and its translations along.</summary>
public abstract class TitledRecord
{
    public string LocalizationKey { get; init; } = "";

    public List<LocalizedTerm?> LocalizedTitles { get; init; } = [];

    // The promotion's document spells it in the singular.
    [JsonProperty]
    private List<LocalizedTerm?> LocalizedTitle { init => LocalizedTitles = value; }

    /// <summary>Notes the term for the next <see cref="LocalizerHelper.GenerateLocalization"/>.</summary>
    public void AddTerms()
    {
        if (LocalizationKey.Length > 0)
        {
            LocalizerHelper.AddDataTerms(
                LocalizationKey, [.. LocalizedTitles.OfType<LocalizedTerm>().Where(title => title.Value is not null)]);
        }
    }
}

/// <summary>Something of ours that is promoted.</summary>
public sealed class AppItem : TitledRecord
{
    /// <summary>The title where there is no term.</summary>
    public string AppTitle { get; init; } = "";

    public string IconUrl { get; init; } = "";

    /// <summary>What the store knows it by.</summary>
    public string Id { get; init; } = "";

    /// <summary>Follows the id in a store link.</summary>
    public string Utm { get; init; } = "";

    /// <summary>On the more-apps page, a web address to open in place of the store page.</summary>
    public string ExternalLink { get; init; } = "";

    public string NameKey => LocalizationKey.Length > 0 ? LocalizationKey : AppTitle;

    /// <summary>Fetches the picture into a file, and then reports the error, or null for none.</summary>
    public IEnumerator<Wait> DownloadIcon(string path, Action<string?> onDone)
    {
        Task<HttpReply> request = Http.Get(WebLinks.Resolve(IconUrl));
        yield return Wait.For(request);

        HttpReply reply = request.Result;
        onDone(reply.Error ?? (PictureFile.Decode(reply.Body) is null
            ? "the answer is not a picture"
            : FileUtils.TryOnDisk(() => SafeFile.WriteBytes(path, reply.Body))));
    }

    public override string ToString() =>
        $"LocalizationKey: {LocalizationKey}, LocalizedTitles: {string.Join(", ", LocalizedTitles)}, "
        + $"AppTitle: {AppTitle}, IconUrl {IconUrl}, Id: {Id}";
}
