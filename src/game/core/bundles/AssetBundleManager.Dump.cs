namespace Savannah.Game.Core;

// Where one bundle's files are kept and fetched from, for a developer who has switched the manager's log on.
public sealed partial class AssetBundleManager
{
    private const string DumpedBundle = "snowscene";

    public static void VarDump()
    {
        var item = new BundleItem { Name = DumpedBundle };
        Log.Info("List path: " + BundleUtils.GetBundleListPath());
        Log.Info("Bundle path: " + BundleUtils.GetBundlePath(DumpedBundle));
        Log.Info("Desc path: " + BundleUtils.GetBundleDescriptorPath(DumpedBundle));
        Log.Info("Icon path: " + BundleUtils.GetBundleIconPath(DumpedBundle));
        Log.Info("List url: " + NetworkUtils.GetRelativeBundleListUrl());
        Log.Info("Bundle url: " + BundleUtils.GetRelativeBundleUrl(item));
        Log.Info("Desc url: " + BundleUtils.GetRelativeBundleDescriptorUrl(item));
        Log.Info("Icon url: " + BundleUtils.GetRelativeBundleIconUrl(item));
    }
}
