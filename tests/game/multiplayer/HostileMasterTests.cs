namespace Savannah.Game.Tests;

/// <summary>
/// A stranger opens the room that the game's search finds, and so is its master when the game comes in; or he comes
/// into the game's own room. Whatever he says, the game takes from him only what play could give its player now.
/// </summary>
public sealed class HostileMasterTests
{
    private const string Prey = "Warthog";

    /// <summary>What the balance gives the animals in a room: their bites, and the experience of the prey's death.</summary>
    private const int PreyBite = 6, HyenaBite = 12, RhinoBite = 28, PreyXp = 34, HardestBlow = 312;

    /// <summary>
    /// Coins in a pile: one that an animal drops, the most that any animal's coins come to (the room's boss's), and
    /// one that none does. The dragon gives the most experience of all.
    /// </summary>
    private const int Pile = 12, LargestPile = 154, Huge = 100_000, DragonXp = 900;

    /// <summary>
    /// Each case: what the stranger does, what it is measured by, by how much that should change, and whether it
    /// counts as his mistake. A case may find what earlier ones left, as a player would.
    /// </summary>
    private static readonly (string Case, Action<Scene> Act, Func<int> Measure, int Gain, bool IsMistake)[] Cases =
    [
        ("a bite with no animal near", s => s.Bite(100), Health, 0, true),
        ("a bite harder than the animal's", s => s.Bite(PreyBite + 1, s.Animal(Prey)), Health, 0, true),
        ("the animal's bite", s => s.Bite(PreyBite, s.Animal(Prey)), Health, -PreyBite, false),
        ("bites faster than the animal's", s => s.Bite(HyenaBite, s.Animal("Hyena"), 3), Health, -2 * HyenaBite, true),
        ("a bite from an animal out of reach", s => s.Bite(RhinoBite, s.Animal("Rhinoceros", 60)), Health, 0, true),
        ("coins with no pile", s => s.Pay(Pile), Coins, 0, true),
        ("a pile far away", s => s.Pay(Pile, s.Loot("CoinLoot", 60, Pile)), Coins, 0, true),
        ("a pile at my feet", s => s.Pay(Pile, s.Loot("CoinLoot", 0, Pile)), Coins, Pile, false),
        ("a pile paid, which goes", s => s.Pay(Pile, s.Loot("CoinLoot", 0, Pile)), Piles, 0, false),
        ("the largest pile", s => s.Pay(LargestPile, s.Loot("CoinLoot", 0, LargestPile)), Coins, LargestPile, false),
        ("a pile paid twice", s => s.Pay(Pile, s.Loot("CoinLoot", 0, Pile), 2), Coins, Pile, true),
        ("a pile larger than any animal's coins", s => s.Pay(Huge, s.Loot("CoinLoot", 0, Huge)), Coins, 0, true),
        ("more than the pile", s => s.Pay(Pile + 1, s.Loot("CoinLoot", 0, Pile)), Coins, 0, true),
        ("meat with no piece", s => s.Call("GiveMeatRpc"), Meat, 0, true),
        ("a piece of meat at my feet", s => s.Call("GiveMeatRpc", s.Loot("MeatLoot", 0)), Meat, 1, false),
        ("a skull with none there", s => s.Call("GiveSkullRpc"), Skulls, 0, true),
        ("a skull at my feet", s => s.Call("GiveSkullRpc", s.Loot("SkullLoot", 0)), Skulls, 1, false),
        ("a reward for no death", s => s.Reward(PreyXp), Xp, 0, true),
        ("the reward of a prey alive", s => s.Reward(PreyXp, s.Hunt(Prey, s.Me)), Xp, 0, true),
        ("the reward of another's prey", s => s.Reward(PreyXp, s.Kill(Prey, s.Me + 1)), Xp, 0, true),
        ("the reward of my prey", s => s.Reward(PreyXp, s.Kill(Prey, s.Me)), Xp, PreyXp, false),
        ("the reward of my prey twice", s => s.Reward(PreyXp, s.Kill(Prey, s.Me), 2), Xp, PreyXp, true),
        ("more than my prey gives", s => s.Reward(PreyXp + 1, s.Kill(Prey, s.Me)), Xp, 0, true),
        ("the reward of a dragon", s => s.Reward(DragonXp, s.Kill("DragonBoss", s.Me)), Xp, DragonXp, false),
        ("an animal at the top of the sky", s => s.Animal(Prey, 0, 1e38f), Animals, 0, true),
        ("an animal past the edge", s => s.Animal(Prey, 1e5f), Animals, 0, true),
        ("an animal beside me", s => s.Animal(Prey), Animals, 1, false),
        ("an animal moved to the top of the sky", s => s.Stream(s.Animal(Prey), 1e38f), InTheSky, 0, true),
    ];

    private static RpgPlayerController Hero => RpgPlayerController.Instance!;

    [Fact]
    public void AMasterDealsOutOnlyWhatPlayCouldGive() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var stranger = new RoomPeer(online.AddPlayer("Stranger").Rooms);
        stranger.OpenSearchedRoom();
        online.Await(() => stranger.Rooms.Current is not null);
        NetworkPlayerController me = online.EnterRoom();
        Assert.Equal(stranger.Rooms.Current!.Name, Room.Name);
        Assert.False(Room.IsMaster);
        RpgData.MeatCount = 0;

        var scene = new Scene(online, stranger, me.ViewId);
        List<string> wrong = [];
        foreach ((string name, Action<Scene> act, Func<int> measure, int gain, bool isMistake) in Cases)
        {
            (int before, int strays) = (measure(), Room.StrayCalls);
            act(scene);
            scene.Settle();
            (int gained, bool counted) = (measure() - before, Room.StrayCalls > strays);
            if (gained != gain || counted != isMistake)
                wrong.Add($"{name}: gained {gained}, {(counted ? "" : "not ")}counted as a mistake");
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    });

    [Fact]
    public void APlainPeerCanNeitherHurtNorPayNorPlaceHisAnimalOutsideTheWorld() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        Assert.True(Room.IsMaster);
        var stranger = new RoomPeer(online.AddPlayer("Stranger").Rooms);
        var scene = new Scene(online, stranger, me.ViewId);
        (int, int, int) before = (Health(), Coins(), Xp());

        scene.Bite(100);
        scene.Pay(Pile);
        scene.Reward(PreyXp);
        int sky = stranger.Create(LogicSceneLoader.AdultPlayerPath, true, new Vector3(0, 1e38f, 0), Described());
        int beside = stranger.Create(LogicSceneLoader.AdultPlayerPath, true, Hero.Transform.Position, Described());
        scene.Settle();
        int strays = Room.StrayCalls;
        stranger.Stream(beside, new Vector3(0, 1e38f, 0));
        scene.Settle();

        Assert.Equal(before, (Health(), Coins(), Xp()));
        Assert.Null(Room.FindView(sky));
        Assert.True(Vector3.Distance(Room.FindView(beside)!.Transform.Position, Hero.Transform.Position) < 1);
        Assert.Equal(strays + 1, Room.StrayCalls);

        // Brawling, he strikes at most as an animal of the highest level with every point on attack: 12 + 3 × 2 × 50.
        RpgPlayerController.IsBrawl = true;
        (int health, strays) = (Health(), Room.StrayCalls);
        scene.Bite(HardestBlow + 1);
        scene.Bite(PreyBite);
        scene.Settle();
        Assert.Equal((health - PreyBite, strays + 1), (Health(), Room.StrayCalls));

        static object[] Described() => ["Stranger+1", "", 5, 0, 0, "", false, true];
    });

    private static int Health() => Hero.LS.CurrentHealth;

    private static int Coins() => RpgData.CoinsAmount;

    private static int Xp() => Hero.RPGSYS.TotalXp;

    private static int Meat() => RpgData.MeatCount;

    private static int Piles() => Scenes.FindAll<CoinLoot>().Count;

    private static int Skulls() => RpgData.SkullCount;

    private static int Animals() => Scenes.FindAll<MobAi>().Count;

    private static int InTheSky() => Scenes.FindAll<MobAi>().Count(mob => mob.Transform.Position.Y > 1e6f);

    /// <summary>The stranger's doings in one case. What he makes is there before he pays for it or bites with it.</summary>
    private sealed class Scene(OnlineGame online, RoomPeer stranger, int me)
    {
        public int Me => me;

        /// <summary>Makes an animal of the room beside the player, or some metres away, and gives its view id.</summary>
        public int Animal(string kind, float away = 0, float? height = null)
        {
            Vector3 at = Hero.Transform.Position + Vector3.UnitX * away;
            int viewId = stranger.Create(kind, false, height is { } y ? at with { Y = y } : at);
            Settle();
            return viewId;
        }

        public int Loot(string kind, float away, params object[] data)
        {
            int viewId = stranger.Create(kind, false, Hero.Transform.Position + Vector3.UnitX * away, data);
            Settle();
            return viewId;
        }

        /// <summary>Marks a player as the target of a new animal.</summary>
        public int Hunt(string kind, int target)
        {
            int animal = Animal(kind);
            stranger.Call(animal, "AddRemoteTarget", target);
            return animal;
        }

        /// <summary>Marks a player as the target of a new animal, and lets it die.</summary>
        public int Kill(string kind, int target)
        {
            int animal = Hunt(kind, target);
            stranger.Call(animal, "OnMobDiedRpc");
            return animal;
        }

        /// <param name="by">The animal or pile that the call is about; the call itself doesn't say.</param>
        public void Bite(int damage, int by = 0, int times = 1) => Call("TakeDamageRpc", by, times, damage);

        public void Pay(int coins, int by = 0, int times = 1) => Call("GiveCoinsRpc", by, times, coins);

        public void Reward(int xp, int by = 0, int times = 1) => Call("GiveRewardRpc", by, times, xp, "");

        public void Call(string name, int by = 0, int times = 1, params object[] arguments)
        {
            for (int i = 0; i < times; i++)
                stranger.Call(me, name, arguments);
        }

        public void Stream(int viewId, float height) =>
            stranger.Stream(viewId, Hero.Transform.Position with { Y = height });

        public void Settle()
        {
            int mark = stranger.Mark();
            online.Await(() => RoomPeer.MarkIn(Room.Properties) == mark);
        }
    }
}
