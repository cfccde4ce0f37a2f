namespace Hunt.Net.EntityDefs;

/// <summary>Value type of the definition type name INT8: one <c>sbyte</c>, compared and hashed by value.</summary>
public readonly record struct INT8(sbyte value)
{
    public static readonly sbyte MinValue = sbyte.MinValue;
    public static readonly sbyte MaxValue = sbyte.MaxValue;

    public static implicit operator sbyte(INT8 v) => v.value;

    public static implicit operator INT8(sbyte v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name INT16: one <c>short</c>, compared and hashed by value.</summary>
public readonly record struct INT16(short value)
{
    public static readonly short MinValue = short.MinValue;
    public static readonly short MaxValue = short.MaxValue;

    public static implicit operator short(INT16 v) => v.value;

    public static implicit operator INT16(short v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name INT32: one <c>int</c>, compared and hashed by value.</summary>
public readonly record struct INT32(int value)
{
    public static readonly int MinValue = int.MinValue;
    public static readonly int MaxValue = int.MaxValue;

    public static implicit operator int(INT32 v) => v.value;

    public static implicit operator INT32(int v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name INT64: one <c>long</c>, compared and hashed by value.</summary>
public readonly record struct INT64(long value)
{
    public static readonly long MinValue = long.MinValue;
    public static readonly long MaxValue = long.MaxValue;

    public static implicit operator long(INT64 v) => v.value;

    public static implicit operator INT64(long v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name UINT8: one <c>byte</c>, compared and hashed by value.</summary>
public readonly record struct UINT8(byte value)
{
    public static readonly byte MinValue = byte.MinValue;
    public static readonly byte MaxValue = byte.MaxValue;

    public static implicit operator byte(UINT8 v) => v.value;

    public static implicit operator UINT8(byte v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name UINT16: one <c>ushort</c>, compared and hashed by value.</summary>
public readonly record struct UINT16(ushort value)
{
    public static readonly ushort MinValue = ushort.MinValue;
    public static readonly ushort MaxValue = ushort.MaxValue;

    public static implicit operator ushort(UINT16 v) => v.value;

    public static implicit operator UINT16(ushort v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name UINT32: one <c>uint</c>, compared and hashed by value.</summary>
public readonly record struct UINT32(uint value)
{
    public static readonly uint MinValue = uint.MinValue;
    public static readonly uint MaxValue = uint.MaxValue;

    public static implicit operator uint(UINT32 v) => v.value;

    public static implicit operator UINT32(uint v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name UINT64: one <c>ulong</c>, compared and hashed by value.</summary>
public readonly record struct UINT64(ulong value)
{
    public static readonly ulong MinValue = ulong.MinValue;
    public static readonly ulong MaxValue = ulong.MaxValue;

    public static implicit operator ulong(UINT64 v) => v.value;

    public static implicit operator UINT64(ulong v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name BOOL: one <c>byte</c>, compared and hashed by value.</summary>
public readonly record struct BOOL(byte value)
{
    public static readonly byte MinValue = byte.MinValue;
    public static readonly byte MaxValue = byte.MaxValue;

    public static implicit operator byte(BOOL v) => v.value;

    public static implicit operator BOOL(byte v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name UID: one <c>ulong</c>, compared and hashed by value.</summary>
public readonly record struct UID(ulong value)
{
    public static readonly ulong MinValue = ulong.MinValue;
    public static readonly ulong MaxValue = ulong.MaxValue;

    public static implicit operator ulong(UID v) => v.value;

    public static implicit operator UID(ulong v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name DBID: one <c>ulong</c>, compared and hashed by value.</summary>
public readonly record struct DBID(ulong value)
{
    public static readonly ulong MinValue = ulong.MinValue;
    public static readonly ulong MaxValue = ulong.MaxValue;

    public static implicit operator ulong(DBID v) => v.value;

    public static implicit operator DBID(ulong v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name ENTITY_ID: one <c>int</c>, compared and hashed by value.</summary>
public readonly record struct ENTITY_ID(int value)
{
    public static readonly int MinValue = int.MinValue;
    public static readonly int MaxValue = int.MaxValue;

    public static implicit operator int(ENTITY_ID v) => v.value;

    public static implicit operator ENTITY_ID(int v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name FLOAT: one <c>float</c>, compared and hashed by value.</summary>
public readonly record struct FLOAT(float value)
{
    public static readonly float MinValue = float.MinValue;
    public static readonly float MaxValue = float.MaxValue;

    public static implicit operator float(FLOAT v) => v.value;

    public static implicit operator FLOAT(float v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Value type of the definition type name DOUBLE: one <c>double</c>, compared and hashed by value.</summary>
public readonly record struct DOUBLE(double value)
{
    public static readonly double MinValue = double.MinValue;
    public static readonly double MaxValue = double.MaxValue;

    public static implicit operator double(DOUBLE v) => v.value;

    public static implicit operator DOUBLE(double v) => new(v);

    public override string ToString() => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
