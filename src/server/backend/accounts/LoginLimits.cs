using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Savannah.Server;

/// <summary>
/// What one address may ask of the login routes: so many logins a minute, so many new accounts a day, and so many
/// failures an hour, after which it is refused until time has earned it another try. Each is a token bucket that
/// fills again steadily, so a burst up to the whole allowance goes through at once. Loopback is exempt.
/// </summary>
internal sealed class LoginLimits : IDisposable
{
    private const string RegistrationPolicy = "registrations";

    private readonly PartitionedRateLimiter<string> _failures;

    public LoginLimits(ServerOptions options) =>
        _failures = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetTokenBucketLimiter(
            key, _ => TokenBuckets.Of(options.FailedLoginsPerHour, TimeSpan.FromHours(1))));

    /// <summary>Refuses a request from an address that has spent its allowance.</summary>
    public static void AddTo(IServiceCollection services, ServerOptions options) => services.AddRateLimiter(limits =>
    {
        limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limits.OnRejected = (rejection, _) => new ValueTask(RefuseAsync(rejection.HttpContext));
        limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            context.Request.Path.StartsWithSegments(Routes.Login)
            || context.Request.Path.StartsWithSegments(Routes.Register)
                ? PerAddress(context, options.LoginsPerMinute, TimeSpan.FromMinutes(1))
                : RateLimitPartition.GetNoLimiter(""));
        limits.AddPolicy(
            RegistrationPolicy, context => PerAddress(context, options.AccountsPerDay, TimeSpan.FromDays(1)));
    });

    public static void Limit(IEndpointConventionBuilder registration) =>
        registration.RequireRateLimiting(RegistrationPolicy);

    /// <summary>Answers a request that a limit refuses.</summary>
    public static Task RefuseAsync(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        var error = new BackendError(BackendErrorCode.LimitReached, "Too many logins from your address. Wait a while.");
        return context.Response.WriteAsJsonAsync(error);
    }

    /// <summary>False if the request's address has spent its failures.</summary>
    /// <remarks>A bucket fills steadily, by fractions of a token, so the test is for a whole one.</remarks>
    public bool MayTry(HttpContext context) =>
        KeyOf(context) is not { } key || _failures.GetStatistics(key) is not { CurrentAvailablePermits: < 1 };

    /// <summary>Spends one of the address's failures.</summary>
    /// <returns>False if there was none left, which requests that came at once can meet.</returns>
    public bool NoteFailure(HttpContext context)
    {
        if (KeyOf(context) is not { } key)
            return true;

        using RateLimitLease lease = _failures.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    public void Dispose() => _failures.Dispose();

    private static string? KeyOf(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } address && !ClientAddress.IsExempt(address)
            ? ClientAddress.KeyOf(address)
            : null;

    private static RateLimitPartition<string> PerAddress(HttpContext context, int allowance, TimeSpan period) =>
        KeyOf(context) is { } key
            ? RateLimitPartition.GetTokenBucketLimiter(key, _ => TokenBuckets.Of(allowance, period))
            : RateLimitPartition.GetNoLimiter("");
}
