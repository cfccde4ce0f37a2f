using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>
/// The session service's monster table: the one way a monster entity is made, for the leader's
/// spawns and for the host's announcements alike. A peer's announcement is checked before anything
/// is spawned: the row must exist and the id must be one the host passes, which caps the table.
/// </summary>
public static class MonsterEntities
{
    /// <summary>Monster entity ids run from 0 below this, as the host accepts them, so the table never holds more.</summary>
    public const int MaxMonsters = 1024;

    /// <summary>Logs a refused entity; one the host announced (not driven here) counts against the host.</summary>
    private static MonsterEntity? Refuse(string line, bool isControlled)
    {
        Log.Warning(line);
        if (!isControlled)
            OrvNetApp.app?.refuse("a monster");
        return null;
    }

    /// <summary>
    /// Reuses the known entity of <paramref name="eid"/> or makes one, sets its first point, with
    /// <paramref name="isSend"/> announces it to the lobby, and lets it into the world when the mission
    /// scene is the one loaded. Returns none, logged, for an entity it refuses.
    /// </summary>
    public static MonsterEntity? Create(NetClientService session, int monsterId, int eid, bool isControlled, Vector3 initPosition, bool isSend)
    {
        if (!isFinite(initPosition))
        {
            return Refuse("MonsterEntities: monster entity " + eid + " with no finite point refused", isControlled);
        }
        var table = session.m_MonsterEntity;
        if (table.GetValueOrDefault(eid) is not MonsterEntity entity)
        {
            if (eid is < 0 or >= MaxMonsters)
            {
                return Refuse("MonsterEntities: monster entity " + eid + " is outside 0 to " + (MaxMonsters - 1) + ", refused", isControlled);
            }
            if (DataService.Instance?.m_MonsterBaseData.ContainsKey(monsterId) != true)
            {
                return Refuse("MonsterEntities: no monster " + monsterId + " in the table, entity " + eid + " refused", isControlled);
            }
            entity = new MonsterEntity { id = eid, isControlled = isControlled, m_MonsterId = monsterId };
            table[eid] = entity;
        }
        entity.m_InitPosition = initPosition;
        // Announced before it spawns, so that what its spawn sends (hidden in a room not yet found) reaches an announced monster.
        if (isSend)
            Announce(entity);
        if (MissionState.Current?.m_CurrentMissionNetSubData is { } lobby)
        {
            entity.m_SceneId = lobby.UUID;
            if (LoadingState.Current?.m_SceneId == lobby.UUID)
                entity.enterWorld();
        }
        return entity;
    }

    /// <summary>Tells the lobby's other members of a monster this peer leads.</summary>
    public static void Announce(MonsterEntity entity)
    {
        if (MissionState.Current is not { MissionDecided: false, m_CurrentMissionNetSubData: { } lobby } || RoomSend.Begin("Server_OnCreateMonsterEntity") is not { } bundle)
            return;
        bundle.writeInt8(lobby.UUID);
        bundle.writeInt32(entity.m_MonsterId);
        bundle.writeInt32(entity.id);
        bundle.writeVector3(entity.m_InitPosition);
        RoomSend.Send(bundle);
    }

    private static bool isFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
