using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Renders a camera into a texture at once, outside the frame: runs the frame renderer's passes up
/// to post-processing (shadows, scene, effects, post effects, no world texts or UI) into an
/// off-screen output of the texture's size and reads the pixels back. Installed as
/// <see cref="CameraCapture.Backend"/> by <see cref="RenderFeatures"/>.
/// </summary>
public sealed class CameraCaptureBackend(FrameRenderer renderer, SceneTarget target, Text.FontChain fonts) : ICameraCaptureBackend
{
    public SceneTarget Target => target;

    public bool Capturing { get; private set; }

    public void Render(Camera camera, Hunt.Engine.Rendering.Texture2D picture)
    {
        if (Capturing)
            throw new InvalidOperationException("a camera capture is already running");
        var output = Rl.LoadRenderTexture(picture.Width, picture.Height);
        try
        {
            Capturing = true;
            target.Output = output;
            var context = new RenderContext(picture.Width, picture.Height, camera, fonts, renderer.Meshes, renderer.Textures, Time.FrameCount);
            foreach (var pass in renderer.Passes)
            {
                if (pass.Order <= RenderOrder.PostProcessing)
                    pass.Render(context);
            }
            var image = Rl.LoadImageFromTexture(output.Texture);
            try
            {
                unsafe
                {
                    // Both hold rows bottom first, as GL does.
                    new ReadOnlySpan<Color32>(image.Data, picture.Width * picture.Height).CopyTo(picture.Pixels);
                }
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            Capturing = false;
            target.Output = null;
            Rl.UnloadRenderTexture(output);
        }
    }
}
