using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>One baked renderer of a room template: which of the room's light maps lights it and where in it.</summary>
[CopiedByValue]
public sealed class RendererInfo
{
    public MeshRenderer? renderer;
    public int lightingIndex;
    public Vector4 lightmapOffsetScale = new(1f, 1f, 0f, 0f);
}
