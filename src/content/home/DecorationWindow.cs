/*
 * Lays out the widgets of the decoration window and hands each to the InfoAboutBuyaleGuiController
 * that AddTo creates, so this class only builds and links while the controller reacts. The window
 * itself, a prompt near the site and a preview screen are three separate surfaces on the same
 * controller. The prompt calls Open, the window's camera button calls Preview, and the preview's
 * back button calls ClosePreview.
 */
namespace Savannah.Content;

/// <summary>The window of a decoration, with the buttons that open it and that end its preview.</summary>
internal static class DecorationWindow
{
    private const float PictureSide = 220;

    public static void AddTo(Scene scene) => scene.Add("DecorationWindow").Add<InfoAboutBuyaleGuiController>(window =>
    {
        WindowParts parts = window.Window("DecorationKey", 720, 420);
        // The text starts 24 units right of the picture (220 + 24 = 244), and the 72 at the bottom
        // keep it clear of the 56 high buttons.
        Widget body = parts.Body, story = body.Box("Story", Place.Fill(PictureSide + 24, 0, 0, 72));
        window.Title = story.Value("Name", Place.TopRow(0, 40), Theme.TitleSize, Alignment.Left).Bold()
            .Tinted(Theme.Gold);
        window.Description = story.Value("Description", Place.Fill(0, 48, 0, 44), alignment: Alignment.TopLeft);
        window.ConstructionTimerText = story.Amount("TimeLeft", "clock", Place.BottomLeft(0, 0, 170, 40));

        Sprite picture = body.Well("Picture", Place.TopLeft(0, 8, PictureSide, PictureSide));
        window.Photo = picture.Icon("", Place.Fill(26, 18, 26, 42));
        window.Frame = picture.RarityFrame(Place.BottomRow(8, 26));

        Place main = Place.BottomRight(0, 0, 260, 56);
        body.Button(
            "PreviewButton", "PreviewKey", Place.BottomLeft(0, 0, PictureSide, 56), window.Preview, icon: "camera");
        Button buy = body.PriceButton("BuyButton", main, window.Buy);
        (window.BuyButton, window.Price) = (buy.SceneObject, buy.Caption);
        // The price is passed as a function, so it is read from ShownPrice when asked for and not
        // fixed while the scene is built.
        buy.SceneObject.Add<WithinReach>(reach => reach.Price = () => window.ShownPrice);
        // It takes the same place as the buy button, so the two cover each other if both are
        // shown.
        window.SkipButton = body.PrimaryButton(
            "SkipButton", "HalveTheWaitKey", main, window.SkipElementConstruction, "video").SceneObject;

        window.InfoBtn = window.SceneObject.Screen("Prompt").Hidden()
            .With(prompt => prompt.SceneObject.Add<GivesWayToWindows>()).With(prompt => prompt
            .PrimaryButton("DecorationButton", "BuildHereKey", Place.Bottom(0, 96, 260, 56), window.Open, "home")
            .WithKey(Key.G)).SceneObject;
        Panel preview = window.SceneObject.Screen("Preview", Depths.Windows).Hidden()
            .With(panel => panel.IsModal = true);
        preview.SceneObject.Add<WindowScreen>();
        // With gives back the panel, so this field holds the whole preview screen, not just its
        // back button.
        window.PreviewButton = preview.With(screen => screen
            .PrimaryButton(
                "BackButton", "BackFromPreviewKey", Place.Bottom(0, 32, 220, 56), window.ClosePreview, "back")
            .OnBackKey()).SceneObject;
    });
}
