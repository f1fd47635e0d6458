namespace Savannah.Game.Shop;

/// <summary>The more-apps document.</summary>
public sealed class MoreAppsDescriptor
{
    /// <summary>In the order in which they are shown.</summary>
    public List<AppItem> Items { get; init; } = [];

    public int AppsCount => Items.Count;
}

/// <summary>An entry of the more-apps page, as its views receive it.</summary>
/// <param name="AppNameKey">A term, or else a plain title.</param>
public sealed record ItemGuiContainer(Texture? IconTexture, string AppNameKey, Action BtnAction);

/// <summary>What the more-apps page keeps between starts.</summary>
public static class MoreAppsPage
{
    /// <summary>The cached document and its icons.</summary>
    public static class Utils
    {
        private const string IconPrefix = "MoreAppIcon_";

        public static string GetSettingsFilePath() => Path.Combine(Application.DataDirectory, "Vantrel_MoreApps.json");

        public static bool ConfigFileExists() => File.Exists(GetSettingsFilePath());

        public static string GetImagePath(int index) =>
            Path.Combine(Application.DataDirectory, $"{IconPrefix}{index}.png");

        public static Picture? LoadPNG(string filePath) => PictureFile.Load(filePath);

        /// <summary>Icons go by their place in the list, so none may outlive the document that it came with.</summary>
        public static void DeleteCache()
        {
            foreach (string icon in Directory.GetFiles(Application.DataDirectory, $"{IconPrefix}*.png"))
                File.Delete(icon);
            File.Delete(GetSettingsFilePath());
        }
    }
}
