/*
 * Drives the HUD's action buttons with key presses, rage, experience and world time, and checks
 * when a skill fires, how its button looks and what ends a cooldown or a boost. Each test builds
 * an Arena inside Isolated.Run and moves its world on by hand, since animations, cooldowns and
 * boosts advance only as that world runs. Rage and level are brought to exact amounts around the
 * skill's ManaCost and RequiredLvl, so that one point or one level decides the outcome. The last
 * two tests turn to the slash overlay, whose targets have to be joined in order.
 */
using static Savannah.Game.Tests.HudFixture;

namespace Savannah.Game.Tests;

public sealed class SkillButtonTests
{
    /// <summary>
    /// With a decrease speed of 0 the rage that a test adds doesn't ebb while the world runs, so
    /// amounts such as ManaCost - 1 stay exact.
    /// </summary>
    private const string NoDrain = """{ "rageDescreaseSpeed": 0 }""";

    [Fact]
    public void ASkillNeedsItsLevelAndItsRageAndThenCoolsDown() => Isolated.Run(world =>
    {
        var arena = new Arena(world, NoDrain);
        PlayerSkillDTO skill = Pounce.SkillInfo;
        Label hint = RootController.Instance!.UILinkSaver.ActionButtonActionHint;
        arena.Tap(Key.Q);
        Assert.Equal($"Opens at level {skill.RequiredLvl}", hint.Text);

        // Experience comes in portions of 10 until the level is there, so the test needn't know
        // how much a level costs.
        while (arena.Player.RPGSYS.CurrentLevel < skill.RequiredLvl)
            arena.Player.RPGSYS.IncXp(10);
        // One point short of the cost: the press is refused with a hint, and the cooldown must not
        // start.
        arena.Player.Rage.AddRage(skill.ManaCost - 1);
        arena.Tap(Key.Q);
        Assert.Equal(("Not enough rage", false), (hint.Text, Pounce.IsUnderTimer));

        // A press while the animal bites is lost; the next is paid, starts the cooldown and pounces.
        arena.Player.Rage.AddRage(1);
        arena.Tap(Key.Space);
        Assert.True(arena.Player.BEHAVIOR.IsAttacking);
        arena.Tap(Key.Q);
        // The rage is (ManaCost - 1) + 1, the full price, so the lost press has to leave all of it
        // unspent.
        Assert.Equal((skill.ManaCost, false), (arena.Player.Rage.CurrentRage, Pounce.IsUnderTimer));
        world.RunUntil(() => !arena.Player.BEHAVIOR.IsAttacking);
        arena.Tap(Key.Q);
        Assert.Equal((0, true), (arena.Player.Rage.CurrentRage, Pounce.IsUnderTimer));
        world.RunUntil(() => arena.Player.BEHAVIOR.IsAttacking, 1);

        // A press while it cools down doesn't speak of the rage that it lacks.
        hint.Text = "";
        // The rage is 0 by now, so the warning about it would appear if the cooldown weren't
        // considered first.
        arena.Tap(Key.Q);
        Assert.Equal("", hint.Text);

        // The cooldown goes on while the HUD is hidden.
        RootController.Instance.SetUiActive(false);
        // The two runs add up to CountDown + 0.5, which puts one check on either side of the end.
        // The first holds only if less than about half a second has gone by since the paid press.
        world.Run(skill.CountDown - 0.5f);
        Assert.True(Pounce.IsUnderTimer);
        world.Run(1);
        Assert.False(Pounce.IsUnderTimer);
    });

    // The padlock and the grey go at the skill's level if the rage is there, and with exactly the cost's rage.
    [Fact]
    public void ASkillLooksUsableFromItsLevelWithExactlyItsCostInRage() => Isolated.Run(world =>
    {
        var arena = new Arena(world, NoDrain);
        PlayerSkillDTO skill = Pounce.SkillInfo;
        SceneObject padlock = Pounce.Require<PowerUpGuiButtonRuleController>().Padlock!;
        arena.Player.Rage.AddRage(skill.ManaCost);
        // Stops one level short, with the rage already at the full cost, so the level alone keeps
        // the button locked.
        while (arena.Player.RPGSYS.CurrentLevel < skill.RequiredLvl - 1)
            arena.Player.RPGSYS.IncXp(10);
        (Color, Color) grey = (Pounce.InActiveColor, Pounce.InActiveColor), lit = (Color.White, Color.White);
        Assert.Equal((false, true, grey), (Pounce.IsAllowed, padlock.IsActive, Look()));
        // A change of rage makes the button judge itself again, and below the level it must still
        // come out grey. The point is then taken back, so that the level-up meets exactly the
        // cost.
        arena.Player.Rage.AddRage(1);
        Assert.Equal((false, grey), (Pounce.IsAllowed, Look()));
        arena.Player.Rage.ReduceRage(1);

        while (arena.Player.RPGSYS.CurrentLevel < skill.RequiredLvl)
            arena.Player.RPGSYS.IncXp(10);
        // The level was the last thing to change, so levelling up must refresh the button without
        // any help from the rage.
        Assert.Equal((true, false, lit), (Pounce.IsAllowed, padlock.IsActive, Look()));

        arena.Player.Rage.ReduceRage(1);
        Assert.Equal((false, grey), (Pounce.IsAllowed, Look()));
        arena.Player.Rage.AddRage(1);
        Assert.Equal((true, lit), (Pounce.IsAllowed, Look()));

        // A level-up doesn't make up for rage that is lacking.
        arena.Player.Rage.ReduceRage(1);
        // The target level is read once, before any experience is given, so the loop ends after a
        // single level-up. The rage stays at ManaCost - 1 throughout.
        for (int next = arena.Player.RPGSYS.CurrentLevel + 1; arena.Player.RPGSYS.CurrentLevel < next;)
            arena.Player.RPGSYS.IncXp(10);
        Assert.Equal((false, grey), (Pounce.IsAllowed, Look()));

        // Reads the button's own sprite and its icon together, as both have to take the same tint.
        static (Color, Color) Look() => (Pounce.Require<Sprite>().Color, Pounce.Icon!.Color);
    });

    // The button takes its look from the player as soon as it finds him. While the animal carries something the look
    // stays as it was, whatever the rage or the level, and no level is hinted at; a press that can't be paid for then
    // only raises the button's own warning.
    [Fact]
    public void WhileCarryingTheButtonKeepsItsLookAndAPressItCannotPayForOnlyWarns() => Isolated.Run(world =>
    {
        var arena = new Arena(world, NoDrain);
        PlayerSkillDTO skill = Pounce.SkillInfo;
        SceneObject padlock = Pounce.Require<PowerUpGuiButtonRuleController>().Padlock!;
        Label hint = RootController.Instance!.UILinkSaver.ActionButtonActionHint;
        // Counts over the whole test. The 1 expected at the end therefore also shows that the
        // first press, made below the skill's level, raised no warning.
        int warned = 0;
        Pounce.OnManaEnded.Add(() => warned++);
        Assert.Equal((false, true, Pounce.InActiveColor), (Pounce.IsAllowed, padlock.IsActive, Look()));

        CarryFood();
        string before = hint.Text;
        arena.Tap(Key.Q);
        Assert.Equal(before, hint.Text);
        arena.Player.Rage.AddRage(skill.ManaCost);
        LevelUpTo(skill.RequiredLvl);
        // Rage and level both suffice now, yet the look is still the old grey. The padlock alone
        // has gone, as it follows the level even while something is carried.
        Assert.Equal((false, false, Pounce.InActiveColor), (Pounce.IsAllowed, padlock.IsActive, Look()));

        // The same Grab() that takes the food also puts it down. The point of rage added
        // afterwards gives the button a reason to look again, and the rage then stands at ManaCost
        // + 1.
        world.RunUntil(() => !arena.Player.BEHAVIOR.IsGrabAnimPlaying);
        GrabGuiController.Instance!.Grab();
        arena.Player.Rage.AddRage(1);
        Assert.Equal((true, Color.White), (Pounce.IsAllowed, Look()));

        CarryFood();
        // From ManaCost + 1 this leaves ManaCost - 1, too little to pay. The button still counts
        // as allowed because its look is held, so the press gets as far as the warning and spends
        // nothing.
        arena.Player.Rage.ReduceRage(2);
        LevelUpTo(arena.Player.RPGSYS.CurrentLevel + 1);
        Assert.Equal((true, Color.White), (Pounce.IsAllowed, Look()));
        arena.Tap(Key.Q);
        Assert.Equal((1, skill.ManaCost - 1, false), (warned, arena.Player.Rage.CurrentRage, Pounce.IsUnderTimer));

        // Lets any grab animation end before taking the new food. The assertion stops the test
        // here if nothing was taken, since the checks that follow mean something only while the
        // animal carries.
        void CarryFood()
        {
            MouthTests.AddFood(world, 1);
            world.RunUntil(() => !arena.Player.BEHAVIOR.IsGrabAnimPlaying);
            GrabGuiController.Instance!.Grab();
            Assert.True(arena.Player.IsGrabbing);
        }

        // Does nothing if the animal already has the level, and leaves the rage to the caller.
        void LevelUpTo(int level)
        {
            while (arena.Player.RPGSYS.CurrentLevel < level)
                arena.Player.RPGSYS.IncXp(10);
        }

        static Color Look() => Pounce.Require<Sprite>().Color;
    });

    // A button without a grey of its own cools down in a light grey that is half seen.
    [Fact]
    public void ACooldownEmptiesItsSliderEvenlyAndKeepsTheButtonGreyUntilDone() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        ManaSkillGuiButton button = Pounce;
        float seconds = button.SkillInfo.CountDown;
        // Allowed by hand, so the cooldown can start without the level and the rage that a key
        // press would need.
        button.IsAllowed = true;
        button.Invoke();
        world.Run(seconds / 2);
        // Half the countdown must leave half the slider. The tolerance of 0.03 absorbs what the
        // length of a frame adds or takes.
        Assert.Equal(0.5f, button.Slider!.Value, 0.03f);
        Assert.True(button.IsUnderTimer);
        Assert.Equal(button.InActiveColor, button.Require<Sprite>().Color);
        // The extra tenth of a second carries the run safely past the end, where the slider must
        // stand at exactly 0.
        world.Run(seconds / 2 + 0.1f);
        Assert.Equal((0, false), (button.Slider.Value, button.IsUnderTimer));
        Assert.Equal(button.ActiveColor, button.Require<Sprite>().Color);

        var plain = new SceneObject("Plain");
        plain.Add<Sprite>();
        // The slider is assigned while the component is being added, before the timer is switched
        // on. Switching it on has to tint the sprite by itself, as no step follows.
        plain.Add<TimedGuiButton>(added => added.Slider = plain.AddChild("Slider").Add<Bar>()).IsUnderTimer = true;
        Assert.Equal(new Color(200 / 255f, 200 / 255f, 200 / 255f, 128 / 255f), plain.Require<Sprite>().Color);
    });

    [Fact]
    public void ACooldownEndsWithItsButton() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        ManaSkillGuiButton button = Pounce;
        button.Invoke();
        world.Run(1);
        button.SceneObject.Destroy();
        world.Step();

        // Read after the step that follows the destruction. Were the cooldown run by something
        // that outlives the button, the slider would go on moving in the next two seconds.
        float left = button.Slider!.Value;
        world.Run(2);
        Assert.Equal(left, button.Slider.Value);
    });

    [Fact]
    public void ABoostCannotBeDoubledAndIsFollowedByItsCooldown() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.Tap(Key.Shift);
        // The second press comes while the boost is running and must neither end it nor count as a
        // new one.
        arena.Tap(Key.Shift);
        Assert.Equal((true, true), (arena.Player.RPGSYS.IsRunning, arena.Player.BoostAura.IsActive));

        // The time left shows over the button, lit as running, and the cooldown waits for it to empty. A press
        // meanwhile changes nothing.
        BoostButton button = Find<BoostButton>();
        Widget lit = button.Require<RunGuiButtonRule>().ActiveState;
        float boost = arena.Player.GetCurrentBoost();
        world.Run(boost / 2);
        arena.Tap(Key.Shift);
        Assert.Equal((true, true, false), (button.BoostSlider.SceneObject.IsActive, lit.Enabled, button.IsUnderTimer));
        Assert.Equal(0.5f, button.BoostSlider.Value, 0.06f);
        // Completes one full boost since the first press. Had the press at half time prolonged it,
        // the animal would still be running here. The press that follows falls into the cooldown
        // and must start nothing.
        world.Run(boost / 2);
        arena.Tap(Key.Shift);
        Assert.Equal(
            (false, false, true),
            (arena.Player.RPGSYS.IsRunning, arena.Player.BoostAura.IsActive, button.IsUnderTimer));
        Assert.Equal((false, false), (button.BoostSlider.SceneObject.IsActive, lit.Enabled));

        // Cooled down, it boosts again.
        world.RunUntil(() => !button.IsUnderTimer, button.SkillInfo.CountDown + 1);
        arena.Tap(Key.Shift);
        Assert.Equal((true, true), (arena.Player.RPGSYS.IsRunning, button.BoostSlider.SceneObject.IsActive));
    });

    [Fact]
    public void ABoostEndsOnlyForTheAnimalThatBeganItAndNotForOneThatReplacedIt() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        GeneralActions.Instance!.UseBoostSkill();
        RpgPlayerController first = arena.Player;
        // The length is read from the first animal while it still exists, as it is needed after
        // that animal has been destroyed.
        float boost = first.GetCurrentBoost();
        Assert.True(first.RPGSYS.IsRunning);

        first.SceneObject.Destroy();
        AppModel.ResourceManager.Load<Template>(LogicSceneLoader.AdultPlayerPath)!.Instantiate();
        world.Step(2);
        Assert.NotSame(first, arena.Player);
        // Runs a second past the moment when the first animal's boost was due to end, so that
        // ending comes up with its owner gone and another animal in its place.
        world.Run(boost + 1);
        Assert.False(arena.Player.RPGSYS.IsRunning);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaterTakesTheSkillsAwayAndOnlyAGrownAnimalGetsThemBack(bool isCub) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        ActionButtonsGuiController buttons = ActionButtonsGuiController.Instance!;
        buttons.CubMode(isCub);
        // Hidden beforehand, so that its being shown in the water has to be the water's doing.
        buttons.AttackButton.SetActive(false);
        arena.Hold(Key.W, 5);
        Assert.Equal((false, false, true), Shown());

        arena.MoveTo(0, 0);
        world.RunUntil(() => !arena.Player.IsSwimming);
        // A grown animal has both skills back on land while a cub goes on without them. The attack
        // button stays for either.
        Assert.Equal((!isCub, !isCub, true), Shown());

        (bool Pounce, bool Special, bool Attack) Shown() =>
            (Pounce.SceneObject.IsActive, buttons.SpecialBtn!.SceneObject.IsActive, buttons.AttackButton.IsActive);
    });

    [Fact]
    public void TheSlashMoveWarnsAndThenJoinsItsTargetsInTurn() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SlashAttackGuiController overlay = FinishingOverlays.AddSlash(Scenes.Active);
        var camera = GameController.Instance!.PlayerCamera!.SceneObject.Add<SlashAttackSideCamera>();
        world.Step();
        // Taking over the camera is what brings up the get-ready message, which must then go by
        // itself within 2 seconds.
        camera.TakeOver(arena.AddAnimal(0, 3).Transform);
        world.RunUntil(() => overlay.GetReadyMessage.IsActive);
        world.RunUntil(() => !overlay.GetReadyMessage.IsActive, seconds: 2);

        int joined = 0;
        overlay.OnTargetsConnected += () => joined++;
        overlay.OnSpecialAttackTrigerred(Find<MobAi>());
        overlay.EnableTargets();
        List<PointerTarget> targets = overlay.TargetsContainer.SceneObject.GetAllInChildren<PointerTarget>(true);
        // Three false starts: the second target before any press, then a press on the first, then
        // a leap to the third. None may count as a link.
        targets[1].DraggedOver.Invoke();
        targets[0].Pressed.Invoke();
        targets[2].DraggedOver.Invoke();
        Assert.Equal(0, joined);

        // Swept in order, three targets make two links, and the event comes once for each link.
        // The line is switched off when the chain is complete.
        targets.ForEach(target => target.DraggedOver.Invoke());
        Assert.Equal((2, false), (joined, overlay.SolidLineRenderer.Enabled));
    });

    // The current target, the next and the one after are shown; a finger on the current one lights the next.
    [Fact]
    public void TheSlashShowsTheTargetToTouchTheNextAndTheOneAfter() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SlashAttackGuiController overlay = FinishingOverlays.AddSlash(Scenes.Active);
        world.Step();
        overlay.OnSpecialAttackTrigerred(arena.AddAnimal(0, 3));
        overlay.EnableTargets();
        List<PointerTarget> targets = overlay.TargetsContainer.SceneObject.GetAllInChildren<PointerTarget>(true);
        // Passive and active targets are fully opaque, and the one after them is at half, so both
        // the sprite and the alpha carry the order.
        Assert.Equal([("TargetActive", 1f), ("TargetPassive", 1f), ("TargetInactive", 0.5f)], Looks(targets));

        targets[0].Pressed.Invoke();
        Assert.Equal([("TargetPressed", 1f), ("TargetActive", 1f)], Looks(targets.Take(2)));
        targets[0].Released.Invoke();
        Assert.Equal([("TargetActive", 1f), ("TargetPassive", 1f)], Looks(targets.Take(2)));

        // Joined, the first stays unseen under the finger, and the rest move up a place.
        targets[0].Pressed.Invoke();
        targets[1].DraggedOver.Invoke();
        Assert.Equal((true, 0f), (targets[0].SceneObject.IsActive, targets[0].Require<Sprite>().Alpha));
        // The second target counts as pressed though it was only dragged over, because the finger
        // now rests on it. The third skips the passive look and becomes the active one.
        Assert.Equal([("TargetPressed", 1f), ("TargetActive", 1f)], Looks(targets.Skip(1)));

        // The sequence is lazy: sprites are read when Assert.Equal goes through it, so it shows
        // the looks at that moment.
        static IEnumerable<(string?, float)> Looks(IEnumerable<PointerTarget> shown) =>
            shown.Select(target => (target.Require<Sprite>().SpriteName, target.Require<Sprite>().Alpha));
    });
}
