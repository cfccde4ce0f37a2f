using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame as an ordered list of passes. Other facilities add their own pass (UI, debug,
/// post-processing) instead of changing existing ones. The platform calls it once per frame.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly List<IRenderPass> m_passes = [];

    public IReadOnlyList<IRenderPass> Passes => m_passes;

    public void Add(IRenderPass pass)
    {
        var at = m_passes.FindLastIndex(p => p.Order <= pass.Order) + 1;
        m_passes.Insert(at, pass);
    }

    public bool Remove(IRenderPass pass) => m_passes.Remove(pass);

    public T? Get<T>() where T : class, IRenderPass => m_passes.OfType<T>().FirstOrDefault();

    public void Render(RenderContext context)
    {
        var clear = context.Camera?.ClearColor ?? Color.Black;
        Rl.ClearBackground(RaylibConversions.ToRaylib(clear with { A = 1f }));
        foreach (var pass in m_passes)
            pass.Render(context);
    }

    public void Dispose()
    {
        foreach (var pass in m_passes)
            pass.Dispose();
        m_passes.Clear();
    }
}
