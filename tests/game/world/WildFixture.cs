namespace Savannah.Game.Tests;

/// <summary>Real wild animals for the arena.</summary>
internal static class WildFixture
{
    extension(Arena arena)
    {
        public LiveSystem Hunter => arena.Player.Require<LiveSystem>();

        /// <summary>An animal of a kind that stands on the plain and never carries extra coins.</summary>
        public MobAi Release(TestWorld world, string kind, float x, float z)
        {
            SceneObject animal = WildKinds.Find(kind)!.Template.Instantiate(new(x, Arena.HeightAt(z), z), Quaternion.Identity);
            Stats stats = animal.Require<Stats>();
            (int coins, stats.RewardCoinsMax) = (stats.RewardCoinsMax, 0);
            world.Step(2);
            stats.RewardCoinsMax = coins;
            return animal.Require<MobAi>();
        }

        public void Hit(MobAi mob, int damage = 1) => mob.GetDamage(damage, arena.Hunter.Id);

        public void Kill(MobAi mob) => arena.Hit(mob, mob.LS.MaxHealth);
    }

    public static void RunUntil(this TestWorld world, Func<bool> condition, float seconds = 10)
    {
        for (float left = seconds; !condition(); left -= TestWorld.FrameLength)
        {
            Assert.True(left > 0, "It never came to that.");
            world.Step();
        }
    }

    public static List<MobAi> Living() => Scenes.FindAll<MobAi>().FindAll(mob => !mob.LS.HasDied);
}
