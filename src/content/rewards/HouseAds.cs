using Newtonsoft.Json.Linq;

namespace Savannah.Content;

/// <summary>The ads that our server hands out in turn. Any thread may ask.</summary>
public sealed class HouseAds
{
    /// <summary>In pixels.</summary>
    private const int PictureWidth = 720;

    private static readonly Lazy<string>[] Documents =
        [.. JArray.Parse(EmbeddedText.Read("documents/tips.json")).Select(tip => new Lazy<string>(() => Write(tip)))];

    private int _served = -1;

    /// <summary>The document of the next ad.</summary>
    public string Next() => Documents[(uint)Interlocked.Increment(ref _served) % Documents.Length].Value;

    private static string Write(JToken tip) => new HouseAd(
        tip["text"]!.ToObject<Dictionary<string, string>>()!,
        PictureFile.FromSvg(EmbeddedText.Read($"icons/postcard-{tip["picture"]}.svg"), PictureWidth)).ToJson();
}
