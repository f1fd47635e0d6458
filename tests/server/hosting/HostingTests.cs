using System.Net;

namespace Savannah.Server.Tests;

public sealed class HostingTests
{
    [Fact]
    public async Task DocumentsAreMadeOnceAndTheFallbackOutlivesThePrimary()
    {
        int made = 0;
        using var stand = new Stand();
        stand.Server.Documents.AddContent("/games/snow.bundle", WebDocuments.Binary, () => [(byte)++made]);
        stand.Server.Documents.AddJson("/promo", server => $"\"{server}picture\"");
        using var http = new HttpClient { BaseAddress = stand.Server.Address };

        Assert.Equal([1], await http.GetByteArrayAsync(WebRoutes.PrimaryContent + "/games/snow.bundle"));
        Assert.Equal($"\"{stand.Server.Address}picture\"", await http.GetStringAsync("/promo"));
        stand.Server.Documents.IsPrimaryDown = true;
        Assert.Equal([1], await http.GetByteArrayAsync(WebRoutes.FallbackContent + "/games/snow.bundle"));
        Assert.Equal(HttpStatusCode.OK, await Probe(WebRoutes.FallbackContent + "/games/snow.bundle"));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await Probe(WebRoutes.PrimaryContent + "/games/snow.bundle"));
        Assert.Equal(HttpStatusCode.OK, await Probe(WebRoutes.InternetCheck));
        Assert.Equal(HttpStatusCode.NotFound, await Probe("/backend.db"));

        async Task<HttpStatusCode> Probe(string path) =>
            (await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, path))).StatusCode;
    }

    [Fact]
    public void BeyondLoopbackOnlyTlsIsSpokenAndOnlyThePinnedCertificateIsTrusted()
    {
        using var stand = new Stand(new ServerOptions { Urls = "http://0.0.0.0:0" });
        string fingerprint = stand.Server.Fingerprint!;
        stand.Restart();
        int port = stand.Server.Address.Port;
        Assert.Equal(
            $"./run --server https://{Dns.GetHostName().ToLowerInvariant()}:{port} --fingerprint {fingerprint}",
            stand.Server.JoinCommand);

        var address = new Uri($"https://127.0.0.1:{port}");
        Guest pinned = stand.Stranger("Ann", address: address, fingerprint: fingerprint);
        Assert.True(pinned.LogIn().ConnectToRooms().Rooms.IsConnected);
        Assert.All(
            [
                stand.Stranger("Ann", address: address, fingerprint: new string('0', 64)),
                stand.Stranger("Ann", address: address),
                stand.Stranger("Ann", address: new Uri($"http://127.0.0.1:{port}")),
            ],
            guest => Assert.Equal(BackendErrorCode.Unreachable, guest.TryAuthenticate(register: false)!.Code));
        Assert.False(ServerTrust.IsSafe(new Uri("http://example.org")));
    }

    [Theory]
    [InlineData("http://0.0.0.0:0", DeviceLogin.DefaultServerKey, true)]
    [InlineData("http://127.0.0.1:0;http://0.0.0.0:0", DeviceLogin.DefaultServerKey, true)]
    [InlineData("http://0.0.0.0:0", "the host's own key", false)]
    [InlineData("http://127.0.0.1:0", DeviceLogin.DefaultServerKey, false)]
    public void AServerThatStrangersReachWithTheBuiltInKeySaysSoInOneLineAndHowToSetAKey(
        string urls, string key, bool warns)
    {
        using var stand = new Stand(new ServerOptions { Urls = urls, ServerKey = key });
        string? warning = stand.Server.Warning;
        if (!warns)
        {
            Assert.Null(warning);
            return;
        }

        Assert.NotNull(warning);
        Assert.DoesNotContain('\n', warning);
        Assert.Contains("built-in key", warning);
        Assert.Contains($"\"serverKey\" in {Path.Combine(stand.Folder, "settings.json")}", warning);
        Assert.Contains("--key KEY", warning);
    }

    [Fact]
    public void TheServerHoldsFewerConnectionsThanItsProcessMayOpenFiles()
    {
        using (var small = new Stand(new ServerOptions { FileHandles = 1000 }))
            Assert.InRange(small.Server.ConnectionLimit, 1000 / 4, 1000 - 500);
        if (!OperatingSystem.IsLinux())
            return;

        // "Max open files  20000  20000  files": the soft limit, which the runtime has raised to the hard one.
        string line = File.ReadLines("/proc/self/limits").Single(line => line.StartsWith("Max open files"));
        long limit = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3]);
        using var stand = new Stand();
        Assert.InRange(stand.Server.ConnectionLimit, 1, limit - 500);
    }

    /// <summary>Settings that, taken as they stand, would crash the server, silence it or mean another value.</summary>
    private static readonly (string Name, int Value)[] OutOfRange =
    [
        ("summaryInterval", -1), ("summaryInterval", 0), ("summaryInterval", 100_000_000), ("socketTimeout", -5),
        ("accountsPerDay", 0), ("userLimit", 0), ("messageRate", 0), ("socketsPerAddress", 0),
        ("loginsPerMinute", -1), ("failedLoginsPerHour", 0), ("tokenMinutes", 0), ("recordBytesPerAccount", -1),
        ("chatRequestMinutes", 0), ("socketOpeningsPerMinute", 0),
    ];

    [Fact]
    public async Task ABadSettingOrATakenPortIsExplainedToTheHost()
    {
        using var stand = new Stand();
        string settings = Path.Combine(stand.Folder, "settings.json");
        File.WriteAllText(settings, """{ "userLimit": 5, "eventStart": "09:30" }""");
        Assert.True(ServerOptions.Load(stand.Folder) is { UserLimit: 5, EventStart.Minute: 30, EventEnd.Hour: 20 });

        File.WriteAllText(settings, """{ "userLimmit": 5 }""");
        Assert.Throws<ServerStartException>(() => ServerOptions.Load(stand.Folder));
        foreach ((string name, int value) in OutOfRange)
        {
            File.WriteAllText(settings, $$"""{ "{{name}}": {{value}} }""");
            Assert.Contains($"\"{name}\" is {value}",
                Assert.Throws<ServerStartException>(() => ServerOptions.Load(stand.Folder)).Message);
        }

        foreach (string urls in new[] { "ftp://host", stand.Server.Address.AbsoluteUri })
            await Assert.ThrowsAsync<ServerStartException>(
                () => GameServer.StartAsync(new ServerOptions { Urls = urls }));
    }
}
