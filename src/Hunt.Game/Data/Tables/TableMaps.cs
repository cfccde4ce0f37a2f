namespace Hunt.Game.Data.Tables;

/// <summary>Builds the key maps of the tables; a repeated key raises an error, as the loaders expect.</summary>
public static class TableMaps
{
    public static Dictionary<TKey, TRow> ToDictionary<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            TKey k = key(row);
            if (!map.TryAdd(k, row))
            {
                throw new ArgumentException($"{typeof(TRow).Name}: repeated key {k}");
            }
        }
        return map;
    }
}
