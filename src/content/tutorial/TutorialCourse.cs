using static Savannah.Game.Ui.TutorialSteps;

namespace Savannah.Content;

/// <summary>
/// The tutorial's part of its location: the order of its blocks, the goal of the first run, and the first prey.
/// </summary>
internal static class TutorialCourse
{
    /// <summary>The names of the placements that the overlay brings into play.</summary>
    public const string Goal = "TutorialGoal", Prey = "TutorialPrey";

    private const string Welcome = "Welcome", FirstSteps = "FirstSteps", Hunt = "Hunt", Farewell = "Farewell";

    /// <summary>After the quest queue, which the wipe empties.</summary>
    private const int WakeOrder = -10;

    /// <summary>In metres.</summary>
    private const float GoalRadius = 3;

    private static TutorialController.TurorialBlock[] Blocks =>
    [
        Say(Welcome, after: 0.6f), Show(Name),
        Say(FirstSteps), Show(TutorialSteps.Joystick), Show(Run),
        Show(QuestBtnShown), Show(QuestDesc), Show(CloseQuestDesc),
        Say(Hunt), Show(Attack), Show(Claim),
        Show(LevelUp), Show(StatsAdded), Show(StatsClose),
        Say(Farewell), Show(ShowOffline), Show(ShowOnline),
    ];

    public static void Install()
    {
        Placeable.Register("Tutorial/Blocks", static (owner, _) => BuildController(owner));
        Placeable.Register("Tutorial/Goal", static (owner, _) => BuildGoal(owner));
        Placeable.Register("Tutorial/Prey", static (owner, _) => BuildPrey(owner));
    }

    private static TutorialController.TurorialBlock Say(string dialog, float after = 0) =>
        new(PartType.CutScene, dialog, after);

    private static TutorialController.TurorialBlock Show(string step) => new(PartType.TutorialBlock, step);

    private static void BuildController(SceneObject owner)
    {
        var script = new Script(Welcome, FirstSteps, Hunt, Farewell);
        TutorialController controller = owner.Add<TutorialController>(added =>
        {
            (added.Data, added.Dialogs, added.Elements) = (script.Data, script.Dialogs, Blocks);
            (added.WakeOrder, added.Enabled) = (WakeOrder, false);
        });
        owner.Add<OnLogicSceneLoadedActivator>(activator => activator.BehavioursToActivate = [controller]);
    }

    // It stays inactive until its step, or walking into it early would end another block.
    private static void BuildGoal(SceneObject goal)
    {
        goal.SetActive(false);
        Beacon.AddTo(goal, GoalRadius);
        Signpost.AddTo(goal, "Tutorial/GoalKey", height: 2.6f);
        goal.AsZone(GoalRadius).Add<AttackTriggerTutorialController>();
    }

    // A young one, too weak to be a danger. It carries no coins, whose finishing move would hold its quest up.
    private static void BuildPrey(SceneObject prey)
    {
        prey.SetActive(false);
        WildKind kind = WildKinds.Find(Heavyweights.Warthog.Name)!;
        WildAnimals.Build(prey, kind);
        prey.Require<StatUpdater>().Destroy();
        Stats stats = prey.Require<Stats>();
        AnimalStatsLoader.Copy(AppModel.GameState.GetStatsForAnimal(kind.Name)!, stats, withCoins: false);
        (stats.MaxHealth, stats.Attack) = (48, 2);

        MobAi mob = prey.Require<MobAi>();
        mob.AutoTrack = false;
        mob.DisableOnDead.Add(Signpost.AddTo(prey, "Tutorial/PreyKey", height: 1.7f));
    }
}
