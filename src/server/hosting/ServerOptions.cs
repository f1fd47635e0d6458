using System.Text.Json;
using System.Text.Json.Serialization;

namespace Savannah.Server;

/// <summary>The settings of a server. A host writes the ones that he wants to change into "settings.json".</summary>
public sealed record ServerOptions
{
    /// <summary>Any free port of this machine, for a server that serves only the game around it.</summary>
    public const string PrivateUrl = "http://127.0.0.1:0";

    /// <summary>A day, in seconds: longer summaries would keep a host waiting for news, and outrun the timer.</summary>
    private const int MostSummaryInterval = 24 * 60 * 60;

    private static readonly JsonSerializerOptions FileFormat = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Where to listen; several addresses are separated by ";". Any but a loopback address gets TLS.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:5000";

    /// <summary>What a game must show to log in.</summary>
    public string ServerKey { get; init; } = DeviceLogin.DefaultServerKey;

    /// <summary>A PEM certificate, relative to the data folder. Without one the server makes its own.</summary>
    public string? Certificate { get; init; }

    /// <summary>The certificate's PEM key, unless it is in the same file.</summary>
    public string? CertificateKey { get; init; }

    /// <summary>How many users the room service takes at once.</summary>
    public int UserLimit { get; init; } = 1000;

    /// <summary>When the daily event opens, in UTC.</summary>
    public TimeOnly EventStart { get; init; } = new(17, 0);

    /// <summary>When it closes, in UTC. A time that isn't after the start is on the next day.</summary>
    public TimeOnly EventEnd { get; init; } = new(20, 0);

    /// <summary>The small messages that one socket may send in a second. A large one counts as several.</summary>
    public int MessageRate { get; init; } = 1000;

    // What one address, and one socket, may take of the server's sockets.

    /// <summary>
    /// How long a socket may stay silent, in seconds, counted from its opening and then from its last message. Games
    /// show life every 3 seconds, so anything below about 5 drops players on slow lines.
    /// </summary>
    public int SocketTimeout { get; init; } = 15;

    /// <summary>
    /// How many sockets may be open at once from one address (an IPv6 /64), both routes together; more are refused.
    /// Each player has two, and a game that reconnects holds its old ones for a while.
    /// </summary>
    public int SocketsPerAddress { get; init; } = 100;

    /// <summary>
    /// How many sockets one address may open in a minute, all at once if it likes; more are refused. Every socket
    /// opened begins with a whole burst of the message rate, so a client that is dropped and comes straight back
    /// would otherwise cost the server as much as a crowd. A restart brings back all of an address's sockets at once.
    /// </summary>
    public int SocketOpeningsPerMinute { get; init; } = 200;

    /// <summary>
    /// The seconds over which repeated lines of one kind are summed up: the first is written at once, and the count
    /// of the rest at the end of the interval.
    /// </summary>
    public int SummaryInterval { get; init; } = 10;

    // What one address may ask of the logins, and what one account may keep. Loopback is exempt from the limits
    // kept by address. Each default leaves room for a household, or a class behind one router, playing at once.

    /// <summary>Logins and registrations that one address may ask for in a minute, all at once if it likes.</summary>
    public int LoginsPerMinute { get; init; } = 120;

    /// <summary>The accounts that one address may make in a day, all at once if it likes.</summary>
    public int AccountsPerDay { get; init; } = 50;

    /// <summary>
    /// The failed logins (a wrong server key, a malformed request) that one address may make in an hour. Once they
    /// are spent, every login from that address is refused until time has earned it another.
    /// </summary>
    public int FailedLoginsPerHour { get; init; } = 60;

    /// <summary>The minutes for which a login's token stays good while it has no socket open.</summary>
    public int TokenMinutes { get; init; } = 60;

    /// <summary>The bytes of records, such as the copy of a saved game, that one account may keep in all.</summary>
    public int RecordBytesPerAccount { get; init; } = 64 * 1024;

    /// <summary>The minutes for which a chat request stands while its receiver hasn't answered it.</summary>
    public int ChatRequestMinutes { get; init; } = 10;

    /// <summary>The folder of the database and the certificate. Without one nothing outlives the server.</summary>
    [JsonIgnore]
    public string? DataDirectory { get; init; }

    /// <summary>
    /// Begins afresh when the database is damaged, keeping the old file. That suits a game's own server, which nobody
    /// looks after; a shared one refuses to start, so that its host can bring back a copy.
    /// </summary>
    [JsonIgnore]
    public bool SetsDamagedDatabaseAside { get; init; }

    [JsonIgnore]
    public WebDocuments Documents { get; init; } = new();

    /// <summary>The file handles that the process may have open, which bound its connections; null: its own.</summary>
    [JsonIgnore]
    public long? FileHandles { get; init; }

    [JsonIgnore]
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Takes a line for each dropped client and each fault, on any thread.</summary>
    [JsonIgnore]
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>The settings in a data folder, or the defaults if it has none.</summary>
    /// <exception cref="ServerStartException">The file can't be read, or a setting is out of its range.</exception>
    public static ServerOptions Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, "settings.json");
        try
        {
            var stored = File.Exists(path)
                ? JsonSerializer.Deserialize<ServerOptions>(File.ReadAllText(path), FileFormat)
                : null;
            stored?.CheckRanges(path);
            return (stored ?? new ServerOptions()) with { DataDirectory = dataDirectory };
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"{path} can't be read: {problem.Message}");
        }
    }

    /// <summary>Refuses a count or a time that the server can't work with, rather than start and misbehave.</summary>
    private void CheckRanges(string path)
    {
        (string Name, int Value, int Most)[] counts =
        [
            ("userLimit", UserLimit, int.MaxValue),
            ("messageRate", MessageRate, int.MaxValue),
            ("socketTimeout", SocketTimeout, int.MaxValue),
            ("socketsPerAddress", SocketsPerAddress, int.MaxValue),
            ("socketOpeningsPerMinute", SocketOpeningsPerMinute, int.MaxValue),
            ("summaryInterval", SummaryInterval, MostSummaryInterval),
            ("loginsPerMinute", LoginsPerMinute, int.MaxValue),
            ("accountsPerDay", AccountsPerDay, int.MaxValue),
            ("failedLoginsPerHour", FailedLoginsPerHour, int.MaxValue),
            ("tokenMinutes", TokenMinutes, int.MaxValue),
            ("recordBytesPerAccount", RecordBytesPerAccount, int.MaxValue),
            ("chatRequestMinutes", ChatRequestMinutes, int.MaxValue),
        ];
        foreach ((string name, int value, int most) in counts)
        {
            if (value < 1 || value > most)
            {
                string range = most == int.MaxValue ? "at least 1" : $"from 1 to {most}";
                throw new ServerStartException($"{path}: \"{name}\" is {value}, and must be {range}.");
            }
        }
    }
}
