namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// What one compiled variant of the lit shader computes. llvmpipe runs both sides of a branch on a
/// uniform, so work a draw does not need is left out of its program instead of skipped at run time.
/// </summary>
[Flags]
internal enum LitFeatures
{
    None = 0,

    /// <summary>Corners shared, colour and (up to the first smooth vertex) normal taken flat.</summary>
    Faceted = 1,

    /// <summary>Posed by bone matrices in the vertex stage.</summary>
    Skinned = 2,

    /// <summary>Looks up the shadow map.</summary>
    Shadowed = 4,

    /// <summary>Takes its baked light from a light map instead of the ambient or probe colour.</summary>
    Lightmapped = 8,

    /// <summary>Blends toward a reflection probe.</summary>
    Reflective = 16,

    /// <summary>With <see cref="Skinned"/>: blends two bones a vertex, the mesh's other weights being zero.</summary>
    TwoBones = 32,

    /// <summary>Samples no texture: the material has none, and raylib's white texel would multiply by one.</summary>
    Untextured = 64,

    All = 127,
}
