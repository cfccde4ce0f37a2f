namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws every enabled camera that has a <see cref="Camera.TargetTexture"/> into that texture at
/// the start of each frame, through the capture backend (so the texture's pixels are current for
/// C# readers and for the views that show it). Skipped while a capture is running.
/// </summary>
public sealed class TargetTexturePass(CameraCaptureBackend capture) : IRenderPass
{
    public const int Order = RenderOrder.Scene - 300;
    private readonly List<Camera> _cameras = [];

    int IRenderPass.Order => Order;

    public void Render(RenderContext context)
    {
        if (capture.Capturing)
            return;
        _cameras.Clear();
        foreach (var camera in RenderWorld.Current.Cameras)
        {
            if (camera.TargetTexture is not null && camera.IsActiveAndEnabled)
                _cameras.Add(camera);
        }
        foreach (var camera in _cameras)
            CameraCapture.Render(camera, camera.TargetTexture!);
    }

    public void Dispose()
    {
    }
}
