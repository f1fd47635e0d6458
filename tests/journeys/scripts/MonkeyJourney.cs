namespace Savannah.Journeys;

/// <summary>
/// Random clicks and keys, beginning in each scene in turn. <c>MONKEY_MINUTES=60</c> makes it an hour of game time.
/// </summary>
public sealed class MonkeyJourney : Journey
{
    private const int Starts = 7;
    private const int UsualMinutes = 6;

    /// <summary>The time between two proofs that play can go on, in seconds.</summary>
    private const int Bout = 30;

    private static int Minutes =>
        int.TryParse(Environment.GetEnvironmentVariable("MONKEY_MINUTES"), out int wanted) ? wanted : UsualMinutes;

    protected override void Script()
    {
        PlayTogether((Install(), InTheTutorial), (Install(SaveRich), AtHome), (Install(SavePoor), OnTheSavannah));

        // Two share a server, so that they meet in a room and reach each other's profile and private chat.
        SharedServer server = StartServer();
        PlayTogether(
            (Install(SaveRich), InTheForest),
            (Install(SaveRich), InTheSnow),
            (Install(SaveRich) with { Server = server.Url }, InARoom),
            (Install(SaveRich) with { Server = server.Url }, InARoom));
    }

    private static void SavePoor() => Saves.NewlyTaught();

    private static void SaveRich()
    {
        Saves.NewlyTaught(level: 30, coins: 500_000);
        RpgData.FindMate = true;
        foreach (string bundle in Bundles.Names)
            BundleUtils.PurchaseBundle(bundle);
    }

    private static void InTheTutorial(Player player) => Romp(player, static _ => { });

    private static void AtHome(Player player) => Romp(player, static player => player.ArriveAtHome());

    private static void OnTheSavannah(Player player) => RompAway(player, static player => player.GoToSavannah());

    private static void InTheForest(Player player) => RompAway(player, static player => Travel(player, Bundles.Forest));

    private static void InTheSnow(Player player) => RompAway(player, static player => Travel(player, Bundles.Snow));

    private static void InARoom(Player player) => RompAway(player, static player =>
    {
        // Both may restart the room's scene at once, each going home to come back to a room the other has just left
        // empty; the game says so in an error and finds another room.
        player.AllowError("Failed to join room. Trying again");
        player.GoOnline();
    });

    private static void Travel(Player player, string bundle)
    {
        player.EnterPortal();
        player.Download(bundle);
    }

    private static void RompAway(Player player, Action<Player> setOut) => Romp(player, player =>
    {
        player.ArriveAtHome();
        setOut(player);
    });

    private static void Romp(Player player, Action<Player> begin)
    {
        begin(player);
        var monkey = new Monkey(player, player.Seed);
        for (int seconds = 0; seconds < Minutes * 60 / Starts; seconds += Bout)
            monkey.Romp(Bout);
    }
}
