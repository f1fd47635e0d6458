namespace Savannah.Game.Tests;

/// <summary>Real wild animals for the arena.</summary>
internal static class WildFixture
{
    /// <summary>
    /// Every draw of a wanderer's thrown at its least or its greatest whole number: the dice, then the first rest, the
    /// stroll, the rest and the stroll after a turn back, in whole seconds.
    /// </summary>
    public static TheoryData<float, int, int, int, int> WanderingDraws => new()
    {
        { 0, 3, 4, 6, 4 },
        { 0.999f, 4, 8, 11, 9 },
    };

    extension(Arena arena)
    {
        public LiveSystem Hunter => arena.Player.Require<LiveSystem>();

        /// <summary>An animal of a kind that stands on the plain, under a parent when one is given.</summary>
        public MobAi Release(TestWorld world, string kind, float x, float z, Transform? parent = null)
        {
            SceneObject animal =
                Plain(kind).Instantiate(new Vector3(x, Arena.HeightAt(z), z), Quaternion.Identity, parent);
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

    /// <summary>
    /// Holds the animals still, by a pause that stops no clock or else by the open character window, or lets them go.
    /// </summary>
    public static void HoldStill(bool byPause, bool held)
    {
        if (!byPause)
            GameController.Instance!.IsOpenedCharacterScreen = held;
        else if (held)
            GameController.Instance!.PauseWithoutTime();
        else
            GameController.Instance!.ResumeWithourTime();
    }

    public static List<MobAi> Living() => Scenes.FindAll<MobAi>().FindAll(mob => !mob.LS.HasDied);
}
