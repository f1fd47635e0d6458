/*
 * Covers what the player's animal does with its mouth: eating, carrying, dropping and drinking,
 * and what becomes of a load on death or restart. The tests build an Arena, lay out meals with
 * AddFood and read the outcome from the player, the panels or an Offers, which remembers the last
 * offer events. Grab works as a toggle, taking the target or dropping the load, and OnEatCompleted
 * finishes a meal without playing it through. Meals and water are noticed by contact, so the world
 * has to run after something is placed or moved.
 */
namespace Savannah.Game.Tests;

public sealed class MouthTests
{
    [Fact]
    public void CarryingHidesTheMealAndDroppingOffersBothAgain() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgPlayerController player = arena.Player;
        var offers = new Offers(player);
        SceneObject food = AddFood(world, 1);
        Assert.Equal((true, true), offers.Both);

        // The zone is looked up while the food still lies free, to follow the same collider
        // through the grab and the drop.
        Collider zone = food.GetInChildren<Grabbable>()!.Require<Collider>();
        player.Grab();
        // The move of 20 shows that the food comes along as a child of the mouth.
        arena.MoveTo(20, 0);
        Assert.Equal((false, true, player.MouthParent), (offers.Eat, player.IsGrabbing, food.Transform.Parent));
        Assert.False(zone.Enabled);

        player.Grab();
        // Directly after the drop the zone is on again, but no step has run in which the contact
        // could be noticed, so both offers are still false. They return within the next 0.1 s.
        Assert.Equal((false, false, null, true), (offers.Eat, offers.Grab, food.Transform.Parent, zone.Enabled));
        world.Run(0.1f);
        Assert.Equal((true, true), offers.Both);
    });

    [Fact]
    public void TheFirstOfferHoldsUntilItsZoneGoes() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject first = AddFood(world, 1);
        // This one lies nearer than the first, yet it must not take the target over.
        AddFood(world, 0.5f);
        Assert.Equal((first, first), (arena.Player.GrabTarget, arena.Player.EatTarget?.RootObject));

        int meat = RpgData.MeatCount;
        arena.Player.OnEatCompleted();
        // One frame passes first, so that the eaten food is gone when the third arrives. The
        // target then goes to the third, whose zone is newly entered, and not to the second, which
        // has been in reach all along.
        SceneObject third = AddFood(world, -1, afterFrames: 1);

        Assert.Equal((meat + 1, arena.Player.STATS.RewardXp), (RpgData.MeatCount, arena.Player.RPGSYS.CurrentXp));
        Assert.Equal((third, third), (arena.Player.GrabTarget, arena.Player.EatTarget?.RootObject));
    });

    // Wherever the two lie, the animal turns to the meal; the meal over, it walks on.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TurningToAMealThatOnlyTheTailTouchesDoesNotLoseIt(float x) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.MoveTo(x, 0);
        SceneObject food = AddFood(world, -2.05f);
        // AddFood places at x = 0, so the food is moved to lie straight behind the animal. The row
        // with 3 would expose a turn that was worked out from the world's origin.
        food.Transform.Position += Vector3.Right * x;
        world.Run(0.1f);

        arena.Player.Eat();
        // The target is checked in each frame of the turn, as the contact at the tail could be
        // lost halfway and found again by the end.
        for (int frame = 0; frame < 90; frame++)
        {
            world.Step();
            Assert.Equal(food, arena.Player.EatTarget?.RootObject);
        }

        // The animal set out facing +Z, so a forward close to -Z means that it has turned right
        // round.
        Assert.True(arena.Player.Transform.Forward.Z < -0.9f);
        arena.Player.EndEat();
        Vector3 ate = arena.Player.Transform.Position;
        arena.Hold(Key.W, 1);
        Assert.True(Vector3.Distance(ate, arena.Player.Transform.Position) > 1);
    });

    [Fact]
    public void LeavingAZoneOtherThanTheTargetsKeepsTheOffers() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgPlayerController player = arena.Player;
        var offers = new Offers(player);
        SceneObject first = AddFood(world, 1), second = AddFood(world, 0.5f);

        // The order matters: the second food is not the target, so its leaving changes nothing,
        // while that of the first clears both targets and offers. The zones are left by direct
        // calls; the food itself doesn't move.
        foreach (SceneObject left in (SceneObject[])[second, first])
        {
            player.UnregisterEatableObject(left.GetInChildren<Eatable>()!);
            player.UnregisterGrabbableObject(left.GetInChildren<Grabbable>()!);
            bool kept = left == second;
            Assert.Equal((kept, kept), offers.Both);
            Assert.Equal((kept ? first : null, kept ? first : null), (player.GrabTarget, player.EatTarget?.RootObject));
        }
    });

    [Fact]
    public void APickUpFacesTheLoadAndBendsDownAndAnEmptyReachBendsForNothing() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgPlayerController player = arena.Player;
        // Nothing is in reach yet, so this grab must not start the bending.
        player.Grab();
        world.Step(5);
        Assert.False(player.BEHAVIOR.IsGrabAnimPlaying);

        // The food lies behind the animal, so that facing it takes a real turn.
        AddFood(world, -1);
        player.Grab();
        world.Step(5);
        Assert.True(player.BEHAVIOR.IsGrabAnimPlaying);
        Assert.True(player.Transform.Forward.Z < -0.9f);
    });

    [Fact]
    public void DroppingTheLoadOffersAMealMetWhileCarrying() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgPlayerController player = arena.Player;
        var offers = new Offers(player);
        SceneObject load = AddFood(world, 1);
        player.Grab();
        // The load can be eaten from the mouth and so still holds the eat target. It is taken out
        // by hand to let the next meal become the target.
        player.UnregisterEatableObject(load.GetInChildren<Eatable>()!);
        SceneObject meal = AddFood(world, 0.5f);
        // The meal is known as a target but not offered, because the mouth is full.
        Assert.Equal((false, meal), (offers.Eat, player.EatTarget?.RootObject));

        // No step follows, so the offer has to come from the drop itself and not from a new
        // contact.
        player.Grab();
        Assert.Equal((true, meal), (offers.Eat, player.EatTarget?.RootObject));
    });

    [Fact]
    public void AMealPaysHealthAndExperienceWithLabelsAndTakesItsOffersAway() => Isolated.Run(world =>
    {
        // With no health restored over time, the gain below can come from the meal alone: 100 - 50
        // + 7 = 57.
        var arena = new Arena(world, """{ "HPRestoreSpeed": 0 }""");
        RpgPlayerController player = arena.Player;
        var offers = new Offers(player);
        (player.STATS.RewardHealth, player.STATS.RewardXp) = (7, 3);
        // The quest asks for 5, so a single meal raises its count to 1 without completing it.
        var quests = new SceneObject("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName(system.EatQuestKey), KillCount = 5 }]);
        player.TakeDamage(50);
        AddFood(world, 1);

        player.OnEatCompleted();
        Assert.Equal((false, 57, 3), (offers.Eat, player.LS.CurrentHealth, player.RPGSYS.CurrentXp));
        Assert.Equal(1, quests.GetItemCount(quests.EatQuestKey));
        string health = string.Format(Localizer.Localize("HealthRewardLabelKey"), 7);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == health);

        // A meal eaten from the mouth takes the offer to drop it away too.
        AddFood(world, 1, afterFrames: 1);
        player.Grab();
        player.OnEatCompleted();
        Assert.Equal((false, false), offers.Both);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeathDropsTheLoadAndTheRespawnHealsAndPlaces(bool full) => Isolated.Run(world =>
    {
        // Health and rage are kept from changing by themselves over the 8 s, so their values at
        // the end come from the death and the restart.
        var arena = new Arena(world, """{ "healthPerPoint": [125], "HPRestoreSpeed": 0, "rageDescreaseSpeed": 0 }""");
        RpgPlayerController player = arena.Player;
        // Away from the starting point at 0, the final position tells the two ways back apart: the
        // restart with full health leaves the animal at -20, the ordinary respawn puts it at 0.
        arena.MoveTo(0, -20);
        SceneObject food = AddFood(world, -19);
        SceneObject drop = GrabGuiController.Instance!.GrabButton.ActiveImage.SceneObject;
        GrabGuiController.Instance.Grab();
        Assert.True(drop.IsActive);

        player.TakeDamage(9999);
        Assert.Equal((false, null, false), (player.IsGrabbing, food.Transform.Parent, drop.IsActive));
        if (full)
            GameController.Instance!.RestartGameWithFullHp();
        world.Run(8);

        // Without the full restart the animal gets half of 125, rounded down to 62, and keeps some
        // rage.
        Assert.Equal((full ? 125 : 62, full), (player.LS.CurrentHealth, player.Rage.CurrentRage == 0));
        Assert.Equal(full ? -20 : 0, player.Transform.Position.Z, 0.1f);
        // A second of walking shows that the revived animal obeys the keys again; the range leaves
        // room for getting up to speed.
        arena.Hold(Key.W, 1);
        Assert.InRange(player.Transform.Position.Z - (full ? -20 : 0), 4, 8);
    });

    // A restart asked for alive, as from the pause menu, lets go of the load as the screen goes dark.
    [Fact]
    public void ARestartDropsTheLoadAtOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.MoveTo(0, -20);
        SceneObject food = AddFood(world, -19);
        GrabGuiController.Instance!.Grab();
        Assert.True(arena.Player.IsGrabbing);

        GameController.Instance!.RestartGame();
        // A single step is enough, so the load is let go long before a restart could be through.
        world.Step();
        Assert.Equal((false, null), (arena.Player.IsGrabbing, food.Transform.Parent));
    });

    [Fact]
    public void WaterOffersADrinkToAnEmptyMouthOnEachEntryAndPaysForItOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgPlayerController player = arena.Player;
        AddFood(world, 1);
        player.Grab();
        var pool = new SceneObject("Pool");
        // The pool reaches from -22 to -18 on z, so -20 is inside and -30 outside.
        pool.Transform.Position = new Vector3(0, 1, -20);
        pool.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(4, 4, 4), true));
        pool.Add<WatterTrigger>();
        DrinkGuiController panel = DrinkGuiController.Instance!;

        // Dropping the load inside is not entering.
        arena.MoveTo(0, -20);
        // The animal came in with its mouth full and got no offer. Emptying it in the water must
        // not make up for that, as the offer belongs to the entry.
        player.Grab();
        world.Run(0.1f);
        Assert.False(panel.IsOpened);

        List<bool> opened = [];
        foreach (float z in new[] { -30, -20, -30, -20 })
        {
            arena.MoveTo(0, z);
            opened.Add(panel.IsOpened);
        }

        Assert.Equal([false, true, false, true], opened);
        EatButtonGuiController button = panel.Root.GetInChildren<EatButtonGuiController>()!;
        button.OnDown();
        world.Run(2.5f);
        // The food was carried but not eaten, so the experience equals one reward, that of the
        // drink.
        Assert.Equal((player.STATS.RewardXp, false), (player.RPGSYS.CurrentXp, panel.IsOpened));
    });

    /// <summary>What the player is offered to do with a meal, as his events last said.</summary>
    private sealed class Offers
    {
        /// <summary>
        /// Has to be made before the food is added, since an offer raised earlier would be missed
        /// and the flags would stay false.
        /// </summary>
        public Offers(RpgPlayerController player)
        {
            player.OnEatableTriggered += offered => Eat = offered;
            player.OnGrabbableTriggered += offered => Grab = offered;
        }

        public bool Eat { get; private set; }

        public bool Grab { get; private set; }

        public (bool Eat, bool Grab) Both => (Eat, Grab);
    }

    /// <summary>
    /// Puts a meal at x = 0 and the given z, where positive values lie ahead of a player at the
    /// origin. The frames asked for pass before it is made, so that something just eaten can go
    /// first; the 0.1 s afterwards lets the contact be noticed before the caller looks at the
    /// offers.
    /// </summary>
    internal static SceneObject AddFood(TestWorld world, float z, int afterFrames = 0)
    {
        world.Step(afterFrames);
        SceneObject food = new Template("Food", root =>
        {
            root.Add<GenericEatable>();
            root.Add<GenericGrabbable>();
            PrefabManager.EatPreyTrigger.Instantiate(root.Transform);
        }).Instantiate(new Vector3(0, 1, z), Quaternion.Identity);
        world.Run(0.1f);
        return food;
    }
}
