/*
 * Builds a hidden modal panel with a back button, the cub's card and two full-size boxes, one for
 * feeding and one for the joy game. The controllers for the screen, the feeding and the game share
 * the outer scene object, which isn't hidden with the panel. AddTo makes the panel first because
 * the rest is parented to it, then hands the controllers the parts they need.
 */
namespace Savannah.Content;

/// <summary>What lies over the close-up of a cub that is being fed or played with.</summary>
internal static class CareScreen
{
    /// <summary>The plate's middle, from the middle of the screen.</summary>
    private static readonly Vector2 PlateAt = new(400, -150);

    private static readonly Template Ham = new("Meat", root =>
    {
        root.As<Sprite>(Place.Sized(124, 124)).PoppingIn().SpriteName = "meat";
        var ham = root.Add<HamController>(added => added.TimeToComeBack = 0.8f);
        root.Add<PointerTarget>(pointer =>
        {
            // A press goes to OnDrag as well, so the piece answers at once and not only after the
            // pointer has moved.
            pointer.Pressed.Add(ham.OnDrag);
            pointer.Dragged.Add(ham.OnDrag);
            pointer.Released.Add(ham.OnUp);
        });
    });

    public static void AddTo(Scene scene) => scene.Add("CareScreen").Add<CubInteractionGuiController>(screen =>
    {
        Panel root = screen.SceneObject.Screen(depth: Depths.Windows).Hidden().With(panel => panel.IsModal = true);
        screen.Root = root.SceneObject;
        root.SceneObject.Add<WindowScreen>();
        screen.BackButton = root
            .Button("BackButton", "CareDoneKey", Place.TopLeft(24, 24, 170, 56), screen.Close, icon: "back")
            .OnBackKey().SceneObject;

        Sprite card = root.Plate("CubInfo", Place.Top(0, 34, 292, CubCard.Height));
        // Scaling enlarges the text and icons along with the card: 292 by 64 shows as about 409 by
        // 90.
        card.Transform.LocalScale = new Vector3(1.4f);
        screen.GeneralInfo = card.SceneObject;

        // A cub isn't released from here.
        CubCard.Fill<CurrentCubGuiView>(card).ReleaseBtn.Transform
            .SetParent(card.Box("Unused", Place.Fill()).Hidden().Transform);

        screen.Food = AddFood(root, screen.SceneObject).SceneObject;
        AddGame(root, screen);
    });

    private static Widget AddFood(Panel root, SceneObject owner)
    {
        Widget food = root.Box("Food", Place.Fill());
        Instruct(food, "FeedHintKey", 34);
        owner.Add<FeedGuiController>(feeding =>
        {
            // The plate takes a click only when no piece lies on it.
            Sprite plate = food.Image("MeatPlate", Shapes.Medallion, Place.Center(PlateAt.X, PlateAt.Y, 170, 170));
            plate.Clickable(feeding.ShowHint).Widget.Icon("plus", Place.Sized(48, 48));
            feeding.Counter =
                plate.Plate("Stock", Place.Bottom(0, -46, 110, 40)).Amount("MeatCount", "meat", Place.Fill());
            // The serving spot copies the plate's place but is its sibling and not its child, so
            // hiding or scaling the plate doesn't carry over to it.
            feeding.PositionOfHam = food.Box("Serving", plate.Place).Transform;
            (feeding.RootMeat, feeding.HamInstnce) = (plate.SceneObject, Ham);
        });

        // A ghostly hand shows the way from the plate to the cub.
        Sprite hand = food.Icon("hand", Place.Center(PlateAt.X + 16, PlateAt.Y - 34, 64, 64));
        hand.Alpha = 0.85f;
        // The target is the plate's position negated and shortened, (-288, 108) for a plate at
        // (400, -150), so the hand crosses the middle of the screen. It follows when PlateAt
        // changes.
        hand.SceneObject.Add<TweenPosition>(glide =>
            (glide.To, glide.Duration, glide.Style) = (new Vector3(-PlateAt * 0.72f, 0), 1.8f, TweenStyle.Loop));
        return food;
    }

    private static void AddGame(Panel root, CubInteractionGuiController screen)
    {
        Widget game = root.Box("JoyGame", Place.Fill());
        // The whole box counts as the bar's root, so hint, bar and ring go on and off together.
        screen.ProgressBarRoot = game.SceneObject;
        screen.SceneObject.Add<JoyGuiController>();

        Instruct(game, "JoyHintKey", 104);
        screen.ProgressBar = game.Bar("JoyBar", Place.Bottom(0, 44, 560, 40), CubCard.Joy.Color);
        screen.ProgressBar.Widget.Icon(CubCard.Joy.Icon, Place.Left(-34, 0, 60, 60));
        screen.ProgressBar.Widget.Icon("heart", Place.Right(-38, 0, 64, 64)).Pulsing();

        Sprite ring = game.Image("Press", Shapes.Ring, Place.Center(270, 0, 76, 76), Theme.Cream).Pulsing();
        ring.Icon("hand", Place.Center(6, -28, 72, 72));
    }

    /// <summary>
    /// The height differs by caller because of what lies beneath: the joy bar takes up 44 to 84
    /// from the bottom, so its hint sits at 104, while feeding has no bar and uses 34.
    /// </summary>
    private static void Instruct(Widget parent, string term, float y) =>
        parent.Toast("Instruction", Place.Bottom(0, y, 0, 52)).Term = term;
}
