/*
 * Walks two animals through the savannah and checks what they meet there. The first play starts
 * one level short of deep water, is turned back at the lake, then hunts until it may go in. The
 * second takes its sights in a fixed order, because each step begins where the last one left the
 * animal: the photo booth, the ferry, the temple, and the stones that lead from the temple by way
 * of the island to the waystone. It ends by waiting for night.
 */
namespace Savannah.Journeys;

/// <summary>What there is to find in the savannah, from the first coin to the fall of night.</summary>
public sealed class WorldJourney : Journey
{
    protected override void Script()
    {
        // One level below the minimum is the highest at which the water must still refuse the
        // animal, and it keeps the hunt for the missing level short.
        Play(Install(static () => Saves.PastTutorial(level: SwimGPManager.MIN_LEVEL - 1)), GrowIntoDeepWater);
        Play(Install(static () => Saves.PastTutorial(level: 8)), Explore);
    }

    private static void GrowIntoDeepWater(Player player)
    {
        player.ArriveAtHome();
        player.GoToSavannah();
        string region = player.Read("RegionName");

        int coins = RpgData.CoinsAmount;
        Transform coin = Scenes.FindByName("FirstCoin")!.Transform;
        player.WalkTo(coin, within: 5);
        player.Screenshot("world-01-coin");
        // Heads for the coin itself and stops when the purse grows, so being paid is the proof of
        // the pickup, not merely coming near.
        player.WalkToward(() => coin.Position, () => RpgData.CoinsAmount > coins);

        Vector3 lake = player.PlaceOf("Lake");
        player.WalkTo(player.PlaceOf("SouthPlain"), within: 6);
        player.WalkToward(() => lake, () => RestrictionGuiController.Instance!.IsOpened);
        // The name was read on entering the savannah, so a different one at the shore shows that
        // the label follows the animal.
        player.Expect(player.Read("RegionName") != region, "another region's name");
        player.Wait(0.4f);
        player.Screenshot("world-02-water-wall");
        player.Press(Key.Escape);
        // Pushes on for two seconds with the window closed, so that it is the wall and not the
        // open window that has to stop the animal.
        player.Hold(Key.W, 2);
        player.Expect(player.DistanceTo(lake) > 12, "the wall to hold");
        player.Screenshot("world-03-turned-back");

        player.WalkTo(player.PlaceOf("SouthPlain"), within: 6);
        // The level is checked before each kill, so the hunt lasts as many gazelles as it takes,
        // and none if the level is already there.
        while (player.Hero.RPGSYS.CurrentLevel < SwimGPManager.MIN_LEVEL)
            player.Kill("Gazelle");
        // Coming within 8 is the proof that the water has opened, as the wall held the animal
        // farther than 12 away.
        player.WalkTo(lake, within: 8);
    }

    private static void Explore(Player player)
    {
        player.ArriveAtHome();
        player.GoToSavannah();
        TakePictures(player);
        RideTheFerry(player);
        RaidTheTemple(player);
        TeleportHome(player);

        DayNightCycle sky = Scenes.Find<DayNightCycle>()!;
        // The limit is two full cycles in seconds, 60 for each minute and then doubled: a cycle of
        // 10 minutes gives 1200. Night is thus reached even if the wait begins just after one has
        // passed.
        player.WaitUntil(() => sky.Progress > 0.9f, sky.DayCycleMinutes * 120);
        player.Screenshot("world-11-night");
    }

    private static void TakePictures(Player player)
    {
        PhotoBoothController booth = Scenes.Find<PhotoBoothController>()!;
        player.Click("PhotoButton");
        player.Drag(new Vector2(500, 400), new Vector2(460, 390));
        player.Screenshot("world-04-booth");
        Shoot("orbit");

        // The circling camera's button offers the tripod, and the tripod's offers the circling camera back.
        player.Expect(!booth.TripodModBtn.IsActive, "one mode button at a time");
        player.Click("OrbitButton");
        Camera view = booth.OrbitalCamera.Require<Camera>();
        Vector3 stood = booth.Tripod.Transform.Position;
        // Picks the tripod up 0.6 above its foot and drops it 1.5 ahead of the animal and 1 to its
        // left. That is about 1.8 away, well over the 1 that the check asks for. Both points go
        // through the camera because the drag takes screen positions.
        player.Drag(
            view.WorldToScreen(stood + Vector3.Up * 0.6f).AsVector2(),
            view.WorldToScreen(stood + player.Animal.Forward * 1.5f - player.Animal.Right).AsVector2());
        player.Expect(Vector3.Distance(stood, booth.Tripod.Transform.Position) > 1, "the tripod to follow the pointer");
        player.Screenshot("world-05-tripod");
        player.Click("PlaceButton");
        player.Drag(new Vector2(600, 400), new Vector2(600, 380));
        Shoot("tripod");
        player.Click("TripodButton");
        player.Expect(booth.OrbitModBtn.IsActive && !booth.Tripod.SceneObject.IsActive, "the circling camera back");
        player.Press(Key.Escape);
        player.WaitToSee("PhotoButton");

        void Shoot(string name)
        {
            // Kept from before the shutter, since a picture counts as new when the texture is
            // another one; before the first shot it may be null.
            Texture? last = booth.PicData.Texture;
            player.Click("ShutterButton");
            player.Wait(0.4f);
            player.Expect(booth.PicData.Texture != last, "a new picture");
            player.Screenshot($"world-06-picture-{name}");
            // Closes the picture so that the booth's own buttons can be used for the next step.
            player.Click("PictureWindow/CloseButton");
        }
    }

    private static void RideTheFerry(Player player)
    {
        Ferry raft = Scenes.Find<Ferry>()!;
        player.WalkTo(player.PlaceOf("WestPlain"), within: 6);
        player.WalkTo(raft.From + Vector3.Back * 5, within: 0.7f);
        player.Face(raft.From);
        // Sees the raft off to the far side and back before boarding, so the animal steps on at
        // the start of a stop and not just as the raft is leaving.
        player.WaitUntil(() => raft.Transform.Position == raft.To, 30);
        player.WaitUntil(() => raft.Transform.Position == raft.From, 30);
        player.WalkTo(raft.From, within: 0.5f);
        player.Wait(6);
        player.Screenshot("world-07-ferry");
        player.WaitUntil(() => raft.Transform.Position == raft.To);
        player.Expect(player.DistanceTo(raft.To) < 2 && !player.Hero.IsSwimming, "the raft to carry the animal across");
        player.WalkTo(raft.To + Vector3.Forward * 8);
        // Ashore again, the animal must hang on nothing, or it would go on moving with the raft.
        player.Expect(player.Animal.Parent is null);
    }

    private static void RaidTheTemple(Player player)
    {
        Vector3 court = player.PlaceOf("TempleCourt");
        player.WalkTo(player.PlaceOf("TermiteField"), within: 6);
        player.WalkTo(court + Vector3.Back * 42);
        player.WalkTo(court + Vector3.Back * 24, within: 1);
        player.Screenshot("world-08-temple");
        // This spot lies 2.5 from the middle of the court, 2 to the side and 1.5 back, and is
        // where the action button is expected to appear.
        player.WalkTo(court + new Vector3(2, 0, -1.5f), within: 0.8f);

        player.WaitToSee("ActionButton");
        // 0.4 seconds is too short to count, so the seconds must not show yet; the hold that
        // follows lasts until they do.
        player.Hold(Key.G, 0.4f);
        player.Expect(!player.Sees("TempleSeconds"), "a short press to do nothing");
        player.HoldUntil("ActionButton", () => player.Sees("TempleSeconds"));
        player.Screenshot("world-09-hoard");
        // Read once the hoard is open, so that the rise can be put down to the coin inside.
        int coins = RpgData.CoinsAmount;
        Transform coin = Scenes.FindByName("HoardCoin")!.Transform;
        player.WalkTo(court, within: 0.8f);
        player.WalkToward(() => coin.Position, () => RpgData.CoinsAmount > coins);
        player.WaitUntilGone("TempleSeconds");
        // Reaching the far side of the court after the seconds are gone shows that the animal can
        // still move on, toward the stone that TeleportHome uses.
        player.WalkTo(court + Vector3.Forward * 4, within: 0.8f);
    }

    private static void TeleportHome(Player player)
    {
        StepOn("TempleStone", "Island");
        player.Screenshot("world-10-island");
        StepOn("IslandStone", "Waystone");

        void StepOn(string stone, string arrival)
        {
            player.WalkTo(stone, within: 0.8f);
            // The animal was within 0.8 of the stone and walks no further, so turning up within 5
            // of the named place is the stone's doing.
            player.WaitUntil(() => player.DistanceTo(player.PlaceOf(arrival)) < 5);
            // Lets the arrival settle before a picture is taken or the next stone is sought.
            player.Wait(1.2f);
        }
    }
}
