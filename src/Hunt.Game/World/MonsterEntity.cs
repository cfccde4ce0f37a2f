using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>Stand-in for a monster's network entity until the mission-world subsystem lands.</summary>
public class MonsterEntity : INetWorldEntity
{
    public sbyte m_SceneId { get; set; }

    public bool inWorld { get; private set; }

    public void enterWorld() => inWorld = true;

    public void leaveWorld() => inWorld = false;
}
