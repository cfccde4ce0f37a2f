using Hunt.Engine.Raylib.Text;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame as an ordered list of passes. Other facilities add their own pass (UI, debug,
/// post-processing) instead of changing existing ones. It owns the GPU caches the passes share.
/// The platform calls it once per frame.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private const int EvictEveryFrames = 60;

    private readonly List<IRenderPass> _passes = [];

    public IReadOnlyList<IRenderPass> Passes => _passes;

    public GpuMeshCache Meshes { get; } = new();

    public GpuTextureCache Textures { get; } = new();

    public void Add(IRenderPass pass)
    {
        var at = _passes.FindLastIndex(p => p.Order <= pass.Order) + 1;
        _passes.Insert(at, pass);
    }

    public bool Remove(IRenderPass pass) => _passes.Remove(pass);

    public T? Get<T>() where T : class, IRenderPass => _passes.OfType<T>().FirstOrDefault();

    public void Render(int width, int height, Camera? camera, FontChain fonts, long frame)
    {
        var context = new RenderContext(width, height, camera, fonts, Meshes, Textures, frame);
        var clear = camera?.ClearColor ?? Color.Black;
        Rl.ClearBackground(RaylibConversions.ToRaylib(clear with { A = 1f }));
        foreach (var pass in _passes)
            pass.Render(context);
        if (frame % EvictEveryFrames == 0)
        {
            Meshes.Evict(frame);
            Textures.Evict(frame);
        }
    }

    public void Dispose()
    {
        foreach (var pass in _passes)
            pass.Dispose();
        _passes.Clear();
        Meshes.Dispose();
        Textures.Dispose();
    }
}
