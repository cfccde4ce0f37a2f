using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

public partial class MapController
{
    /// <summary>
    /// Stand-in for the monster placement until the monster issues land: one stand-in monster of
    /// the map's first kind at every monster point of the rooms after the start room, so rooms
    /// hold first monsters that gate the exit missions' doors.
    /// </summary>
    public void SpawnAllRoomMonsters(bool isMainNet)
    {
        SeamLog.Record("MapController.SpawnAllRoomMonsters:" + isMainNet);
        if (m_MapData is not { SpawnMonsterIds.Length: > 0 } map
            || DataService.Instance?.m_MonsterBaseData.GetValueOrDefault(map.SpawnMonsterIds[0]) is not { } row)
        {
            return;
        }
        foreach (var room in m_Rooms.Skip(1))
        {
            foreach (var point in room.m_MonsterPoints)
            {
                point.m_IsUsed = true;
                ActorController.Instance?.SpawnMonster(row.Id, point.Transform.Position)?.Transform.SetParent(room.Transform, true);
            }
        }
    }
}
