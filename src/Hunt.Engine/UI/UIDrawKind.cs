namespace Hunt.Engine.UI;

/// <summary>What a draw command does.</summary>
public enum UIDrawKind
{
    /// <summary>Triangles (three vertices each) from the vertex list, with a texture or plain colour.</summary>
    Triangles,

    /// <summary>One line of text at a position and size.</summary>
    Text,

    /// <summary>From here on, draw only inside <see cref="UIDrawCommand.Clip"/> (or everywhere when it is null).</summary>
    Clip,
}
