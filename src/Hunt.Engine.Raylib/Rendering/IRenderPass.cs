namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// One step of drawing a frame (the scene, the UI, debug shapes, post-processing). Passes run in
/// ascending <see cref="Order"/>; a pass leaves raylib's state (matrices, culling, depth test) as
/// it found it, so passes do not depend on each other's internals.
/// </summary>
public interface IRenderPass : IDisposable
{
    int Order { get; }

    void Render(RenderContext context);
}
