namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The connections that wait for their login, in the order they came, with a count per source address.
/// A newcomer never waits behind idle ones: when its address, or the whole table, is at its bound, the
/// oldest waiting connection (of that address first) must give up its place.
/// </summary>
public sealed class PendingLogins(int perAddress, int total)
{
    private readonly LinkedList<(string key, string address)> _order = new();
    private readonly Dictionary<string, LinkedListNode<(string key, string address)>> _byKey = [];
    private readonly Dictionary<string, int> _perAddress = [];

    public int count => _byKey.Count;

    public bool contains(string key) => _byKey.ContainsKey(key);

    public int countOf(string address) => _perAddress.GetValueOrDefault(address);

    /// <summary>The waiting connection that must go before one more from <paramref name="address"/> may wait, or null.</summary>
    public string? evictionFor(string address)
    {
        if (countOf(address) >= perAddress)
        {
            for (var node = _order.First; node is not null; node = node.Next)
            {
                if (node.Value.address == address)
                    return node.Value.key;
            }
        }
        return _byKey.Count >= total ? _order.First?.Value.key : null;
    }

    public void add(string key, string address)
    {
        if (_byKey.ContainsKey(key))
            return;
        _byKey[key] = _order.AddLast((key, address));
        _perAddress[address] = countOf(address) + 1;
    }

    /// <summary>Forgets the connection (logged in or gone); nothing when it was not waiting.</summary>
    public void remove(string key)
    {
        if (!_byKey.Remove(key, out var node))
            return;
        _order.Remove(node);
        var address = node.Value.address;
        if (_perAddress[address] <= 1)
            _perAddress.Remove(address);
        else
            _perAddress[address]--;
    }

    public void clear()
    {
        _order.Clear();
        _byKey.Clear();
        _perAddress.Clear();
    }
}
