/*
 * Posts malformed bodies, a wrong key and wrong HTTP methods to the login and registration routes,
 * and checks the status and error code of the answers. The requests go through a plain HttpClient,
 * so that bodies can be sent which are no sound login. Each test ends with Ann's own login attempt
 * on the same server, to show that the routes still work as usual.
 */
using System.Net;
using System.Net.Http.Json;

namespace Savannah.Server.Tests;

public sealed class LoginRouteTests : IDisposable
{
    /// <summary>
    /// Sound as a device id, so in the cases that use it the server key alone is at fault.
    /// </summary>
    private const string Device = "a-device-of-twenty-chars";

    private readonly Stand _stand = new();
    private readonly HttpClient _http;

    public LoginRouteTests() => _http = new HttpClient { BaseAddress = _stand.Server.Address };

    public static TheoryData<string, HttpStatusCode> BadBodies => new()
    {
        { "", HttpStatusCode.BadRequest },
        { "null", HttpStatusCode.BadRequest },
        { "[]", HttpStatusCode.BadRequest },
        { "{ not json", HttpStatusCode.BadRequest },
        { $$"""{"serverKey":5,"deviceId":"{{Device}}"}""", HttpStatusCode.BadRequest },
        { $$"""{"serverKey":"{{DeviceLogin.DefaultServerKey}}"}""", HttpStatusCode.BadRequest },
        { $$"""{"serverKey":"{{DeviceLogin.DefaultServerKey}}","deviceId":null}""", HttpStatusCode.BadRequest },
        { $$"""{"serverKey":"{{DeviceLogin.DefaultServerKey}}","deviceId":"short"}""", HttpStatusCode.BadRequest },
        { $$"""{"serverKey":"{{DeviceLogin.DefaultServerKey}}","deviceId":"{{new string('d', 300)}}"}""",
            HttpStatusCode.BadRequest },
        { $$"""{"serverKey":"{{DeviceLogin.DefaultServerKey}}","deviceId":[1,2]}""", HttpStatusCode.BadRequest },
        { $$"""{"serverKey":"{{DeviceLogin.DefaultServerKey}}","deviceId":"{{new string('d', 5000)}}"}""",
            HttpStatusCode.RequestEntityTooLarge },
    };

    public void Dispose()
    {
        _http.Dispose();
        _stand.Dispose();
    }

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task AMalformedLoginOrRegistrationIsRefusedAndTheNextSoundOneSucceeds(
        string body, HttpStatusCode expected)
    {
        foreach (string route in new[] { Routes.Register, Routes.Login })
        {
            // StringContent labels the body text/plain, and the routes must judge it by its
            // content all the same.
            HttpResponseMessage answer = await _http.PostAsync(route, new StringContent(body));
            Assert.Equal(expected, answer.StatusCode);
            // The 5,000-character device id is refused for its size with 413, and for that case
            // the status alone is checked.
            if (expected == HttpStatusCode.BadRequest)
                Assert.Equal(BackendErrorCode.BadInput, (await answer.Content.ReadFromJsonAsync<BackendError>())!.Code);
        }

        Assert.Null(_stand.Stranger("Ann").TryAuthenticate(register: true));
        Assert.Empty(_stand.Log);
    }

    [Fact]
    public async Task AWrongKeyIsToldApartAndALoginIsNeverAnythingButAPost()
    {
        // The guess has the right length and differs in its last character alone, so a comparison
        // of length or of a prefix would let it pass.
        var guess = new DeviceLogin { ServerKey = DeviceLogin.DefaultServerKey[..^1] + "!", DeviceId = Device };
        HttpResponseMessage answer = await _http.PostAsJsonAsync(Routes.Register, guess);
        Assert.Equal(BackendErrorCode.WrongServerKey, (await answer.Content.ReadFromJsonAsync<BackendError>())!.Code);

        // A GET finds no route at all, while a PUT finds the path but not the method, hence 404
        // here and 405 below.
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(Routes.Login)).StatusCode);
        HttpResponseMessage put = await _http.PutAsync(Routes.Register, new StringContent("{}"));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, put.StatusCode);
        // Ann has not registered on this server, so a login without registration must fail, and
        // with this very number as its code.
        Assert.Equal(6, (int)_stand.Stranger("Ann").TryAuthenticate(register: false)!.Code);
    }
}
