using Hunt.Game.Net.Rooms.Host;
using Hunt.Net.Support;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The client end of a room session, the networking component of the boot scene's networking object:
/// the one place where game code writes its requests to the room host (joining and leaving a room,
/// the lobby requests, the dungeon layout, equipment and scene changes). It holds the rooms the LAN
/// search found and the monster entities of the current networked mission. Solo play reaches an
/// unattached instance (<see cref="Session"/>), which answers every request offline.
/// </summary>
public class NetClientService : OrvNMain
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static NetClientService? Instance { get => PerEngine<NetClientService>.Value; set => PerEngine<NetClientService>.Value = value; }

    private static readonly NetClientService s_Offline = new();

    /// <summary>The session service, or an unconnected one while no networking object exists (solo play).</summary>
    public static NetClientService Session => Instance ?? s_Offline;

    /// <summary>Rooms found by the LAN search by "address:port", and the same records in the order they were found.</summary>
    public Dictionary<string, SavedRoomSubJson> m_RoomSearchList = [];
    public List<SavedRoomSubJson> m_RoomSearchArr = [];

    /// <summary>The monster entities of the current networked mission by entity id, apart from the client application's players.</summary>
    public Dictionary<int, IMonsterEntity> m_MonsterEntity = [];

    /// <summary>The mission world the table's entities and the sent layout come from; the flow installs it as the game's code loads.</summary>
    internal static IRoomWorld? MissionWorld { get; set; }

    private static IRoomWorld InstalledWorld => MissionWorld ?? throw new InvalidOperationException("no mission world installed");

    /// <summary>The local player's entity id (the client application's).</summary>
    public virtual int PlayerEId => OrvNetApp.app?.playerEId ?? 0;

    /// <summary>The client application's entities by id.</summary>
    public virtual IReadOnlyDictionary<int, INetWorldEntity> Entities =>
        OrvNetApp.app is { } app ? app.entities.ToDictionary(e => e.Key, e => (INetWorldEntity)new WorldEntity(e.Value)) : [];

    /// <summary>An entity of the client application as the game flow sees it.</summary>
    private sealed class WorldEntity(Entity entity) : INetWorldEntity
    {
        public sbyte m_SceneId => entity.m_SceneId;

        public bool inWorld => entity.inWorld;

        public void enterWorld() => entity.enterWorld();

        public void leaveWorld() => entity.leaveWorld();
    }

    protected override void Awake()
    {
        Instance ??= this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    public virtual bool IsConnected() => OrvNetApp.app?.networkInterface() is { connected: true };

    /// <summary>
    /// True once the host has answered the login: the connection is up and the host has made this
    /// player's own entity. Over UDP a connection counts as up as soon as its hello has left.
    /// </summary>
    public virtual bool IsJoined() =>
        IsConnected() && OrvNetApp.app is { } app && app.entities.TryGetValue(app.playerEId, out var own) && own.isControlled;

    /// <summary>Why the host would not take the join under way (its notice, or its refusal of the hello); null while none is known.</summary>
    public virtual string? JoinRefusal() => OrvNetApp.app?.refusalOfJoin;

    /// <summary>The name the host gave the player with entity id <paramref name="eid"/>, or null for one this client does not know.</summary>
    public virtual string? UserName(int eid) =>
        OrvNetApp.app is { } app && app.entities.TryGetValue(eid, out var entity) ? entity.userName : null;

    private static MissionNetSubData? Lobby => MissionState.Current?.m_CurrentMissionNetSubData;

    /// <summary>Takes mission <paramref name="missionId"/>: solo it becomes the current mission at once, with the player's own team row; in a room the host opens a lobby for it.</summary>
    public virtual void AddMissionUUID(int missionId)
    {
        if (IsConnected())
        {
            Send("Server_ReqMissionUUID", b =>
            {
                b.writeInt32(PlayerEId);
                b.writeInt32(missionId);
            });
            return;
        }
        if (MissionState.Current is not { } state || DataService.Instance?.m_MissionData.GetValueOrDefault(missionId) is not { } mission)
        {
            return;
        }
        state.m_CurrentMissionData = mission.Clone();
        TeamContent.Instance?.SetElement(-1);
    }

    /// <summary>
    /// Gives the mission up. Solo in the city the team panel empties and the mission is dropped
    /// after the cancel dialog has read its name; on a mission only the dialog opens, whose
    /// confirmation fails it. In a room the host is asked to leave the lobby.
    /// </summary>
    public virtual void CancelMission()
    {
        if (IsConnected())
        {
            if (Lobby is { } lobby)
            {
                Send("Server_ReqCancelMission", b =>
                {
                    b.writeInt32(PlayerEId);
                    b.writeInt8(lobby.UUID);
                });
            }
            return;
        }
        if (TeamContent.Instance is { } team)
        {
            team.SetNull();
            UIManager.Base?.CancelTip();
            if (MissionState.Current is { } mission)
            {
                mission.m_CurrentMissionData = null;
            }
            return;
        }
        UIManager.Base?.CancelTip();
    }

    public virtual void ReqReceiveMissionList()
    {
        if (IsConnected())
            Send("Server_ReqReceiveMissionList", b => b.writeInt32(PlayerEId));
    }

    public virtual void ReqJoinMission(sbyte uuid)
    {
        if (IsConnected())
            Send("Server_ReqJoinMission", b =>
            {
                b.writeInt32(PlayerEId);
                b.writeInt8(uuid);
            });
    }

    /// <summary>Connects the client application to a room and logs in there (the entity id is the host's to give).</summary>
    public virtual void JoinRoom(ulong uuid, int eid, string username, string ip, int port)
    {
        if (OrvNetApp.app is not { } app)
            return;
        if (PlayerNames.check(username) is not { } name)
        {
            // The host would refuse it: the player reads the rule without a round trip.
            app.joinRefusal = JoinRefusals.BadName;
            return;
        }
        username = name;
        app.playerId = uuid;
        app.playerEId = eid;
        app.username = username;
        app.getInitArgs().ip = ip;
        app.getInitArgs().port = port;
        app.login_baseapp(true);
    }

    /// <summary>Ends the session; the client application closes its interface (with its dialog when players were known).</summary>
    public virtual void CloseConnect()
    {
        if (OrvNetApp.app is { } app && app.networkInterface() is { } network)
            app._closeNetwork(network);
    }

    public virtual void ChangeScene(sbyte sceneId) => Request("Server_EntityChangeScene", b =>
    {
        b.writeInt32(PlayerEId);
        b.writeInt8(sceneId);
    });

    public virtual void ReqMapData()
    {
        if (Lobby is not { } lobby)
            return;
        Request("Server_ReqMapData", b =>
        {
            b.writeInt8(lobby.UUID);
            b.writeInt32(PlayerEId);
        });
    }

    /// <summary>Makes monster entity <paramref name="eid"/> (refused for a row the table lacks or an id out of range).</summary>
    public virtual void CreateMonsterEntity(int monsterId, int eid, bool isControlled, System.Numerics.Vector3 initPosition, bool isSend) =>
        InstalledWorld.CreateMonsterEntity(this, monsterId, eid, isControlled, initPosition, isSend);

    public virtual void SendMapData()
    {
        Log.Info("SendMapData");
        if (Lobby is not { } lobby || InstalledWorld.LayoutText() is not { } json)
            return;
        Request("Server_SendMapData", b =>
        {
            b.writeInt8(lobby.UUID);
            b.writeUnicode(json);
        });
    }

    public virtual void SendOneMapData(int eid)
    {
        Log.Info("SendOneMapData");
        if (InstalledWorld.LayoutText() is not { } json)
            return;
        Request("Server_SendOneMapData", b =>
        {
            b.writeInt32(eid);
            b.writeUnicode(json);
        });
    }

    /// <summary>Sets off, readies or joins the start of lobby <paramref name="uuid"/>, as the lobby's state and this player's place in it say.</summary>
    public virtual void ReqStartMission(sbyte uuid)
    {
        if (!IsConnected() || Lobby is not { } lobby)
            return;
        string name = lobby.Started == 1 ? "Server_ReqStartMission"
            : lobby.MainPlayerEId == PlayerEId ? "Server_ReqAllStartMission"
            : "Server_ReqReadyMission";
        Send(name, b =>
        {
            b.writeInt32(PlayerEId);
            b.writeInt8(uuid);
        });
    }

    public virtual void SendFailureMission(sbyte uuid) => ReportResult("Server_FailureMission", uuid);

    public virtual void SendSuccessMission(sbyte uuid) => ReportResult("Server_SuccessMission", uuid);

    private void ReportResult(string message, sbyte uuid)
    {
        if (!IsConnected() || Lobby is null)
            return;
        Send(message, b => b.writeInt8(uuid));
        if (MissionState.Current is { } mission)
            mission.m_ResultReported = true;
    }

    public virtual void SendMissionTime(sbyte uuid, float time)
    {
        if (!IsConnected() || Lobby is null || MissionState.Current?.m_CurrentMissionData is null)
            return;
        Send("Server_MissionTime", b =>
        {
            b.writeInt8(uuid);
            b.writeFloat(time);
        });
    }

    /// <summary>Stores the local player's equipment as JSON on its own entity and sends it to the others.</summary>
    public virtual void SendPlayerEquipmentData(EquipmentNetData data)
    {
        if (OrvNetApp.app is not { } app || !app.entities.TryGetValue(PlayerEId, out var own))
            return;
        var json = JsonSerializer.Serialize(data, s_json);
        if (own is INetCharacterMirror character)
            character.NetCharacterEquipmentData = json;
        Request("Server_SendCharacterEquipmentData", b =>
        {
            b.writeInt32(PlayerEId);
            b.writeUnicode(json);
        });
    }

    /// <summary>One message to the host; nothing is sent while no room connection is up.</summary>
    private static void Send(string name, Action<Bundle> write)
    {
        if (RoomSend.Begin(name) is not { } bundle)
            return;
        write(bundle);
        RoomSend.Send(bundle);
    }

    /// <summary>A request its callers make only in a room: with the connection gone it is dropped and the connection-lost panel shows.</summary>
    private static void Request(string name, Action<Bundle> write)
    {
        if (RoomSend.BeginRequest(name) is not { } bundle)
            return;
        write(bundle);
        RoomSend.Send(bundle);
    }
}
