/*
 * Builds the window of one cub, with portrait and growth on the left and a row for each need on
 * the right. Two components share the result: CubDetailsGuiController receives the clicks on
 * release, feeding, playing and healing, while CurrentCubGuiViewTimers gets the labels, bars and
 * timers. The icons and colours come from CubCard, so they match the small cards.
 */
namespace Savannah.Content;

/// <summary>The window of one cub: how it is, and what can be done for it.</summary>
internal static class CubWindow
{
    private const float PortraitColumn = 220;
    private const float RowHeight = 84;

    public static void AddTo(Scene scene) => scene.Add("CubWindow").Add<CubDetailsGuiController>(window =>
    {
        WindowParts parts = window.Window(null, 820, 440);
        Widget body = parts.Body;
        body.SceneObject.Add<CurrentCubGuiViewTimers>(view =>
        {
            // The window was made with no title term, because its title line serves as the cub's
            // name and is filled by the view.
            view.MemberName = parts.Title.Verbatim();
            CubCard.Portrait(body, Place.TopLeft(10, 0, 190, 190));
            view.CubSexController = CubCard.SexIcon(body, Place.TopLeft(160, 148, 44, 44));

            Widget growth = body.Box("Growth", Place.TopLeft(0, 204, PortraitColumn - 10, 64));
            growth.Text("GrowthKey", Place.TopRow(0, 30)).Bold().Tinted(Theme.Gold);
            view.GeneralProgressBar = growth.Bar("Bar", Place.TopRow(34, 24, 32), Theme.Gold);
            growth.Icon("star", Place.TopLeft(0, 31, 30, 30));
            view.RootProgress = growth.SceneObject;
            // The button takes exactly the place of the growth box, so the two are alternatives.
            // Both the window and the view keep a reference to it.
            window.ReleaseBtn = view.ReleaseBtn =
                body.Button("ReleaseCubButton", "ReleaseCubKey", growth.Place,
                    window.ReleaseBtnAction, ButtonStyle.Positive);

            // Three rows of 84 with two gaps of 8 come to 268, which is also where the growth box
            // ends on the left (204 + 64).
            Grid needs = body.Column("Needs", Place.Fill(PortraitColumn + 8, 0, 0, 0), gap: 8);
            (view.HungerBar, view.HungerTimer) =
                Need(needs, CubCard.Hunger, "SatietyKey", "FeedButton", "FeedKey", window.FeedBtnAction);
            (view.HappinessBar, view.JoyTimer) =
                Need(needs, CubCard.Joy, "JoyKey", "PlayWithCubButton", "PlayWithCubKey", window.PlayBtnAction);
            (view.HealthBar, view.HealthTimer) =
                Need(needs, CubCard.Health, "CubHealthKey", "HealButton", "HealKey", window.HealBtnAction);
            // The right margin of 200 keeps the hint clear of the skin button, which takes up 164
            // from that edge.
            body.Text("GrowthHintKey", Place.BottomRow(0, 76, 0, 200), 17, Alignment.Left).Muted();
            body.Button("CubSkinButton", "SkinsTabKey", Place.BottomRight(12, 10, 152, 56), view.ShowChangeSkinView);
        });
    });

    /// <summary>
    /// Builds one row and returns its bar and timer together, for the caller to store on the view.
    /// The term names the card and is its heading too. Offsets from the right keep the columns
    /// apart: the button ends at 164, the time starts at 176 and the bar at 178, so a wider button
    /// means moving the others.
    /// </summary>
    private static (BoundedProgressBar, GuiTimer) Need(
        Grid needs, NeedLook look, string term, string buttonName, string caption, Action care)
    {
        Sprite row = needs.Card(term, Place.TopRow(0, RowHeight));
        row.Icon(look.Icon, Place.Left(12, 0, 52, 52));
        row.Text(term, Place.TopLeft(76, 10, 160, 30), alignment: Alignment.Left).Bold();
        row.Icon("clock", Place.TopRight(258, 15, 20, 20));
        Label timer = row.Value("Timer", Place.TopRight(176, 10, 78, 30), Theme.SmallSize).Muted();
        row.PrimaryButton(buttonName, caption, Place.Right(12, 0, 152, 56), care);
        return (look.Bar(row, Place.BottomRow(16, 24, 76, 178)), timer.SceneObject.Add<GuiTimer>());
    }
}
