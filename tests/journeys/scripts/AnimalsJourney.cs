/*
 * Plays two workbench scenes, each in an installation of its own with a save past the tutorial.
 * Both scripts arrive, walk between named places, fight the nearest warthog and finish near the
 * trail. The order within a script matters, since each step starts from the health, place and
 * animation that the step before it left.
 */
namespace Savannah.Journeys;

/// <summary>The other two playable bodies, in their workbenches: the cub, and the animal that its clips move.</summary>
public sealed class AnimalsJourney : Journey
{
    protected override void Script()
    {
        Play(Install(static () => Saves.PastTutorial(5)) with { Scene = AnimalWorkbench.CubScene }, PlayTheCub);
        Play(Install(static () => Saves.PastTutorial(5)) with { Scene = AnimalWorkbench.RootMotionScene },
            PlayRootMotion);
    }

    private static void PlayTheCub(Player player)
    {
        player.ArriveIn(AnimalWorkbench.CubScene);
        AnimalBehaviorTest cub = player.Hero.Require<AnimalBehaviorTest>();
        player.WalkTo(player.PlaceOf("Meadow"), within: 6);
        player.Screenshot("animals-cub");

        MobAi warthog = player.Nearest("Warthog");
        // The first loss of health ends this fight, so the warthog lives on to wear the cub down.
        player.Fight(warthog, () => warthog.LS.CurrentHealth < warthog.LS.MaxHealth);
        // An attack under way has to end before the turn. The point faced next mirrors the
        // warthog's place: with the cub at 10 and the warthog at 13 it is 7, straight away from
        // it.
        player.WaitUntil(() => !cub.IsAttacking);

        // Bites at thin air keep the cub in mid-attack when its end comes.
        player.Face(player.Animal.Position * 2 - warthog.Transform.Position);
        player.WaitUntil(() => player.Hero.LS.CurrentHealth <= warthog.Stats.Attack, 120);
        player.PressUntil(Key.Space, player.Hero.LS.IsDead);
        player.WaitUntil(() => player.Hero.Require<Animator>().CurrentState.IsName("Dead"), 1);
        player.WaitToRise();
        player.WalkTo(player.PlaceOf("Trail"));
    }

    private static void PlayRootMotion(Player player)
    {
        player.ArriveIn(AnimalWorkbench.RootMotionScene);
        Animal body = player.Hero.Require<Animal>();
        Animator animator = player.Hero.Require<Animator>();
        Transform walker = Scenes.FindByName("Walker")!.Transform;
        player.Press(Key.T);

        player.WalkTo(player.PlaceOf("PoolBank"), within: 3);
        player.Screenshot("animals-root-motion");
        player.ExpectEqual(TrellicPlayerInput.DRINK, body.ActionID);
        player.Expect(
            MathF.Abs(player.Animal.Position.Y - TerrainCollider.Active!.HeightAt(player.Animal.Position)) < 0.2f);
        player.WaitUntil(() => Vector3.Distance(walker.Position, player.PlaceOf("Meadow")) < 2);

        MobAi warthog = player.Nearest("Warthog");
        player.Fight(warthog, warthog.LS.IsDead);
        player.Wait(1.5f);
        player.HitEveryTarget();

        float life = body.Life;
        // Lost life ends this walk, not arrival. FarMeadow only gives the direction, and a walk
        // without harm fails after 150 seconds.
        player.WalkToward(() => player.PlaceOf("FarMeadow"), () => body.Life < life);
        player.WaitUntil(() => animator.IsInOrEntering("Damage"));
        player.WalkTo(player.PlaceOf("Meadow"));
        // WalkTo has let go of the steering keys and this wait holds none, so the animal stands
        // idle until it sleeps.
        player.WaitUntil(() => animator.IsInOrEntering("Sleep"), 120);
        player.Screenshot("animals-asleep");
        player.WalkTo(player.PlaceOf("Trail"), within: 8);
    }
}
