using System.Numerics;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Where the scene is drawn this frame: straight to the screen when nothing needs the picture
/// afterwards, otherwise into an off-screen target of the screen size times the render scale
/// (times the supersampling of 4 or 8 samples) that the post-processing pass resolves. Shared by
/// <see cref="SceneTargetPass"/> and <see cref="PostProcessPass"/>, and redirected by captures.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    public const int MaxSide = 4096;

    public RenderTarget Scene { get; } = new(withDepth: true);

    /// <summary>True while the frame's scene goes into <see cref="Scene"/>.</summary>
    public bool Active { get; internal set; }

    /// <summary>Set by a capture: the final picture goes here instead of the screen, with no motion from the last frame.</summary>
    public Raylib_cs.RenderTexture2D? Output { get; internal set; }

    /// <summary>The main camera's view-projection of the last frame (GL clip space, row-vector convention), for motion blur.</summary>
    public Matrix4x4? PreviousViewProjection { get; internal set; }

    /// <summary>Supersampling per axis for a sample count: FXAA alone for 2, FXAA on a 1.5x or 2x picture for 4 and 8.</summary>
    public static float Supersampling(int samples) => samples >= 8 ? 2f : samples >= 4 ? 1.5f : 1f;

    /// <summary>The off-screen size for an output size under the pipeline settings.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, RenderPipelineSettings pipeline)
    {
        var scale = pipeline.RenderScale * Supersampling(pipeline.MsaaSampleCount);
        return (Math.Clamp((int)MathF.Round(width * scale), 1, MaxSide), Math.Clamp((int)MathF.Round(height * scale), 1, MaxSide));
    }

    public void Dispose() => Scene.Dispose();
}
