/*
 * Lays out the compact card of a cub and holds the pieces that other windows reuse: portrait, sex
 * icon and the look of each need. Fill creates the widgets, adds a view of the caller's type to
 * the card and stores on it the widgets it is to update. Nothing here reads a cub's data; that is
 * left to the view.
 */
namespace Savannah.Content;

/// <summary>A cub at a glance: face, name, sex, growth and the three needs.</summary>
internal static class CubCard
{
    public const float Height = 64;

    public static readonly NeedLook Hunger = new("meat", Theme.Orange);
    public static readonly NeedLook Joy = new("ball", Theme.Blue);
    public static readonly NeedLook Health = new("heal", Theme.Green);

    /// <summary>Fills a card that is about 290 wide.</summary>
    public static T Fill<T>(Widget card) where T : FamilyItemGuiView, new() => card.SceneObject.Add<T>(view =>
    {
        Portrait(card, Place.Left(6, 0, 52, 52));
        view.CubSexController = SexIcon(card, Place.TopLeft(62, 8, 20, 20));
        view.MemberName = card.Value("Name", Place.TopRow(5, 26, 86, 106), 18, Alignment.Left).Bold().Verbatim();
        view.MemberName.Wraps = false;

        Widget growth = card.Box("Growth", Place.TopRight(8, 8, 94, 20));
        growth.Icon("star", Place.Left(0, 0, 20, 20));
        (view.RootProgress, view.GeneralProgressBar) =
            (growth.SceneObject, growth.Bar("Bar", Place.Fill(22, 4, 0, 4), Theme.Gold));
        // The button covers the corner where the growth box lies, 100 by 32 over 94 by 20, so only
        // one of them can be read at a time. The view gets both.
        view.ReleaseBtn = card.Button(
            "ReleaseButton", "ReleaseCubKey", Place.TopRight(5, 3, 100, 32), style: ButtonStyle.Positive);
        view.ReleaseBtn.Caption.With(caption => (caption.FontSize, caption.Wraps) = (14, false));

        // Three needs of 70 with two gaps of 5 take 220, and a 290 wide card leaves 222 between
        // the margins of 62 and 6. Wider needs would not fit.
        Grid needs = card.Row("Needs", Place.BottomRow(7, 20, 62, 6), gap: 5, Alignment.Left);
        (view.HungerBar, view.HappinessBar, view.HealthBar) = (Need(Hunger), Need(Joy), Need(Health));

        BoundedProgressBar Need(NeedLook look)
        {
            Widget need = needs.Box("Need", Place.Sized(70, 20));
            need.Icon(look.Icon, Place.Left(0, 0, 20, 20));
            return look.Bar(need, Place.Fill(22, 4, 0, 4));
        }
    });

    /// <summary>
    /// The face is inset by 6% of the place's width, about 3 for 52 and 11 for 190. The place must
    /// therefore carry a width of its own.
    /// </summary>
    public static void Portrait(Widget parent, Place place) => parent
        .Image("Portrait", Shapes.Medallion, place).Icon(FamilyContent.CubPortrait, Place.Fill(place.Size.X * 0.06f));

    public static CubSexGuiController SexIcon(Widget parent, Place place) =>
        parent.Icon("male", place).SceneObject
            .Add<CubSexGuiController>(sex => (sex.Boy, sex.Girl) = ("male", "female"));
}

/// <summary>The icon and the colour by which a need is known in every window.</summary>
internal sealed record NeedLook(string Icon, Color Color)
{
    /// <summary>
    /// The component is added to the bar's own object and returned, so the caller holds the bounded
    /// bar and not the plain one beneath it.
    /// </summary>
    public BoundedProgressBar Bar(Widget parent, Place place) =>
        parent.Bar("Bar", place, Color).SceneObject.Add<BoundedProgressBar>();
}
