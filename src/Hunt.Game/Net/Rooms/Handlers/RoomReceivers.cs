using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.World;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>
/// What the game messages' client handlers share: the lobby gate, the entity lookups (players in the
/// client application's table, monsters in the session service's), the checks on received numbers,
/// and the few answers a receiver sends.
/// </summary>
internal static class RoomReceivers
{
    /// <summary>Characters of a host notice shown; the rest is cut off.</summary>
    public const int MaxNoticeLength = 512;

    /// <summary>Lets a lobby message through only for the player's current lobby; anything else is logged.</summary>
    public static bool PassesLobbyGate(sbyte uuid, [NotNullWhen(true)] out MissionState? game)
    {
        game = MissionState.Current;
        if (game?.m_CurrentMissionNetSubData is not { } lobby)
        {
            Log.Info("当前无任务");
            return false;
        }
        if (lobby.UUID != uuid)
        {
            Log.Info("当前任务与服务端不同步");
            return false;
        }
        return true;
    }

    public static MissionNetSubData? Lobby(string json, string message)
    {
        var lobby = MissionNetSubData.Parse(json);
        if (lobby is null)
            Log.Warning(message + ": not a lobby, dropped");
        return lobby;
    }

    /// <summary>A copy of the mission's table row, or none (logged) when the table has no such mission.</summary>
    public static MissionSubJson? MissionRow(int missionId)
    {
        if (DataService.Instance?.m_MissionData.GetValueOrDefault(missionId) is { } row)
            return row.Clone();
        Log.Warning("RoomReceivers: no mission " + missionId + " in the table");
        return null;
    }

    /// <summary>The player's lobby is gone: the cancel dialog (which reads the mission's name), then the city drops the mission.</summary>
    public static void LobbyLost(MissionState game)
    {
        UIManager.Base?.CancelTip();
        if (TeamContent.Instance.IsAlive())
            game.m_CurrentMissionData = null;
        game.SetCurrentNetMissionSubData(null);
    }

    public static AccountBase? Character(int eid) => OrvNetApp.app?.findEntity(eid) as AccountBase;

    public static IMonsterEntity? Monster(int eid) => NetClientService.Instance?.m_MonsterEntity.GetValueOrDefault(eid);

    /// <summary>The event objects of a known player whose hunter is set up; none otherwise.</summary>
    public static INetEventTargets? CharacterTargets(int eid) => Character(eid) is { } entity && entity.IsInited() ? entity as INetEventTargets : null;

    /// <summary>The event objects of a known monster whose body is set up; none otherwise.</summary>
    public static INetEventTargets? MonsterTargets(int eid) => Monster(eid) is { } monster && monster.IsInited() ? monster : null;

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(float time, Vector3 position, Vector3 forward, float turn) =>
        float.IsFinite(time) && IsFinite(position) && IsFinite(forward) && float.IsFinite(turn);

    public static bool IsAnimation(sbyte layer, float normalizedTime, float transition) =>
        layer is 0 or 1 && float.IsFinite(normalizedTime) && float.IsFinite(transition);

    /// <summary>The leader hands a joiner every living monster it holds, in entity id order, so a mission under way is whole there too and shows no dead ones.</summary>
    public static void SendMonstersTo(int joiner)
    {
        if (NetClientService.Instance is not { } session)
            return;
        foreach (var (eid, entity) in session.m_MonsterEntity.OrderBy(m => m.Key))
        {
            if (entity.IsGone || RoomSend.Begin("Server_OnJoinMonsterEntity") is not { } bundle)
                continue;
            bundle.writeInt32(joiner);
            bundle.writeInt32(entity.MonsterId);
            bundle.writeInt32(eid);
            bundle.writeVector3(entity.m_InitPosition);
            RoomSend.Send(bundle);
        }
    }

    /// <summary>Takes the leader's layout once the mission scene has nearly loaded and while none is held; the held scene may then go on.</summary>
    public static void ReceiveMapData(string json)
    {
        if (MapController.m_MapNetData is not null || LoadingState.Current is not { } loading || loading.GetLoadingProgress() < 0.9f)
            return;
        var map = MissionState.Current?.m_CurrentMissionData is { } mission ? DataService.Instance?.m_MapData.GetValueOrDefault(mission.MapId) : null;
        if (map is null || MapController.RoomRowLookup(map.MapName) is not { } rooms)
        {
            Log.Warning("Message_Client_ReceiveMapData: no map of the current mission, layout dropped");
            return;
        }
        if (MapController.ReceiveMapData(json, rooms, map, out _))
            loading.m_CanChangeAsLoadingEnd = true;
    }
}
