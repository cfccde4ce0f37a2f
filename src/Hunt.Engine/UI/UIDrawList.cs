using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// The UI of one frame as drawing commands, rebuilt by <see cref="UISystem"/> after LateUpdate and
/// replayed by the backend's UI pass. Storage is reused from frame to frame.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] m_vertices = new UIVertex[1024];
    private readonly List<UIDrawCommand> m_commands = new();

    public int VertexCount { get; private set; }

    public ReadOnlySpan<UIVertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    public IReadOnlyList<UIDrawCommand> Commands => m_commands;

    public void Clear()
    {
        VertexCount = 0;
        m_commands.Clear();
    }

    /// <summary>Adds triangles; consecutive triangles with the same texture share one command.</summary>
    public void AddTriangles(ReadOnlySpan<UIVertex> vertices, Texture2D? texture)
    {
        if (vertices.Length == 0)
        {
            return;
        }

        if (VertexCount + vertices.Length > m_vertices.Length)
        {
            Array.Resize(ref m_vertices, Math.Max(m_vertices.Length * 2, VertexCount + vertices.Length));
        }

        vertices.CopyTo(m_vertices.AsSpan(VertexCount));
        if (m_commands.Count > 0 && m_commands[^1] is { Kind: UIDrawKind.Triangles } last && ReferenceEquals(last.Texture, texture)
            && last.VertexStart + last.VertexCount == VertexCount)
        {
            m_commands[^1] = last with { VertexCount = last.VertexCount + vertices.Length };
        }
        else
        {
            m_commands.Add(new UIDrawCommand(UIDrawKind.Triangles, VertexCount, vertices.Length, texture, null, default, 0, default, null));
        }

        VertexCount += vertices.Length;
    }

    public void AddText(string text, Vector2 position, float fontSize, Color32 color) =>
        m_commands.Add(new UIDrawCommand(UIDrawKind.Text, 0, 0, null, text, position, fontSize, color, null));

    public void SetClip(ScreenRect? clip) =>
        m_commands.Add(new UIDrawCommand(UIDrawKind.Clip, 0, 0, null, null, default, 0, default, clip));
}
