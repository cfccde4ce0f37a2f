using System.Numerics;
using Hunt.Net.Logging;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The game relays: every check against what the host knows of the sender comes before anything is
/// sent. A scene byte must be the sender's stored scene; monster state, sync, creation and the map come
/// from the lobby's leader; members of the lobby in its scene send only the hits on its monsters and
/// their position requests. Monster entity ids are the ones the leader has announced for its lobby.
/// </summary>
public sealed partial class ServerSendFunction
{
    /// <summary>Bytes an event text may take; the largest of the game's is a monster record of a few dozen.</summary>
    public const int MaxEventBytes = 2048;

    /// <summary>Monster entity ids a lobby may announce (0 up to this, exclusive).</summary>
    public const int MaxMonstersPerLobby = 1024;

    /// <summary>The monster entity ids each lobby's leader has announced.</summary>
    private readonly Dictionary<sbyte, HashSet<int>> m_LobbyMonsters = [];

    public static bool IsFinite(float v) => float.IsFinite(v);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Whether the body's entity id is the sender's own and the scene byte the sender's stored scene.</summary>
    public static bool IsOwnInScene(ServerNetBase net, string client, int eid, sbyte sceneId) =>
        net.app.isOwn(client, eid) && net.app.m_EntityIdToEntity.TryGetValue(eid, out var entity) && entity.m_SceneId == sceneId;

    /// <summary>The lobby whose mission scene is <paramref name="sceneId"/> when the sender is in that scene and (with <paramref name="leaderOnly"/>) leads it, or is a member.</summary>
    public MissionNetSubData? SceneLobby(ServerNetBase net, string client, sbyte sceneId, bool leaderOnly)
    {
        if (!net.app.m_SocketToEntityId.TryGetValue(client, out var eid) || !IsOwnInScene(net, client, eid, sceneId)
            || !m_MissionNetUUIDDic.TryGetValue(sceneId, out var lobby))
            return null;
        return (leaderOnly ? lobby.MainPlayerEId == eid : lobby.AllPlayerEId.Contains(eid)) ? lobby : null;
    }

    /// <summary>The lobby the sender leads, when it is registered under <paramref name="uuid"/> (any uuid when null).</summary>
    public MissionNetSubData? LedLobby(ServerNetBase net, string client, sbyte? uuid = null)
    {
        if (!net.app.m_SocketToEntityId.TryGetValue(client, out var eid) || !m_MissionNetEIdDic.TryGetValue(eid, out var lobby))
            return null;
        return uuid is null || lobby.UUID == uuid ? lobby : null;
    }

    public bool HasMonster(MissionNetSubData lobby, int monsterEId) =>
        m_LobbyMonsters.TryGetValue(lobby.UUID, out var monsters) && monsters.Contains(monsterEId);

    /// <summary>Notes a monster entity id the leader announced; ids outside the range are refused.</summary>
    public bool AddMonster(MissionNetSubData lobby, int monsterEId)
    {
        if (monsterEId is < 0 or >= MaxMonstersPerLobby)
            return false;
        if (!m_LobbyMonsters.TryGetValue(lobby.UUID, out var monsters))
            m_LobbyMonsters[lobby.UUID] = monsters = [];
        monsters.Add(monsterEId);
        return true;
    }

    /// <summary>Whether the body's entity id is the sender's own; a claim of another's is logged.</summary>
    public static bool IsOwn(ServerNetBase net, string client, int eid, string message)
    {
        if (net.app.isOwn(client, eid))
            return true;
        Refuse(message, client, "entity " + eid + " is not its own");
        return false;
    }

    /// <summary>The log line of a refused message: which, from whom, why.</summary>
    public static void Refuse(string message, string client, string why) =>
        Dbg.WARNING_MSG("Message_" + message + ": from " + client + " refused: " + why);

    /// <summary>The refusal's line, or a quiet one for what a player sent before it heard its lobby end.</summary>
    public void RefuseUnlessLate(ServerNetBase net, string message, string client, sbyte sceneId, string why)
    {
        if (IsLateForEndedLobby(net, client, sceneId))
            Dbg.DEBUG_MSG("Message_" + message + ": from " + client + " dropped: the lobby of scene " + sceneId + " has ended");
        else
            Refuse(message, client, why);
    }

    /// <summary>A named event's text within the bound, or none.</summary>
    public static bool IsEventText(string json) => json.Length <= MaxEventBytes && System.Text.Encoding.UTF8.GetByteCount(json) <= MaxEventBytes;

    /// <summary>Member hits on a monster: the only monster events a member who does not lead may send.</summary>
    public static bool IsMemberMonsterEvent(string json) =>
        NetEventData.Parse(json)?.Key is NetEvents.NetGetHit or NetEvents.NetGetHitEffect;
}
