/*
 * Lays out the window that offers the chat icons: a scrolling grid above a bottom row with the
 * chosen icon's grade, its price and the button to act on it. Build runs once the controller
 * exists and hands it the parts it must reach later, such as the price label and both buttons.
 * AddIcon gives each picture its own ChatIconView, which handles the click.
 */
namespace Savannah.Content;

/// <summary>The window in which a chat icon is chosen.</summary>
internal static class ChatIconWindow
{
    private const int Columns = 5;

    /// <summary>In the order of their ids.</summary>
    private static readonly string[] Faces =
    [
        "lioness", "warthog", "gazelle", "hyena", "ostrich", "zebra",
        "monkey", "giraffe", "hippo", "elephant", "crocodile",
        "leopard", "lion", "dragon",
    ];

    public static void Build(ChatIconUIController window)
    {
        Widget body = window.Window("ChatIconsKey", 700, 560).Body;
        Grid icons = body.Well("Shelf", Place.Fill(0, 0, 0, 72))
            .ScrollList("Icons", Place.Fill(18, 0, 0, 0), Columns, 26);
        (icons.Padding, window.Scroll) = (new Vector2(14, 38), icons.View());
        // The id is the index in Faces and names the picture: id 2 becomes "ChatIcon2" with
        // "avatar-gazelle". Reordering the names would therefore give known ids other faces.
        for (int id = 0; id < Faces.Length; id++)
            AddIcon(icons, id);

        (window.FrameStar, window.FrameLabel) = Rarity.Grade(body, Place.BottomLeft(0, 0, 210, 56), Theme.BodySize);
        window.Price = body.Amount("IconPrice", "coin", Place.Bottom(0, 0, 160, 56), Theme.HeadingSize);
        // Buying and applying share this place, so the two buttons cover each other whenever both
        // are active.
        Place action = Place.BottomRight(0, 0, 220, 56);
        window.BuyBtn =
            body.Button("BuyIconButton", "BuyIconKey", action, window.OnBuy, ButtonStyle.Positive).SceneObject;
        // A lambda, so that the price is read when asked for and follows the selection.
        window.BuyBtn.Add<WithinReach>(reach => reach.Price = () => window.SelectedPrice);
        window.ApplyBtn = body.PrimaryButton("ApplyIconButton", "ApplyIconKey", action, window.OnSelect).SceneObject;
    }

    private static void AddIcon(Widget shelf, int id)
    {
        Sprite picture = shelf.Image($"ChatIcon{id}", $"avatar-{Faces[id]}", Place.Sized(94, 94));
        picture.SceneObject.Add<ChatIconView>(view =>
        {
            (view.Data, view.Picture, view.Frame) = (new ChatIconData(id), picture, Rarity.Frame(picture));
            picture.Clickable(view.OnIconSelected);
        });
    }
}
