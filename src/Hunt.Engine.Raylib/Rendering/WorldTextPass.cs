using System.Numerics;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws the <see cref="WorldText"/>s over the finished scene, centred on their anchors' screen
/// points, with a thin outline; texts behind the camera or outside its culling mask are skipped.
/// Runs after post-processing and before the UI, so captures leave them out.
/// </summary>
public sealed class WorldTextPass : IRenderPass
{
    public const int Order = RenderOrder.PostProcessing + 500;
    private const float ReferenceHeight = 1080f;

    int IRenderPass.Order => Order;

    public void Render(RenderContext context)
    {
        if (context.Camera is not { } camera)
            return;
        var focal = context.Projection.M22;
        foreach (var text in RenderEffects.Current.Texts)
        {
            if (text.Text.Length == 0 || !camera.CullingMask.Contains(text.GameObject.Layer))
                continue;
            var screen = CameraMatrices.ToScreen(text.Anchor, context.View, context.Projection, context.Width, context.Height);
            if (screen.Z <= camera.Near || float.IsNaN(screen.X))
                continue;
            var size = text.PixelSize > 0f
                ? text.PixelSize * context.Height / ReferenceHeight
                : camera.Orthographic ? text.Size / camera.OrthographicSize * context.Height * 0.5f : text.Size * focal * context.Height * 0.5f / screen.Z;
            if (size < 2f || size > context.Height * 2f)
                continue;
            var extent = context.Fonts.Measure(text.Text, size);
            var topLeft = new Vector2(screen.X - extent.X * 0.5f, screen.Y - extent.Y * 0.5f);
            if (text.OutlineColor.A > 0f)
            {
                var offset = MathF.Max(1f, size / 24f);
                foreach (var d in (ReadOnlySpan<Vector2>)[new(-1, 0), new(1, 0), new(0, -1), new(0, 1)])
                    context.Fonts.Draw(text.Text, topLeft + d * offset, size, text.OutlineColor);
            }
            context.Fonts.Draw(text.Text, topLeft, size, text.Color);
        }
    }

    public void Dispose()
    {
    }
}
