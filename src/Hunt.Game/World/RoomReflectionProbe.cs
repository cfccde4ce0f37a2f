using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>A room's reflection probe box, in the room's own frame; a room turned side-on swaps its x and z.</summary>
public class RoomReflectionProbe : Component
{
    public Vector3 m_Size = new(10f, 4f, 10f);
}
