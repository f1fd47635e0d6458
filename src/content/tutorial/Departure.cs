/*
 * Builds the tutorial's exit on the HUD's scene: a window with three destination cards, and the
 * button that opens it. The constructor makes everything and keeps the window's root, which Open
 * and Close then switch through Show. The choice of a place goes to TutorialScenesListController,
 * and the button and the online card are exposed for other code to use.
 */
namespace Savannah.Content;

/// <summary>The way out of the tutorial: a button, and the list of places that it opens.</summary>
internal sealed class Departure
{
    private readonly SceneObject _window;

    public Departure(Hud hud)
    {
        TutorialScenesListController list = hud.Scene.Add("Departure").Add<TutorialScenesListController>();
        WindowParts window = list.SceneObject.Window("Tutorial/WhereToKey", 900, 400, Close);
        _window = window.Root;

        // Three cards of 270 with two gaps of 16 take 842 of the window's 900 units, so a fourth
        // would not fit.
        Grid row = window.Body.Row("Places", Place.Fill(0, 6, 0, 0), gap: 16);
        // The nameof passes the member's name, "GameScene", and not the value it holds.
        AddCard(row, "Savannah", "map", ButtonStyle.Primary, GoTo(nameof(CoreConfig.GameScene))).Key = Key.Enter;
        AddCard(row, "Home", "home", ButtonStyle.Secondary, GoTo(nameof(CoreConfig.HomeScene)));
        Button online = AddCard(row, "Online", "globe", ButtonStyle.Secondary, list.OnOnlineClicked);
        // AddCard returns only the button, so the card is reached as the button's parent. Putting
        // the button deeper inside the card would break this.
        Online = online.Transform.Parent!.SceneObject.Require<Widget>();
        Online.Icon("lock", Place.TopRight(14, 14, 44, 44));
        // The level is given as a function, so it can be read from the player's config later than
        // this constructor runs.
        online.SceneObject.Add<WithinReach>(reach =>
            (reach.Level, reach.Caption) = (static () => AppModel.GameState.PlayerConfig.MinOnlineLevel, online.Caption));

        // It starts hidden, and nothing in this class reveals it: that is done through the Button
        // property.
        Button = hud.Area("DepartureArea", Place.Bottom(0, 84, 280, 68))
            .PrimaryButton("SetOutButton", "Tutorial/SetOutKey", Place.Fill(), Open, "map").WithKey(Key.Enter).Hidden();

        Action GoTo(string location) => () => list.OnStaticSceneClicked(location);
    }

    public Button Button { get; }

    /// <summary>The card of online play.</summary>
    public Widget Online { get; }

    public void Open() => Show(true);

    private void Close() => Show(false);

    /// <summary>
    /// The click sounds on closing as well as on opening.
    /// </summary>
    private void Show(bool shown)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        _window.SetActive(shown);
    }

    /// <summary>
    /// The name forms the text keys and object names: "Home" needs the terms Tutorial/HomeKey and
    /// Tutorial/HomeAboutKey, and gives a button called ChooseHomeButton.
    /// </summary>
    private static Button AddCard(Grid row, string name, string icon, ButtonStyle style, Action onClick)
    {
        Sprite card = row.Card($"{name}Card", Place.Sized(270, 316));
        Widget picture = card.Box("Picture", Place.TopRow(10, 130, 10, 10));
        picture.Image("Glow", Shapes.Glow, Place.Sized(190, 150), Theme.Amber with { A = 0.4f });
        picture.Icon(icon, Place.Sized(104, 104));
        card.Heading($"Tutorial/{name}Key", Place.TopRow(140, 34));
        card.Text($"Tutorial/{name}AboutKey", Place.TopRow(174, 66, 14, 14), Theme.SmallSize).Muted();
        return card.Button($"Choose{name}Button", "Tutorial/GoKey", Place.BottomRow(14, 54, 30, 30), onClick, style);
    }
}
