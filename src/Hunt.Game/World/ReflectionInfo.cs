using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>One baked reflection probe of a room template: its background colour and which of the room's pictures it reflects.</summary>
[CopiedByValue]
public sealed class ReflectionInfo
{
    public ReflectionProbe? reflection;
    public Color backgroundColor;
    public int reflectionTexIndex;
}
