using static Savannah.Game.Ui.TutorialSteps;

namespace Savannah.Content;

/// <summary>
/// The tutorial's layer over the HUD. A step lays a hotspot over its control, so a press reaches the step's handler and
/// nothing else.
/// </summary>
internal sealed class TutorialOverlay
{
    private const float HintWidth = 660, HintHeight = 124;

    /// <summary>
    /// How far left of the middle the hint sits, so that it keeps clear of the labels over the eating and carrying
    /// buttons, which stand out past their column.
    /// </summary>
    private const float HintShift = 90;

    private readonly Hud _hud;
    private readonly GameTutorialGuiController _gui;
    private readonly Panel _layer;
    private readonly Location _location = Scenes.Find<Location>()!;
    private readonly Departure _departure;
    private readonly List<Spotlight> _lights = [];
    private bool _isOver;

    private TutorialOverlay(Hud hud)
    {
        _hud = hud;
        _gui = hud.Scene.Add("TutorialOverlay").Add<GameTutorialGuiController>();
        _layer = _gui.SceneObject.Screen("Layer", Depths.Tutorial);
        _departure = new Departure(hud);
    }

    private bool IsFreePlay => _isOver || TutorialController.I?.CurrentKey switch
    {
        TutorialSteps.Joystick or Run => true,
        Attack => _gui.Enemy?.SceneObject.IsActive == true,
        _ => false,
    };

    /// <summary>Comes after the windows that it points into.</summary>
    public static void AddTo(Hud hud)
    {
        if (hud.Includes(HudScope.Tutorial))
            new TutorialOverlay(hud).Build();
    }

    private void Build()
    {
        Panel fence = _layer.Child<Panel>("Fence", Place.Fill()).With(panel => panel.IsModal = true);
        _gui.SceneObject.Add<TutorialGuard>(
            guard => (guard.Layer, guard.Fence, guard.IsFreePlay) = (_layer, fence, () => IsFreePlay));

        // The offer of a video would open behind the fence.
        _hud.Scene.Require<DoubleQuestRewardGuiController>().Enabled = false;

        _gui.Enemy = _location.Find(TutorialCourse.Prey).Require<MobAi>();
        _gui.ShowQuestsBtn = _hud.Scene.Require<QuestWindowGuiController>().ShowBtn.SceneObject;
        _gui.TakeToDesertButton = _departure.Button.SceneObject;
        _gui.TutorialElements = [.. MovingSteps(), .. HuntingSteps(), .. GrowingSteps(), .. LeavingSteps()];
        Widget hint = AddHintWindow();
        _lights.ForEach(light => light.Hint = hint);
    }

    private TutorialElement[] MovingSteps()
    {
        Spotlight stick = Light("JoystickStep", Named("Joystick"));
        Widget running = _layer.Box("RunStep", Place.Fill()).Hidden();
        Watch(stick, 0.5f, _gui.OnJoystickBtnOverlay);
        Watch(running, 6, _gui.OnRunBtnOverlay);

        // The boost works at any time, but it must not take another step's hint away.
        _hud.Scene.Require<ActionButtonsGuiController>().RunButton.Require<Button>().Pressed.Add(() =>
        {
            if (running.SceneObject.IsActive)
                _gui.OnRunBtnOverlay();
        });
        return
        [
            new(Name) { Delay = 0, Element = NameWindow.AddTo(_gui) },
            Step(TutorialSteps.Joystick, stick, delay: 0),
            Step(Run, running, delay: 0) with { Element = _location.Find(TutorialCourse.Goal) },
        ];

        static void Watch(Component overlay, float seconds, Action handler) =>
            overlay.SceneObject.Add<SteeringWatch>(watch => watch.Seconds = seconds).Done.Add(handler);
    }

    private TutorialElement[] HuntingSteps() =>
    [
        Press(QuestBtnShown, Named("QuestShowButton"), _gui.OnQuestShowBtnOverlay),
        Press(QuestDesc, Named("QuestHelpButton"), _gui.OnQuestDescBtnOverlay),
        Tell(CloseQuestDesc, Named("Frame", "QuestHelpWindow"), _gui.OnQuestHelpBtnCloseOverlay, Key.Escape),
        Press(Attack, Named("AttackButton"), _gui.OnAttackBtnOverlay, Key.Space) with { Delay = 0 },
        Tell(Claim, Named("QuestPanel"), _gui.OnClaimBtnOverlay) with { Delay = 1.8f },
    ];

    private TutorialElement[] GrowingSteps()
    {
        TutorialElement[] steps =
        [
            Press(LevelUp, Named("CharacterButton"), _gui.OnPlayerStatsBtnOverlay, Key.C),
            Press(StatsAdded, Named("AddVitalityButton"), _gui.OnStatsAddedOverlay),
            Press(StatsClose, Named("CloseButton", "CharacterWindow"), _gui.OnStatsCloseBtnOverlay, Key.Escape)
                with { Delay = 0.8f },
        ];

        // Above the animal's head in the window's picture, which is empty sky, where it hides none of the numbers.
        Func<Widget?> sky = Named("ModelView", "StatisticsPage");
        _lights[^2].HintDock = _lights[^1].HintDock = sky;
        return steps;
    }

    private TutorialElement[] LeavingSteps() =>
    [
        Press(ShowOffline, () => _departure.Button.Widget, () =>
        {
            _gui.OnShowOfflineOverlay();
            _departure.Open();
        }) with { Delay = 0, Element = _departure.Button.SceneObject, IsTopPossition = true },
        Tell(ShowOnline, () => _departure.Online, () =>
        {
            _gui.OnShowOnlineOverlay();
            _gui.CompleteGameTutorial();

            // The last block has emptied the queue, so the quest on show could never be finished.
            QuestWindowGuiController.Instance?.SetInfoWindow(false);
            _isOver = true;
        }),
    ];

    private static TutorialElement Step(string name, Component overlay, float delay = 0.35f) => new(name)
    {
        Delay = delay,
        Overlay = overlay.SceneObject,
        HintDescKey = $"Tutorial/{char.ToUpperInvariant(name[0])}{name[1..]}HintKey",
    };

    /// <summary>A step that is done by a click on its control, by the control's key, or by Enter.</summary>
    private TutorialElement Press(string name, Func<Widget?> control, Action handler, Key key = Key.None)
    {
        Spotlight light = Light($"{name}Step", control);
        AddHotspot(light.Hole, handler, key);
        return Step(name, light);
    }

    /// <summary>A step that only explains, and is done by a click anywhere or by Enter.</summary>
    private TutorialElement Tell(string name, Func<Widget?> subject, Action handler, Key key = Key.None)
    {
        Spotlight light = Light($"{name}Step", subject);
        light.HasArrow = false;
        AddHotspot(light.Widget, handler, key);
        return Step(name, light);
    }

    private Spotlight Light(string name, Func<Widget?> target)
    {
        Spotlight light = Spotlight.AddTo(_layer, name, target);
        _lights.Add(light);
        return light;
    }

    private static void AddHotspot(Widget area, Action handler, Key key)
    {
        Button hotspot = area.Hotspot("TutorialHotspot", Place.Fill(), key);
        hotspot.Clicked.Add(handler);
        hotspot.Widget.Shortcut(Key.Enter, handler);
    }

    /// <summary>Looks a widget up once it is there: a quest's card, for one, is made while the game runs.</summary>
    private static Func<Widget?> Named(string name, string? window = null)
    {
        Widget? found = null;
        return () => found = found.IfExists()
            ?? (window is null ? Scenes.FindAll<Widget>() : Scenes.FindByName(window)?.GetAllInChildren<Widget>())?
            .Find(widget => widget.SceneObject.Name == name);
    }

    private Widget AddHintWindow()
    {
        // In the layer's order it lies over the spotlights, and it lets clicks through to them.
        Widget root = _layer.Box("TutorialHint", Place.Bottom(-HintShift, 14, HintWidth, HintHeight)).Hidden();
        Sprite card = root.Image("Card", Shapes.Panel, Place.Fill()).PoppingIn();
        card.Icon(Elder.Portrait, Place.Left(18, 0, 92, 92));
        _gui.Description = card.Value("Hint", Place.Fill(124, 14, 26, 16), 21, Alignment.Left);
        _gui.TopPossition = new Vector3(HintShift, 226, 0);
        _gui.SceneObject.Add<TutorialInfoGuiController>(window => window.Root = root.SceneObject);
        return card;
    }
}
