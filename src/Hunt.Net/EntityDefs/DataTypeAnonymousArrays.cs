using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>An anonymous array of the definitions: a u32 count, then the elements with one element serialiser.</summary>
public abstract class DATATYPE_AnonymousArray<T>(DATATYPE_BASE elementType, int minElementSize) : DATATYPE_BASE
{
    public DATATYPE_BASE elementType { get; } = elementType;

    public override object? createFromStream(MemoryStream stream)
    {
        var count = readCount(stream, minElementSize);
        var list = new List<T>(count);
        for (var i = 0; i < count; i++)
            list.Add((T)elementType.createFromStream(stream)!);
        return list;
    }

    public override bool isSameType(object? v) => v is List<T>;

    public override object? parseDefaultValStr(string v) => new List<T>();

    public override void addToStream(Bundle stream, object? v)
    {
        var list = (List<T>)v!;
        stream.writeUint32((uint)list.Count);
        foreach (var item in list)
            elementType.addToStream(stream, item);
    }
}

/// <summary>List of u64 values.</summary>
public class DATATYPE_AnonymousArray_34() : DATATYPE_AnonymousArray<ulong>(new DATATYPE_UINT64(), 8);

/// <summary>List of i16 values.</summary>
public class DATATYPE_AnonymousArray_35() : DATATYPE_AnonymousArray<short>(new DATATYPE_INT16(), 2);

/// <summary>List of i16 values.</summary>
public class DATATYPE_AnonymousArray_36() : DATATYPE_AnonymousArray<short>(new DATATYPE_INT16(), 2);

/// <summary>List of texts.</summary>
public class DATATYPE_AnonymousArray_37() : DATATYPE_AnonymousArray<string>(new DATATYPE_UNICODE(), 4);

/// <summary>List of texts.</summary>
public class DATATYPE_AnonymousArray_38() : DATATYPE_AnonymousArray<string>(new DATATYPE_UNICODE(), 4);

/// <summary>List of i16 values.</summary>
public class DATATYPE_AnonymousArray_39() : DATATYPE_AnonymousArray<short>(new DATATYPE_INT16(), 2);
