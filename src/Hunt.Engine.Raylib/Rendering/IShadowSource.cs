using System.Numerics;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>A shadow map the scene pass samples: drawn earlier in the frame by a shadow pass.</summary>
public interface IShadowSource
{
    /// <summary>Whether a map was drawn this frame (a light with shadows, a quality level with a map).</summary>
    bool Ready { get; }

    /// <summary>World to the light's clip space (row-vector convention).</summary>
    Matrix4x4 LightViewProjection { get; }

    Raylib_cs.Texture2D DepthTexture { get; }

    /// <summary>Side of the map in texels.</summary>
    int Size { get; }

    /// <summary>Side of one texel in world units.</summary>
    float TexelWorldSize { get; }

    /// <summary>Depth lookups per shaded point: 1 (hard edge), 4 (a 2 x 2 filtered edge) or 16 (4 x 4, wider).</summary>
    int FilterTaps { get; }
}
