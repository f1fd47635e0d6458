/*
 * Builds everything about notifications on one scene object: the window with its list, the bell
 * with its counter, and the toast. The bell sits in the head of the social panel, so that panel
 * has to be built first. The list makes its rows from the template that BuildRow fills.
 */
namespace Savannah.Content;

/// <summary>The notification window, the bell that opens it, and the toast.</summary>
internal static class Notices
{
    /// <param name="head">Of the social panel.</param>
    public static void AddTo(Hud hud, Widget head)
    {
        SceneObject owner = hud.Scene.Add("Notifications");
        var controller = owner.Add<NotificationController>();
        Widget body = controller.Window("NotificationsKey", 660, 470).Body;
        owner.Add<NotificationListView>(list =>
        {
            list.Grid = body.ScrollList("Notifications", Place.Fill(0, 4, -12, 0));
            list.NotificationPrefab = new Template("Notification", BuildRow);
            list.EmptyNote = body.EmptyNote("bell", "NoNotificationsKey");
        });

        owner.Add<NotifierView>(notifier =>
        {
            // The offset of 58 leaves a gap of 10 beside the panel's close button, which takes the
            // outer 48 units.
            Button bell = head.IconButton("NotificationsButton", "bell", Place.Right(58, 0, 48, 48), controller.Open);
            notifier.CounterLabel = bell.Widget.Counter();

            Sprite toast = hud.Area("NotificationArea", HudPlaces.Notification)
                .Board("NotificationToast", Place.Fill());
            toast.Clickable(NotifierView.OnNotifierClicked);
            toast.Icon("bell", Place.Left(18, 0, 44, 44));
            notifier.Label = toast.Value("Text", Place.Fill(72, 12, 18, 12), 18, Alignment.Left).Bold().Verbatim();
            // The slide covers the toast's own width and 120 units more, to the right. The width
            // is read here once, so the toast must already have its place.
            notifier.Animator = toast.Sliding(new Vector2(toast.Size.X + 120, 0));
        });
    }

    private static void BuildRow(SceneObject root) => root.Add<NotificationView>(row =>
    {
        Sprite card = root.AsCard(Place.TopRow(0, 76));
        row.MessageLabel = card.Value("Text", Place.Fill(18, 6, 140, 6), alignment: Alignment.Left).Verbatim();
        // Two buttons of 52 and a gap of 10 need 114 of these 116 units. The text keeps 140 free:
        // the 12 at the edge, the 116, and 12 between.
        Grid answers = card.Row("Answers", Place.Right(12, 0, 116, 52), gap: 10, Alignment.Right);
        Place size = Place.Sized(52, 52);
        row.DeclineButton =
            answers.IconButton("DeclineButton", "close", size, row.DeclineBtn, ButtonStyle.Danger).SceneObject;
        answers.IconButton("AcceptButton", "check", size, row.AcceptBtn, ButtonStyle.Positive);
    });
}
