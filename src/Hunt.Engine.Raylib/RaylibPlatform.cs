using Hunt.Engine.Animation;
using Hunt.Engine.Raylib.Rendering;
using Hunt.Engine.Raylib.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib;

/// <summary>
/// The window host: a resizable raylib window at the engine's target frame rate that keeps running
/// in the background. It owns the frame renderer (its passes draw the frame) and the font chain,
/// and skins meshes on the GPU (up to <see cref="GpuSkin.MaxBones"/> bones) unless told not to.
/// The engine loop calls it each frame; Hunt.Desktop creates it.
/// </summary>
public sealed class RaylibPlatform : IPlatform, ISkinningPlatform, IDisposable
{
    private string? _screenshotPath;
    private string? _screenshotFailure;
    private int _frameRate = 60;
    private long _frame;
    private bool _closed;

    /// <exception cref="InvalidOperationException">No window can be opened here.</exception>
    public RaylibPlatform(RaylibWindowOptions options)
    {
        // Finding and reading the fonts needs no window, so it runs while the window opens.
        var fonts = Task.Run(() => FontChain.Build(FontLocator.ForThisSystem().Candidates(options.Fonts)));
        using (DisplayClaim.Acquire())
        {
            Rl.SetTraceLogLevel(RaylibConversions.TraceLevel());
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
            Rl.InitWindow(options.Width, options.Height, options.Title);
        }

        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Rl.SetWindowMinSize(320, 240);
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(60);
        Screen.Resize(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        Fonts = fonts.GetAwaiter().GetResult();
        Renderer = new FrameRenderer();
        Renderer.Add(new ScenePass());
    }

    public FrameRenderer Renderer { get; }

    public FontChain Fonts { get; }

    public bool QuitRequested => _closed || Rl.WindowShouldClose();

    /// <summary>Off, skinned meshes are skinned on the CPU and uploaded each frame they move.</summary>
    public bool GpuSkinning { get; set; } = true;

    public bool SkinsOnGpu(SkinnedMesh mesh) => GpuSkinning && mesh.BindPoses.Length <= GpuSkin.MaxBones;

    /// <summary>Saves the next rendered frame to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = Path.GetFullPath(path);

    /// <summary>Why the last screenshot asked for was not written; null when it was (or none was asked for).</summary>
    public string? ScreenshotFailure
    {
        get => _screenshotFailure;
        private set
        {
            _screenshotFailure = value;
            if (value is not null)
                Log.Error(value);
        }
    }

    public double BeginFrame()
    {
        ApplyFrameRate();
        if (Rl.IsWindowResized())
            Screen.Resize(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        return _frame == 0 ? 0 : Rl.GetFrameTime();
    }

    public void Render()
    {
        Rl.BeginDrawing();
        Renderer.Render(Rl.GetRenderWidth(), Rl.GetRenderHeight(), Camera.Main, Fonts, _frame);
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            SaveScreenshot(path);
        }
        Rl.EndDrawing();
        _frame++;
    }

    public void Shutdown() => Dispose();

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        Renderer.Dispose();
        Fonts.Dispose();
        Rl.CloseWindow();
    }

    // Read before the buffers swap: after it the back buffer's content is undefined.
    private void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Rl.ExportImage(image, path))
                ScreenshotFailure = $"The screenshot could not be written to {path}";
            else
                Log.Info($"Screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailure = $"The screenshot could not be written to {path}: {e.Message}";
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    // Read each frame, not at construction: the engine (and its clock) comes after the platform.
    private void ApplyFrameRate()
    {
        var rate = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60;
        if (rate == _frameRate)
            return;
        _frameRate = rate;
        Rl.SetTargetFPS(rate);
    }
}
