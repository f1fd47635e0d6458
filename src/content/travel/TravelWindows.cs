/*
 * Lays out the two travel windows and hands their widgets to the controllers that run them. AddTo
 * creates both on a scene. The list gets a blank row template for downloadable bundles and two
 * filled-in ones for the built-in scenes, and both kinds come from BuildRow, so they look alike.
 * BuildDownload wires the other window's buttons straight to LoadSceneGui.
 */
namespace Savannah.Content;

/// <summary>The portal's list of locations, and the window that downloads one.</summary>
internal static class TravelWindows
{
    private const float RowHeight = 112;

    public static void AddTo(Scene scene)
    {
        scene.Add("LocationList").Add<BundleListViewGuiController>(window =>
        {
            Grid list = window.Window("WhereToKey", 760, 470).Body.ScrollList("Locations", Place.Fill());
            (window.ScrollView, window.ListContent) = (list.View(), list.Transform);
            // This row has no name, text or picture yet, unlike the ones that BuiltIn fills in.
            window.ViewPrefab = new Template("Bundle", row => BuildRow(row));
            window.StaticScenes = [BuiltIn("HomeScene", "Home"), BuiltIn("GameScene", "Savannah")];
        });
        scene.Add("LocationDownload").Add<LoadSceneGui>(BuildDownload);
    }

    /// <summary>
    /// The title serves three times: as the template's name, as the row's text and, in lower case,
    /// in the sprite's name. "Savannah" therefore needs a sprite called postcard-savannah.
    /// </summary>
    private static Template BuiltIn(string scene, string title) => new(title, root =>
    {
        BundleGuiView row = BuildRow(root);
        (row.BundleName, row.Desc, row.Icon.SpriteName) = (scene, title, $"postcard-{title.ToLowerInvariant()}");
    });

    private static BundleGuiView BuildRow(SceneObject root) => root.Add<BundleGuiView>(row =>
    {
        Sprite card = root.AsCard(Place.TopRow(0, RowHeight));
        // The three buttons share this place, so a row has room for one at a time. With its margin
        // it takes 196 units on the right, and the title stops at 204 to stay clear of it.
        Place button = Place.Right(16, 0, 180, 56);
        row.Icon = card.Icon("globe", Place.Left(10, 0, 144, 96));
        row.SceneDesc =
            card.Value("Title", Place.Fill(172, 0, 204, 0), Theme.HeadingSize, Alignment.Left).Bold().Verbatim();
        row.PlayButton = card.PrimaryButton("GoButton", "GoThereKey", button);
        row.DownloadButton = card.Button("DownloadButton", "DownloadKey", button, icon: "arrow-down");
        row.BuyButton = card.PriceButton("BuyButton", button);
    });

    private static void BuildDownload(LoadSceneGui window)
    {
        WindowParts parts = window.SceneObject.Window("DownloadKey", 560, 320, window.CloseWindow);
        Widget body = parts.Body;
        // Start, cancel and go share this spot too, so they are meant to take turns.
        Place button = Place.Bottom(0, 0, 240, 56);
        window.Root = parts.Root;
        body.Text("DownloadStoryKey", Place.TopRow(0, 64));
        window.LoadProgressLabel = body.Value("Megabytes", Place.TopRow(68, 30)).Muted().Verbatim();
        window.ProgressSlider = body.Bar("DownloadProgress", Place.TopRow(112, 26), Theme.Amber);
        // The message starts at 104, over the progress bar at 112, so it takes the bar's place
        // rather than sitting beneath it.
        window.ErrorMsg =
            body.Text("DownloadFailedKey", Place.Fill(0, 104, 0, 0)).Tinted(Theme.Orange).Named("Error").SceneObject;
        window.DownloadButton =
            body.PrimaryButton("StartButton", "DownloadKey", button, window.StartDownload).SceneObject;
        window.CancelButton = body.Button("CancelButton", "CancelKey", button, window.CancelDownload).SceneObject;
        window.PlayButton = body.PrimaryButton("GoButton", "GoThereKey", button, window.PlayBtn).SceneObject;
    }
}
