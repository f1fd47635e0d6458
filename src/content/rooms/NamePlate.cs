/*
 * Lays out the plate that floats over another player: name, health bar, clan and chat icons, level
 * number and chat bubble. RoomContent registers Build as the maker of a template, and Build hands
 * the widgets that change to a NetworkPlayerWorldUi on the same root. The health bar is not handed
 * over; its cover carries a PositionMarker instead.
 */
namespace Savannah.Content;

/// <summary>The plate over another player's animal, with his chat bubble above it.</summary>
internal static class NamePlate
{
    public static void Build(SceneObject root)
    {
        // A friend is worth seeing from further off than a sign.
        var anchor = root.Add<WorldAnchor>(
            panel => (panel.MaxDistance, panel.MinScale, panel.MaxScale) = (110, 0.7f, 1));
        Widget plate = anchor.Box("Plate", Place.Center(0, 40, 190, 46));
        var ui = root.Add<NetworkPlayerWorldUi>();

        ui.PlayerNameLabel = plate.Value("Name", Place.TopRow(0, 26, 36, 36), 19).Outlined().Verbatim()
            .With(name => name.Wraps = false);
        AddHealth(plate.Rounded("Health", Place.BottomRow(4, 14, 30, 30), Theme.Ink, 5));

        Place badge = Place.BottomRight(0, -4, 36, 36);
        ui.PawClanIcon = AddBadge(SelectClanWindowGuiController.PawClan);
        ui.ClawClanIcon = AddBadge(SelectClanWindowGuiController.ClawClan);
        ui.PlayerIcon = plate.Icon("", Place.BottomLeft(-36, -3, 34, 34)).Named("ChatIcon");
        ui.LevelLabel = plate.Image("Level", Shapes.RoundButtonOf(ButtonStyle.Primary), Place.BottomLeft(2, -3, 32, 32))
            .Value("Number", Place.Fill(3, 2, 3, 5), 16).Bold().Tinted(Theme.Ink).With(number => number.Wraps = false);
        ui.PlayerMessage = AddBubble(plate);
        anchor.SceneObject.Add<OutOfTheHudsWay>();

        // Both badges share one place and start hidden, so showing the two together would stack
        // them.
        SceneObject AddBadge(int clanId) => plate.Icon(RoomContent.BadgeOf(clanId), badge).Hidden().SceneObject;
    }

    private static void AddHealth(Widget well)
    {
        Place inside = Place.Fill(4, 2.5f, 4, 2.5f);
        well.Image("Full", null, inside, Theme.Green);
        // The cover is added after the green fill, so it lies on top, and it starts at 0, which
        // shows full health. An amount of 0.25 would hide a quarter of the green.
        well.Image("Missing", null, inside, Theme.Well).With(cover => (cover.InvertsFill, cover.FillAmount) = (true, 0))
            .SceneObject.Add<PositionMarker>();
    }

    private static ChatMessageOverPlayer AddBubble(Widget plate)
    {
        // The width starts at zero and grows with the line of text; only the height of 36 is
        // fixed.
        Grid bubble = plate.Row("ChatBubble", Place.Top(0, -44, 0, 36));
        (bubble.GrowsWidth, bubble.Padding) = (true, new Vector2(14, 0));
        bubble.Rounded("Backing", Place.Fill(), Theme.Cream, 14);
        Label text = bubble.Value("Line", Place.Sized(0, 26), 18).Tinted(Theme.Ink).Verbatim()
            .Growing(Overflow.GrowWidth);
        text.SceneObject.Add<TextSizeLimit>();
        bubble.SceneObject.Add<CanvasRendererFadeOut>();
        return bubble.SceneObject.Add<ChatMessageOverPlayer>(message => message.Label = text);
    }
}
