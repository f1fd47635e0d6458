using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Savannah.Content;

/// <summary>The downloadable locations, packed as a content server hands them out. Any thread may ask.</summary>
public static class Bundles
{
    public const string Snow = "snowscene";
    public const string Forest = "dlc_forestscene";

    private const int IconWidth = 384;
    private const float BytesInMegabyte = 1 << 20;

    /// <summary>With one date on every entry, the same files always give the same digest.</summary>
    private static readonly DateTimeOffset PackingDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static IReadOnlyList<string> Names { get; } = [Snow, Forest];

    public static AssetBundleList List => new() { Bundles = [.. Names.Select(name => new BundleItem { Name = name })] };

    public static byte[] Pack(string name)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string file, string text) in
                Locations.FilesOf(name).OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                ZipArchiveEntry entry = archive.CreateEntry(file);
                entry.LastWriteTime = PackingDate;
                using Stream stream = entry.Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }

    public static BundleDescriptor Describe(byte[] bundle) => new()
    {
        Md5Hash = Convert.ToHexStringLower(MD5.HashData(bundle)),
        Size = MathF.Ceiling(bundle.Length / BytesInMegabyte * 100) / 100,
    };

    /// <summary>The picture of a location, as a PNG.</summary>
    public static byte[] Icon(string name) =>
        PictureFile.FromSvg(EmbeddedText.Read($"icons/postcard-{name}.svg"), IconWidth);
}
