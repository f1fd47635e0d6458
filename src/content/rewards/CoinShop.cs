/*
 * Builds the window in which the player picks a way to earn coins or spins. AddTo lays out the
 * body on the new controller and lets AddOffer make three cards. Each card's button calls back
 * into the controller, which also receives the card's object and its reward label, because no
 * amount is written here.
 */
namespace Savannah.Content;

/// <summary>The coin shop behind the HUD's purse: the player's coins, and a card for each way to earn more.</summary>
internal static class CoinShop
{
    /// <summary>
    /// Three cards take 684 of the window's 820 units, which leaves 136 for two gaps and the
    /// margins. A fourth card would bring them to 912 and need a wider window.
    /// </summary>
    private const float CardWidth = 228;
    private const float CardHeight = 262;

    public static void AddTo(Scene scene) => scene.Add("ShopWindow").Add<ShopGuiController>(shop =>
    {
        Widget body = shop.Window("ShopKey", 820, 440).Body;
        body.Text("ShopStoryKey", Place.TopRow(0, 56, 0, 172), alignment: Alignment.Left);
        body.Wallet(Place.TopRight(0, 6, 150, 44));
        Grid offers = body.Row("Offers", Place.Fill(0, 76, 0, 0), gap: Theme.Gap * 2);
        (shop.VideoOffer, shop.VideoCoins) = AddOffer(
            offers, "Video", "video", "ShopVideoKey", "coin", "WatchVideoButton", "WatchKey", shop.WatchVideo);
        (shop.PagesOffer, shop.PageCoins) = AddOffer(
            offers, "Pages", "friends", "ShopPagesKey", "coin", "VisitPagesButton", "VisitPageKey", shop.VisitPages);
        (shop.WheelOffer, shop.FreeSpins) = AddOffer(
            offers, "Wheel", "wheel", "FreeSpinsKey", "wheel", "FreeSpinButton", "SpinKey", shop.SpinWheel);
    });

    /// <summary>A card of a picture, a title, what it pays and the button that takes it.</summary>
    private static (SceneObject Card, Label Reward) AddOffer(
        Grid offers, string name, string picture, string title, string currency, string button, string caption,
        Action onClick)
    {
        Sprite card = offers.Card($"{name}Offer", Place.Sized(CardWidth, CardHeight));
        card.Image("Glow", Shapes.Glow, Place.Top(0, -6, 170, 120), Theme.Amber with { A = 0.35f });
        card.Icon(picture, Place.Top(0, 12, 84, 84));
        card.Text(title, Place.TopRow(104, 52, 10, 10), 18).Bold();
        // Measured from the bottom, the button fills 12 to 60 and the reward 66 to 100, while the
        // title ends at 106, so the card has no room for another row.
        Label reward = card.Amount("Reward", currency, Place.BottomRow(66, 34), 22).Tinted(Theme.Gold);
        card.PrimaryButton(button, caption, Place.BottomRow(12, 48, 14, 14), onClick);
        return (card.SceneObject, reward);
    }
}
