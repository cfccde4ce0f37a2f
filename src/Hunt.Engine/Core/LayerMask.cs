/*
 * Packs a set of layers into one int, where bit n stands for layer n, and looks layer names up
 * through Layers.
 */
namespace Hunt.Engine.Core;

/// <summary>A set of layers as 32 bits; converts to and from int.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value)
    {
        Value = value;
    }

    public int Value { get; }

    /// <summary>
    /// In two's complement -1 has all 32 bits set.
    /// </summary>
    public static LayerMask All => new(-1);

    public static LayerMask None => new(0);

    /// <summary>The mask of the named layers; unknown names are left out.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int index = Layers.Index(name);
            if (index >= 0)
            {
                // With the built-in names, Water (4) and UI (5) give 16 | 32 = 48.
                mask |= 1 << index;
            }
        }
        return new LayerMask(mask);
    }

    public static LayerMask Of(int layer) => new(1 << layer);

    /// <summary>
    /// The range test is needed because a shift uses only the low five bits of its count: 33 would
    /// test layer 1. Layer 31 is the sign bit, hence != 0 and not &gt; 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Value & 1 << layer) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
