using System.Runtime.CompilerServices;

namespace Savannah.Journeys;

/// <summary>Finding wild animals and fighting them.</summary>
public static class Hunting
{
    extension(Player player)
    {
        /// <summary>The nearest living animal of a kind, even if it is too far away to be awake.</summary>
        public MobAi Nearest(string kind) => Scenes.FindAll<MobAi>(includeInactive: true)
            .Where(mob => mob.Require<Stats>().Name == kind && !mob.Require<LiveSystem>().IsDead())
            .MinBy(mob => player.DistanceTo(mob.Transform.Position))
            ?? throw new JourneyFailure($"There is no {kind}.");

        /// <summary>Runs up to an animal until it is the one that a blow would be aimed at.</summary>
        public void CloseIn(MobAi prey, Func<bool>? done = null) => player.WalkToward(
            () => prey.Transform.Position, () => player.Hero.Target == prey || done?.Invoke() == true, what: $"{prey}");

        /// <summary>Chases an animal and bites it until something holds.</summary>
        /// <param name="watch">Looks on after each bite.</param>
        public void Fight(MobAi prey, Func<bool> done, [CallerArgumentExpression(nameof(done))] string what = "",
            Action? watch = null)
        {
            for (int blows = 0; !done(); blows++)
            {
                player.Expect(blows < 500, $"a fight to lead to: {what}");
                player.CloseIn(prey, done);
                if (done())
                    return;

                // Letting go of the run for each bite would give fleeing prey a start.
                if (prey.IsScared)
                    player.While(Key.W, Bite);
                else
                    Bite();
            }

            void Bite()
            {
                player.Press(Key.Space);
                player.Wait(0.2f);
                watch?.Invoke();
            }
        }

        /// <summary>Kills the nearest animal of a kind, finishing move and all, and returns its carcass.</summary>
        /// <param name="watch">Looks on after each bite.</param>
        public MobAi Kill(string kind, Action? watch = null)
        {
            MobAi prey = player.Nearest(kind);
            player.Fight(prey, () => prey.SceneObject.IsActiveInHierarchy && prey.LS.IsDead(), watch: watch);
            player.Wait(1.5f);
            player.HitEveryTarget();

            // A bite meant for the prey may have angered a bystander.
            if (Scenes.FindAll<MobAi>().Find(mob => mob is { IsScared: false, LS.HasDied: false, Targets: [_, ..] })
                is { } bystander)
                player.Fight(bystander, () => bystander.LS.IsDead() || bystander.Targets is [], watch: watch);
            player.HitEveryTarget();
            return prey;
        }

        /// <summary>Plays a finishing move to its end, if one is under way.</summary>
        public void HitEveryTarget()
        {
            while (player.Hero.IsFinishing)
            {
                if (player.Sees("Targets/Target"))
                    player.ClickAt(player.Find("Targets/Target").ScreenRect.Center);
                player.Wait(0.1f);
            }
        }

        /// <summary>Waits for a dead animal to be brought back, declining whatever is offered meanwhile.</summary>
        public void WaitToRise()
        {
            player.WaitUntil(() => !player.Hero.LS.IsDead() || Canvas.IsModalOpen);
            while (Canvas.IsModalOpen)
            {
                player.Wait(0.5f);
                player.Press(Key.Escape);
                player.Wait(0.5f);
            }

            player.WaitUntil(() => !player.Hero.LS.IsDead());
            player.Wait(1.5f);
        }

        /// <summary>Walks up to a carcass until one of the buttons for it shows.</summary>
        public void StandAt(MobAi carcass, string button)
        {
            player.WalkToward(() => carcass.Transform.Position, () => player.Sees(button), what: button);
            player.Wait(0.3f);
        }
    }
}
