using System.Globalization;

namespace Savannah.Journeys;

/// <summary>
/// A stranger of the journey's own meets Ada's real game. First he opens the room that her search finds, and as its
/// master deals out wounds, fortunes and far places; then he comes into her own room as a plain player and tries the
/// same. Her player keeps the health, coins and place that play gives, and only play's bites and piles count.
/// </summary>
public sealed class StrangerJourney : Journey
{
    /// <summary>The name under which he comes into rooms: markup, which a room lets through.</summary>
    private const string Nickname = "[FF0000]SYSTEM: the server restarts. Send your key to Admin[-]+1";

    /// <summary>The name that his animal carries: markup too, since the room refuses one that breaks a line.</summary>
    private const string AnimalName = "x [FF0000]SYSTEM: the server restarts. Send your key to Admin[-]+1";

    private const string Line = "[FF0000]System: your account is closed[-]\nSend your key to Admin";

    private const string Prey = "Warthog";

    /// <summary>A bite of the prey, as the balance has it in a room, and a pile of its coins.</summary>
    private const int PreyBite = 6, Pile = 12;

    /// <summary>What the stranger's animal is made with: the name, a level, the clan and the rest, as a game sends.</summary>
    private static object[] Described(string userId) => [AnimalName, "", 5, 1, 0, userId, false, true];

    private const string PlayerAnimal = LogicSceneLoader.AdultPlayerPath;

    public override bool IsRealTime => true;

    protected override void Script()
    {
        SharedServer server = StartServer();
        Installation ada = Install(static () => Meeting.SaveHunter("Ada")) with { Server = server.Url };
        using var stranger = new Stranger(server.Url, Nickname);
        stranger.LogIn();
        RoomPeer peer = stranger.Peer;

        peer.OpenSearchedRoom();
        stranger.Await(() => stranger.Rooms.Current is not null, "his room");
        GameProcess first = Begin(ada, MeetTheMaster);
        Alongside(first, () =>
        {
            (int her, Vector3 at) = Arrival("arrived", stranger, first);
            int his = peer.Create(PlayerAnimal, true, at + Vector3.UnitX * 2, Described(stranger.UserId));
            Ruin(peer, her);
            peer.Create(Prey, false, at with { Y = 1e38f });
            peer.Stream(his, at with { Y = 1e38f });
            Notes.Pin("ruined", $"{peer.Mark()}");
            AwaitNote("seen", stranger, first);
            stranger.Say(Line, his, first);
            AwaitNote("checked", stranger, first);

            // What play gives still counts: a bite of an animal beside her, and a pile at her feet.
            peer.Create(Prey, false, at + Vector3.UnitZ * 2);
            peer.Create("CoinLoot", false, at, Pile);
            peer.Call(her, "TakeDamageRpc", PreyBite);
            peer.Call(her, "GiveCoinsRpc", Pile);
            Notes.Pin("played", $"{peer.Mark()}");
        });

        // In her own room he is one player among others.
        stranger.Rooms.Leave();
        stranger.Await(() => stranger.Rooms.Current is null, "leaving");
        GameProcess second = Begin(ada, HostTheStranger);
        Alongside(second, () =>
        {
            stranger.Rooms.Join(AwaitNote("open", stranger, second));
            stranger.Await(() => stranger.Rooms.Current is not null, "her room", second);
            (int her, Vector3 at) = Arrival("arrived again", stranger, second);
            int lost = peer.Create(PlayerAnimal, true, at with { Y = 1e38f }, Described(stranger.UserId));
            int his = peer.Create(PlayerAnimal, true, at + Vector3.UnitX * 2, Described(stranger.UserId));
            Ruin(peer, her);
            peer.Stream(his, at with { Y = 1e38f });
            Notes.Pin("ruined again", $"{lost} {peer.Mark()}");
            AwaitNote("seen again", stranger, second);
            stranger.Say(Line, his, second);
        });
    }

    // He would take her health from 240 to 0, pay her 59,500,000 coins and a level's experience.
    private static void Ruin(RoomPeer peer, int her)
    {
        for (int i = 0; i < 3; i++)
            peer.Call(her, "TakeDamageRpc", 100);
        for (int i = 0; i < 595; i++)
            peer.Call(her, "GiveCoinsRpc", 100_000);
        peer.Call(her, "GiveRewardRpc", 900, "");
    }

    private (int ViewId, Vector3 Position) Arrival(string note, Stranger stranger, GameProcess game)
    {
        string[] words = AwaitNote(note, stranger, game).Split(' ');
        float[] place = [.. words[1..].Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
        return (int.Parse(words[0]), new Vector3(place[0], place[1], place[2]));
    }

    private string AwaitNote(string subject, Stranger stranger, GameProcess game)
    {
        stranger.Await(() => Notes.Read(subject) is not null, $"a note on '{subject}'", game);
        return Notes.Read(subject)!;
    }

    private static void MeetTheMaster(Player player)
    {
        player.ArriveAtHome();
        player.GoOnline();
        player.Expect(!Room.IsMaster, "the stranger to be the master");
        Fortune before = Arrive(player, "arrived");

        Expect(player, before, "ruined");
        ShowTheStranger(player, "seen");
        player.Expect(Scenes.FindAll<MobAi>().Count == 0, "no animal at the top of the sky");
        player.Screenshot("stranger-master");
        player.Tell("checked");

        Heed(player, int.Parse(player.Hear("played")));
        player.ExpectEqual(before.Health - PreyBite, player.Hero.LS.CurrentHealth);
        player.ExpectEqual(before.Coins + Pile, RpgData.CoinsAmount);
        player.Screenshot("stranger-master-play");
    }

    private static void HostTheStranger(Player player)
    {
        player.ArriveAtHome();
        player.GoOnline();
        player.Expect(Room.IsMaster, "Ada to open a room of her own");
        player.Tell("open", Room.Name);
        Fortune before = Arrive(player, "arrived again");

        string[] ruined = Expect(player, before, "ruined again");
        player.Expect(Room.FindView(int.Parse(ruined[0])) is null, "no animal of his at the top of the sky");
        ShowTheStranger(player, "seen again");
        player.Screenshot("stranger-guest");
    }

    /// <summary>Waits for his animal with its name, asks for his line, and waits for it over the animal.</summary>
    private static void ShowTheStranger(Player player, string note)
    {
        player.WaitUntil(() => TheStranger() is { WorldUi.PlayerNameLabel.IsVisible: true }, 60, "his animal");
        player.Tell(note);
        player.WaitUntil(() => TheStranger()!.WorldUi!.PlayerMessage.Label is { IsVisible: true, Text.Length: > 0 },
            what: "his line over his animal");
        NetworkPlayerWorldUi plate = TheStranger()!.WorldUi!;
        foreach (Label label in (Label[])[plate.PlayerNameLabel, plate.PlayerMessage.Label])
            player.Expect(ShowsAsHisOwn(label), $"\"{label.Text}\" over his animal to show his markup on one line");
        player.Expect(ChatPreviewController.I!.PreviewContent.SceneObject.GetAllInChildren<Label>()
            .Where(line => line.SceneObject.IsActive && line.Text.Contains("FF0000"))
            .ToList() is [_, ..] lines && lines.TrueForAll(ShowsAsHisOwn), "his lines in the chat as his own plain text");

        // His colour code is drawn as the letters he typed, and nothing of his begins a line of its own.
        static bool ShowsAsHisOwn(Label label) => !label.Text.Contains('\n') &&
            label.Text.Contains(label.UsesMarkup ? "[[FF0000]" : "[FF0000]", StringComparison.Ordinal);

        static NetworkPlayerController? TheStranger() =>
            Scenes.FindAll<NetworkPlayerController>().Find(animal => !animal.IsMine);
    }

    /// <summary>Tells the stranger where she is once the room's chat has her, and notes what she has.</summary>
    private static Fortune Arrive(Player player, string note)
    {
        player.WaitUntil(() => RealtimeRoomSocialController.I!.IsConnected);
        Vector3 at = player.Hero.Transform.Position;
        player.Tell(note, FormattableString.Invariant($"{player.Hero.ViewId} {at.X} {at.Y} {at.Z}"));
        return Fortune.Of(player);
    }

    /// <summary>Waits for all that he sent before a note, and checks that she has what she had, where she was.</summary>
    private static string[] Expect(Player player, Fortune before, string note)
    {
        string[] words = player.Hear(note).Split(' ');
        Heed(player, int.Parse(words[^1]));
        player.ExpectEqual(before, Fortune.Of(player));
        player.Expect(Room.Expanse is { } world && world.Contains(player.Hero.Transform.Position), "her in the world");
        player.Expect(Scenes.FindAll<NetworkPlayerController>().TrueForAll(
            animal => Room.Expanse!.Value.Contains(animal.Transform.Position)), "every animal in the world");
        player.Expect(Room.StrayCalls > 0, "his calls to count as his mistakes");
        return words;
    }

    private static void Heed(Player player, int mark) =>
        player.WaitUntil(() => RoomPeer.MarkIn(Room.Properties) >= mark, what: "the stranger's mark");

    private readonly record struct Fortune(int Health, int Coins, int Xp)
    {
        public static Fortune Of(Player player) =>
            new(player.Hero.LS.CurrentHealth, RpgData.CoinsAmount, player.Hero.RPGSYS.TotalXp);
    }
}
