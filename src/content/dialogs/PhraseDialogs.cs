/*
 * Sets up conversations in the world and the scout who uses them. Install registers the portraits,
 * the dialog data and the scout's builder, while AddTo makes the panel that shows phrases. The
 * scout's action opens with the errand and ends with the thanks: starting it wakes a zone at the
 * goal, and entering that zone completes it. The two dialog names tie the halves together, so
 * Write must supply both.
 */
namespace Savannah.Content;

/// <summary>
/// The panel for conversations in the world, and Zuri the scout, who sends the player to look at a place.
/// </summary>
internal static class PhraseDialogs
{
    private const string ScoutPortrait = "portrait-scout";
    private const string Errand = "ScoutErrand";
    private const string Thanks = "ScoutThanks";

    /// <summary>In metres.</summary>
    private const float Earshot = 3, SightOfGoal = 24;

    /// <summary>
    /// The portrait and the model both take this coat, so they match. First throws if the female
    /// bolgriths have no coat called Russet.
    /// </summary>
    private static Coat ScoutCoat => Bolgriths.Female.Coats.First(coat => coat.Name == "Russet");

    public static void Install()
    {
        // Portraits are passed as functions, so registering them here doesn't draw them yet.
        Sprites.Register(Elder.Portrait, SpriteArt.FromTexture(static () => Portraits.Of(Elder.Species)));
        Sprites.Register(ScoutPortrait, SpriteArt.FromTexture(static () => Portraits.Of(Bolgriths.Female, ScoutCoat)));
        Assets.Register(DialogData.Path, Write);
        Placeable.Register<ScoutSettings>("Dialogs/Scout", BuildScout);
    }

    public static void AddTo(Hud hud)
    {
        DialogController dialogs = hud.Scene.Add("PhraseDialogs").Add<DialogController>();
        Panel panel = hud.Area("PhraseArea", Place.Bottom(0, 92, 560, 150)).Child<Panel>("PhraseDialog", Place.Fill());
        panel.SceneObject.Add<BasicDialogView>(view =>
        {
            Sprite card = panel.Board("Frame", Place.Fill());
            view.Img = card.Icon("", Place.Left(20, 0, 104, 104));
            // The margins keep the text clear of its neighbours: the portrait ends at 20 + 104 =
            // 124 from the left, and the button at 22 + 52 = 74 from the right.
            view.Text = card.Value("Phrase", Place.Fill(138, 16, 84, 16), 19, Alignment.Left).Verbatim();
            Place beside = Place.Right(22, 0, 52, 52);
            card.IconButton("NextPhraseButton", "arrow-right", beside, dialogs.NextPhrase, ButtonStyle.Primary)
                .WithKey(Key.Enter);
        });
    }

    // Phrases carry their texts, so they are written in the language that the game is being played in.
    private static DialogData Write()
    {
        var scout = new DialogEntity(ScoutPortrait, Localization.Translate("ScoutNameKey"));
        return new DialogData([scout], [Spoken(Errand), Spoken(Thanks)]);

        // Phrases are numbered from 1, as in "Dialog/ScoutErrand1Key", and the list ends before
        // the first missing number. A gap would cut off what follows it.
        Dialog Spoken(string id) =>
            new(id, [.. Script.PhraseKeysOf(id).Select(key => new DialogPhrase(scout, Localization.Translate(key)))]);
    }

    private static void BuildScout(SceneObject root, ScoutSettings settings, Location location)
    {
        // In a multiplayer scene the root stays empty: no model, zone or marker.
        if (LoadingSceneController.IsMultiplayerScene)
            return;

        Species species = Bolgriths.Female;
        species.Build(root.AddChild("Model"), AnimatorGraph.Playing(species.Clips.Sit), ScoutCoat);
        root.AsZone(Earshot);
        DialogAction action = root.Add<DialogAction>(
            added => (added.StartDialog, added.EndDialog) = (new DialogName(Errand), new DialogName(Thanks)));
        WorldAnchor sign = root.Overhead("ScoutSign", 1.9f);
        sign.Icon("chat", Place.Sized(52, 52)).Bobbing(new Vector2(0, 8));
        sign.SceneObject.Add<OutOfTheHudsWay>();
        action.Sign = sign.SceneObject;

        SceneObject goal = root.AddChild("ScoutGoal").AsZone(SightOfGoal);
        // The goal is a child of the scout but is moved to a place in the world, so this has to
        // set the world position and not the local one.
        goal.Transform.Position = location.Place(settings.Goal);
        // Asleep until the errand starts, so passing the place earlier doesn't count as a visit.
        goal.SetActive(false);
        goal.Add<VisitZone>().Reached.Add(action.CompleteAction);

        // Where she sends the player is marked on the map until he has been there.
        goal.Add<MapGuiMarker>(marker => (marker.Key, marker.IsPermanent, marker.IsPulsing, marker.AwaitsTheMap) =
            ("drink", true, true, true));
        action.OnActionStarted.Add(() => goal.SetActive(true));
    }

    private sealed class ScoutSettings
    {
        /// <summary>The place that she wants looked at.</summary>
        public string Goal { get; set; } = "";
    }

    /// <summary>Reports the player's first visit, and then rests.</summary>
    private sealed class VisitZone : PlayerZone
    {
        public ActionList Reached { get; } = new();

        protected override void OnPlayerEnter(RpgPlayerController player)
        {
            // Switched off before the report, so handlers find the zone at rest. The map marker
            // sits on the same object and goes with it.
            SceneObject.SetActive(false);
            Reached.Invoke();
        }
    }
}
