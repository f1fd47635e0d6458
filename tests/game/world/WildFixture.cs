namespace Savannah.Game.Tests;

/// <summary>Real wild animals for the arena.</summary>
internal static class WildFixture
{
    extension(Arena arena)
    {
        public LiveSystem Hunter => arena.Player.Require<LiveSystem>();

        /// <summary>An animal of a kind that stands on the plain.</summary>
        public MobAi Release(TestWorld world, string kind, float x, float z)
        {
            SceneObject animal = Plain(kind).Instantiate(new Vector3(x, Arena.HeightAt(z), z), Quaternion.Identity);
            world.Step(2);
            return animal.Require<MobAi>();
        }

        public void Hit(MobAi mob, int damage = 1) => mob.GetDamage(damage, arena.Hunter.Id);

        public void Kill(MobAi mob) => arena.Hit(mob, mob.LS.MaxHealth);
    }

    /// <summary>A kind whose deaths never start a finishing move.</summary>
    public static Template Plain(string kind) => new(kind, root =>
    {
        WildAnimals.Build(root, WildKinds.Find(kind)!);
        root.Require<MobAi>().ExtraCoinsChance = 0;
    });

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
