/*
 * Builds the page in two halves: the animal's picture above a name plate on the left, and on the
 * right a row of totals above three stats that points can be spent on. The helpers return the
 * labels and buttons that change, and Build stores them in the window's controller, which also
 * handles the clicks. The stat shown as "Stamina" is linked to the controller's mana and
 * "Inteligence" members.
 */
namespace Savannah.Content;

/// <summary>The character window's first page: the animal, its name, its numbers and the points to spend.</summary>
internal static class StatisticsPage
{
    /// <summary>
    /// A square of 420 and the name plate's 56 take 476 of the page's 484, and 1024 - 420 - 20 =
    /// 584 is left for the numbers.
    /// </summary>
    private const float ModelWidth = 420;

    public static void Build(Widget page, CharacterWindowGuiController window, Camera2Controller viewer)
    {
        page.ModelView(viewer, Place.TopLeft(0, 0, ModelWidth, ModelWidth));
        Sprite plate = page.Card("NamePlate", Place.BottomLeft(0, 0, ModelWidth, 56));
        plate.IconButton("RenameButton", "pencil", Place.Right(6, 0, 46, 46), window.ChangePlayerName);
        // Verbatim, since a player's name is not a term to look up. The left inset of 58 mirrors
        // the one that clears the rename button, which keeps the name centred.
        plate.SceneObject.Add<NameUIController>(name => name.NameView = plate
            .Value("PlayerName", Place.Fill(58, 0, 58, 0), Theme.HeadingSize).Bold().Verbatim()
            .With(label => label.Wraps = false));

        Grid column = page.Column("Numbers", Place.Fill(ModelWidth + 20, 0, 0, 0));
        // This row and the three stats take 4 * 112 = 448 of the 484, which leaves 36 for three
        // gaps.
        Grid totals = column.Row("Totals", Place.TopRow(0, 112));
        window.StatsLeveLLabel = AddTotal(totals, "Level", "star");
        window.TotalExperience = AddTotal(totals, "TotalXp", "xp");
        window.FreePtsText = AddTotal(totals, "FreePoints", "plus").Tinted(Theme.Gold);

        (window.HealthStats, window.VitalityPtsText, window.VitalityBtn) =
            AddStat(column, "Vitality", "heart", window.AddVitality);
        (window.AttackStats, window.StrengthPtsText, window.StrenghtBtn) =
            AddStat(column, "Strength", "attack", window.AddStrength);
        (window.ManaStats, window.InteligencePtsText, window.ManaBtn) =
            AddStat(column, "Stamina", "boost", window.AddInteligence);
    }

    private static Label AddTotal(Grid row, string name, string icon)
    {
        Sprite well = row.Well(name, Place.Sized(186, 112));
        well.Text($"Stat{name}Key", Place.TopRow(12, 30, 8, 8), 18).Muted();
        return well.Amount("Value", icon, Place.BottomRow(16, 48), 28);
    }

    /// <summary>
    /// The result is unpacked by position, and the first two parts are both labels, so swapping
    /// them would compile and show each number in the other's place. The right inset of 190 clears
    /// the points well, which reaches 96 + 84 = 180 in.
    /// </summary>
    private static (Label Value, Label Points, Button Add) AddStat(Grid column, string name, string icon, Action spend)
    {
        Sprite card = column.Card(name, Place.TopRow(0, 112));
        card.Icon(icon, Place.Left(18, 0, 68, 68));
        card.Heading($"Stat{name}Key", Place.TopRow(20, 36, 104, 190), Alignment.Left);

        Grid effect = card.Row("Effect", Place.BottomRow(22, 30, 104, 190), gap: 8, Alignment.Left);
        // Both labels start with no width and grow with their text, so the value follows the
        // caption at a gap of 8 however long the translation is.
        effect.Text($"Stat{name}EffectKey", Place.Sized(0, 30), 18).Muted().Growing(Overflow.GrowWidth);
        Label value = effect.Value("Value", Place.Sized(0, 30)).Bold().Growing(Overflow.GrowWidth);

        Sprite points = card.Well("Points", Place.Right(96, 0, 84, 76));
        points.Text("StatPointsKey", Place.TopRow(6, 22), 14).Muted();
        return (
            value,
            points.Value("Count", Place.BottomRow(8, 40), Theme.TitleSize).Bold(),
            card.IconButton($"Add{name}Button", "plus", Place.Right(16, 0, 64, 64), spend, ButtonStyle.Positive));
    }
}
