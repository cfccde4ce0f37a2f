using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// The UI of one frame as drawing commands, rebuilt by <see cref="UISystem"/> after LateUpdate and
/// replayed by the backend's UI pass. Storage is reused from frame to frame.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] _vertices = new UIVertex[1024];
    private readonly List<UIDrawCommand> _commands = new();
    // Triangles join the last command only from this one on (see Break).
    private int _joinFrom;

    public int VertexCount { get; private set; }

    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public IReadOnlyList<UIDrawCommand> Commands => _commands;

    public void Clear()
    {
        VertexCount = 0;
        _commands.Clear();
        _joinFrom = 0;
    }

    /// <summary>Adds triangles; consecutive triangles with the same texture share one command.</summary>
    public void AddTriangles(ReadOnlySpan<UIVertex> vertices, Texture2D? texture)
    {
        if (vertices.Length == 0)
        {
            return;
        }

        if (VertexCount + vertices.Length > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + vertices.Length));
        }

        vertices.CopyTo(_vertices.AsSpan(VertexCount));
        if (_commands.Count > _joinFrom && _commands[^1] is { Kind: UIDrawKind.Triangles } last && ReferenceEquals(last.Texture, texture)
            && last.VertexStart + last.VertexCount == VertexCount)
        {
            _commands[^1] = last with { VertexCount = last.VertexCount + vertices.Length };
        }
        else
        {
            _commands.Add(new UIDrawCommand(UIDrawKind.Triangles, VertexCount, vertices.Length, texture, null, default, 0, default, null));
        }

        VertexCount += vertices.Length;
    }

    public void AddText(string text, Vector2 position, float fontSize, Color32 color) =>
        _commands.Add(new UIDrawCommand(UIDrawKind.Text, 0, 0, null, text, position, fontSize, color, null));

    public void SetClip(ScreenRect? clip) =>
        _commands.Add(new UIDrawCommand(UIDrawKind.Clip, 0, 0, null, null, default, 0, default, clip));

    /// <summary>
    /// Ends the run of triangles here, so what is added next starts a command of its own; gives
    /// that command's index, a place <see cref="MoveTail"/> can later put commands at.
    /// </summary>
    public int Break() => _joinFrom = _commands.Count;

    /// <summary>
    /// Moves the commands added since command <paramref name="from"/> back to command
    /// <paramref name="to"/>, so they draw there: over what came before, under what came after.
    /// </summary>
    public void MoveTail(int from, int to)
    {
        if (to < 0 || to >= from || from >= _commands.Count)
        {
            return;
        }

        // Two reversals and a third over both turn the span round without a copy.
        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        commands[to..from].Reverse();
        commands[from..].Reverse();
        commands[to..].Reverse();
    }
}
