using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Mirrors;
using Hunt.Net.EntityDefs;

namespace Hunt.Game.Characters;

/// <summary>
/// A player of the room. The own entity is bound to the local hunter and sends its state, animation
/// and named events; another player's entity spawns an <see cref="CharacterType.OtherPlayer"/> hunter
/// when it enters the world and drives it from what the host relays (pose, animation, events,
/// equipment). The entity does not own the hunter: the actor registry does, which it reaches as
/// <see cref="IPlayerRegistry"/>.
/// </summary>
public sealed class CharacterEntity : MirroredEntity, ICharacterEntity, INetCharacterMirror
{
    /// <summary>The class the host names a logged-in player's entity by.</summary>
    public const string ClassName = Net.Rooms.Host.HostEntity.CharacterClass;

    /// <summary>Armour slots an equipment record may name; entries past them are ignored.</summary>
    private const int ClothSlots = (int)ClothType.Legs + 1;

    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    /// <summary>The named events the hunter itself sends; every other one comes from its animation driver.</summary>
    private static readonly HashSet<string> s_NormalEvents = new(StringComparer.Ordinal)
    {
        Character.TimeScaleLerpEvent,
        Character.NetHealthySetEvent,
        Character.DieEvent,
    };

    public Character? m_Character;

    /// <summary>The last equipment record received or sent for this player, as its JSON.</summary>
    public string m_NetCharacterEquipmentData = "";

    private static readonly MirrorMessages s_Messages = new(
        "Server_UpdateStateFromClient", "Server_UpdateAnimationFromClient", "Server_CharacterNormalEvent", "Server_CharacterAnimationEvent");

    public CharacterEntity() : base(s_Messages) => className = ClassName;

    /// <summary>Registers the class with the client's entity classes, under the name the host gives a player.</summary>
    public static void Register() => EntityClasses.register(ClassName, () => new CharacterEntity());

    string INetCharacterMirror.NetCharacterEquipmentData { get => m_NetCharacterEquipmentData; set => m_NetCharacterEquipmentData = value; }

    private Character? Bound => m_Character.IsAlive() ? m_Character : null;

    public int EntityId => id;

    public string UserName => userName;

    public bool IsControlled => isControlled;

    public GameObject? NormalEventObject => Bound?.GameObject;

    public GameObject? AnimationEventObject => Bound?.m_CharacterAnimator is { } driver && driver.IsAlive() ? driver.GameObject : null;

    public override bool HasGameObject() => Bound is not null;

    public override bool IsInited() => Bound is { m_Init: true };

    public override void onEnterWorld()
    {
        Log.Debug("实体进入:" + id + ",是否为自己的角色:" + (isControlled ? "True" : "False"));
        if (isControlled)
        {
            if (Registered<IPlayerRegistry>.Live?.LocalPlayer is { } player && player.IsAlive())
            {
                bind(player);
                m_NetCharacterEquipmentData = JsonSerializer.Serialize(player.m_EquipmentNetData, s_Json);
                NetClientService.Session.SendPlayerEquipmentData(player.m_EquipmentNetData);
            }
            return;
        }
        if (Bound is { } kept)
        {
            kept.m_Entity = this;
        }
        else if (Registered<IPlayerRegistry>.Live is { } actors)
        {
            var character = actors.SpawnCharacter(LocalCharacterId(), CharacterType.OtherPlayer);
            bind(character);
            character.Init();
            // A state heard before the hunter was made puts it where its player is, rather than sliding over from the birth point.
            if (m_SynchronizeTime > 0)
            {
                character.Transform.Position = m_SynchronizePosition;
                if (m_SynchronizeForward.LengthSquared() > 1e-8f)
                    character.Transform.Forward = m_SynchronizeForward;
            }
        }
        if (Bound is not { } mirror)
            return;
        mirror.InitBody();
        if (Animator() is { } animator)
            TakeKeptAnimation(mirror.Transform, animator);
        ReqCharacterEquipmentData();
        if (OrvNetApp.app?.player() is CharacterEntity own && own != this && own.isControlled)
            own.ForgetAnimation();
    }

    /// <summary>The mirrored body is always the local player's own character row.</summary>
    private static int LocalCharacterId() => SaveDataManager.Instance?.m_PlayerSaveData.CharacterId ?? new PlayerSaveData().CharacterId;

    private void bind(Character character)
    {
        m_Character = character;
        character.m_Entity = this;
        DropAnimator();
    }

    public override void onLeaveWorld()
    {
        Log.Debug("角色离线:销毁游戏内角色:" + id);
        if (!isControlled && Bound is { } mirror)
            Registered<IPlayerRegistry>.Live?.DestroyCharacter(mirror);
        DropAnimator();
    }

    public override void onDestroy()
    {
        if (m_Character is null)
            return;
        Log.Debug("角色离线:销毁网络实体");
        if (m_Character.m_Entity == this)
            m_Character.m_Entity = null;
        m_Character = null;
        DropAnimator();
    }

    public void ReqCharacterEquipmentData()
    {
        Log.Debug("发送装备信息请求：" + id);
        if (RoomSend.Begin("Server_ReqCharacterEquipmentData") is not { } bundle)
            return;
        bundle.writeInt32(id);
        RoomSend.Send(bundle);
    }

    /// <summary>
    /// Dresses the mirror as the record says: the weapon, then each slot in order (-1 empties it). Text
    /// that is no record is kept but changes nothing; the empty text is the default record. The local
    /// hunter is dressed from the save only.
    /// </summary>
    public void GetCharacterEquipmentData(string json)
    {
        m_NetCharacterEquipmentData = json;
        if (isControlled || !inWorld || Bound is not { } character)
            return;
        EquipmentNetData? record;
        try
        {
            record = json.Length == 0 ? new EquipmentNetData() : JsonSerializer.Deserialize<EquipmentNetData>(json, s_Json);
        }
        catch (JsonException)
        {
            record = null;
        }
        if (record is null)
        {
            Log.Warning("CharacterEntity: equipment of " + id + " is no record, ignored");
            return;
        }
        record.ClothId ??= [];
        if (record.ClothId.Count > ClothSlots)
            record.ClothId.RemoveRange(ClothSlots, record.ClothId.Count - ClothSlots);
        if (record.WeaponId == -1)
            character.RemoveWeapon();
        else
            character.SetWeapon(record.WeaponId);
        for (var slot = 0; slot < record.ClothId.Count; slot++)
        {
            if (record.ClothId[slot] == -1)
                character.RemoveCloth(slot);
            else
                character.SetCloth(record.ClothId[slot]);
        }
        character.m_EquipmentNetData = record;
    }

    public override void ForceSetSynchronizePosition(Vector3 position)
    {
        base.ForceSetSynchronizePosition(position);
        if (Bound is { } character)
            character.Transform.Position = position;
    }

    /// <summary>The hunter's own events go as normal events, its driver's as animation events.</summary>
    public void SendEvent(string name, string value, int valueType)
    {
        if (!isControlled)
            return;
        SendNamedEvent(name, valueType, value);
    }

    public void SetStatePosition()
    {
        if (Bound is { } character && Animator() is { } animator)
            SetStatePosition(character.Transform, animator);
    }

    public void CollectState(int layer)
    {
        if (Bound is { } character && Animator() is { } animator && layer is >= 0 and < AnimationLayers)
            CollectState(character.Transform, animator, (sbyte)layer);
    }

    protected override Transform? BodyTransform => Bound?.Transform;

    protected override Animator? BodyAnimator => Bound?.m_CharacterAnimator?.m_Animator;

    protected override IReadOnlySet<string> NormalEvents => s_NormalEvents;
}
