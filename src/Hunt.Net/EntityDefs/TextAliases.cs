namespace Hunt.Net.EntityDefs;

/// <summary>Value type of the definition type name STRING: one text, compared and hashed by value.</summary>
public readonly record struct STRING(string value)
{
    public static implicit operator string(STRING v) => v.value;

    public static implicit operator STRING(string v) => new(v);

    public override string ToString() => value;
}

/// <summary>Value type of the definition type name UNICODE: one text, compared and hashed by value.</summary>
public readonly record struct UNICODE(string value)
{
    public static implicit operator string(UNICODE v) => v.value;

    public static implicit operator UNICODE(string v) => new(v);

    public override string ToString() => value;
}

/// <summary>Value type of the definition type name BLOB: a byte array, compared and hashed by its bytes, with a byte indexer.</summary>
public readonly struct BLOB(byte[] value) : IEquatable<BLOB>
{
    public byte[] value { get; } = value;

    public byte this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator byte[](BLOB v) => v.value;

    public static implicit operator BLOB(byte[] v) => new(v);

    public bool Equals(BLOB other) => value.AsSpan().SequenceEqual(other.value);

    public override bool Equals(object? obj) => obj is BLOB other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(BLOB left, BLOB right) => left.Equals(right);

    public static bool operator !=(BLOB left, BLOB right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name PYTHON: a byte array, compared and hashed by its bytes, with a byte indexer.</summary>
public readonly struct PYTHON(byte[] value) : IEquatable<PYTHON>
{
    public byte[] value { get; } = value;

    public byte this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator byte[](PYTHON v) => v.value;

    public static implicit operator PYTHON(byte[] v) => new(v);

    public bool Equals(PYTHON other) => value.AsSpan().SequenceEqual(other.value);

    public override bool Equals(object? obj) => obj is PYTHON other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(PYTHON left, PYTHON right) => left.Equals(right);

    public static bool operator !=(PYTHON left, PYTHON right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name PY_DICT: a byte array, compared and hashed by its bytes, with a byte indexer.</summary>
public readonly struct PY_DICT(byte[] value) : IEquatable<PY_DICT>
{
    public byte[] value { get; } = value;

    public byte this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator byte[](PY_DICT v) => v.value;

    public static implicit operator PY_DICT(byte[] v) => new(v);

    public bool Equals(PY_DICT other) => value.AsSpan().SequenceEqual(other.value);

    public override bool Equals(object? obj) => obj is PY_DICT other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(PY_DICT left, PY_DICT right) => left.Equals(right);

    public static bool operator !=(PY_DICT left, PY_DICT right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name PY_LIST: a byte array, compared and hashed by its bytes, with a byte indexer.</summary>
public readonly struct PY_LIST(byte[] value) : IEquatable<PY_LIST>
{
    public byte[] value { get; } = value;

    public byte this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator byte[](PY_LIST v) => v.value;

    public static implicit operator PY_LIST(byte[] v) => new(v);

    public bool Equals(PY_LIST other) => value.AsSpan().SequenceEqual(other.value);

    public override bool Equals(object? obj) => obj is PY_LIST other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(PY_LIST left, PY_LIST right) => left.Equals(right);

    public static bool operator !=(PY_LIST left, PY_LIST right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name PY_TUPLE: a byte array, compared and hashed by its bytes, with a byte indexer.</summary>
public readonly struct PY_TUPLE(byte[] value) : IEquatable<PY_TUPLE>
{
    public byte[] value { get; } = value;

    public byte this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator byte[](PY_TUPLE v) => v.value;

    public static implicit operator PY_TUPLE(byte[] v) => new(v);

    public bool Equals(PY_TUPLE other) => value.AsSpan().SequenceEqual(other.value);

    public override bool Equals(object? obj) => obj is PY_TUPLE other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(PY_TUPLE left, PY_TUPLE right) => left.Equals(right);

    public static bool operator !=(PY_TUPLE left, PY_TUPLE right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name ENTITYCALL: a byte array, compared and hashed by its bytes, with a byte indexer.</summary>
public readonly struct ENTITYCALL(byte[] value) : IEquatable<ENTITYCALL>
{
    public byte[] value { get; } = value;

    public byte this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator byte[](ENTITYCALL v) => v.value;

    public static implicit operator ENTITYCALL(byte[] v) => new(v);

    public bool Equals(ENTITYCALL other) => value.AsSpan().SequenceEqual(other.value);

    public override bool Equals(object? obj) => obj is ENTITYCALL other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(ENTITYCALL left, ENTITYCALL right) => left.Equals(right);

    public static bool operator !=(ENTITYCALL left, ENTITYCALL right) => !left.Equals(right);
}
