/*
 * Posts a device's id to log it in or register it, and turns the grant into the Session that
 * Connect needs. Authenticate runs PostAsync on a pool thread and queues the outcome in _ready.
 * The caller hears of it only from Pump.
 */
using System.Net.Http.Json;
using System.Text.Json;

namespace Savannah.Online;

// Logging in, which happens over plain requests before there is a socket.
public sealed partial class BackendClient
{
    /// <summary>Fails with <see cref="BackendErrorCode.UserNotFound"/> for a device that has no account yet.</summary>
    public void Login(string deviceId, Action<Session> onOk, Action<BackendError> onError) =>
        Authenticate(Routes.Login, deviceId, onOk, onError);

    /// <summary>
    /// Success already gives a session, so no Login need follow.
    /// </summary>
    public void Register(string deviceId, Action<Session> onOk, Action<BackendError> onError) =>
        Authenticate(Routes.Register, deviceId, onOk, onError);

    private void Authenticate(string route, string deviceId, Action<Session> onOk, Action<BackendError> onError)
    {
        if (server is null || !ServerTrust.IsSafe(server))
        {
            // Queued, not called, so that onError never runs inside Login or Register.
            _ready.Enqueue(() => onError(Unreachable("There is no server that can be reached safely.")));
            return;
        }

        var login = new DeviceLogin { ServerKey = serverKey, DeviceId = deviceId };
        // IsAwaitingAnswers counts only _pending, so it misses this request.
        Task.Run(async () =>
        {
            (LoginGrant? grant, BackendError? error) = await PostAsync(new Uri(server, route), login);
            // Both are null when the body is the JSON literal null.
            _ready.Enqueue(grant is null
                ? () => onError(error ?? Unreachable("The answer was empty."))
                : () => onOk(new Session(grant, server, _http)));
        });
    }

    private async Task<(LoginGrant?, BackendError?)> PostAsync(Uri address, DeviceLogin login)
    {
        // A timeout comes as OperationCanceledException, a non-JSON body as JsonException;
        // uncaught, either would leave both callbacks unqueued.
        try
        {
            using HttpResponseMessage response = await _http.PostAsJsonAsync(address, login);
            return response.IsSuccessStatusCode
                ? (await response.Content.ReadFromJsonAsync<LoginGrant>(), null)
                : (null, await response.Content.ReadFromJsonAsync<BackendError>());
        }
        catch (Exception problem) when (problem
            is HttpRequestException or OperationCanceledException or JsonException or InvalidOperationException)
        {
            return (null, Unreachable(problem.Message));
        }
    }
}
