/*
 * Builds the touch and key controls of the animal and links them to their controllers. The
 * joystick and the "Actions" area are laid out first, then a column of buttons for grabbing,
 * drinking and eating. Skill buttons are stacked up in steps: Action makes a button with its key,
 * Skill adds the cooldown, and RageSkill or Boost adds what is special. Extra layers pass through
 * BelowKeyHint, so that the key's label stays readable on top.
 */
namespace Savannah.Content;

/// <summary>The controls of the animal: the joystick, the skills, and the buttons for what is within reach.</summary>
internal static class HudActions
{
    private const float SkillSize = 78;
    private const float ReachSize = 76;

    /// <summary>Wider than the button, to leave room for "hold to eat" in every language.</summary>
    private const float ReachLabelWidth = 170;

    public static void AddTo(Hud hud)
    {
        Widget area = hud.Area("JoystickArea", HudPlaces.Joystick);
        area.SceneObject.Add<PointerTarget>();
        // The whole area takes the pointer, not just the joystick drawn in it.
        area.SceneObject.Add<JoystickGuiArea>(joystick => joystick.Joystick = area.Joystick("Joystick", Place.Fill()));

        Widget actions = hud.Area("Actions", HudPlaces.Actions);
        hud.Scene.Add("ActionButtons").Add<ActionButtonsGuiController>(panel =>
        {
            panel.Root = actions.SceneObject;
            Place corner = Place.BottomRight(28, 28, 116, 116);
            panel.AttackButton =
                Action<InputButton>(actions, "AttackButton", "attack", corner, VButtonType.SimpleAttack).SceneObject;
            // The three skills form an arc around the attack button, whose centre is 86 from both
            // edges. The pounce's centre is at (164 + 39, 26 + 39) = (203, 65), about 119 away,
            // and the other two lie about 120 away. Since the radii add up to 58 + 39 = 97, some
            // 22 units stay free between the buttons.
            panel.JumpBtn = RageSkill(actions, "PounceButton", "pounce", new(164, 26), VButtonType.PounceSkill);
            panel.SpecialBtn = RageSkill(actions, "SlashButton", "slash", new(136, 128), VButtonType.SlashSkill);
            panel.RunButton = Boost(actions).SceneObject;
        });
        AddReach(hud, hud.Area("Reach", HudPlaces.Reach).Column("Buttons", Place.Fill(), gap: 8, Alignment.Bottom));
    }

    /// <summary>
    /// Name decides which virtual button a press counts as, and the same type picks the key, so
    /// pointer and keyboard lead to one action.
    /// </summary>
    private static T Action<T>(Widget parent, string name, string icon, Place place, VButtonType type)
        where T : InputButton, new()
    {
        Button button = parent.HudButton(name, icon, place, Controls.KeyOf(type));
        button.SceneObject.Add<UIGamePlayBtnController>();
        return button.SceneObject.Add<T>(input => input.Name = type);
    }

    /// <summary>
    /// Relies on HudButton having made a child called "Icon"; if that is renamed, the lookup fails
    /// as the HUD is built.
    /// </summary>
    private static T Skill<T>(Widget parent, string name, string icon, Vector2 at, VButtonType type)
        where T : TimedGuiButton, new()
    {
        T skill = Action<T>(parent, name, icon, Place.BottomRight(at.X, at.Y, SkillSize, SkillSize), type);
        skill.InActiveColor = new Color(0.55f, 0.55f, 0.55f, 0.85f);
        skill.Icon = skill.Transform.Find("Icon")!.SceneObject.Require<Sprite>();
        skill.Slider = BelowKeyHint(skill.Widget.RadialBar("Cooldown", Place.Fill(5), Theme.Ink with { A = 0.75f }));
        return skill;
    }

    /// <summary>
    /// Both messages are called on every press, with no condition here, so whether one appears is
    /// up to the rule. They hang on Pressed, not on Clicked, and so answer as the finger goes down.
    /// </summary>
    private static ManaSkillGuiButton RageSkill(Widget parent, string name, string icon, Vector2 at, VButtonType type)
    {
        ManaSkillGuiButton skill = Skill<ManaSkillGuiButton>(parent, name, icon, at, type);
        var rule = skill.SceneObject.Add<PowerUpGuiButtonRuleController>();
        rule.Padlock = skill.Widget.Icon("lock", Place.TopRight(-2, -2, 30, 30)).Named("Padlock").SceneObject;
        ActionList pressed = skill.Require<Button>().Pressed;
        pressed.Add(rule.ShowLevelUpMsg);
        pressed.Add(rule.ShowNoManaMsg);
        RageCost.AddTo(skill);
        return skill;
    }

    /// <summary>
    /// Has two rings: the cooldown from Skill lies 5 inside the button's edge, and the time left
    /// runs 4 outside it. Each later BelowKeyHint puts its part above the earlier ones, so the glow
    /// covers both rings but not the key's label.
    /// </summary>
    private static BoostButton Boost(Widget parent)
    {
        BoostButton boost = Skill<BoostButton>(parent, "BoostButton", "boost", new(34, 166), VButtonType.BoostSkill);
        Bar timeLeft = boost.Widget.RadialBar("TimeLeft", Place.Fill(-4), Theme.Blue, HudArt.Band);
        boost.BoostSlider = BelowKeyHint(timeLeft).Hidden();
        boost.SceneObject.Add<RunGuiButtonRule>(rule => rule.ActiveState =
            BelowKeyHint(boost.Widget.Image("Running", Shapes.Glow, Place.Fill(-6), Theme.Blue with { A = 0.6f })));
        return boost;
    }

    /// <summary>
    /// Each of the three gets a controller on its own scene object, while its button goes into the
    /// shared column. Grabbing happens on a click; drinking and eating last as long as the button
    /// is held.
    /// </summary>
    private static void AddReach(Hud hud, Grid column)
    {
        hud.Scene.Add("Grab").Add<GrabGuiController>(panel =>
        {
            Button button = ReachButton(panel, column, "Grab", "grab", "CarryKey", Key.F);
            button.Clicked.Add(panel.Grab);
            // Covers the whole face of the button, so that once shown it replaces the grab icon
            // with an arrow for dropping.
            Sprite drop = BelowKeyHint(button.Widget.Image("Drop", Shapes.Medallion, Place.Fill())).Hidden();
            drop.Icon("arrow-down", Place.Fill(17));
            panel.GrabButton = button.SceneObject.Add<GuiSpriteChanger>(changer => changer.ActiveImage = drop);
        });
        hud.Scene.Add("Drink").Add<DrinkGuiController>(panel =>
        {
            Button button = ReachButton(panel, column, "Drink", "drink", "HoldToDrinkKey", Key.E);
            Holding(button, Theme.Blue).ServesDrink = true;
        });

        // Added last, a meal gets the key before a drink.
        hud.Scene.Add("Eat").Add<EatGuiController>(panel => panel.EatButtonController =
            Holding(ReachButton(panel, column, "Eat", "eat", "HoldToEatKey", Key.E), Theme.Green));
    }

    /// <summary>
    /// Makes the box that the panel shows and hides as its Root, and returns the button in it for
    /// the caller to wire up. The box is 76 + 28 = 104 high, which leaves a strip for the label
    /// above the button. The label is wider than the box and juts out 47 on either side.
    /// </summary>
    private static Button ReachButton(
        AbstractGuiController panel, Grid column, string name, string icon, string term, Key key)
    {
        Widget root = column.Box($"{name}Panel", Place.Sized(ReachSize, ReachSize + 28)).PoppingIn().Hidden();
        panel.Root = root.SceneObject;
        root.Text(term, Place.Top(0, 2, ReachLabelWidth, 22), 15).Outlined();
        return root.HudButton($"{name}Button", icon, Place.Bottom(0, 0, ReachSize, ReachSize), key);
    }

    /// <summary>
    /// Turns a button into one that must be held: pressing starts the progress and releasing ends
    /// it. Eating and drinking share this controller, and ServesDrink tells them apart.
    /// </summary>
    private static EatButtonGuiController Holding(Button button, Color color)
    {
        Bar ring = BelowKeyHint(button.Widget.RadialBar("Progress", Place.Fill(-3), color, HudArt.Band));
        var hold = button.SceneObject.Add<EatButtonGuiController>();
        hold.ProgressBar = ring.SceneObject.Add<BoundedProgressBar>();
        button.Pressed.Add(hold.OnDown);
        button.Released.Add(hold.OnUp);
        return hold;
    }

    /// <summary>
    /// Moves a newly added part to the index of the key hint, which shifts the hint up by one: with
    /// the icon at 0, the hint at 1 and the new part at 2, the part lands at 1 and the hint at 2.
    /// This needs a part that comes after the hint, and a parent that has a child called "KeyHint",
    /// so the button must have been made with a key.
    /// </summary>
    private static T BelowKeyHint<T>(T part) where T : Component =>
        part.With(self => self.Transform.SiblingIndex = self.Transform.Parent!.Find("KeyHint")!.SiblingIndex);
}
