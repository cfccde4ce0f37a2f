namespace Hunt.Engine.Rendering;

/// <summary>
/// Renders a camera once into a texture and reads the pixels back into it, at once (end-screen
/// pictures): the scene with its post-processing, without the UI. The window backend installs
/// <see cref="Backend"/>; without one (headless runs) the texture is filled with the camera's
/// clear colour, so game flows run the same.
/// </summary>
public static class CameraCapture
{
    public static ICameraCaptureBackend? Backend { get; set; }

    /// <summary>A new texture of the given size (the screen's by default) holding what the camera sees.</summary>
    public static Texture2D Capture(Camera camera, int width = 0, int height = 0)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var texture = new Texture2D(width > 0 ? width : Math.Max(1, Screen.Width), height > 0 ? height : Math.Max(1, Screen.Height),
            camera.GameObject.Name + " capture");
        Render(camera, texture);
        return texture;
    }

    /// <summary>Draws the camera into <paramref name="target"/> and applies it.</summary>
    public static void Render(Camera camera, Texture2D target)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(target);
        if (Backend is { } backend)
        {
            backend.Render(camera, target);
        }
        else
        {
            target.Fill(camera.ClearColor with { A = 1f });
        }
        target.Apply();
    }
}

/// <summary>Draws a camera into a texture's pixels, synchronously.</summary>
public interface ICameraCaptureBackend
{
    void Render(Camera camera, Texture2D target);
}
