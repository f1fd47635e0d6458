using System.Runtime.CompilerServices;
using System.Threading.RateLimiting;

namespace Savannah.Server;

/// <summary>
/// How many requests that make the server search each socket may send: a burst, as a game sends when it comes online,
/// and then a steady few. A game stays far below it, while a scan meets it at once and is refused from then on, so
/// that the searches of one socket can't crowd out everyone else's. Each socket has its bucket until it is collected.
/// </summary>
internal sealed class SearchBudget(int burst, TimeSpan refill)
{
    private readonly ConditionalWeakTable<Peer, TokenBucketRateLimiter> _buckets = [];

    /// <summary>Whether the socket may search now, which spends one of its searches.</summary>
    public bool TrySpend(Peer peer)
    {
        TokenBucketRateLimiter bucket = _buckets.GetValue(peer, _ => new TokenBucketRateLimiter(new()
        {
            TokenLimit = burst,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = refill,
            QueueLimit = 0,

            // Without a timer of its own, the bucket fills by the time that has passed whenever it is asked.
            AutoReplenishment = false,
        }));
        bucket.TryReplenish();
        using RateLimitLease lease = bucket.AttemptAcquire();
        return lease.IsAcquired;
    }
}
