using System.Threading.RateLimiting;

namespace Savannah.Server;

/// <summary>The shape of every limit kept by address: a bucket that holds a whole allowance.</summary>
internal static class TokenBuckets
{
    /// <summary>A bucket that holds a whole allowance and earns it back one token at a time over the period.</summary>
    public static TokenBucketRateLimiterOptions Of(int allowance, TimeSpan period)
    {
        allowance = Math.Max(allowance, 1);
        return new TokenBucketRateLimiterOptions
        {
            TokenLimit = allowance,
            TokensPerPeriod = 1,

            // However large a host makes the allowance, the bucket fills at some pace.
            ReplenishmentPeriod = TimeSpan.FromTicks(Math.Max(period.Ticks / allowance, 1)),
            QueueLimit = 0,
            AutoReplenishment = true,
        };
    }
}
