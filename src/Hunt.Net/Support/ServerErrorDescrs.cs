namespace Hunt.Net.Support;

/// <summary>The table of server error codes and their texts, owned by the client application.</summary>
public sealed class ServerErrorDescrs
{
    private readonly Dictionary<ushort, (string name, string descr)> _errors = [];

    public void add(ushort id, string name, string descr) => _errors[id] = (name, descr);

    /// <summary>The text of a code; "" for a code the table does not hold.</summary>
    public string serverErrStr(ushort id) => _errors.TryGetValue(id, out var e) ? e.descr : "";

    public void Clear() => _errors.Clear();
}
