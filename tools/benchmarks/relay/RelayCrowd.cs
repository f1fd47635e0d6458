using System.Diagnostics;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Savannah.Protocol;

namespace Savannah.Benchmarks;

/// <summary>
/// The clients of <see cref="RoomRelay"/> and <see cref="ServerAttack"/>, in full rooms that stream ten times a
/// second. Both servers of the relay are sent the very same packets.
/// </summary>
internal sealed class RelayCrowd(Uri server, bool isBare, int rooms)
{
    private const int RoomSize = 11;
    private const int SecondsMeasured = 5;

    private static readonly byte[] Pose = ValueCodec.Encode(Vector3.One, Quaternion.Identity);

    private readonly HttpClient _http = new() { BaseAddress = server };
    private readonly int _sendsPerSecond = rooms * RoomSize * 10;
    private (HubConnection Hub, int ViewId)[] _clients = [];
    private double[] _delays = [];
    private int _received;

    /// <summary>Fills the rooms, and lets them stream for a while, so that both ends have warmed up.</summary>
    public async Task WarmUpAsync()
    {
        var filled = await Task.WhenAll(Enumerable.Range(0, rooms).Select(FillRoomAsync));
        _clients = [.. filled.SelectMany(room => room.Index()).OrderBy(seat => seat.Index).Select(seat => seat.Item)];
        await StreamAsync(isMeasured: false);
    }

    /// <summary>How many deliveries never came, and how long each of the others took, in milliseconds.</summary>
    public async Task<(long Lost, double[] Delays)> MeasureAsync()
    {
        (_delays, _received) = (new double[_sendsPerSecond * SecondsMeasured * (RoomSize - 1)], 0);
        await StreamAsync(isMeasured: true);
        for (var grace = Stopwatch.StartNew(); _received < _delays.Length && grace.Elapsed.TotalSeconds < 10;)
            await Task.Delay(100);
        int received = Math.Min(_received, _delays.Length);
        return (_delays.Length - received, _delays[..received]);
    }

    private Task StreamAsync(bool isMeasured) =>
        Task.Factory.StartNew(() => SendEvenly(isMeasured), TaskCreationOptions.LongRunning);

    private static Task SendAsync(HubConnection hub, IRoomRequest request) =>
        hub.SendAsync(Wire.Method, Wire.Pack(request));

    private void SendEvenly(bool isMeasured)
    {
        var clock = Stopwatch.StartNew();
        for (int sent = 0; sent < _sendsPerSecond * SecondsMeasured; sent++)
        {
            while (clock.Elapsed.TotalSeconds * _sendsPerSecond < sent)
                Thread.Sleep(1);

            // The bare relay turns no request into an event, so it is sent what its clients expect to get.
            (HubConnection hub, int viewId) = _clients[sent % _clients.Length];
            long stamp = isMeasured ? Stopwatch.GetTimestamp() : 0;
            var state = new StreamStates([new ObjectState(viewId, [Pose, BitConverter.GetBytes(stamp)])]);
            _ = isBare ? hub.SendAsync(Wire.Method, Wire.Pack<IRoomEvent>(state)) : SendAsync(hub, state);
        }
    }

    private async Task<List<(HubConnection Hub, int ViewId)>> FillRoomAsync(int number)
    {
        List<(HubConnection, int)> members = [];
        var applicant = new Applicant("bench", "");
        string? name = null;
        for (int actor = 1; actor <= RoomSize; actor++)
        {
            var entered = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            HubConnection hub = await ConnectAsync(entered);
            int viewId = actor * ViewIds.PerActor + 1;
            members.Add((hub, viewId));
            if (isBare)
            {
                await hub.InvokeAsync("Join", $"room {number}");
                continue;
            }

            await SendAsync(
                hub, name is null ? new CreateRoom(applicant, RoomSize, []) : new JoinNamedRoom(applicant, name));
            name = await entered.Task;
            await SendAsync(hub, new CreateObject(viewId, "Animal", PlayerOwned: true, Pose));
        }

        return members;
    }

    private async Task<HubConnection> ConnectAsync(TaskCompletionSource<string> entered)
    {
        string token = isBare ? "" : await RegisterAsync();
        HubConnection hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Routes.Rooms), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers["Authorization"] = $"Bearer {token}";
            })
            .AddMessagePackProtocol()
            .WithKeepAliveInterval(Wire.KeepAlive)
            .Build();
        hub.On<byte[]>(Wire.Method, packet =>
        {
            switch (Wire.Unpack<IRoomEvent>(packet))
            {
                case RoomEntered room:
                    entered.SetResult(room.Name);
                    break;
                case StreamStates stream when BitConverter.ToInt64(stream.States[0].Parts[1]) is > 0 and var stamp:
                    double[] delays = _delays;
                    if (Interlocked.Increment(ref _received) - 1 is var slot && slot < delays.Length)
                        delays[slot] = Stopwatch.GetElapsedTime(stamp).TotalMilliseconds;
                    break;
            }
        });
        await hub.StartAsync();
        return hub;
    }

    private async Task<string> RegisterAsync()
    {
        var login = new DeviceLogin { ServerKey = DeviceLogin.DefaultServerKey, DeviceId = $"{Guid.NewGuid()}" };
        using HttpResponseMessage response = await _http.PostAsJsonAsync(Routes.Register, login);
        return (await response.Content.ReadFromJsonAsync<LoginGrant>())!.Token;
    }
}
