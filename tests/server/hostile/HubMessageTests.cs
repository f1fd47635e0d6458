/*
 * Sends malformed hub frames from a logged-in user's raw socket, on the rooms route and on the
 * back-end route, and checks that the server closes that socket and logs one line. BadFrames pairs
 * both routes with each frame, and the test runs once per pair on a fresh server. Ann and Bob
 * share a room throughout and must still be served afterwards.
 */
namespace Savannah.Server.Tests;

public sealed class HubMessageTests : IDisposable
{
    private readonly Stand _stand = new();

    public static TheoryData<string, string> BadFrames()
    {
        // This packet is a sound room request, so on the rooms route the frames that carry it are
        // wrong in what surrounds it, such as a second argument, an invocation id or stream ids.
        string packet = Convert.ToBase64String(Wire.Pack<IRoomRequest>(new ClockQuery(1)));
        TheoryData<string, string> frames = [];
        foreach (string route in new[] { Routes.Rooms, Routes.Backend })
        {
            foreach (string frame in new[]
            {
                """{"type":1,"target":"OnConnectedAsync","arguments":[]}""",
                """{"type":1,"target":"Deliver","arguments":[5]}""",
                """{"type":1,"target":"Deliver","arguments":[{"a":1}]}""",
                """{"type":1,"target":"Deliver","arguments":[]}""",
                $$"""{"type":1,"target":"Deliver","arguments":["{{packet}}","{{packet}}"]}""",
                $$"""{"type":1,"invocationId":"1","target":"Deliver","arguments":["{{packet}}"]}""",
                $$"""{"type":4,"invocationId":"1","target":"Deliver","arguments":["{{packet}}"]}""",
                $$"""{"type":1,"target":"Deliver","arguments":["{{packet}}"],"streamIds":["1"]}""",
                """{"type":2,"invocationId":"1","item":1}""",
                """{"type":3,"invocationId":"1","result":1}""",
                """{"type":5,"invocationId":"1"}""",
                """{"type":99}""",
                """{"type":1,"target":"Deliver","arguments":[null]}""",
                """{"type":1,"target":"Deliver","arguments":["AAECAwQ="]}""",
                """not json""",
                $$"""{"type":1,"target":"Deliver","arguments":["{{new string('A', 100_000)}}"]}""",
            })
            {
                frames.Add(route, frame);
            }
        }

        return frames;
    }

    public void Dispose() => _stand.Dispose();

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task AMessageThatNoClientOfOursSendsEndsThatSocketAloneWithOneLine(string route, string frame)
    {
        Guest ann = _stand.Hosting("Ann");
        Guest bob = _stand.Joining("Bob", ann.Room.Name);
        Guest bad = _stand.Stranger("Bad");
        Assert.Null(bad.TryAuthenticate(register: true));
        using RawSocket socket = await RawSocket.OpenAsync(_stand.Server.Address, route, bad.Session);
        if (route == Routes.Rooms)
        {
            // Bad joins the room first, so that his removal can be seen there as well as at the
            // socket.
            await socket.DeliverAsync<IRoomRequest>(new JoinNamedRoom(new Applicant("0.1", "Bad"), ann.Room.Name));
            // Ann, Bob and Bad make three. Without this wait the bad frame could arrive before the
            // join had taken effect.
            _stand.Await(() => ann.Room.Players.Count == 3);
        }

        await socket.SendAsync(frame);
        Assert.True(await socket.EndsAsync());
        if (route == Routes.Rooms)
            _stand.Await(() => ann.Heard.Contains("left Bad"));

        // Single also proves that neither Ann nor Bob caused a line.
        string line = Assert.Single(_stand.Log);
        Assert.Contains($"Dropped user {bad.Id}: it sent a malformed message", line);
        Assert.DoesNotContain(bad.Session.Token, line);
        // The rooms route must still carry messages from Ann to Bob, and the back-end route must
        // still answer him below.
        ann.Settle(bob.Rooms);
        Assert.Equal(ann.Id, bob.Ask(new FetchUsersRequest([ann.Id]))[0].Id);
    }
}
