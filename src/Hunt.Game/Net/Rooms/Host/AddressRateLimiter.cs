namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// Rate limit per source address (new sessions, room-search answers): a burst, then a steady refill. The table of
/// addresses is bounded; when it is full, the address used longest ago is forgotten: its allowance has refilled
/// the most, so a flood of new sources cannot reset the limit of the addresses still at work.
/// </summary>
public sealed class AddressRateLimiter(int burst, double perSecond)
{
    public const int MAX_ADDRESSES = 1024;

    private sealed record Bucket(string address)
    {
        public double tokens;
        public double at;
    }

    private readonly Dictionary<string, LinkedListNode<Bucket>> _buckets = [];
    private readonly LinkedList<Bucket> _byUse = new();

    public int count => _buckets.Count;

    public bool allow(string address, double now)
    {
        if (_buckets.TryGetValue(address, out var node))
        {
            _byUse.Remove(node);
        }
        else
        {
            if (_buckets.Count >= MAX_ADDRESSES && _byUse.First is { } oldest)
            {
                _byUse.RemoveFirst();
                _buckets.Remove(oldest.Value.address);
            }
            node = new LinkedListNode<Bucket>(new Bucket(address) { tokens = burst, at = now });
            _buckets[address] = node;
        }
        _byUse.AddLast(node);
        var b = node.Value;
        var tokens = Math.Min(burst, b.tokens + Math.Max(0, now - b.at) * perSecond);
        var allowed = tokens >= 1;
        b.tokens = allowed ? tokens - 1 : tokens;
        b.at = now;
        return allowed;
    }
}
