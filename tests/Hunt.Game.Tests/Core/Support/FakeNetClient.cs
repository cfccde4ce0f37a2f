/*
 * Stands in for the network session in flow tests by overriding NetClientService, so that requests
 * become entries in SeamCalls instead of messages. A test chooses the local entity id at
 * construction, fills EntityTable, and can switch Connected off to take the offline path. Most
 * requests are only recorded; JoinRoom also runs the base code, and the two mission id calls do so
 * only while disconnected.
 */
using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>A connected session service with a chosen local entity id and entity table; requests land in the seam log and go no further.</summary>
public sealed class FakeNetClient(int playerEId) : NetClientService
{
    public bool Connected { get; set; } = true;

    /// <summary>
    /// Entities exposes this same dictionary, so whatever a test adds here is seen by the game code
    /// at once.
    /// </summary>
    public Dictionary<int, INetWorldEntity> EntityTable { get; } = [];

    public override int PlayerEId => playerEId;

    public override IReadOnlyDictionary<int, INetWorldEntity> Entities => EntityTable;

    public override bool IsConnected() => Connected;

    /// <summary>
    /// Connected, the id is only recorded. Disconnected, the base implementation runs and nothing
    /// is recorded here, so a test can exercise the solo path.
    /// </summary>
    public override void AddMissionUUID(int missionId)
    {
        if (Connected)
            SeamCalls.Record("NetClientService.AddMissionUUID:" + missionId);
        else
            base.AddMissionUUID(missionId);
    }

    /// <summary>
    /// Branches like AddMissionUUID: recorded while connected, the base behaviour otherwise.
    /// </summary>
    public override void CancelMission()
    {
        if (Connected)
            SeamCalls.Record("NetClientService.CancelMission");
        else
            base.CancelMission();
    }

    public override void ReqReceiveMissionList() => SeamCalls.Record("NetClientService.ReqReceiveMissionList");

    public override void ReqJoinMission(sbyte uuid) => SeamCalls.Record("NetClientService.ReqJoinMission:" + uuid);

    /// <summary>Noted, then joined for real through the client application.</summary>
    public override void JoinRoom(ulong uuid, int eid, string username, string ip, int port)
    {
        SeamCalls.Record("NetClientService.JoinRoom");
        base.JoinRoom(uuid, eid, username, ip, port);
    }

    public override void ChangeScene(sbyte sceneId) => SeamCalls.Record("NetClientService.ChangeScene:" + sceneId);

    public override void ReqMapData() => SeamCalls.Record("NetClientService.ReqMapData");

    public override void SendMapData() => SeamCalls.Record("NetClientService.SendMapData");

    public override void ReqStartMission(sbyte uuid) => SeamCalls.Record("NetClientService.ReqStartMission:" + uuid);

    public override void SendFailureMission(sbyte uuid) => SeamCalls.Record("NetClientService.SendFailureMission:" + uuid);

    public override void SendSuccessMission(sbyte uuid) => SeamCalls.Record("NetClientService.SendSuccessMission:" + uuid);

    /// <summary>
    /// The time is left out of the record, so a test can count these calls by uuid without knowing
    /// the exact value sent.
    /// </summary>
    public override void SendMissionTime(sbyte uuid, float time) => SeamCalls.Record("NetClientService.SendMissionTime:" + uuid);

    public override void SendPlayerEquipmentData(EquipmentNetData data) => SeamCalls.Record("NetClientService.SendPlayerEquipmentData");

    /// <summary>A lobby of the kill mission led by <paramref name="leader"/> with the given members.</summary>
    public static MissionNetSubData Lobby(sbyte uuid, int leader, params int[] members) => new()
    {
        UUID = uuid,
        MissionId = FlowTestBase.KillMission,
        MainPlayerEId = leader,
        AllPlayerEId = [leader, .. members],
        AllPlayerReadyInfo = [0, .. members.Select(_ => (sbyte)0)],
    };
}
