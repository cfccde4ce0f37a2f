using Hunt.Engine;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Desktop.Scenes;

/// <summary>Draws the active <see cref="ScreenLabel"/>s over the scene through the font chain.</summary>
public sealed class ScreenLabelPass : IRenderPass
{
    public int Order => RenderOrder.Overlay;

    public void Render(RenderContext context)
    {
        foreach (var label in GameObject.FindAll<ScreenLabel>())
        {
            if (label.IsActiveAndEnabled)
                context.Fonts.Draw(label.Text, label.Position, label.Size, label.Color);
        }
    }

    public void Dispose()
    {
    }
}
