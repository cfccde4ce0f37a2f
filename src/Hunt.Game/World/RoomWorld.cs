using System.Numerics;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>The world as the session service reaches it: the monster entity table's one maker and the layout the map holds.</summary>
internal sealed class RoomWorld : IRoomWorld
{
    public void CreateMonsterEntity(NetClientService session, int monsterId, int eid, bool isControlled, Vector3 initPosition, bool isSend) =>
        MonsterEntities.Create(session, monsterId, eid, isControlled, initPosition, isSend);

    public string? LayoutText() => MapController.m_MapNetData is { } map ? MapNetDataText.Write(map) : null;
}
