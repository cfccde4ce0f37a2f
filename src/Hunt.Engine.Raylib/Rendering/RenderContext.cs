using System.Numerics;
using Hunt.Engine.Raylib.Text;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>What every pass of one frame shares: the target size, the main camera and its matrices, the fonts and the GPU caches.</summary>
public sealed class RenderContext
{
    public RenderContext(int width, int height, Camera? camera, FontChain fonts, GpuMeshCache meshes, GpuTextureCache textures, long frame)
    {
        Width = width;
        Height = height;
        Camera = camera;
        Fonts = fonts;
        Meshes = meshes;
        Textures = textures;
        Frame = frame;
        if (camera is not null)
        {
            View = CameraMatrices.View(camera);
            Projection = CameraMatrices.Projection(camera, height > 0 ? (float)width / height : 1f);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The camera the frame is seen through; null when the scene has none.</summary>
    public Camera? Camera { get; }

    public FontChain Fonts { get; }

    public GpuMeshCache Meshes { get; }

    public GpuTextureCache Textures { get; }

    public long Frame { get; }

    /// <summary>World to OpenGL eye space, with the engine's left-handed Z mirrored (row-vector convention).</summary>
    public Matrix4x4 View { get; } = Matrix4x4.Identity;

    /// <summary>OpenGL perspective projection (row-vector convention).</summary>
    public Matrix4x4 Projection { get; } = Matrix4x4.Identity;
}
