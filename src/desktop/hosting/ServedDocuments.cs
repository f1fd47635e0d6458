using System.Text;
using Savannah.Content;
using Savannah.Game.Core;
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
        documents.AddContent(
            NetworkUtils.GetRelativeBundleListUrl(), WebDocuments.Json, () => Utf8(Json.Write(new AssetBundleList())));
        return documents;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
