/*
 * Serialises the fixed-width integers and floating-point numbers of the entity definitions, one
 * class per wire type, each with the same four operations. Values travel as boxed objects, either
 * the plain C# number or the wrapper type of the same name, whose number is taken from its value
 * member. A caller can ask isSameType first, because addToStream does not call it and reports an
 * integer that does not fit only by an exception from Convert. Defaults and conversions use the
 * invariant culture, so the machine's locale cannot change a result.
 */
using System.Globalization;
using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>Serialiser of INT8: 1 byte(s), little-endian.</summary>
public class DATATYPE_INT8 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readInt8();

    /// <summary>
    /// The first arm accepts the exact type or its wrapper with no range check. Other integer types
    /// are accepted by value: an int 127 fits, an int 128 does not. Null, floating-point numbers
    /// and the wrappers of other widths fall to the last arm and are refused.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        sbyte or INT8 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= sbyte.MinValue && d <= sbyte.MaxValue,
        _ => false,
    };

    /// <summary>
    /// Empty text means zero. The cast keeps the boxed result an sbyte in both cases, as a bare 0
    /// would not show. Text that is no integer throws FormatException, and "200" throws
    /// OverflowException.
    /// </summary>
    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (sbyte)0 : sbyte.Parse(v, CultureInfo.InvariantCulture);

    /// <summary>
    /// The wrapper is opened by its own arm; the rest goes through Convert, which throws
    /// OverflowException instead of cutting off high bits. Null converts to 0, although isSameType
    /// refuses it.
    /// </summary>
    public override void addToStream(Bundle stream, object? v) => stream.writeInt8(v switch
    {
        INT8 a => a.value,
        _ => Convert.ToSByte(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of INT16: 2 byte(s), little-endian.</summary>
public class DATATYPE_INT16 : DATATYPE_BASE
{
    /// <summary>
    /// The boxed type matters: the i16 lists built on DATATYPE_AnonymousArray unbox each element
    /// straight to short, and unboxing to another width throws.
    /// </summary>
    public override object? createFromStream(MemoryStream stream) => stream.readInt16();

    /// <summary>
    /// Comparing as decimal holds every long and ulong exactly, so a large ulong cannot wrap into
    /// range: 40000 is refused, -32768 is accepted.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        short or INT16 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= short.MinValue && d <= short.MaxValue,
        _ => false,
    };

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (short)0 : short.Parse(v, CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts what isSameType lets through in other widths, so a long 300 is narrowed here and
    /// goes out as two bytes.
    /// </summary>
    public override void addToStream(Bundle stream, object? v) => stream.writeInt16(v switch
    {
        INT16 a => a.value,
        _ => Convert.ToInt16(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of INT32: 4 byte(s), little-endian.</summary>
public class DATATYPE_INT32 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readInt32();

    /// <summary>
    /// A uint of 3000000000 is refused, being above 2147483647, while a long of 5 passes.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        int or INT32 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= int.MinValue && d <= int.MaxValue,
        _ => false,
    };

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (int)0 : int.Parse(v, CultureInfo.InvariantCulture);

    /// <summary>
    /// Convert rounds a fractional number to the nearest integer, ties to even, so a double 2.5
    /// that skipped isSameType is written as 2.
    /// </summary>
    public override void addToStream(Bundle stream, object? v) => stream.writeInt32(v switch
    {
        INT32 a => a.value,
        _ => Convert.ToInt32(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of INT64: 8 byte(s), little-endian.</summary>
public class DATATYPE_INT64 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readInt64();

    /// <summary>
    /// Only a ulong above 9223372036854775807 can fail the range test, since the other listed types
    /// fit in a long.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        long or INT64 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= long.MinValue && d <= long.MaxValue,
        _ => false,
    };

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (long)0 : long.Parse(v, CultureInfo.InvariantCulture);

    public override void addToStream(Bundle stream, object? v) => stream.writeInt64(v switch
    {
        INT64 a => a.value,
        _ => Convert.ToInt64(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of UINT8: 1 byte(s), little-endian.</summary>
public class DATATYPE_UINT8 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readUint8();

    /// <summary>
    /// Negative numbers fail at the lower bound: -1 is refused, 0 and 255 pass, 256 is refused.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        byte or UINT8 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= byte.MinValue && d <= byte.MaxValue,
        _ => false,
    };

    /// <summary>
    /// A minus sign is understood by the parser but "-1" is out of range and throws
    /// OverflowException.
    /// </summary>
    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (byte)0 : byte.Parse(v, CultureInfo.InvariantCulture);

    public override void addToStream(Bundle stream, object? v) => stream.writeUint8(v switch
    {
        UINT8 a => a.value,
        _ => Convert.ToByte(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of UINT16: 2 byte(s), little-endian.</summary>
public class DATATYPE_UINT16 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readUint16();

    /// <summary>
    /// The bounds are 0 and 65535, so a short passes only when it is not negative.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        ushort or UINT16 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= ushort.MinValue && d <= ushort.MaxValue,
        _ => false,
    };

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (ushort)0 : ushort.Parse(v, CultureInfo.InvariantCulture);

    public override void addToStream(Bundle stream, object? v) => stream.writeUint16(v switch
    {
        UINT16 a => a.value,
        _ => Convert.ToUInt16(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of UINT32: 4 byte(s), little-endian.</summary>
public class DATATYPE_UINT32 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readUint32();

    /// <summary>
    /// An int passes when it is zero or more; a long of 4294967296 is one past the maximum and is
    /// refused.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        uint or UINT32 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= uint.MinValue && d <= uint.MaxValue,
        _ => false,
    };

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (uint)0 : uint.Parse(v, CultureInfo.InvariantCulture);

    public override void addToStream(Bundle stream, object? v) => stream.writeUint32(v switch
    {
        UINT32 a => a.value,
        _ => Convert.ToUInt32(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of UINT64: 8 byte(s), little-endian.</summary>
public class DATATYPE_UINT64 : DATATYPE_BASE
{
    /// <summary>
    /// DATATYPE_AnonymousArray_34 unboxes this result to ulong, so it must stay exactly that type.
    /// </summary>
    public override object? createFromStream(MemoryStream stream) => stream.readUint64();

    /// <summary>
    /// A ulong is taken by the first arm, so the range test here in effect refuses negative numbers
    /// only.
    /// </summary>
    public override bool isSameType(object? v) => v switch
    {
        ulong or UINT64 => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToDecimal(v, CultureInfo.InvariantCulture) is var d && d >= ulong.MinValue && d <= ulong.MaxValue,
        _ => false,
    };

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (ulong)0 : ulong.Parse(v, CultureInfo.InvariantCulture);

    public override void addToStream(Bundle stream, object? v) => stream.writeUint64(v switch
    {
        UINT64 a => a.value,
        _ => Convert.ToUInt64(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of FLOAT: 4 byte(s), little-endian.</summary>
public class DATATYPE_FLOAT : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readFloat();

    /// <summary>
    /// Unlike the integer serialisers this makes no range or precision test, so a double passes
    /// whatever its value. Integers are refused, though addToStream could convert them.
    /// </summary>
    public override bool isSameType(object? v) => v is float or FLOAT or float or double;

    /// <summary>
    /// The invariant culture makes the point the decimal separator: "1.5" gives 1.5 on a machine
    /// whose locale writes a comma.
    /// </summary>
    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (float)0 : float.Parse(v, CultureInfo.InvariantCulture);

    /// <summary>
    /// A double is narrowed to single precision, so 0.1 is rounded to the nearest float and reads
    /// back slightly different.
    /// </summary>
    public override void addToStream(Bundle stream, object? v) => stream.writeFloat(v switch
    {
        FLOAT a => a.value,
        _ => Convert.ToSingle(v, CultureInfo.InvariantCulture),
    });
}

/// <summary>Serialiser of DOUBLE: 8 byte(s), little-endian.</summary>
public class DATATYPE_DOUBLE : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readDouble();

    /// <summary>
    /// A float passes too, as widening it to double loses nothing; the FLOAT wrapper does not.
    /// </summary>
    public override bool isSameType(object? v) => v is double or DOUBLE or float or double;

    public override object? parseDefaultValStr(string v) => v.Length == 0 ? (double)0 : double.Parse(v, CultureInfo.InvariantCulture);

    public override void addToStream(Bundle stream, object? v) => stream.writeDouble(v switch
    {
        DOUBLE a => a.value,
        _ => Convert.ToDouble(v, CultureInfo.InvariantCulture),
    });
}
