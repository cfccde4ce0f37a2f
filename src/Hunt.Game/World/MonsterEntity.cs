using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>
/// Stand-in for a monster's network entity until monster sync lands: whether this peer drives the
/// monster, whether it should be shown, and the monster events it would send (only noted).
/// </summary>
public class MonsterEntity : INetWorldEntity
{
    public sbyte m_SceneId { get; set; }

    public bool inWorld { get; private set; }

    public bool IsControlled { get; set; } = true;

    public bool m_IsActive = true;

    public Monster? m_Monster;

    public void enterWorld() => inWorld = true;

    public void leaveWorld() => inWorld = false;

    public void SendEvent(string name, object? value = null) => SeamLog.Record("MonsterEntity.SendEvent:" + name);
}
