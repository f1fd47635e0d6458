/*
 * Lays out one column of rows, and each helper fills its part with older components set on toolkit
 * widgets. Most components are wired inside the function passed to Add, where a component and the
 * widgets it refers to can be tied together in one step. Widgets that a component points at are
 * made before it, unless they need the component's own methods as click handlers. The scene goes
 * to AddButtons alone, because the waiting window there is an object of its own and not part of
 * the page.
 */
namespace Savannah.Content;

/// <summary>The page of the window workbench that shows the older bars, tweens, buttons and tabs at work.</summary>
internal static class OlderWidgets
{
    public static void Build(Widget page, Scene scene)
    {
        // The column keeps 200 clear on its left and right. Its rows need 344 in height before any
        // spacing: 40 + 24 + 24 for the bars, then 56, 72, 56 and 72.
        Grid rows = page.Column("Rows", Place.Fill(200, 0, 200, 0));
        AddBars(rows);
        AddTabs(rows.Row("EventTabs", Place.TopRow(0, 56)));
        AddTweens(rows.Row("Tweens", Place.TopRow(0, 72)));
        AddButtons(rows.Row("Buttons", Place.TopRow(0, 56)), scene);
        AddNotes(rows.Row("Notes", Place.TopRow(0, 72)));
    }

    private static void AddBars(Grid rows)
    {
        // One slider drives both bars. Its value is set before either bar subscribes, so the bars
        // follow the changes that come after that.
        Slider slider = rows.Slider("BarSlider", Place.TopRow(0, 40));
        slider.Value = 1;
        slider.Changed.Add(AddStrip(Theme.Blue).Add<ProgressBar>().SetProgress);

        SceneObject health = AddStrip(Theme.Red);
        // The strip is the health bar, and its parent, the track that AddStrip made around it, is
        // the background. Another widget put between the two would become the background instead.
        slider.Changed.Add(health.Add<HealthBarWorld>(
            bar => (bar.HealthBar, bar.BarBg) = (health, health.Transform.Parent!.SceneObject)).SetHealthLevel);

        // Returns the inner strip and not the track. The strip lies 4 inside a track that is 24
        // high, which leaves it 16.
        SceneObject AddStrip(Color color) =>
            rows.Well("Track", Place.TopRow(0, 24)).Image("Strip", null, Place.Fill(4), color).SceneObject;
    }

    private static void AddTabs(Grid row) => row.SceneObject.Add<TabsWidgetController>(tabs =>
    {
        // The buttons call methods of the controller, and the controller holds the buttons, so
        // both are joined here, where the controller already exists.
        tabs.TwBtn = AddTab(row, "WarTab", "shield", tabs.OnTwTabAction);
        tabs.DailyBtn = AddTab(row, "DailyTab", "skull", tabs.OnDailyTabAction);
    });

    private static TabButtonController AddTab(Grid row, string name, string icon, Action choose)
    {
        Button button = row.IconButton(name, icon, Place.Sized(56, 56), choose);
        // The ring starts hidden and is handed to the tab's controller as its overlay, so showing
        // it is left to that side.
        Sprite overlay = button.Widget.Image("Overlay", Shapes.Ring, Place.Fill(), Theme.Gold).Hidden();
        return button.SceneObject.Add<TabButtonController>(tab => tab.Overlay = overlay.SceneObject);
    }

    private static void AddTweens(Grid row)
    {
        row.RadialBar("Countdown", Place.Sized(64, 64), Theme.Amber).SceneObject.Add<RadialTimeGuiProgressBar>();
        row.Icon("star", Place.Sized(64, 64)).PoppingIn().FadingIn(1).SceneObject.Add<MultipleTween>();
        row.Text("WidgetsKey", Place.Sized(200, 64), Theme.TitleSize).SceneObject.Add<TextColorTween>(
            tween => (tween.From, tween.To, tween.Duration) = (Theme.Red, Theme.Green, 3));
        row.Icon("sound", Place.Sized(64, 64)).Named("SoundToggle").Clickable<Toggle>().SceneObject
            .Add<ToggleListener>(listener => (listener.On, listener.Off) = ("sound", "sound-off"));
    }

    private static void AddButtons(Grid row, Scene scene)
    {
        // The window is built while its controller is added, so it has its contents before the
        // button below takes the controller's Open as a handler.
        var waiting = scene.Add("NetworkLoadingBar").Add<NetworkLoadingBarController>(
            window => window.Window("LoadingKey", 400, 200).Body.Icon("globe", Place.Sized(80, 80)).Pulsing());
        SceneObject wait = row.IconButton("WaitButton", "globe", Place.Sized(56, 56)).SceneObject;
        wait.Add<RegularGuiButton>().OnClick.Add(waiting.Open);
        wait.Add<UIButtonKey>(shortcut => shortcut.Key = Key.N);
        wait.Add<DestroyIfMultiplayer>();

        // The note starts hidden. Its controller sits on the row, which stays visible, and reaches
        // the note through Root.
        Sprite note = row.Icon("info", Place.Sized(56, 56)).Hidden();
        var panel = row.SceneObject.Add<NotePanel>(controller => controller.Root = note.SceneObject);
        row.IconButton("ShowNoteButton", "plus", Place.Sized(56, 56), panel.Open);
        row.IconButton("HideNoteButton", "minus", Place.Sized(56, 56), panel.Close);
    }

    // The components that only carry settings, each on a widget of the kind that it describes.
    private static void AddNotes(Grid row)
    {
        Sprite frame = row.Well("Picture", Place.Sized(72, 72));
        Sprite picture = frame.Icon("camera", Place.Fill(8));
        // Two components share this label: PicView holds it as its text, and Fact sits on its
        // object.
        Label caption = row.Text("WidgetsKey", Place.Sized(200, 64));
        frame.SceneObject.Add<PicView>(view => (view.Frame, view.Image, view.Text) = (frame, picture, caption));
        caption.SceneObject.Add<Fact>(fact => (fact.TitleOpened, fact.TitleClosed) = ("WidgetsKey", "?"));

        SceneObject button = row.Icon("map", Place.Sized(56, 56)).SceneObject;
        button.Add<BottomButtonTab>(sprites => (sprites.Active, sprites.Pressed) = ("map", "globe"));
        // The tab activates the picture's frame from above, so the frame has to exist first. The
        // same icon is also the one tab of the group and the one location button.
        TabButton tab = button.Add<TabButton>(link => link.TabToActivate = frame.SceneObject);
        row.SceneObject.Add<UIToggleGroup>(tabs => tabs.Group = [tab]);
        row.SceneObject.Add<TeleportWindowController>(window => window.LocationButtons = [button]);

        // A room chat's row for an ad, laid out as a chat line; no ad ever fills it.
        Sprite ad = row.Well("AdRow", Place.Sized(200, 64));
        ad.SceneObject.Add<AdsMsg>(msg =>
        {
            msg.Icon = ad.Icon("video", Place.Left(8, 0, 44, 44));
            // The name and the message share a row 64 high without touching: the name runs from 6
            // to 30 (64 - 34), the message from 32 to 58 (64 - 6). Both start at 60, clear of the
            // icon that ends at 52.
            msg.AuthorName = ad.Text("ChatSystemKey", Place.Fill(60, 6, 32, 34), 17, Alignment.Left).Bold();
            msg.ClanIcon = ad.Icon("coin", Place.TopRight(8, 8, 20, 20));
            msg.MsgText = ad.Text("WidgetsKey", Place.Fill(60, 32, 8, 6), 15, Alignment.Left);
        });
    }

    /// <summary>
    /// Adds nothing to its base, which supplies Root, Open and Close. It gives Add a concrete type
    /// to create.
    /// </summary>
    private sealed class NotePanel : AbstractUIConroller;
}
