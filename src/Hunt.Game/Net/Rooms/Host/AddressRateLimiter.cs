namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// Rate limit per source address (new sessions, room-search answers): a burst, then a steady refill. The table of
/// addresses is bounded; when it is full, the oldest allowances are forgotten all at once.
/// </summary>
public sealed class AddressRateLimiter(int burst, double perSecond)
{
    public const int MAX_ADDRESSES = 1024;

    private readonly Dictionary<string, (double tokens, double at)> _buckets = [];

    public bool allow(string address, double now)
    {
        if (!_buckets.TryGetValue(address, out var b))
        {
            if (_buckets.Count >= MAX_ADDRESSES)
                _buckets.Clear();
            b = (burst, now);
        }
        var tokens = Math.Min(burst, b.tokens + (now - b.at) * perSecond);
        var allowed = tokens >= 1;
        _buckets[address] = (allowed ? tokens - 1 : tokens, now);
        return allowed;
    }
}
