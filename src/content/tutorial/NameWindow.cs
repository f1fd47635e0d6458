/*
 * Builds the naming window under the tutorial overlay and fills in the fields of its controller.
 * Two cards in one toggle group choose the sex, a text field takes the name, and the OK button and
 * the field's submit lead to the same handler. The overlay is told when the window's opening tween
 * ends and again when a card is clicked. The caller receives the root.
 */
namespace Savannah.Content;

/// <summary>The window in which a new player chooses the animal's sex and name.</summary>
internal static class NameWindow
{
    private const int NameLength = 16;

    /// <returns>The window's root, which is hidden.</returns>
    public static SceneObject AddTo(GameTutorialGuiController overlay)
    {
        NameTutorialGuiController window = overlay.SceneObject.AddChild("NameWindow").Add<NameTutorialGuiController>();
        // The null stands where other windows pass their close action, so the player leaves by
        // confirming a name. The added depth puts the window above the tutorial's own layer.
        WindowParts parts = window.SceneObject.Window("Tutorial/NameTitleKey", 560, 500, null, Depths.Tutorial + 10);
        // Require expects the frame to carry a tween, and the overlay's handler runs once that has
        // finished, not when the window is built.
        parts.Frame.Require<Tween>().Finished.Add(overlay.OnEnterNameWindowShown);
        parts.Root.Add<JoystickInputClear>();
        window.Root = parts.Root;
        Widget body = parts.Body;

        ToggleGroup sexes = body.Tabs("Sexes", Place.TopRow(6, 212));
        AddChoice(sexes, Sex.Boy, "Male", overlay);
        AddChoice(sexes, Sex.Girl, "Female", overlay);

        window.Name = body.TextField(
            "NameField", "Tutorial/NamePlaceholderKey", Place.Top(0, 240, 448, 58), NameLength, window.OnOkBtnAction);
        // Submitting may leave the window open, and the player can then go on typing without
        // clicking the field again.
        window.Name.KeepsFocusOnSubmit = true;
        // The warning sits in the row from 304 to 340, just under the field, which ends at 298. It
        // is handed over hidden for the controller to show.
        window.Notificator = body.Text("Tutorial/NameMissingKey", Place.TopRow(304, 36)).Named("NameMissing").Bold()
            .Tinted(Theme.Orange).PoppingIn().Hidden().SceneObject;
        body.PrimaryButton("NameOkButton", "Tutorial/NameOkKey", Place.Bottom(0, 14, 260, 60), window.OnOkBtnAction)
            .WithKey(Key.Enter);
        return parts.Root;
    }

    /// <summary>
    /// The name picks the texts and pictures while the sex is the value chosen: "Male" gives
    /// MaleToggle, the icon "male" and the term Tutorial/MaleKey.
    /// </summary>
    private static void AddChoice(ToggleGroup sexes, Sex sex, string name, GameTutorialGuiController overlay)
    {
        Sprite card = sexes.Widget.Card($"{name}Toggle", Place.Sized(220, 212));
        // The rim and the check mark are children of this fill, so all three appear and vanish
        // together.
        Sprite chosen = card.Rounded("Chosen", Place.Fill(), Theme.Amber with { A = 0.22f });
        chosen.Image("Rim", Shapes.Outline, Place.Fill(), Theme.Gold).Corner = Theme.CardCorner;
        chosen.Icon("check", Place.TopRight(8, 8, 34, 34));
        card.Image("Portrait", null, Place.Top(0, 12, 146, 146)).Texture =
            Portraits.Of(Bolgriths.Adult(sex == Sex.Boy));
        card.Icon(name.ToLowerInvariant(), Place.TopLeft(8, 8, 34, 34));
        card.Text($"Tutorial/{name}Key", Place.BottomRow(10, 36), 22).Bold();

        // Typing goes on after the click.
        Toggle toggle = card.Clickable<Toggle>(overlay.OnEnterNameWindowShown);
        (toggle.Group, toggle.IsOn) = (sexes, sex == Sex.Boy);
        // The toggle shows the fill while it is on, and the added component carries the sex that
        // this card stands for. The boy's card starts switched on, so a choice exists from the
        // outset.
        toggle.Showing(chosen, null).SceneObject.Add<ToggleSexGuiButton>(button => button.Sex = sex);
    }
}
