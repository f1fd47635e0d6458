/*
 * Plays the tutorial through the same buttons and keys as a player, with one method for each
 * stretch of it. The methods follow the tutorial's own order, and each starts where the one before
 * has left off. Most steps go through Do, which waits for the hint, checks where its marks lie,
 * takes a screenshot and then uses the control or its key. IsRestless chooses keys and adds
 * detours, while IsWatchful replaces plain screenshots with checked ones.
 */
namespace Savannah.Journeys;

/// <summary>Someone who goes through the tutorial, lesson by lesson.</summary>
/// <param name="name">Tells the screenshots apart.</param>
internal sealed class Pupil(Player player, string name)
{
    private int _shots;

    /// <summary>
    /// Wanders off, presses what shouldn't be pressed, and does the steps by keys instead of the mouse.
    /// </summary>
    public bool IsRestless { get; init; }

    /// <summary>Looks each lesson's screen over for piled windows and covered buttons, as well as taking it.</summary>
    public bool IsWatchful { get; init; }

    /// <summary>
    /// Sets out as the savannah's day ends, so that the loading screen says why it is dark after lessons in daylight.
    /// </summary>
    public bool SetsOutAtDusk { get; init; }

    /// <summary>
    /// The key of the step that the tutorial now waits for. The methods follow progress by it, and
    /// it can be read only while a TutorialController exists.
    /// </summary>
    private static string? Block => TutorialController.I!.CurrentKey;

    public void Introduce(string animalName, Sex sex)
    {
        player.ArriveIn(CoreConfig.TutorialScene);
        player.HearOut(NextShot("welcome"));
        // Confirming without a name must bring up the notice, which Escape closes before the real
        // name is typed.
        player.Click("NameOkButton");
        player.WaitToSee("NameMissing");
        player.Press(Key.Escape);
        player.Click(sex == Sex.Boy ? "MaleToggle" : "FemaleToggle");
        player.Type(animalName);
        Shoot("name");
        player.Press(Key.Enter);

        player.HearOut();
        SkinnedMeshRenderer skin = player.Hero.GetInChildren<SkinnedMeshRenderer>()!;
        player.ExpectEqual(Bolgriths.Adult(sex == Sex.Boy).Mesh, skin.Mesh);
        // The hero may have been replaced to suit the chosen sex, and the old one must not remain
        // beside the new.
        player.ExpectEqual(1, Scenes.FindAll<RpgPlayerController>().Count);
    }

    public void RunToTheLight()
    {
        AwaitHint(TutorialSteps.Joystick);
        player.HoldUntil(Key.W, () => Block == TutorialSteps.Run);
        AwaitHint(TutorialSteps.Run);
        if (IsRestless)
        {
            // Leaves the path and opens a window in the middle of the step. The walk to the light
            // below must still work afterwards.
            player.WalkTo(player.PlaceOf("PoolBank") + new Vector3(4, 0, -14));
            player.WalkTo(player.PlaceOf("Pool"));
            player.Press(Key.C);
            player.Click("CharacterWindow/CloseButton");
            player.Screenshot(NextShot("astray"));
        }
        else
        {
            player.Press(Key.Shift);
            player.Expect(!player.Sees("TutorialHint") && Block == TutorialSteps.Run, "the boost to end only the hint");
        }

        // The trigger's position is read once, since the walk may end with the trigger gone. The
        // walk stops when the step changes, not at a set distance.
        Vector3 goal = Scenes.Find<AttackTriggerTutorialController>()!.Transform.Position;
        player.WalkToward(() => goal, () => Block != TutorialSteps.Run);
    }

    public void ReadTheQuest()
    {
        Do(TutorialSteps.QuestBtnShown, "QuestShowButton", Key.Enter);
        Do(TutorialSteps.QuestDesc, "QuestHelpButton", Key.Enter);
        Do(TutorialSteps.CloseQuestDesc, "QuestHelpWindow/GotItButton", Key.Escape);
    }

    public void FacePrey()
    {
        player.HearOut(NextShot("hunt"));
        Do(TutorialSteps.Attack, "AttackButton", Key.Space);
        player.Wait(0.5f);
        Shoot("prey");
    }

    public void Hunt()
    {
        FacePrey();
        // FacePrey has already made the first attack. Its mark is gone by then, but the step lasts
        // until the prey falls.
        MobAi prey = GameTutorialGuiController.Instance!.Enemy!;
        for (int bites = 0; Block == TutorialSteps.Attack; bites++)
        {
            player.Expect(bites < 40, "the prey to fall");
            // Walks up again before each bite, because the prey may have moved. The limit of 40
            // turns an endless hunt into a failure.
            player.WalkTo(prey.Transform, within: 1.6f);
            player.Press(Key.Space);
            player.Wait(0.5f);
            if (IsWatchful)
                player.LookOver($"bite {bites} of the tutorial's hunt");
        }

        // The HUD has to follow a player who has been replaced by a female.
        player.WaitToSee("EatButton");

        // The quest has paid by itself, and the step must not pay for the next.
        player.Wait(0.5f);
        // Read after the reward has been paid, so that the comparison after the claim would show a
        // second payment.
        int coins = RpgData.CoinsAmount;
        player.Expect(coins > 0, "the quest's reward");
        Do(TutorialSteps.Claim, "QuestPanel", Key.Enter);
        player.ExpectEqual(coins, RpgData.CoinsAmount);
    }

    public void Grow()
    {
        player.ExpectEqual(2, player.Hero.RPGSYS.CurrentLevel);
        Do(TutorialSteps.LevelUp, "CharacterButton", Key.C);
        Do(TutorialSteps.StatsAdded, "AddVitalityButton", Key.Enter);
        player.ExpectEqual(1, player.Hero.RPGSYS.HealthPts);
        // The tutorial counts as ended only when the window is closed, not when the point is
        // spent, hence a check on either side of that step.
        player.Expect(!RpgData.IsGameTutorialEnded);
        Do(TutorialSteps.StatsClose, "CharacterWindow/CloseButton", Key.Escape);
        player.Expect(RpgData.IsGameTutorialEnded);
    }

    public void SetOut()
    {
        player.HearOut();
        Do(TutorialSteps.ShowOffline, "SetOutButton", Key.Enter);
        Do(TutorialSteps.ShowOnline, "OnlineCard", Key.Enter);
        // Tries to go online, is turned away, closes the window and walks a little. SetOutButton
        // must then open the choice again.
        if (IsRestless)
        {
            player.Click("ChooseOnlineButton");
            player.Click("Restriction/OkButton");
            player.Click("Departure/CloseButton");
            player.Hold(Key.W, 1);
            player.Click("SetOutButton");
        }

        player.Wait(0.3f);
        Shoot("where-to");
        // The clock has to be moved before the departure, because the loading screen is what must
        // explain the hour.
        if (SetsOutAtDusk)
            player.MoveClock(player.TillDusk());
        player.Click("ChooseSavannahButton");
        if (SetsOutAtDusk)
        {
            player.WaitToRead("Every place keeps its own hours");
            Shoot("hours");
        }

        player.ArriveIn(CoreConfig.GameScene);
        player.WaitToSee("QuestCard");
        player.ExpectEqual(SimpleQuestSystem.StartSkipFromId, SimpleQuestSystem.Instance!.CurrentIds.Count);
        player.Wait(1);
        Shoot("savannah");
    }

    /// <summary>
    /// Counts up before use, so the first picture is number 01. Each call uses up a number, which
    /// keeps the names in the order of play.
    /// </summary>
    private string NextShot(string subject) => $"first-run-{name}-{++_shots:00}-{subject}";

    private void AwaitHint(string step)
    {
        // The step can change before its hint is shown, so both are awaited. The pause that
        // follows lets the hint settle before it is measured.
        player.WaitUntil(() => Block == step && player.Sees("TutorialHint"), what: $"the hint for {step}");
        player.Wait(0.4f);
        player.Expect(!GameTutorialGuiController.Instance!.Description.IsTruncated, $"the hint for {step} to fit");
        ExpectMarksInTheirPlace(step);
        Shoot(step);
    }

    private void Shoot(string subject)
    {
        if (IsWatchful)
            player.CheckTheScreen(NextShot(subject));
        else
            player.Screenshot(NextShot(subject));
    }

    // The frame and the arrow point at the step's control, and cover none of its neighbours, nor does the hint.
    private void ExpectMarksInTheirPlace(string step)
    {
        // Some steps have no light of their own, and then there is nothing to measure.
        if (!player.Sees($"{step}Step"))
            return;

        Widget light = player.Find($"{step}Step");
        Rect hole = light.Transform.Find("Hole")!.SceneObject.Require<Widget>().ScreenRect;
        // Of the light's children, only the visible rim and arrows count.
        List<Widget> marks = [.. light.SceneObject.GetAllInChildren<Widget>()
            .Where(mark => (mark.IsVisible && mark.SceneObject.Name is "Rim") || mark is Sprite { SpriteName: "arrow-up"
                or "arrow-down" or "arrow-left" or "arrow-right", IsVisible: true, Enabled: true })];
        Widget hint = player.Find("TutorialHint/Card");

        // What an open window hides doesn't count.
        Widget layer = light.Transform.Parent!.SceneObject.Require<Widget>();
        // The topmost modal window, unless it is the one that the marks themselves lie in. When
        // there is one, only the buttons inside it are considered.
        Widget? window = Scenes.FindAll<Panel>()
            .Where(panel => panel is { IsModal: true, IsVisible: true, Depth: not null } && !Holds(layer, panel))
            .MaxBy(panel => panel.Depth);
        // The step's own control is left out: either it contains the hole's centre or the hole
        // contains its centre. A remaining button comes with its visible parts, since a label may
        // reach beyond the button's rectangle.
        IEnumerable<Widget> neighbours = Scenes.FindAll<Button>()
            .Select(button => button.Widget)
            .Where(control => control.IsVisible && !Holds(light, control) && !Holds(hint, control)
                && (window is null || Holds(window, control))
                && !control.ScreenRect.Contains(hole.Center) && !hole.Contains(control.ScreenRect.Center))
            .SelectMany(control => control.SceneObject.GetAllInChildren<Widget>().Where(part => part.IsVisible)
                .Prepend(control));
        foreach (Widget neighbour in neighbours.Where(part => part is Sprite or Label))
        {
            foreach (Widget mark in marks.Where(mark => Meets(mark, neighbour)))
                player.Expect(false, $"the {mark.SceneObject.Name} of {step} to leave {neighbour.SceneObject.Name} be");
        }

        foreach (Widget mark in marks.Where(mark => mark is Sprite { SpriteName: not null } arrow
            && arrow.SpriteName.StartsWith("arrow", StringComparison.Ordinal)))
            player.Expect(!Overlap(mark.ScreenRect, hint.ScreenRect), $"the arrow of {step} to keep off the hint");
    }

    /// <summary>
    /// Climbs from the inner widget to the root, so a widget also holds itself.
    /// </summary>
    private static bool Holds(Widget outer, Widget inner)
    {
        for (Transform? place = inner.Transform; place is not null; place = place.Parent)
        {
            if (place == outer.Transform)
                return true;
        }

        return false;
    }

    // A frame has round corners and a button may be round, and the two may lie corner to corner.
    private static bool Meets(Widget mark, Widget other)
    {
        Rect area = other.ScreenRect;
        // Anything but a round sprite whose sides differ by at most one pixel is compared as a
        // plain rectangle.
        if (other is not Sprite { SpriteName: Shapes.Medallion or Shapes.Circle or Shapes.Ring }
            || MathF.Abs(area.Width - area.Height) > 1)
            return Overlap(mark.ScreenRect, area);

        float corner = mark is Sprite { Corner: { } round } ? round * Canvas.Scale : 0;
        Rect inner = mark.ScreenRect;
        // Shrinks the mark by its corner radius, finds the point nearest to the circle's centre
        // and adds the radius back to the reach. For a button 40 wide and a corner of 10, they
        // meet when that distance is under 20 + 10 - 1 = 29.
        Vector2 nearest = Vector2.Clamp(area.Center, inner.Min + new Vector2(corner), inner.Max - new Vector2(corner));
        return Vector2.Distance(nearest, area.Center) < area.Width / 2 + corner - 1;
    }

    /// <summary>
    /// A shared strip of one pixel or less in either direction passes as touching, not overlapping.
    /// </summary>
    private static bool Overlap(Rect one, Rect other)
    {
        Rect common = one.Intersection(other);
        return common.Width > 1 && common.Height > 1;
    }

    /// <summary>
    /// The restless pupil fidgets both before the hint and while it shows, and then presses the
    /// step's key; the other clicks where the control lies. Either way the step's mark must be gone
    /// at the end.
    /// </summary>
    private void Do(string step, string control, Key key)
    {
        if (IsRestless)
            Fidget(except: key);
        AwaitHint(step);
        if (IsRestless)
        {
            Fidget(except: key);
            player.Press(key);
        }
        else
        {
            // The step's hotspot lies over the control.
            player.ClickAt(player.Find(control).ScreenRect.Center);
        }

        player.Expect(!player.Sees($"{step}Step"), $"the step {step} to be done");
    }

    /// <summary>
    /// The step's own key is spared, as it would finish the step too early. For Attack that leaves
    /// out Space; for a step done by Enter all six keys are pressed.
    /// </summary>
    private void Fidget(Key except)
    {
        foreach (Key key in (Key[])[Key.Escape, Key.C, Key.Space, Key.E, Key.F, Key.W])
        {
            if (key != except)
                player.Press(key);
        }
    }
}
