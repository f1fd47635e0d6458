/*
 * Runs two games at once against one server, whose clock starts at 10:00 and whose event lasts
 * from 10:20 to 11:00. The scripts keep in step through Tell and Hear: Ada stops after two
 * guardians until Bo has joined and seen the same state. Bo later waits for her to go home, which
 * leaves him master of the room, and checks that the event goes on under him. Skip moves the time,
 * and its spans have to fit the window. Living and OpenLocks read the event's state from the
 * scene.
 */
namespace Savannah.Journeys;

/// <summary>
/// One day's event. Ada opens it and fells the boss; Bo, of the other clan, comes late, succeeds her as master, and
/// sees the boss return and the window end.
/// </summary>
public sealed class EventJourney : Journey
{
    private const string Guardian = "IceGuardianBoss", Boss = "DragonBoss";

    public override bool IsRealTime => true;

    private static DailyEventAssetManager Event => DailyEventAssetManager.I!;

    private static int OpenLocks => Event.Wall.WallKeys.Count(key => !key.IsLocked);

    protected override void Script()
    {
        SharedServer server = StartServer("""{ "eventStart": "10:20", "eventEnd": "11:00" }""");
        server.SetTimeOfDay(new TimeOnly(10, 0));
        PlayTogether(
            (Install(static () => Meeting.SaveHunter("Ada", level: 300)) with { Server = server.Url }, PlayAda),
            (Install(static () => Meeting.SaveHunter("Bo", level: 300)) with { Server = server.Url }, PlayBo));
    }

    private static void PlayAda(Player player)
    {
        player.ArriveAtHome();
        player.GoOnline();
        foreach (string place in (string[])["MiddleFord", "Boneyard"])
            player.WalkTo(player.PlaceOf(place) + Vector3.Right * (place == "Boneyard" ? 14 : 0), within: 6);
        player.WalkTo(Event.Wall.Transform, within: 14);
        player.Expect(
            Event.Wall.WallTimerGO.IsActiveInHierarchy && Living(Guardian) == 0, "a countdown, and no guardians");
        player.Screenshot("event-1-countdown");

        // From 10:00 this reaches 10:20, when the window opens.
        Skip(player, TimeSpan.FromMinutes(20));
        player.WaitToSee("EventBanner/Message");
        player.WaitUntil(() => Living(Guardian) == 4);
        player.Wait(0.5f);
        player.Screenshot("event-2-opened");
        Fell(player, Guardian);
        Fell(player, Guardian);
        // Two of the four guardians are down, which is what Bo waits to see. Ada must not strike
        // again before he answers, or his wait for exactly two locks and two guardians could miss
        // its moment.
        player.Tell("half");
        player.Hear("caught up");
        Fell(player, Guardian);
        player.Face(Event.Wall.Transform.Position);
        player.Screenshot("event-3-locks");
        Fell(player, Guardian);

        player.WaitUntil(() => !Event.Wall.Body.IsActive && Living(Boss) == 1);
        player.WalkTo(Event.Transform.TransformPoint(Vector3.Forward * 6), within: 1.5f);
        player.WalkTo(player.Nearest(Boss).Transform, within: 10);
        player.Screenshot("event-4-boss");
        Fell(player, Boss);
        player.WalkToward(() => NearestSkull(player), () => RpgData.SkullCount > 0, what: "a skull");
        player.WaitUntil(() => Event.Require<DragonBossController>().WaitForSpawnUI.IsActive);
        SellSkulls(player);
        GoHome(player);
        player.WaitUntil(() => RpgData.TotalDamagePerOnlineSession == 0);
    }

    private static void PlayBo(Player player)
    {
        player.ArriveAtHome();
        player.Hear("half", 240);
        player.GoOnline("ClawClanButton");
        player.WaitUntil(() => OpenLocks == 2 && Living(Guardian) == 2);
        player.Tell("caught up");
        // This is Bo's one kill in the script. The last check needs Ada's clan to lead with a
        // share below 100, so his side has to score a little too.
        Fell(player, "Gazelle");

        player.WaitUntil(() => !Event.Wall.Body.IsActive, 120);
        player.WaitUntil(() => Room.IsMaster, 120);
        player.Expect(
            Living(Boss) == 0 && Event.Require<DragonBossController>().WaitForSpawnUI.IsActive, "a wait for the boss");
        Skip(player, TimeSpan.FromMinutes(4.5));
        player.WaitUntil(
            () => Living(Boss) == 1 && Living(Guardian) == 4 && Event.Wall.Body.IsActive && OpenLocks == 0);

        // With Ada's 20 minutes and the 4.5 above, the clock passes 11:04, beyond the end of the
        // window.
        Skip(player, TimeSpan.FromMinutes(40));
        player.WaitUntil(() => Living(Boss) + Living(Guardian) == 0 && Event.Wall.WallTimerGO.IsActive);
        player.WaitToSee("EventBanner/Message");
        GoHome(player);

        player.WaitUntil(() => RpgData.TotalDamagePerOnlineSession == 0);
        player.Click("EventButton");
        player.WaitUntil(() => TwController.I!.WeekRespRawData.DaysDataList.Count(day => day.Score > 0) == 2);
        player.Wait(0.5f);
        player.Expect(int.Parse(player.Read("PawClan/Share").TrimEnd('%')) is > 50 and < 100, "Ada's clan to lead");
        player.Screenshot("event-6-clan-war");
    }

    /// <summary>
    /// Names are matched by their beginning, and the dead that are still in the scene are left out.
    /// </summary>
    private static int Living(string kind) =>
        Scenes.FindAll<MobAi>().Count(
            mob => mob.Require<Stats>().Name.StartsWith(kind, StringComparison.Ordinal) && !mob.LS.IsDead());

    /// <summary>
    /// With no skull on the ground this gives the player's own position, as MinBy throws on an
    /// empty sequence of structs. The caller passes it as a function, so a skull that drops late
    /// can still be found.
    /// </summary>
    private static Vector3 NearestSkull(Player player) => Scenes.FindAll<SkullLoot>()
        .Select(skull => skull.Transform.Position).DefaultIfEmpty(player.Animal.Position).MinBy(player.DistanceTo);

    /// <summary>
    /// The prey is picked once and the fight ends with its death, so each call accounts for one
    /// mob; four calls clear the guardians.
    /// </summary>
    private static void Fell(Player player, string kind)
    {
        MobAi prey = player.Nearest(kind);
        player.Fight(prey, prey.LS.IsDead);
    }

    /// <summary>
    /// The server and the player move by the same span; moving one alone would set their clocks
    /// apart.
    /// </summary>
    private static void Skip(Player player, TimeSpan span)
    {
        player.MoveServerClock(span);
        player.MoveClock(span);
    }

    private static void SellSkulls(Player player)
    {
        player.Click("EventButton");
        player.Click("DailyEventTab");
        player.WaitToRead(Localization.Translate("EndsInKey"));
        player.Wait(0.5f);
        player.Screenshot("event-5-exchange");
        // Worked out before the sale, which changes both the coins and the skulls.
        int due = RpgData.CoinsAmount + DailyEventsTabGuiController.SkullsToCoins();
        player.Click("SellButton");
        player.Expect(RpgData.CoinsAmount >= due && player.Read("Deal/Skulls") == "0", "the skulls to be paid for");
        player.Click("EventWindow/CloseButton");
    }

    private static void GoHome(Player player)
    {
        player.Click("PauseButton");
        player.Click("MainMenuButton");
        player.ArriveAtHome();
    }
}
