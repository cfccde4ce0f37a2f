using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

public partial class MapController
{
    /// <summary>
    /// The mission's first monsters, once at map entry on the solo player or the leader: hunting
    /// missions put random groups at a few points and their bosses at boss points, clearing
    /// missions fill every point, the defence missions start empty and get waves.
    /// </summary>
    public void SpawnAllRoomMonsters(bool isMainNet)
    {
        switch (MissionType)
        {
            case MissionKind.CrusadeMission or MissionKind.CrusadeMission2:
                SpawnAllRoomNormalMonstersRandom(m_MonsterPoints, isMainNet, 0);
                SpawnAllRoomBossMonstersRandom(m_BossPoints, isMainNet);
                break;
            case MissionKind.LeaveMission or MissionKind.LeaveMission2:
                SpawnAllRoomNormalFull(isMainNet);
                SpawnAllRoomBossFull(isMainNet);
                break;
        }
    }

    /// <summary>Random groups of the map's sizes at free points, kinds drawn by weight; with <paramref name="maxCount"/> above 0 no more than that in all. Returns how many were spawned.</summary>
    public int SpawnAllRoomNormalMonstersRandom(Dictionary<int, List<MonsterPoint>> monsterPoints, bool isMainNet, int maxCount)
    {
        if (m_MapData is not { SpawnMonsterIds.Length: > 0 } map)
        {
            return 0;
        }
        int total = 0;
        foreach (int size in map.MonsterCountGroup)
        {
            if (MonsterPointSearch.Find(monsterPoints, size, m_MaxMonsterCount, out int group) is not { } candidates)
            {
                continue;
            }
            var point = candidates[GameRandom.Range(0, candidates.Count)];
            for (int k = 0; k < group; k++)
            {
                SpawnAt(RandomMonsterId(map), point, k, group, isMainNet);
                total++;
                if (maxCount > 0 && total >= maxCount)
                {
                    break;
                }
            }
            point.m_IsUsed = true;
            if (maxCount > 0 && total >= maxCount)
            {
                break;
            }
        }
        return total;
    }

    public void SpawnAllRoomBossMonstersRandom(Dictionary<int, List<MonsterPoint>> bossPoints, bool isMainNet)
    {
        if (m_MapData is not { } map)
        {
            return;
        }
        for (int i = 0; i < map.BossCountGroup.Length && i < map.SpawnBossIds.Length; i++)
        {
            if (MonsterPointSearch.Find(bossPoints, map.BossCountGroup[i], m_MaxBossCount, out int group) is not { } candidates)
            {
                continue;
            }
            var point = candidates[GameRandom.Range(0, candidates.Count)];
            for (int k = 0; k < group; k++)
            {
                SpawnAt(map.SpawnBossIds[i], point, k, group, isMainNet);
            }
            point.m_IsUsed = true;
        }
    }

    /// <summary>Every monster point gets min(its class, the last group size) monsters; points stay free.</summary>
    public void SpawnAllRoomNormalFull(bool isMainNet)
    {
        if (m_MapData is not { MonsterCountGroup.Length: > 0, SpawnMonsterIds.Length: > 0 } map)
        {
            return;
        }
        int last = map.MonsterCountGroup[^1];
        foreach (var (capacity, points) in m_MonsterPoints)
        {
            foreach (var point in points)
            {
                int group = Math.Min(capacity, last);
                for (int k = 0; k < group; k++)
                {
                    SpawnAt(RandomMonsterId(map), point, k, group, isMainNet);
                }
            }
        }
    }

    /// <summary>Every boss point gets as many bosses as its class, each kind drawn with the boss group sizes as weights.</summary>
    public void SpawnAllRoomBossFull(bool isMainNet)
    {
        if (m_MapData is not { BossCountGroup.Length: > 0 } map || map.SpawnBossIds.Length == 0)
        {
            return;
        }
        foreach (var (capacity, points) in m_BossPoints)
        {
            foreach (var point in points)
            {
                for (int k = 0; k < capacity; k++)
                {
                    int index = CustomMath.RandomIndexAtWeight(map.BossCountGroup);
                    SpawnAt(map.SpawnBossIds[Math.Clamp(index, 0, map.SpawnBossIds.Length - 1)], point, k, capacity, isMainNet);
                }
            }
        }
    }

    /// <summary>One defence wave of at most <paramref name="maxCount"/> monsters at the points of rooms that hold no character and are shut.</summary>
    public int SpawnNoCharacterRoomMonstersRandom(bool isMainNet, int maxCount)
    {
        var points = new Dictionary<int, List<MonsterPoint>>();
        foreach (var room in m_Rooms)
        {
            if (room.m_Characters.Count > 0 || !room.IsAllDoorClose())
            {
                continue;
            }
            foreach (var point in room.m_MonsterPoints)
            {
                point.m_IsUsed = false;
                if (!points.TryGetValue(point.m_MaxCount, out var list))
                {
                    points[point.m_MaxCount] = list = [];
                }
                list.Add(point);
            }
        }
        return SpawnAllRoomNormalMonstersRandom(points, isMainNet, maxCount);
    }

    private static int RandomMonsterId(MapDataSubJson map)
    {
        int index = CustomMath.RandomIndexAtWeight(map.SpawnMonsterWeights);
        return map.SpawnMonsterIds[Math.Clamp(index, 0, map.SpawnMonsterIds.Length - 1)];
    }

    /// <summary>
    /// Monster <paramref name="index"/> of a group of <paramref name="size"/> at the point: the first
    /// on it, the others on a ring round it, so that bodies are not born inside each other. The
    /// leader's monster is a network entity the lobby's members mirror.
    /// </summary>
    private static void SpawnAt(int id, MonsterPoint point, int index, int size, bool isMainNet)
    {
        var at = GroupPosition(point.Transform.Position, index, size);
        if (isMainNet)
        {
            var session = NetClientService.Session;
            session.CreateMonsterEntity(id, session.m_MonsterEntity.Count, true, at, true);
            return;
        }
        ActorController.Instance?.SpawnMonster(id, at);
    }

    public const float GroupSpacing = 1.6f;

    public static Vector3 GroupPosition(Vector3 point, int index, int size)
    {
        if (index == 0)
        {
            return point;
        }
        float angle = MathF.Tau * (index - 1) / Math.Max(1, size - 1);
        return point + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * GroupSpacing;
    }
}
