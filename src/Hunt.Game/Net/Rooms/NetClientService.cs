using Hunt.Game.Core;
using Hunt.Game.Net.Client;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// Stand-in for the client session service until the rooms subsystem lands: it joins a room for
/// real, but is never connected, so every report it is asked to send is dropped; it notes each
/// request. Tests replace <see cref="Instance"/> with a connected fake.
/// </summary>
public class NetClientService
{
    public static NetClientService? Instance { get; set; }

    private static readonly NetClientService s_Offline = new();

    /// <summary>The session service, or an unconnected one while no room has been joined (solo play).</summary>
    public static NetClientService Session => Instance ?? s_Offline;

    public Dictionary<int, MonsterEntity> m_MonsterEntity = [];

    /// <summary>The local player's entity id (the client application's).</summary>
    public virtual int PlayerEId => 0;

    /// <summary>The client application's entities by id.</summary>
    public virtual IReadOnlyDictionary<int, INetWorldEntity> Entities { get; } = new Dictionary<int, INetWorldEntity>();

    public virtual bool IsConnected() => false;

    /// <summary>Takes mission <paramref name="missionId"/>: solo it becomes the current mission at once, with the player's own team row.</summary>
    public virtual void AddMissionUUID(int missionId)
    {
        if (IsConnected())
        {
            SeamLog.Record("NetClientService.AddMissionUUID:" + missionId);
            return;
        }
        if (GameController.Instance is not { } game || DataService.Instance?.m_MissionData.GetValueOrDefault(missionId) is not { } mission)
        {
            return;
        }
        game.m_CurrentMissionData = mission.Clone();
        TeamContent.Instance?.SetElement(-1);
    }

    /// <summary>
    /// Gives the mission up. Solo in the city the team panel empties and the mission is dropped
    /// after the cancel dialog has read its name; on a mission only the dialog opens, whose
    /// confirmation fails it.
    /// </summary>
    public virtual void CancelMission()
    {
        if (IsConnected())
        {
            SeamLog.Record("NetClientService.CancelMission");
            return;
        }
        if (TeamContent.Instance is { } team)
        {
            team.SetNull();
            UIManager.Base?.CancelTip();
            if (GameController.Instance is { } game)
            {
                game.m_CurrentMissionData = null;
            }
            return;
        }
        UIManager.Base?.CancelTip();
    }

    public virtual void ReqReceiveMissionList() => SeamLog.Record("NetClientService.ReqReceiveMissionList");

    public virtual void ReqJoinMission(sbyte uuid) => SeamLog.Record("NetClientService.ReqJoinMission:" + uuid);

    /// <summary>Connects the client application to a room and logs in there (the entity id is the host's to give).</summary>
    public virtual void JoinRoom(ulong uuid, int eid, string username, string ip, int port)
    {
        SeamLog.Record("NetClientService.JoinRoom");
        if (OrvNetApp.app is not { } app)
            return;
        app.playerId = uuid;
        app.playerEId = eid;
        app.username = username;
        app.getInitArgs().ip = ip;
        app.getInitArgs().port = port;
        app.login_baseapp(true);
    }

    public virtual void ChangeScene(sbyte sceneId) => SeamLog.Record("NetClientService.ChangeScene:" + sceneId);

    public virtual void ReqMapData() => SeamLog.Record("NetClientService.ReqMapData");

    public virtual void SendMapData() => SeamLog.Record("NetClientService.SendMapData");

    public virtual void SendOneMapData(int eid) => SeamLog.Record("NetClientService.SendOneMapData:" + eid);

    public virtual void CreateMonsterEntity(int monsterId, int eid, bool isControlled, System.Numerics.Vector3 initPosition, bool isSend) =>
        SeamLog.Record("NetClientService.CreateMonsterEntity:" + monsterId + ":" + eid);

    public virtual void ReqStartMission(sbyte uuid) => SeamLog.Record("NetClientService.ReqStartMission:" + uuid);

    public virtual void SendFailureMission(sbyte uuid) => SeamLog.Record("NetClientService.SendFailureMission:" + uuid);

    public virtual void SendSuccessMission(sbyte uuid) => SeamLog.Record("NetClientService.SendSuccessMission:" + uuid);

    public virtual void SendMissionTime(sbyte uuid, float time) => SeamLog.Record("NetClientService.SendMissionTime:" + uuid);

    public virtual void SendPlayerEquipmentData(EquipmentNetData data) => SeamLog.Record("NetClientService.SendPlayerEquipmentData");
}
