using Hunt.Engine.Raylib.Rendering;
using Hunt.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.UI;

/// <summary>
/// Draws the frame's UI draw list (<see cref="UISystem.DrawList"/>) over the scene: textured and
/// coloured triangles through rlgl, text lines through the font chain, scissor rectangles for
/// clipped scroll views. Culling is off while it draws (UI triangles come in either winding).
/// </summary>
public sealed class UIPass : IRenderPass
{
    public int Order => RenderOrder.Ui;

    public void Render(RenderContext context)
    {
        if (UISystem.Active is not { } ui || ui.DrawList.Commands.Count == 0)
        {
            return;
        }

        var list = ui.DrawList;
        var vertices = list.Vertices;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var clipped = false;
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case UIDrawKind.Triangles when !Invisible(vertices.Slice(command.VertexStart, command.VertexCount)):
                    DrawTriangles(context, command, vertices);
                    break;
                case UIDrawKind.Text when command.Text is { } text:
                    context.Fonts.Draw(text, command.Position, command.FontSize, command.Color);
                    break;
                case UIDrawKind.Clip:
                    if (clipped)
                    {
                        Rl.EndScissorMode();
                    }

                    clipped = command.Clip is not null;
                    if (command.Clip is { } clip)
                    {
                        Rl.BeginScissorMode(clip.X, clip.Y, Math.Max(0, clip.Width), Math.Max(0, clip.Height));
                    }

                    break;
            }
        }

        if (clipped)
        {
            Rl.EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
    }

    // Blended over the picture, triangles of no alpha leave it as it was, yet a software rasteriser
    // would still shade every pixel of them (a clear panel of the fight HUD covers most of the screen).
    private static bool Invisible(ReadOnlySpan<UIVertex> vertices)
    {
        foreach (var vertex in vertices)
        {
            if (vertex.Color.A != 0)
            {
                return false;
            }
        }

        return true;
    }

    // Chunks keep each rlgl begin/end inside one render batch.
    private const int ChunkVertices = 1536;

    private static void DrawTriangles(RenderContext context, UIDrawCommand command, ReadOnlySpan<UIVertex> vertices)
    {
        var texture = context.Textures.Get(command.Texture, context.Frame);
        // rlgl opens a draw call for a texture change without setting its mode, so a picture gets
        // a batch of its own: otherwise it is drawn in the last call's mode and its texture leaks
        // into the next draw (the text after it).
        var own = texture.Id != Rlgl.GetTextureIdDefault();
        if (own)
        {
            Rlgl.DrawRenderBatchActive();
        }

        var end = command.VertexStart + command.VertexCount;
        for (var start = command.VertexStart; start < end; start += ChunkVertices)
        {
            var stop = Math.Min(end, start + ChunkVertices);
            Rlgl.CheckRenderBatchLimit(stop - start);
            // rlgl gives a draw call of a new mode the default texture, so the texture follows Begin.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture.Id);
            for (var i = start; i < stop; i++)
            {
                var v = vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        if (own)
        {
            Rlgl.DrawRenderBatchActive();
        }
    }
}
