/*
 * Registers a template for each kind of ad card, and builds its widgets into the AdCard that runs
 * it. The interstitial is a small plate at the top of the screen with a set duration. The rewarded
 * card is a modal window with a progress bar, whose close button calls CloseEarly.
 */
namespace Savannah.Content;

/// <summary>The two cards on which ads are shown. Both say that they are ads.</summary>
internal static class AdCards
{
    public static void Install()
    {
        Assets.RegisterTemplate(AdCard.InterstitialPath, static owner => owner.Add<AdCard>(BuildInterstitial));
        Assets.RegisterTemplate(AdCard.RewardedPath, static owner => owner.Add<AdCard>(BuildRewarded));
    }

    // It lies between the player's bar and the counters, and nothing on it takes the pointer.
    private static void BuildInterstitial(AdCard card)
    {
        Panel face = card.SceneObject.Screen(depth: Depths.Ads);
        card.Face = face.SceneObject;
        Sprite plate = face.Rounded("InterstitialAd", Place.Top(0, 6, 352, 84), Theme.Earth).FadingIn();
        plate.Image("Rim", Shapes.Outline, Place.Fill(), Theme.Bronze).Corner = Theme.CardCorner;
        // Both cards show pictures of three to two, here 99 by 66 and there 540 by 360, so one
        // picture suits either.
        card.Picture = plate.Icon("", Place.Left(9, 0, 99, 66));
        card.Tip = plate.Value("Tip", Place.Fill(116, 5, 8, 5), 15, Alignment.Left).Verbatim();
        // Added after the picture, whose corner it overlaps, so that it lies on top.
        AddMark(plate, Place.TopLeft(4, 4, 66, 20), 12);
        card.Duration = 4;
    }

    private static void BuildRewarded(AdCard card)
    {
        WindowParts window = card.SceneObject.Window("AdTitleKey", 600, 590, card.CloseEarly, Depths.Ads);
        // Opens the window as part of building it, so that the card is visible as soon as its
        // template is used.
        window.Root.SetActive(true);
        window.Frame.Named("RewardedAd");
        card.Picture = window.Body.Icon("", Place.Top(0, 0, 540, 360));
        AddMark(card.Picture, Place.TopLeft(22, 22, 96, 30), Theme.SmallSize);
        card.Tip = window.Body.Value("Tip", Place.TopRow(368, 84), 22).Verbatim();
        card.Progress = window.Body.Bar("Progress", Place.BottomRow(30, 20), Theme.Amber).With(bar => bar.Value = 0);
        window.Body.Text("AdWatchToEndKey", Place.BottomRow(0, 24), Theme.SmallSize).Muted();
        card.IsModal = true;
    }

    private static void AddMark(Widget parent, Place place, float size) =>
        parent.Rounded("Mark", place, Theme.Amber, 7).Text("AdMarkKey", Place.Fill(2), size).Bold().Tinted(Theme.Ink);
}
