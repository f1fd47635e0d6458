using System.Diagnostics.CodeAnalysis;

namespace Savannah.Game.Core;

/// <summary>The downloaded locations on disk: where their files are, and which of them can be trusted.</summary>
public static class BundleUtils
{
    public const string BUNDLE_EXT = ".bundle";
    public const string BUNDLE_DESC_EXT = ".desc";
    public const string BUNDLE_ICON_EXT = ".icon";

    private const string ListName = "list.json";
    private const string PurchasedKeyPrefix = "bundle_purchased_";
    private const int LongestName = 100;

    private static readonly ILog Log = LogManager.GetLogger(nameof(BundleUtils), LogLevel.None);

    private static string BundlesDir => FileUtils.ToUnix(Application.DataDirectory) + "/Bundles";

    private static string VersionDirName => $"v{NetworkConfig.Version}";

    private static string VersionDir => $"{BundlesDir}/{VersionDirName}";

    /// <summary>Names come from a server and become paths, so only one plain path segment will do.</summary>
    public static bool IsValidName([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and <= LongestName } and not (ListName or ['.', ..] or [.., '.'])
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    public static string GetBundleListPath() => $"{VersionDir}/{ListName}";

    public static string GetBundleDir(string name) => $"{VersionDir}/{Checked(name)}";

    public static string GetBundlePath(string name) => $"{GetBundleDir(name)}/{name}{BUNDLE_EXT}";

    public static string GetBundleDescriptorPath(string name) => $"{GetBundleDir(name)}/{name}{BUNDLE_DESC_EXT}";

    public static string GetBundleIconPath(string name) => $"{GetBundleDir(name)}/{name}{BUNDLE_ICON_EXT}";

    public static string GetRelativeBundleUrl(BundleItem item) => NetworkUtils.GetRelativeBundleUrl(item.Name);

    public static string GetRelativeBundleDescriptorUrl(BundleItem item) =>
        NetworkUtils.GetRelativeBundleDescUrl(item.Name);

    public static string GetRelativeBundleIconUrl(BundleItem item) => NetworkUtils.GetRelativeBundleIconUrl(item.Name);

    public static bool BundleExists(string name) =>
        IsValidName(name) && FileUtils.FileExists(GetBundlePath(name))
            && FileUtils.FileExists(GetBundleDescriptorPath(name));

    public static bool BundleExistsAndValid(string name) =>
        BundleExists(name) && GetBundleDesc(name) is { DownloadedCompletely: true };

    /// <summary>The stored descriptor; null when it is missing, unreadable or empty.</summary>
    public static BundleDescriptor? GetBundleDesc(string name) =>
        FileUtils.OrNull(() => FileUtils.JsonFileToObject<BundleDescriptor>(GetBundleDescriptorPath(name)))
            is { IsEmpty: false } descriptor ? descriptor : null;

    /// <summary>The stored list; null when it is missing or damaged, or can't be deciphered (and is set aside).</summary>
    public static AssetBundleList? GetBundleList() =>
        FileUtils.OrNull(() => FileUtils.EncryptedJsonFileToObject<AssetBundleList>(GetBundleListPath()));

    public static void SaveBundleDescriptor(string name, BundleDescriptor descriptor) =>
        FileUtils.ObjToJsonFile(descriptor, ClearWay(GetBundleDescriptorPath(name)));

    /// <summary>Opens a valid bundle. Null when it isn't valid, or doesn't hold a location.</summary>
    public static LocationBundle? GetBundle(string name) =>
        BundleExistsAndValid(name) ? LocationBundle.Open(GetBundlePath(name)) : null;

    /// <summary>
    /// Compares the file with its digest and checks that it holds a location, and notes the outcome in the descriptor.
    /// </summary>
    public static bool TryValidateBundle(string name)
    {
        if (GetBundleDesc(name) is not { } descriptor)
        {
            Log.Err("BudnleUtils: no descriptor found to validate");
            return false;
        }

        string? digest = FileUtils.OrNull(() => FileUtils.GetMD5HashFromFile(GetBundlePath(name)));
        bool matches = descriptor.Md5Hash.Equals(digest, StringComparison.OrdinalIgnoreCase)
            && LocationBundle.IsLocation(GetBundlePath(name));
        return TrySaveDescriptor(name, descriptor with { DownloadedCompletely = matches }) && matches;
    }

    public static void Deletebundle(string name) => File.Delete(GetBundlePath(name));

    public static void DeleteAllBundleData(string name) => FileUtils.DeleteDirIfExists(GetBundleDir(name));

    public static void DeleteBundlesSubdir(string path) => FileUtils.DeleteDirIfExists($"{BundlesDir}/{Checked(path)}");

    public static void CreateBundlesSubdir() => FileUtils.CreateDirIfNotExists(VersionDir);

    /// <summary>Deletes the list and every bundle. What was bought stays bought.</summary>
    public static void DeleteVersionFiles()
    {
        DeleteBundlesSubdir(VersionDirName);
        CreateBundlesSubdir();
    }

    public static bool IsBundlePurchased(string name) => LocalStorage.GetBool(PurchasedKeyPrefix + name);

    public static void PurchaseBundle(string name) => LocalStorage.SetBool(PurchasedKeyPrefix + name, true);

    internal static bool TrySaveDescriptor(string name, BundleDescriptor descriptor) =>
        FileUtils.TryOnDisk(() => SaveBundleDescriptor(name, descriptor)) is null;

    /// <summary>
    /// Sets aside a folder that stands where one of these files, or its draft, is to be written, and a file that stands
    /// where a folder on its way belongs: either would refuse every write, and so every download of its location. A
    /// disk that refuses this too is left to refuse the write.
    /// </summary>
    /// <returns>The path.</returns>
    internal static string ClearWay(string path)
    {
        foreach (string place in new[] { path, SafeFile.DraftOf(path) })
        {
            if (Directory.Exists(place))
                SetAside(place, "a folder");
        }

        foreach (string folder in new[] { BundlesDir, VersionDir, Path.GetDirectoryName(path)! })
        {
            if (File.Exists(folder))
                SetAside(folder, "a file");
        }

        return path;

        static void SetAside(string place, string what)
        {
            string? fault = FileUtils.TryOnDisk(
                () => EngineLog.Warning($"{place} is {what}, and is set aside as {SafeFile.SetAside(place)}."));
            if (fault is not null)
                EngineLog.Error($"{place} is {what}, and can't be set aside: {fault}");
        }
    }

    private static string Checked(string name) =>
        IsValidName(name)
            ? name
            : throw new ArgumentException($"'{name}' is not one plain path segment.", nameof(name));
}
