using System.Runtime.InteropServices;

namespace Hunt.Net.Streams;

/// <summary>The 32-bit value of the packed readers, seen as a float, an unsigned or a signed integer.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct PackFloatXType
{
    [FieldOffset(0)]
    public float fv;

    [FieldOffset(0)]
    public uint uv;

    [FieldOffset(0)]
    public int iv;
}
