using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Before the scene pass: sends the frame's 3D drawing into the off-screen scene target when the
/// render scale, anti-aliasing, a post effect or a capture needs it, and clears it to the camera's
/// colour. With HDR on, the target keeps colours above 1 (emission) for bloom and tonemapping.
/// The post-processing pass ends it.
/// </summary>
public sealed class SceneTargetPass(SceneTarget target) : IRenderPass
{
    public const int Order = RenderOrder.Scene - 100;

    int IRenderPass.Order => Order;

    public void Render(RenderContext context)
    {
        target.Active = false;
        if (context.Camera is not { } camera)
            return;
        if (!Needed(target, camera))
            return;
        var pipeline = QualitySettings.Pipeline;
        var (width, height) = SceneTarget.SizeFor(context.Width, context.Height, pipeline);
        target.Scene.Ensure(width, height, pipeline.SupportsHdr);
        Rl.BeginTextureMode(target.Scene.Texture);
        Rl.ClearBackground(RaylibConversions.ToRaylib(camera.ClearColor with { A = 1f }));
        target.Active = true;
    }

    /// <summary>Whether this frame's scene goes off-screen: a capture, a render scale, supersampling or a post effect needs the picture.</summary>
    public static bool Needed(SceneTarget target, Camera camera)
    {
        var pipeline = QualitySettings.Pipeline;
        return target.Output is not null || pipeline.RenderScale != 1f || pipeline.MsaaSampleCount > 1 || RenderEffects.Current.VolumeFor(camera) is { AnyActive: true };
    }

    public void Dispose()
    {
        if (CameraCapture.Backend is CameraCaptureBackend backend && backend.Target == target)
            CameraCapture.Backend = null;
        target.Dispose();
    }
}
