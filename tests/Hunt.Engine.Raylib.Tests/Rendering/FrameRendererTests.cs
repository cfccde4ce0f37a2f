/*
 * Checks how FrameRenderer keeps its list of passes: sorted by Order, with ties in the order
 * added, and disposed along with the renderer. The nested Pass draws nothing and records its
 * disposal, so no window is needed.
 */
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

public class FrameRendererTests
{
    [Fact]
    public void Keeps_passes_in_order_and_equal_orders_as_added()
    {
        using var renderer = new FrameRenderer();
        var ui = new Pass(RenderOrder.Ui);
        var scene = new Pass(RenderOrder.Scene);
        var debug = new Pass(RenderOrder.Debug);
        var secondUi = new Pass(RenderOrder.Ui);

        renderer.Add(ui);
        renderer.Add(scene);
        renderer.Add(secondUi);
        renderer.Add(debug);

        // The debug pass is added last yet lands before both UI passes, while the two UI passes,
        // equal in order, keep their sequence.
        Assert.Equal([scene, debug, ui, secondUi], renderer.Passes);
        Assert.True(renderer.Remove(debug));
        Assert.Equal([scene, ui, secondUi], renderer.Passes);
    }

    [Fact]
    public void Disposes_its_passes()
    {
        var pass = new Pass(RenderOrder.Overlay);
        var renderer = new FrameRenderer();
        renderer.Add(pass);

        renderer.Dispose();

        Assert.True(pass.Disposed);
        Assert.Empty(renderer.Passes);
    }

    private sealed class Pass(int order) : IRenderPass
    {
        public int Order { get; } = order;

        public bool Disposed { get; private set; }

        public void Render(RenderContext context)
        {
        }

        public void Dispose() => Disposed = true;
    }
}
