/*
 * Builds a HUD button and the sliding panel it opens, which holds the close button, the breed
 * button and the list of cubs. FamilyBarGuiController gets the parts and the clicks, while
 * FamilyListGuiController on the inner box gets the list, its scroll view and the hint for no
 * cubs. Item describes one row and is passed to that list as its ViewPrefab.
 */
namespace Savannah.Content;

/// <summary>The list of cubs that slides in at the left of the HUD.</summary>
internal static class FamilyBar
{
    private static readonly Template Item = new("CubItem", root =>
    {
        // The whole row is a button with the release button inside it, so each gets its own
        // handler on the view.
        Button card = root.AsCard(Place.TopRow(0, CubCard.Height)).Tinted(Theme.Card.Shaded(1.2f)).Clickable();
        var view = CubCard.Fill<FamilyItemGuiView>(card.Widget);
        card.Clicked.Add(view.ItemClicked);
        view.ReleaseBtn.Clicked.Add(view.ReleaseCurrentCub);
    });

    public static void AddTo(Hud hud) => hud.Scene.Add("FamilyBarController").Add<FamilyBarGuiController>(bar =>
    {
        Widget area = hud.Area("FamilyArea", HudPlaces.Family, HudScope.Offline);
        bar.ShowBtn = area.HudButton("FamilyButton", "cub", Place.TopLeft(0, 0, 54, 54), onClick: bar.Open);

        Sprite panel = area.Plate("FamilyBar", Place.Fill()).With(plate => plate.BlocksPointer = true);
        // The offset is the panel's own width plus 40 to the left, so it still clears its place if
        // the area is resized in HudPlaces.
        bar.Root = panel.Sliding(new Vector2(-panel.Size.X - 40, 0)).SceneObject;
        bar.CloseBtn =
            panel.IconButton("FamilyCloseButton", "arrow-left", Place.TopLeft(8, 8, 40, 40), bar.Close).Hidden();
        panel.Text("FamilyKey", Place.TopLeft(56, 8, 96, 40), alignment: Alignment.Left).Bold().Tinted(Theme.Gold);
        Button breed = panel.PrimaryButton(
            "BreedButton", "BreedKey", Place.TopRight(8, 7, 168, 44), bar.OnBreedBtnAction, "egg");
        breed.Caption.With(caption => (caption.FontSize, caption.Wraps) = (17, false));
        bar.BreedBtn = breed.SceneObject;
        // Level and bar are passed as functions, so breeding is judged by the state at the time of
        // asking. It is barred while RpgData.FindMate is false.
        breed.SceneObject.Add<WithinReach>(reach => (reach.Level, reach.Barred, reach.Caption) =
            (static () => FamilyBarGuiController.LevelToBreed, static () => !RpgData.FindMate, breed.Caption));

        // Starts hidden, and the bar's controller holds it as Scrollable, apart from the panel
        // that slides.
        Widget cubs = panel.Box("Cubs", Place.Fill(8, 56, 6, 8)).Hidden();
        bar.Scrollable = cubs.SceneObject;
        cubs.SceneObject.Add<FamilyListGuiController>(list =>
        {
            (list.ViewPrefab, list.List) = (Item, cubs.ScrollList("CubList", Place.Fill(), gap: 6));
            list.ScrollView = list.List.View();
            list.EmptyHint = cubs.Text("NoCubsKey", Place.Fill(16, 0, 16, 10), 17).Muted().SceneObject;
        });
    });
}
