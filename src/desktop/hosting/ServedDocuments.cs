/*
 * Builds the table of documents that the server looks up by route. Most entries are functions that
 * make their bytes on request, so Create itself packs no bundle. Bundles are packed once and kept,
 * while texts are written anew whenever their function runs.
 */
using System.Text;
using Savannah.Content;
using Savannah.Game.Core;
using Savannah.Game.Shop;
using Savannah.Protocol;
using Savannah.Server;

namespace Savannah.Desktop;

/// <summary>What our server hands out. Documents are made on its threads, where there is no world to ask.</summary>
public static class ServedDocuments
{
    public static WebDocuments Create()
    {
        var documents = new WebDocuments();
        documents.Add(
            WebRoutes.Config + Application.Identifier, WebDocuments.Json, () => Utf8(Configuration.GameState()));
        AddBundles(documents);
        AddPromotions(documents);
        // Both ad units share this one object, so requests for either draw from the same source.
        var ads = new HouseAds();
        foreach (string unit in (string[])[HouseAd.InterstitialUnit, HouseAd.RewardedUnit])
            documents.AddJson(WebRoutes.Ads + unit, _ => ads.Next());
        return documents;
    }

    private static void AddPromotions(WebDocuments documents)
    {
        documents.Add(Api.MoreAppsPath, WebDocuments.Json, () => Utf8(Promotions.MoreApps()));
        documents.Add(Api.CrossPromoPath, WebDocuments.Json, () => Utf8(Promotions.CrossPromo()));
        // Each bundle gets a promotion page and a picture, and the picture is the same icon that
        // AddBundles serves under another route.
        foreach (string name in Bundles.Names)
        {
            documents.Add(Promotions.PagePath(name), WebDocuments.Html, () => Utf8(Promotions.Page(name)));
            documents.Add(Promotions.PicturePath(name), WebDocuments.Png, () => Bundles.Icon(name));
        }
    }

    private static void AddBundles(WebDocuments documents)
    {
        documents.AddContent(
            NetworkUtils.GetRelativeBundleListUrl(), WebDocuments.Json, () => Utf8(Json.Write(Bundles.List)));
        foreach (string name in Bundles.Names)
        {
            // Packing waits for the first request for the bundle or its description, and both then
            // use the same bytes. Requests that arrive together wait for one packing. If packing
            // throws, the same exception is thrown again on later requests.
            var bundle = new Lazy<byte[]>(() => Bundles.Pack(name));
            documents.AddContent(NetworkUtils.GetRelativeBundleUrl(name), WebDocuments.Binary, () => bundle.Value);
            documents.AddContent(
                NetworkUtils.GetRelativeBundleIconUrl(name), WebDocuments.Png, () => Bundles.Icon(name));
            // The description is made from the packed bytes, so it matches the bundle that is
            // served, but asking for it first causes the packing.
            documents.AddContent(
                NetworkUtils.GetRelativeBundleDescUrl(name), WebDocuments.Json,
                () => Utf8(Json.Write(Bundles.Describe(bundle.Value))));
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
