/*
 * Wraps the System.Numerics vectors in mutable structs named after the definition types. Implicit
 * conversions go both ways, so code can mix the two forms, and the component properties read and
 * write the one wrapped vector. Equality and hashing are passed to that vector, which keeps them
 * consistent with each other.
 */
using System.Numerics;

namespace Hunt.Net.EntityDefs;

/// <summary>Value type of the definition type name VECTOR2: a float vector with read-write components.</summary>
public struct VECTOR2(Vector2 value) : IEquatable<VECTOR2>
{
    /// <summary>
    /// Must stay a writable field: the setters below change its components in place, which a
    /// property returning a copy would not allow. The initializer reads the constructor parameter
    /// of the same name.
    /// </summary>
    public Vector2 value = value;

    public float x
    {
        get => value.X;
        // Here the bare name value is the incoming float, so this.value is needed to reach the
        // vector.
        set => this.value.X = value;
    }

    public float y
    {
        get => value.Y;
        set => this.value.Y = value;
    }

    public static implicit operator Vector2(VECTOR2 v) => v.value;

    public static implicit operator VECTOR2(Vector2 v) => new(v);

    public readonly bool Equals(VECTOR2 other) => value.Equals(other.value);

    /// <summary>
    /// A boxed Vector2 is not equal, even with the same components, because the pattern tests for
    /// the wrapper type only.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is VECTOR2 other && Equals(other);

    public override readonly int GetHashCode() => value.GetHashCode();

    public static bool operator ==(VECTOR2 left, VECTOR2 right) => left.Equals(right);

    public static bool operator !=(VECTOR2 left, VECTOR2 right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name VECTOR3: a float vector with read-write components.</summary>
public struct VECTOR3(Vector3 value) : IEquatable<VECTOR3>
{
    /// <summary>
    /// As a struct, assignment copies the whole vector: after b = a, setting b.x leaves a.x
    /// unchanged.
    /// </summary>
    public Vector3 value = value;

    public float x
    {
        get => value.X;
        set => this.value.X = value;
    }

    public float y
    {
        get => value.Y;
        set => this.value.Y = value;
    }

    public float z
    {
        get => value.Z;
        set => this.value.Z = value;
    }

    public static implicit operator Vector3(VECTOR3 v) => v.value;

    public static implicit operator VECTOR3(Vector3 v) => new(v);

    public readonly bool Equals(VECTOR3 other) => value.Equals(other.value);

    public override readonly bool Equals(object? obj) => obj is VECTOR3 other && Equals(other);

    /// <summary>
    /// Depends on the current components, so setting x, y or z can change the hash.
    /// </summary>
    public override readonly int GetHashCode() => value.GetHashCode();

    public static bool operator ==(VECTOR3 left, VECTOR3 right) => left.Equals(right);

    public static bool operator !=(VECTOR3 left, VECTOR3 right) => !left.Equals(right);
}

/// <summary>Value type of the definition type name VECTOR4: a float vector with read-write components.</summary>
public struct VECTOR4(Vector4 value) : IEquatable<VECTOR4>
{
    public Vector4 value = value;

    public float x
    {
        get => value.X;
        set => this.value.X = value;
    }

    public float y
    {
        get => value.Y;
        set => this.value.Y = value;
    }

    public float z
    {
        get => value.Z;
        set => this.value.Z = value;
    }

    public float w
    {
        get => value.W;
        set => this.value.W = value;
    }

    public static implicit operator Vector4(VECTOR4 v) => v.value;

    public static implicit operator VECTOR4(Vector4 v) => new(v);

    /// <summary>
    /// Compares all four components without tolerance, so (1, 2, 3, 4) differs from (1, 2, 3,
    /// 4.001).
    /// </summary>
    public readonly bool Equals(VECTOR4 other) => value.Equals(other.value);

    public override readonly bool Equals(object? obj) => obj is VECTOR4 other && Equals(other);

    public override readonly int GetHashCode() => value.GetHashCode();

    public static bool operator ==(VECTOR4 left, VECTOR4 right) => left.Equals(right);

    public static bool operator !=(VECTOR4 left, VECTOR4 right) => !left.Equals(right);
}
