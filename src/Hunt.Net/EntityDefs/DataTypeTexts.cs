using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>Serialiser of STRING: ASCII bytes and a 0 byte.</summary>
public class DATATYPE_STRING : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readString();

    public override bool isSameType(object? v) => v is string or STRING;

    public override object? parseDefaultValStr(string v) => v;

    public override void addToStream(Bundle stream, object? v) => stream.writeString(v is STRING s ? s.value : (string?)v ?? "");
}

/// <summary>Serialiser of UNICODE: a 32-bit byte count and UTF-8 bytes.</summary>
public class DATATYPE_UNICODE : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readUnicode();

    public override bool isSameType(object? v) => v is string or UNICODE;

    public override object? parseDefaultValStr(string v) => v;

    public override void addToStream(Bundle stream, object? v) => stream.writeUnicode(v is UNICODE s ? s.value : (string?)v ?? "");
}

/// <summary>Serialiser of a byte array as a blob: a 32-bit length and the bytes.</summary>
public class DATATYPE_BLOB : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readBlob();

    public override bool isSameType(object? v) => v is byte[];

    public override object? parseDefaultValStr(string v) => Array.Empty<byte>();

    public override void addToStream(Bundle stream, object? v) => stream.writeBlob((byte[]?)v ?? []);
}

/// <summary>Serialiser of PYTHON (and PY_DICT, PY_TUPLE, PY_LIST): opaque bytes as a blob.</summary>
public class DATATYPE_PYTHON : DATATYPE_BLOB;

/// <summary>Serialiser of ENTITYCALL: opaque bytes as a blob.</summary>
public class DATATYPE_ENTITYCALL : DATATYPE_BLOB;
