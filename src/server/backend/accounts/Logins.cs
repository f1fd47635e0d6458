using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Savannah.Server;

/// <summary>
/// Gives out sessions, and lets only their holders near the sockets. An account has one session at a time.
/// </summary>
internal sealed class Logins(ServerOptions options, BackendService backend)
{
    private const string Scheme = "Bearer ";
    private const int TokenLength = 64;
    private const int ShortestDeviceId = 10;
    private const int LongestDeviceId = 256;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, string> _userByToken = [];
    private readonly Dictionary<string, string> _tokenByUser = [];

    /// <summary>The user whose session came with a request for a socket.</summary>
    public static string UserOf(HttpContext context) => (string)context.Items[typeof(Logins)]!;

    public Task LoginAsync(HttpContext context) => AnswerAsync(context, register: false);

    public Task RegisterAsync(HttpContext context) => AnswerAsync(context, register: true);

    public Task GuardSocketsAsync(HttpContext context, RequestDelegate next)
    {
        if (!context.Request.Path.StartsWithSegments(Routes.Sockets))
            return next(context);

        if (Identify(context.Request.Headers.Authorization.ToString()) is not { } userId)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return Task.CompletedTask;
        }

        context.Items[typeof(Logins)] = userId;
        return next(context);
    }

    private static async Task<DeviceLogin?> ReadAsync(HttpRequest request)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<DeviceLogin>(request.Body, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool IsServerKey(string key) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(options.ServerKey));

    private string? Identify(string authorization)
    {
        lock (_gate)
            return authorization.StartsWith(Scheme)
                ? _userByToken.GetValueOrDefault(authorization[Scheme.Length..])
                : null;
    }

    private async Task AnswerAsync(HttpContext context, bool register)
    {
        try
        {
            if (await ReadAsync(context.Request) is not
                { ServerKey: { } key, DeviceId: { Length: >= ShortestDeviceId and <= LongestDeviceId } deviceId })
                throw Refusal.BadInput("The login is malformed.");
            if (!IsServerKey(key))
                throw new Refusal(BackendErrorCode.WrongServerKey, "The server key is wrong.");

            await context.Response.WriteAsJsonAsync(Grant(backend.Admit(deviceId, register)));
        }
        catch (Refusal refusal)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsJsonAsync(refusal.Error);
        }
    }

    private LoginGrant Grant(BackendUser user)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength);
        lock (_gate)
        {
            if (_tokenByUser.TryGetValue(user.Id, out string? replaced))
                _userByToken.Remove(replaced);
            _tokenByUser[user.Id] = token;
            _userByToken[token] = user.Id;
        }

        return new LoginGrant { UserId = user.Id, Handle = user.Handle, Token = token };
    }
}
