/*
 * Handles login and registration, and guards the socket routes as middleware. Both kinds of login
 * run through AnswerAsync, which asks limits whether the address may try, checks the body and the
 * server key, has backend find or make the account, and only then replaces the user's token in
 * _tokens. A socket request later brings that token in its header; GuardSocketsAsync trades it for
 * the user's id, which UserOf reads from the request's items. UserOf therefore works only behind
 * that guard.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Savannah.Server;

/// <summary>
/// Gives out login tokens, and lets only their holders near the sockets. An address that keeps failing to log in is
/// refused for a while.
/// </summary>
internal sealed class Logins(ServerOptions options, BackendService backend, LoginLimits limits)
{
    private const string Scheme = "Bearer ";
    private const int ShortestDeviceId = 10;
    private const int LongestDeviceId = 256;

    private readonly LoginTokens _tokens = new(options);

    /// <summary>The user whose token came with a request for a socket.</summary>
    public static string UserOf(HttpContext context) => (string)context.Items[typeof(Logins)]!;

    public Task LoginAsync(HttpContext context) => AnswerAsync(context, register: false);

    public Task RegisterAsync(HttpContext context) => AnswerAsync(context, register: true);

    public async Task GuardSocketsAsync(HttpContext context, RequestDelegate next)
    {
        if (!context.Request.Path.StartsWithSegments(Routes.Sockets))
        {
            await next(context);
            return;
        }

        string authorization = context.Request.Headers.Authorization.ToString();
        // A missing header or another scheme leaves an empty token, which is refused below;
        // "Bearer ab12" gives "ab12".
        string token = authorization.StartsWith(Scheme) ? authorization[Scheme.Length..] : "";
        if (token.Length == 0 || _tokens.Enter(token, context) is not { } userId)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        context.Items[typeof(Logins)] = userId;
        try
        {
            await next(context);
        }
        finally
        {
            // This must run even when the request throws, because a token with a socket still
            // noted never expires. If a newer login has replaced the token, it finds no entry and
            // does nothing.
            _tokens.Leave(token, context);
        }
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

    /// <summary>
    /// Between keys of equal length the comparison takes the same time wherever they differ, so
    /// timing doesn't tell how much of a guess was right.
    /// </summary>
    private bool IsServerKey(string key) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(options.ServerKey));

    private async Task AnswerAsync(HttpContext context, bool register)
    {
        if (!limits.MayTry(context))
        {
            await LoginLimits.RefuseAsync(context);
            return;
        }

        try
        {
            if (await ReadAsync(context.Request) is not
                { ServerKey: { } key, DeviceId: { Length: >= ShortestDeviceId and <= LongestDeviceId } deviceId })
                throw Refusal.BadInput("The login is malformed.");
            if (!IsServerKey(key))
                throw new Refusal(BackendErrorCode.WrongServerKey, "The server key is wrong.");

            BackendUser user = backend.Admit(deviceId, register);
            string token = _tokens.Begin(user.Id);
            await context.Response.WriteAsJsonAsync(
                new LoginGrant { UserId = user.Id, Handle = user.Handle, Token = token });
        }
        catch (Refusal refusal)
        {
            // Only a guess fails: a sound game's first login, which finds no account, is no failure.
            if (refusal.Error.Code is BackendErrorCode.BadInput or BackendErrorCode.WrongServerKey
                && !limits.NoteFailure(context))
            {
                // Requests that came at once can all pass MayTry; one that finds no allowance left
                // here gets a 429, and isn't told what was wrong.
                await LoginLimits.RefuseAsync(context);
                return;
            }

            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsJsonAsync(refusal.Error);
        }
    }
}
