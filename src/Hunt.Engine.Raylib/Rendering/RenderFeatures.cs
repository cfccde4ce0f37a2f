namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Adds the renderer's full feature set to a window platform: cameras drawing into textures, the
/// shadow pass (and hands its map to the scene pass), the scene target, the sky, the effects pass,
/// post-processing, world texts, and the camera capture backend. The executable calls <see cref="Install"/> once after creating the
/// platform; headless platforms get nothing.
/// </summary>
public sealed class RenderFeatures
{
    private RenderFeatures(RaylibPlatform window)
    {
        var renderer = window.Renderer;
        Shadows = new ShadowPass();
        Effects = new EffectsPass();
        PostProcessing = new PostProcessPass(Target);
        renderer.Add(Shadows);
        renderer.Add(new SceneTargetPass(Target));
        renderer.Add(Effects);
        renderer.Add(PostProcessing);
        renderer.Add(new WorldTextPass());
        if (renderer.Get<ScenePass>() is { } scene)
        {
            scene.Shadows = Shadows;
            scene.Sky = Sky;
        }
        var capture = new CameraCaptureBackend(renderer, Target, window.Fonts);
        renderer.Add(new TargetTexturePass(capture));
        CameraCapture.Backend = capture;
    }

    public SceneTarget Target { get; } = new();

    public ShadowPass Shadows { get; }

    public SkyPass Sky { get; } = new();

    public EffectsPass Effects { get; }

    public PostProcessPass PostProcessing { get; }

    public static RenderFeatures? Install(IPlatform platform) => platform is RaylibPlatform window ? new RenderFeatures(window) : null;
}
