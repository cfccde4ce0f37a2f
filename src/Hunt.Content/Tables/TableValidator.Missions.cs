/*
 * Checks missions, the maps they run on and the rooms those maps need, following the chain from a
 * mission's MapId to a MapData row and from its MapName to a RoomPrefs row. The mission loop goes
 * down that chain as far as it resolves and reports room shortages on the mission. The map loop
 * then checks each map by itself, including maps that no mission uses. The lookups are built once
 * at the start and shared by both loops.
 */
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    private void CheckMissions()
    {
        var s = m_Set;
        // Grouping first keeps ToDictionary from throwing on a repeated id. The first row wins
        // here, and CheckKeys reports the repeat.
        var maps = s.MapData.Attribute.GroupBy(r => r.Id).ToDictionary(g => g.Key, g => g.First());
        var missionIds = s.Mission.Attribute.Select(r => r.Id).ToHashSet();
        // Same guard as for the maps, with the scene name as key.
        var scenes = s.RoomPrefs.Attribute.GroupBy(r => r.SceneName).ToDictionary(g => g.Key, g => g.First());
        foreach (var (r, i) in s.Mission.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            const string t = "Mission";
            if (!MissionKind.IsKnown(r.TypeId))
            {
                Fail(t, row, "TypeId", $"is {r.TypeId}, must be a mission kind from 1054 to 1059");
            }
            Text(t, row, "NameId", r.NameId);
            Text(t, row, "DescribeId", r.DescribeId);
            AtLeast(t, row, "MaxDeathCount", r.MaxDeathCount, 1);
            AtLeast(t, row, "MaxPlayerCount", r.MaxPlayerCount, 1);
            AtLeast(t, row, "Time", r.Time, 1);
            AtLeast(t, row, "Star", r.Star, 1);
            // -1 is let through as a special value, so the lower limit is not 0.
            AtLeast(t, row, "MonsterRebirthTime", r.MonsterRebirthTime, -1);
            // 0 stands for no earlier mission and is not looked up; any other value must be a
            // Mission row.
            if (r.LastMissionId != 0)
            {
                Ref(t, row, "LastMissionId", r.LastMissionId, missionIds, "Mission");
            }
            Objectives(row, "CollectionId_1", r.CollectionId_1, "CollectionCount_1", r.CollectionCount_1, m_PropIds, "Prop");
            Objectives(row, "CollectionId_2", r.CollectionId_2, "CollectionCount_2", r.CollectionCount_2, m_PropIds, "Prop");
            Objectives(row, "CrusadeId_1", r.CrusadeId_1, "CrusadeCount_1", r.CrusadeCount_1, m_MonsterIds, "MonsterBase");
            Objectives(row, "CrusadeId_2", r.CrusadeId_2, "CrusadeCount_2", r.CrusadeCount_2, m_MonsterIds, "MonsterBase");
            Objectives(row, "PropIds", r.PropIds, "PropCounts", r.PropCounts, m_PropIds, "Prop");
            // Only the first kill list counts: a kill mission that fills just CrusadeId_2 still
            // fails.
            if (MissionKind.IsCrusade(r.TypeId) && r.CrusadeId_1.Length == 0)
            {
                Fail(t, row, "CrusadeId_1", "a kill mission needs at least one kill objective");
            }
            if (!maps.TryGetValue(r.MapId, out var map))
            {
                Fail(t, row, "MapId", $"{r.MapId} is no row of MapData");
                // The checks below all read the map, so a mission without one is done at this
                // point. Its own fields have been checked by then.
                continue;
            }
            if (!map.MapName.StartsWith(MapDataSubJson.MissionScenePrefix, StringComparison.Ordinal))
            {
                Fail(t, row, "MapId", $"map {map.Id} \"{map.MapName}\" is no mission scene (\"{MapDataSubJson.MissionScenePrefix}...\")");
            }
            // The pattern "is A or B" binds before &&, so the layer limit applies to both kinds. A
            // guard mission on a map with MainRoomLayer 1 fails, with 2 it passes.
            if (r.TypeId is MissionKind.GuardMission or MissionKind.OccupyMission && map.MainRoomLayer < 2)
            {
                Fail(t, row, "MapId", $"a guard or occupy mission needs a map with MainRoomLayer >= 2, map {map.Id} has {map.MainRoomLayer}");
            }
            // A scene without a row is passed over silently here, because the map loop below
            // reports it once on the map and not again for each mission that uses it.
            if (scenes.TryGetValue(map.MapName, out var rooms))
            {
                RoomsFor(row, r.TypeId, map, rooms);
            }
        }
        foreach (var (r, i) in s.MapData.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            const string t = "MapData";
            NotEmpty(t, row, "MapName", r.MapName);
            Text(t, row, "NameId", r.NameId);
            Text(t, row, "DescribeId", r.DescribeId);
            Refs(t, row, "SpawnBossIds", r.SpawnBossIds, m_MonsterIds, "MonsterBase");
            // BossCountGroup pairs with SpawnBossIds by index, as the weights below pair with
            // their monsters and scene props.
            SameLength(t, row, "BossCountGroup", r.BossCountGroup.Length, "SpawnBossIds", r.SpawnBossIds.Length);
            AllAtLeast(t, row, "BossCountGroup", r.BossCountGroup, 1);
            Refs(t, row, "SpawnMonsterIds", r.SpawnMonsterIds, m_MonsterIds, "MonsterBase");
            SameLength(t, row, "SpawnMonsterWeights", r.SpawnMonsterWeights.Length, "SpawnMonsterIds", r.SpawnMonsterIds.Length);
            // A weight may be 0, unlike the counts, which start at 1.
            AllAtLeast(t, row, "SpawnMonsterWeights", r.SpawnMonsterWeights, 0);
            AllAtLeast(t, row, "MonsterCountGroup", r.MonsterCountGroup, 1);
            // MonsterCountGroup isn't paired with the monster ids, so its length is free, but it
            // may not be empty once the map lists a monster.
            if (r.SpawnMonsterIds.Length > 0 && r.MonsterCountGroup.Length == 0)
            {
                Fail(t, row, "MonsterCountGroup", "a map with monsters needs at least one group size");
            }
            Refs(t, row, "SceneProps", r.SceneProps, m_PropIds, "Prop");
            SameLength(t, row, "ScenePropWeights", r.ScenePropWeights.Length, "SceneProps", r.SceneProps.Length);
            AllAtLeast(t, row, "ScenePropWeights", r.ScenePropWeights, 0);
            // Only mission scenes need room rows and layer limits; a map whose name lacks the
            // prefix, compared by exact case, skips them.
            if (r.MapName.StartsWith(MapDataSubJson.MissionScenePrefix, StringComparison.Ordinal))
            {
                if (!scenes.ContainsKey(r.MapName))
                {
                    Fail(t, row, "MapName", $"\"{r.MapName}\" has no row in RoomPrefs");
                }
                AtLeast(t, row, "MainRoomLayer", r.MainRoomLayer, 2);
                // The limit moves with the layer count: MainRoomLayer 3 needs a RoomCountMax of at
                // least 5.
                AtLeast(t, row, "RoomCountMax", r.RoomCountMax, r.MainRoomLayer + 2);
            }
        }
    }

    /// <summary>
    /// Ids and counts are parallel arrays. Two empty ones pass, which is how a mission leaves an
    /// objective slot unused.
    /// </summary>
    private void Objectives(string row, string idField, int[] ids, string countField, int[] counts, HashSet<int> targets, string targetTable)
    {
        Refs("Mission", row, idField, ids, targets, targetTable);
        SameLength("Mission", row, countField, counts.Length, idField, ids.Length);
        AllAtLeast("Mission", row, countField, counts, 1);
    }

    /// <summary>The room kinds a mission of <paramref name="typeId"/> on <paramref name="map"/> draws from.</summary>
    private void RoomsFor(string row, int typeId, MapDataSubJson map, RoomPrefSubJsonData rooms)
    {
        // Captures the row label and the scene, so the calls below name only the list. The fault
        // lands on the mission's MapId, the field that chose this scene.
        void Need(string list, int count)
        {
            if (count == 0)
            {
                Fail("Mission", row, "MapId", $"scene \"{rooms.SceneName}\" has no {list}, which this mission needs");
            }
        }
        Need("StartRooms", rooms.StartRooms.Count);
        Need("NormalRooms", rooms.NormalRooms.Count);
        Need("EndRooms", rooms.EndRooms.Count);
        // Guard and occupy missions need their own room kind and skip the boss test even if the
        // map lists bosses. Other kinds, including an unknown TypeId, go to default, where boss
        // and leave rooms can both be required.
        switch (typeId)
        {
            case MissionKind.GuardMission:
                Need("GuardRooms", rooms.GuardRooms.Count);
                break;
            case MissionKind.OccupyMission:
                Need("OccupyRooms", rooms.OccupyRooms.Count);
                break;
            default:
                if (map.SpawnBossIds.Length > 0)
                {
                    Need("BossRooms", rooms.BossRooms.Count);
                }
                if (MissionKind.IsLeave(typeId))
                {
                    Need("LeaveRooms", rooms.LeaveRooms.Count);
                }
                break;
        }
    }
}
