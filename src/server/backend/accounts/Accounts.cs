using System.Security.Cryptography;
using System.Text;

namespace Savannah.Server;

/// <summary>The users, and which of them are online.</summary>
internal sealed class Accounts(Database database, TimeProvider clock)
{
    private const int HandleLength = 10;

    private readonly Dictionary<string, Peer> _online = [];

    /// <summary>Milliseconds since 1970.</summary>
    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The user's socket; null while he is offline.</summary>
    public Peer? PeerOf(string userId) => _online.GetValueOrDefault(userId);

    public void SetOnline(Peer peer) => _online[peer.UserId] = peer;

    public void SetOffline(string userId) => _online.Remove(userId);

    public BackendUser Login(string deviceId) =>
        FindByDevice(deviceId) is { } id ? Require(id) : throw NotFound();

    public BackendUser Register(string deviceId)
    {
        if (FindByDevice(deviceId) is not null)
            throw new Refusal(BackendErrorCode.AlreadyRegistered, "This device has an account.");

        string id = Guid.NewGuid().ToString("N");
        string handle = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz", HandleLength);
        database.Execute($"INSERT INTO users VALUES ({id}, {Hash(deviceId)}, {handle}, {"{}"})");
        return Require(id);
    }

    public BackendUser? Find(string userId) => database.Query(
        $"SELECT handle, metadata FROM users WHERE id = {userId}",
        row => new BackendUser(userId, row.GetString(0), row.GetString(1), _online.ContainsKey(userId) ? Now : 0))
        .FirstOrDefault();

    public BackendUser Require(string userId) => Find(userId) ?? throw NotFound();

    /// <summary>Makes sure that a request is about a user who exists, and who isn't the one asking.</summary>
    public void RequireOther(string userId, string otherId)
    {
        if (Require(otherId).Id == userId)
            throw Refusal.BadInput("That is your own id.");
    }

    /// <summary>The profile's name is shown to others, so it must be one that can be shown as a name.</summary>
    public void SetMetadata(string userId, string metadata)
    {
        if (ProfileName.Of(metadata) is { } name && !PlayerName.IsShowable(name))
            throw Refusal.BadInput("The profile's name has characters that no name shows.");

        database.Execute($"UPDATE users SET metadata = {metadata} WHERE id = {userId}");
    }

    private static Refusal NotFound() => new(BackendErrorCode.UserNotFound, "User not found.");

    // A device id is as good as a password, so a stolen database must not give it away. It is random: no salt needed.
    private static string Hash(string deviceId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));

    private string? FindByDevice(string deviceId) =>
        database.Query($"SELECT id FROM users WHERE device_hash = {Hash(deviceId)}", row => row.GetString(0))
            .FirstOrDefault();
}
