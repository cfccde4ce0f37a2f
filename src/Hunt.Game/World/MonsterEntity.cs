using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Core;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Mirrors;

namespace Hunt.Game.World;

/// <summary>
/// One monster on every peer of a mission. The leader's entity is controlled: it sends the monster's
/// pose, animation, named events and visibility through the host. The others mirror: their copy
/// follows what arrives. Entering the world spawns the monster (and, after a rebirth, spawns it
/// again); the entity does not own it. Monster entities live in the session service's own table.
/// </summary>
public class MonsterEntity : MirroredEntity, IMonsterEntity
{
    public const string ClassName = "MonsterEntity";

    /// <summary>The events the monster itself sends; every other one comes from its animation driver.</summary>
    private static readonly HashSet<string> s_NormalEvents = new(StringComparer.Ordinal)
    {
        "NetCurrentNormalSkillData",
        "NetCurrentFlySkillData",
        Monster.NetGetHitEvent,
        Monster.NetStateSetEvent,
        Monster.NetGetHitEffectEvent,
        "Die",
        "DestroyMonster",
    };

    public Monster? m_Monster;

    /// <summary>The monster's row; -1 for none.</summary>
    public int m_MonsterId = -1;

    /// <summary>The room its monster was born in, kept from its removal for its rebirth there; none before.</summary>
    public RoomBase? m_BirthRoom;

    private static readonly MirrorMessages s_Messages = new(
        "Server_UpdateMonsterStateFromClient", "Server_UpdateMonsterAnimationFromClient", "Server_MonsterNormalEvent", "Server_MonsterAnimationEvent");

    private bool _spawned;

    // Asked for before the host counted this peer in the scene: asked again once it does.
    private bool _syncAsked;

    /// <summary>
    /// The monster's operations that peers replay by name (its driver's are in its own table). A relay
    /// names no sender, but the host passes hits and hit effects only from the lobby's players in its
    /// scene and gauges only from its leader, so those are the senders the monster's checks are given.
    /// </summary>
    static MonsterEntity() => MethodTable.For<Monster>()
        .Add("Die", m => m.Die())
        .Add("DestroyMonster", m => m.DestroyMonster())
        .Add<string>(Monster.NetGetHitEvent, (m, record) => m.ReceivePeerEvent(OtherPlayer(), Monster.NetGetHitEvent, record))
        .Add<string>(Monster.NetStateSetEvent, (m, record) => m.ReceivePeerEvent(Leader(), Monster.NetStateSetEvent, record))
        .Add<string>(Monster.NetGetHitEffectEvent, (m, record) => m.ReceivePeerEvent(Hitter(record), Monster.NetGetHitEffectEvent, record))
        .Add<int>("NetCurrentNormalSkillData", (m, index) => m.NetCurrentNormalSkillData(index))
        .Add<int>("NetCurrentFlySkillData", (m, index) => m.NetCurrentFlySkillData(index));

    private static MissionNetSubData? Lobby => MissionState.Current?.m_CurrentMissionNetSubData;

    private static int Leader() => Lobby?.MainPlayerEId ?? -1;

    /// <summary>
    /// Whether the host still takes the mission's monster messages from this peer: it forgets the
    /// lobby with the mission's result, so nothing is sent after it (nor during the end countdown).
    /// </summary>
    private static bool LobbyOpen => MissionState.Current is not { MissionDecided: true };

    /// <summary>
    /// Whether the host counts this peer in the mission scene: it does once it has moved the own
    /// hunter there and echoed that back, a frame or more after the scene loaded; before, it refuses
    /// the scene's monster traffic.
    /// </summary>
    private static bool HereAtHost => LobbyOpen && OrvNetApp.app?.player() is { } own && own.m_SceneId == RoomSend.SceneId;

    /// <summary>A monster message, or none once the host has no lobby to relay it in.</summary>
    protected override Hunt.Net.Framing.Bundle? Begin(string message) => LobbyOpen ? base.Begin(message) : null;

    private static int OtherPlayer() => Lobby?.AllPlayerEId.FirstOrDefault(e => e != NetClientService.Session.PlayerEId, -1) ?? -1;

    private static int Hitter(string record)
    {
        try
        {
            return JsonSerializer.Deserialize<MonsterHitEffectNetData>(record)?.CharacterEID ?? -1;
        }
        catch (JsonException)
        {
            return -1;
        }
    }

    public MonsterEntity() : base(s_Messages)
    {
        className = ClassName;
        inited = true;
    }

    public bool IsControlled
    {
        get => isControlled;
        set => isControlled = value;
    }

    public int MonsterId => m_MonsterId;

    Vector3 IMonsterEntity.m_InitPosition => m_InitPosition;

    sbyte INetWorldEntity.m_SceneId => m_SceneId;

    bool INetWorldEntity.inWorld => inWorld;

    private Monster? Bound => m_Monster.IsAlive() ? m_Monster : null;

    /// <summary>Its monster died (or its body is gone): a player who joins now is not told of it.</summary>
    public bool IsGone => Bound is { } monster ? monster.m_IsDie : _spawned;

    public GameObject? NormalEventObject => Bound?.GameObject;

    public GameObject? AnimationEventObject => Bound?.m_MonsterAnimator is { } driver && driver.IsAlive() ? driver.GameObject : null;

    public override bool IsInited() => Bound is { m_Init: true };

    public override bool HasGameObject() => Bound is not null;

    /// <summary>Spawns the monster at its first point unless one is bound; a mirror asks the leader where it is now and starts in the animation it last heard.</summary>
    public override void onEnterWorld()
    {
        if (m_MonsterId == -1 || Bound is not null)
            return;
        // A reborn monster starts afresh: the leader sends its new state, a copy does not take the death it last heard.
        if (_spawned)
            ForgetAnimation();
        m_SynchronizePosition = m_InitPosition;
        ReqSynchronizePosition();
        if (ActorController.Instance?.SpawnMonster(m_MonsterId, m_InitPosition, m_BirthRoom) is not { } monster)
            return;
        bool waits = !monster.GameObject.ActiveSelf;
        m_Monster = monster;
        monster.m_Entity = this;
        _spawned = true;
        DropAnimator();
        monster.InitForEntity();
        if (monster.GetComponent<MonsterNetSync>() is null)
            monster.GameObject.AddComponent<MonsterNetSync>();
        SetValue();
        // Born hidden (its room is switched off, or not found yet): the leader's peers hide their copies until it is shown.
        if (isControlled && waits)
            SetGameObjectActive(false);
        if (!isControlled && Animator() is { } animator)
            TakeKeptAnimation(monster.Transform, animator);
    }

    /// <summary>The brain and physics act only where the monster is driven; a mirror's body follows the leader's.</summary>
    private void SetValue()
    {
        if (Bound is not { } monster)
            return;
        monster.m_UseAI = isControlled;
        if (!isControlled && monster.m_Rigidbody is { } body)
            body.IsKinematic = true;
    }

    public override void ReqSynchronizePosition()
    {
        if (isControlled)
            return;
        _syncAsked = !HereAtHost;
        if (_syncAsked || Begin("Server_ReqMonsterSynchronizePosition") is not { } bundle)
            return;
        bundle.writeInt8(RoomSend.SceneId);
        bundle.writeInt32(OrvNetApp.app?.playerEId ?? 0);
        bundle.writeInt32(id);
        RoomSend.Send(bundle);
    }

    /// <summary>Answers a new copy with where the monster is, and sends its animation again at the next frame so the copy starts in it.</summary>
    public override void SendSynchronizePosition(int eid)
    {
        if (Begin("Server_SendMonsterSynchronizePosition") is not { } bundle)
            return;
        bundle.writeInt32(eid);
        bundle.writeInt32(id);
        bundle.writeVector3(Bound?.Transform.Position ?? m_SynchronizePosition);
        RoomSend.Send(bundle);
        ForgetAnimation();
    }

    public override void ForceSetSynchronizePosition(Vector3 position)
    {
        base.ForceSetSynchronizePosition(position);
        if (Bound is { } monster)
            monster.Transform.Position = position;
    }

    public override void SendState(Vector3 p, Vector3 f, float animTurn)
    {
        m_SynchronizePosition = p;
        m_SynchronizeForward = f;
        m_AnimationTurn = animTurn;
        base.SendState(p, f, animTurn);
    }

    /// <summary>A named event of the monster (value none, an index or a text); the monster's own go as normal events, its driver's as animation events.</summary>
    public void SendEvent(string name, object? value = null)
    {
        var (type, text) = value switch
        {
            null => (NetEventData.NoValue, ""),
            int i => (NetEventData.Integer, i.ToString(CultureInfo.InvariantCulture)),
            float f => (NetEventData.Decimal, NetEvents.Decimal(f)),
            _ => (NetEventData.Text, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
        };
        SendNamedEvent(name, type, text);
    }

    public override void SetGameObjectActive(bool flag)
    {
        if (!isControlled || Begin("Server_MonsterGameObjectActive") is not { } bundle)
            return;
        bundle.writeInt8(RoomSend.SceneId);
        bundle.writeInt32(id);
        bundle.writeInt8(flag ? (sbyte)1 : (sbyte)0);
        RoomSend.Send(bundle);
    }

    /// <summary>
    /// The leader brings the monster back on every peer. It is announced again first, so a player who
    /// joined after it died (and was not told of it) learns of it before the rebirth.
    /// </summary>
    public void SendRebirth()
    {
        if (!isControlled || !LobbyOpen)
            return;
        MonsterEntities.Announce(this);
        if (Begin("Server_MonsterSendRebirth") is not { } bundle)
            return;
        bundle.writeInt8(RoomSend.SceneId);
        bundle.writeInt32(id);
        RoomSend.Send(bundle);
    }

    /// <summary>The switches follow control first, whatever the state's time.</summary>
    public override void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn)
    {
        SetValue();
        base.UpdateState(time, px, py, pz, fx, fy, fz, animTurn);
    }

    public void ClientSetActive(bool active)
    {
        m_IsActive = active;
        if (IsInited())
            m_Monster!.GameObject.SetActive(active);
    }

    /// <summary>Once a frame: the leader sends the pose and base-layer changes, a mirror eases toward what it holds.</summary>
    public void Tick()
    {
        if (!IsInited() || Animator() is not { } animator)
            return;
        if (isControlled)
        {
            // Unsent changes stay unrecorded, so the first frame the host takes sends them.
            if (HereAtHost)
                CollectState(m_Monster!.Transform, animator, 0);
        }
        else
        {
            if (_syncAsked && HereAtHost)
                ReqSynchronizePosition();
            SetStatePosition(m_Monster!.Transform, animator);
        }
    }

    protected override Transform? BodyTransform => Bound?.Transform;

    protected override Animator? BodyAnimator => Bound?.m_MonsterAnimator?.m_Animator;

    protected override IReadOnlySet<string> NormalEvents => s_NormalEvents;
}
