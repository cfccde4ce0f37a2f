/*
 * Carries two-, three- and four-float vectors between boxed values and the message streams.
 * Reading yields plain System.Numerics vectors, while writing also takes the VECTOR wrappers. Both
 * directions use the same component order, so they must change together.
 */
using System.Numerics;
using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>Serialiser of VECTOR2: two floats.</summary>
public class DATATYPE_VECTOR2 : DATATYPE_BASE
{
    /// <summary>
    /// Arguments are evaluated left to right, so the first float read becomes X and the second Y.
    /// </summary>
    public override object? createFromStream(MemoryStream stream) => new Vector2(stream.readFloat(), stream.readFloat());

    public override bool isSameType(object? v) => v is Vector2 or VECTOR2;

    /// <summary>
    /// The text is ignored: "1 2" still gives (0, 0).
    /// </summary>
    public override object? parseDefaultValStr(string v) => Vector2.Zero;

    public override void addToStream(Bundle stream, object? v)
    {
        // The wrapper needs its own case because a cast from object only unboxes the exact type
        // and runs no implicit conversion. Null or another type throws here, before anything is
        // written.
        var value = v is VECTOR2 a ? a.value : (Vector2)v!;
        stream.writeFloat(value.X);
        stream.writeFloat(value.Y);
    }
}

/// <summary>Serialiser of VECTOR3: three floats.</summary>
public class DATATYPE_VECTOR3 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) => stream.readVector3();

    public override bool isSameType(object? v) => v is Vector3 or VECTOR3;

    public override object? parseDefaultValStr(string v) => Vector3.Zero;

    public override void addToStream(Bundle stream, object? v) => stream.writeVector3(v is VECTOR3 a ? a.value : (Vector3)v!);
}

/// <summary>Serialiser of VECTOR4: four floats.</summary>
public class DATATYPE_VECTOR4 : DATATYPE_BASE
{
    public override object? createFromStream(MemoryStream stream) =>
        new Vector4(stream.readFloat(), stream.readFloat(), stream.readFloat(), stream.readFloat());

    public override bool isSameType(object? v) => v is Vector4 or VECTOR4;

    public override object? parseDefaultValStr(string v) => Vector4.Zero;

    public override void addToStream(Bundle stream, object? v)
    {
        var value = v is VECTOR4 a ? a.value : (Vector4)v!;
        stream.writeFloat(value.X);
        stream.writeFloat(value.Y);
        stream.writeFloat(value.Z);
        stream.writeFloat(value.W);
    }
}
