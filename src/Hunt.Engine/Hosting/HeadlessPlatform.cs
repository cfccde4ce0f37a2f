using Hunt.Engine.Animation;

namespace Hunt.Engine.Hosting;

/// <summary>
/// A platform without window, GPU or audio: every frame lasts <see cref="FrameSeconds"/> and
/// rendering only counts frames (and tells <see cref="Rendered"/> listeners). Tests and benchmarks
/// step the engine with it.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, ISkinningPlatform
{
    public HeadlessPlatform(double frameSeconds = 1.0 / 60.0)
    {
        FrameSeconds = frameSeconds;
    }

    /// <summary>The time each frame reports; tests change it between steps.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>When set, quit is requested after that many rendered frames.</summary>
    public int? FrameLimit { get; set; }

    public int FramesRendered { get; private set; }

    /// <summary>
    /// Whether skinned meshes get their vertices posed on the CPU. Nothing here draws them, so a run
    /// that only plays the game turns it off: renderers then keep their bone matrices and pose
    /// bounds, as under a window that skins in its shaders. On by default for code that reads the
    /// posed vertices.
    /// </summary>
    public bool SkinsVertices { get; init; } = true;

    public bool SkinsOnGpu(SkinnedMesh mesh) => !SkinsVertices;

    public bool QuitRequested { get; set; }

    public event Action? Rendered;

    public double BeginFrame() => FrameSeconds;

    public void Render()
    {
        FramesRendered++;
        Rendered?.Invoke();
        if (FrameLimit is int limit && FramesRendered >= limit)
        {
            QuitRequested = true;
        }
    }

    public void Shutdown()
    {
    }
}
