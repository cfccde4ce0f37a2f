/*
 * Serialises the two composite shapes, a list and a record of named fields, by handing each part
 * to another DATATYPE_BASE, so the two can nest. The fields vtype and dicttype have to be filled
 * before use, as they alone decide what is read and written. Neither serialiser keeps any state of
 * a value between calls.
 */
using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>Generic list of one element type (<see cref="vtype"/>): a u32 count and the elements.</summary>
public class DATATYPE_ARRAY : DATATYPE_BASE
{
    /// <summary>
    /// Until replaced, this is the bare base, which consumes no bytes and yields null for each
    /// element.
    /// </summary>
    public DATATYPE_BASE vtype = new();

    public override object? createFromStream(MemoryStream stream)
    {
        // Element size is unknown here, so one byte is assumed: a count of 5 with 4 bytes left
        // throws.
        var count = readCount(stream, 1);
        var list = new List<object?>(count);
        for (var i = 0; i < count; i++)
            list.Add(vtype.createFromStream(stream));
        return list;
    }

    public override bool isSameType(object? v) => v is List<object?> list && list.All(vtype.isSameType);

    public override object? parseDefaultValStr(string v) => new List<object?>();

    public override void addToStream(Bundle stream, object? v)
    {
        var list = (List<object?>)v!;
        stream.writeUint32((uint)list.Count);
        foreach (var item in list)
            vtype.addToStream(stream, item);
    }
}

/// <summary>Generic record of named fields (<see cref="dicttype"/>, in order), read and written field by field.</summary>
public class DATATYPE_FIXED_DICT : DATATYPE_BASE
{
    public string implementedBy = "";
    public List<KeyValuePair<string, DATATYPE_BASE>> dicttype = [];

    public override object? createFromStream(MemoryStream stream)
    {
        var values = new Dictionary<string, object?>(dicttype.Count);
        // The message carries no names or field count, so reordering dicttype changes the format.
        foreach (var (name, type) in dicttype)
            values[name] = type.createFromStream(stream);
        return values;
    }

    /// <summary>
    /// A missing key fails the check; extra keys pass and are never written.
    /// </summary>
    public override bool isSameType(object? v) =>
        v is Dictionary<string, object?> values && dicttype.All(f => values.TryGetValue(f.Key, out var value) && f.Value.isSameType(value));

    public override object? parseDefaultValStr(string v) => dicttype.ToDictionary(f => f.Key, f => f.Value.parseDefaultValStr(""));

    public override void addToStream(Bundle stream, object? v)
    {
        var values = (Dictionary<string, object?>)v!;
        foreach (var (name, type) in dicttype)
            type.addToStream(stream, values[name]);
    }
}
