/*
 * Builds the windows a player passes on the way to an online game, and the menu button that leads
 * there. AddTo puts the status, character and clan windows and the matchmaking controller into the
 * scene; the reconnection window and the button are added only where the HUD includes the home
 * scope. Each Build method runs on a newly added controller and gives it the widgets it will
 * drive. Characters come from a Template, while the two clans are fixed cards.
 */
namespace Savannah.Content;

/// <summary>The button that leads online, and its windows: character, clan, progress and reconnection.</summary>
internal static class MatchmakingWindows
{
    public static void AddTo(Hud hud)
    {
        Scene scene = hud.Scene;
        scene.Add("OnlineStatus").Add<StartSceneMultiplayerGuiController>(BuildStatus);
        scene.Add("OnlineCharacters").Add<OnlinePlayerWindow>(BuildCharacters);
        scene.Add("Clans").Add<SelectClanWindowGuiController>(BuildClans);
        scene.Add("Matchmaking").Add<MultiplayerController>();
        if (!hud.Includes(HudScope.Home))
            return;

        scene.Add("Reconnect").Add<ReconnectController>(BuildReconnect);
        AddButton(hud);
    }

    private static void AddButton(Hud hud)
    {
        // The click handler is null at first because the controller that handles it lives on the
        // button's own object, so the button must exist before the handler can be added.
        Button button = hud.MenuButton(HudMenu.Online, "OnlineButton", "globe", "PlayOnlineKey", null, HudScope.Home);
        button.Clicked.Add(button.SceneObject.Add<PlayOnlineBtnController>().OnBtnClicked);
        // The level is a delegate, so the configuration is read when it is needed and not while
        // the HUD is being built.
        button.SceneObject.Add<WithinReach>(
            reach => reach.Level = static () => AppModel.GameState.PlayerConfig.MinOnlineLevel);

        // The sine is raised so that the icon swings between 1 and 1.12 and never shrinks below
        // its normal size. A whole turn in 1.6 seconds lets the loop join smoothly.
        AnimationClip beat = new ClipBuilder("Beat", 1.6f) { Loops = true }
            .Scale("Icon", phase => new Vector3(1.06f + 0.06f * MathF.Sin(phase * MathF.Tau))).Build();
        // The animator starts disabled, so the icon keeps still until something enables it.
        // Nothing in this class does.
        button.SceneObject.Add<Animator>(animator =>
            (animator.Graph, animator.Enabled) = (new AnimatorGraph(graph => graph.State(beat.Name, beat)), false));
        button.SceneObject.Add<MultiplayerBtnController>();
    }

    private static void BuildStatus(StartSceneMultiplayerGuiController status)
    {
        WindowParts window = status.Window("PlayOnlineKey", 540, 260);
        window.Body.Icon("globe", Place.Top(0, 8, 72, 72)).Pulsing();
        status.MsgLabel = window.Body.Text("MultConnectingKey", Place.Fill(0, 92, 0, 0), 22);
        // The controller receives the close button's object, so it can show or hide the way out by
        // itself.
        status.CloseBtn = window.CloseButton!.SceneObject;
    }

    private static void BuildCharacters(OnlinePlayerWindow chooser)
    {
        const int Columns = 3;
        WindowParts window = chooser.Window("ChooseCharacterKey", 640, 310);
        // Three cards of 180 and two gaps of 12 make 564, which fits the window's 640. A fourth
        // column would not.
        chooser.Grid = window.Body.ScrollList("Characters", Place.Fill(0, 4, 0, 0), Columns, 12);
        chooser.Grid.Alignment = Alignment.Top;
        chooser.ScrollView = chooser.Grid.View();
        // The function runs for each character's card. The card starts with the male portrait, and
        // the choice carries the whole table, so the picture can be changed once the character is
        // known.
        chooser.BtnPrefab = new Template("Character", root => root.Add<OnlinePlayerBtn>(choice =>
        {
            Sprite card = root.AsCard(Place.Sized(180, 196));
            choice.Sprite = card.Icon(HudArt.MalePortrait, Place.Top(0, 12, 140, 140));
            choice.Label = card.Value("Name", Place.BottomRow(8, 32, 8, 8)).Bold().Verbatim();
            choice.Button = card.Clickable();
            // A further player type needs an entry here to have a portrait.
            choice.Portraits = new Dictionary<PlayerType, string>
            {
                [PlayerType.Male] = HudArt.MalePortrait,
                [PlayerType.Female] = HudArt.FemalePortrait,
                [PlayerType.Cub] = HudArt.CubPortrait,
            };
        }));
    }

    private static void BuildClans(SelectClanWindowGuiController clans)
    {
        Widget body = clans.Window("ChooseClanKey", 620, 430).Body;
        body.Text("ChooseClanHintKey", Place.TopRow(0, 60)).Muted();
        AddClan("PawClanButton", "PawClanKey", SelectClanWindowGuiController.PawClan, -137);
        AddClan("ClawClanButton", "ClawClanKey", SelectClanWindowGuiController.ClawClan, 137);

        // The cards are 254 wide and centred at 137 to each side, so they leave a gap of 20 and
        // span 528 of the window's 620.
        void AddClan(string name, string term, int clanId, float x)
        {
            Sprite card = body.Card(name, Place.Bottom(x, 4, 254, 276));
            card.Icon(RoomContent.BadgeOf(clanId), Place.Top(0, 22, 180, 180));
            card.Heading(term, Place.BottomRow(18, 40));
            // The clan's number is set on the card's own component before its method becomes the
            // click handler, so a click knows which clan was picked. The same number chooses the
            // badge.
            card.Clickable(card.SceneObject.Add<SelectClanButton>(button => button.ClanId = clanId).SelectClan);
        }
    }

    /// <summary>
    /// The window is made on the scene object, so its close action and root are passed on by hand
    /// here.
    /// </summary>
    private static void BuildReconnect(ReconnectController reconnect)
    {
        WindowParts window = reconnect.SceneObject.Window("ConnectionLostKey", 540, 270, reconnect.CloseWindow);
        reconnect.Window = window.Root;
        window.Body.Text("ReconnectQuestionKey", Place.Fill(0, 0, 0, 72), 22);
        window.Body.PrimaryButton(
            "ReconnectButton", "ReconnectKey", Place.Bottom(0, 0, 280, 58), reconnect.Reconnect, "globe");
    }
}
