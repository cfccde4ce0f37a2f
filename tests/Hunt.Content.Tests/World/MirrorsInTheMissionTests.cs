/*
 * Feeds relay messages straight into the game's registered handlers and checks how hunters and
 * monsters on this side answer. Receive writes a body with one of the small builders below and
 * hands it to the handler in the same call, so effects without movement can be checked at once,
 * while movement and animation need Step first. Most tests play the member, whose copies only
 * follow; the last two make this player the mission's leader, whose monsters run themselves. The
 * mission run and the session are set up for each test, and the session is shared through a static
 * instance.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;
using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Content.Tests.World;

/// <summary>
/// Another player's hunter and the leader's monsters as a member sees them, in the starter mission
/// on the built package: the host's relays arrive as raw bodies at the game's own handlers, and the
/// shipped hunter and zombie follow them.
/// </summary>
public sealed class MirrorsInTheMissionTests : IClassFixture<BuiltPackage>, IDisposable
{
    /// <summary>
    /// The entity id of the other player; the log line allowed in the first test ends in this
    /// number, so the two change together.
    /// </summary>
    private const int Other = 7;
    /// <summary>
    /// A row id in the monster table, not an entity id: Created writes it first and the entity id
    /// second.
    /// </summary>
    private const int Zombie = 1001;
    private readonly StarterMissionRun m_Run;
    private readonly NetClientService m_Session = new();

    public MirrorsInTheMissionTests(BuiltPackage package)
    {
        m_Run = new StarterMissionRun(package, "hunt-mirrors");
        // The handlers get only a message body, so they find this session through the static
        // instance; Dispose clears it again before the run ends.
        NetClientService.Instance = m_Session;
    }

    private static ActorController Actors => ActorController.Instance!;

    private static Character Hunter => Actors.m_Player!;

    private static OrvNetApp App => OrvNetApp.app!;

    public void Dispose()
    {
        NetClientService.Instance = null;
        m_Run.Dispose();
    }

    [AllowLoggedError("已存在的玩家id:7")]
    [Fact]
    public void AnotherPlayersHunterFollowsItsPoseAnimationHealthAndEquipment()
    {
        var entity = new CharacterEntity { id = Other, userName = "Other" };
        // No login takes place here, so the entity is entered by hand in the table where messages
        // look up their receiver by id.
        App.entities[Other] = entity;
        entity.enterWorld();
        var mirror = entity.m_Character!;
        Assert.Equal((CharacterType.OtherPlayer, SaveDataManager.Instance!.m_PlayerSaveData.CharacterId), (mirror.m_CharacterType, mirror.m_CharacterData.Id));
        Assert.Same(entity, mirror.m_Entity);
        Assert.True(entity.IsInited());

        var there = Hunter.Transform.Position + new Vector3(3f, 0f, 2f);
        // Only the first of these states may count: the second carries the same time and the third
        // an older one. Were either taken, the mirror would end up 50 units away and face the
        // other way.
        Receive("Client_UpdateState", State(Other, 2f, there, Vector3.UnitX));
        Receive("Client_UpdateState", State(Other, 2f, there + new Vector3(50f, 0f, 0f), -Vector3.UnitX));
        Receive("Client_UpdateState", State(Other, 1f, there + new Vector3(50f, 0f, 0f), -Vector3.UnitX));
        Step(60);
        Assert.True(Vector3.Distance(mirror.Transform.Position, there) < 0.05f, $"at {mirror.Transform.Position}, not {there}");
        Assert.True(Vector3.Dot(mirror.Transform.Forward, Vector3.UnitX) > 0.99f, $"facing {mirror.Transform.Forward}");

        var roll = StateHash(Hunter, "Roll");
        Receive("Client_UpdateAnimation", Animation(Other, 0, roll));
        Step(2);
        var animator = mirror.m_CharacterAnimator!.m_Animator!;
        // The change may still be blending after two frames, so the roll counts as the current or
        // as the next state.
        Assert.Contains(roll, new[] { animator.GetCurrentStateInfo(0).FullPathHash, animator.GetNextStateInfo(0).FullPathHash });

        Receive("Client_CharacterNormalEvent", Text(Other, new NetEventData { Key = "NetHealthySet", ValueType = NetEventData.Decimal, Value = "40" }.ToJson()));
        Assert.Equal(40f, mirror.m_CharacterHealthy!.m_CurrentValue);

        // The cloth must be an arms piece whose model can be found in the bundle, or there would
        // be nothing to put on.
        var weapon = DataService.Instance!.m_WeaponBaseData.Keys.Min();
        var cloth = DataService.Instance.m_ClothData.Values.First(c => c.ClothType == (int)ClothType.Arms
            && EffectSpawner.Template(ClothChange.Bundle, c.GetModelName()) is not null);
        Receive("Client_GetChararcterEquipmentData", Text(Other, JsonSerializer.Serialize(new { WeaponId = weapon, ClothId = new[] { -1, -1, cloth.Id } })));
        Assert.True(mirror.m_WeaponTransform.IsAlive(), "no weapon on the mirror");
        Assert.Equal(cloth.Id, mirror.m_ClothData[ClothType.Arms].Id);
        Assert.Equal(weapon, mirror.m_EquipmentNetData.WeaponId);
        // An empty record takes the weapon away but leaves the cloth as it was.
        Receive("Client_GetChararcterEquipmentData", Text(Other, ""));
        Assert.False(mirror.m_WeaponTransform.IsAlive(), "the empty record kept the weapon");
        Assert.Equal(cloth.Id, mirror.m_ClothData[ClothType.Arms].Id);

        entity.leaveWorld();
        Step(1);
        Assert.False(mirror.IsAlive());
        Assert.DoesNotContain(mirror, Actors.m_Characters);
        // The entity outlives its hunter: leaving the world destroys the mirror, and entering
        // again must make a new one, not bring back the old reference.
        entity.enterWorld();
        Assert.True(entity.m_Character.IsAlive() && entity.m_Character != mirror, "no new mirror on entering again");
    }

    /// <summary>A mirror made after the player's last change would otherwise stand in its start pose at the birth point until the next one.</summary>
    [Fact]
    public void AnotherPlayersHunterMadeAfterItsAnimationAndStateArrivedStartsInThem()
    {
        var entity = new CharacterEntity { id = Other, userName = "Other" };
        App.entities[Other] = entity;
        // Reading the hash plays the state on the local hunter for a moment; play: false puts her
        // back.
        var roll = StateHash(Hunter, "Roll", play: false);
        var there = Hunter.Transform.Position + new Vector3(6f, 0f, 4f);
        // Both messages come before enterWorld, while there is no mirror to move, so the entity
        // has to keep them until it makes one.
        Receive("Client_UpdateAnimation", Animation(Other, 0, roll));
        Receive("Client_UpdateState", State(Other, 2f, there, Vector3.UnitX));

        entity.enterWorld();
        var mirror = entity.m_Character!;
        // No frame has run yet, so the pose must be set when the mirror is made; following the
        // state afterwards would be too late for this check.
        Assert.True(Vector3.Distance(mirror.Transform.Position, there) < 0.01f, $"made at {mirror.Transform.Position}, not {there}");
        Assert.True(Vector3.Dot(mirror.Transform.Forward, Vector3.UnitX) > 0.99f, $"facing {mirror.Transform.Forward}");
        Step(2);

        var animator = mirror.m_CharacterAnimator!.m_Animator!;
        Assert.Contains(roll, new[] { animator.GetCurrentStateInfo(0).FullPathHash, animator.GetNextStateInfo(0).FullPathHash });
    }

    /// <summary>Both are made at the birth point: were the mirror solid, she would stand on it, send the raised pose, and the two would climb.</summary>
    [Fact]
    public void AnotherPlayersHunterMadeWhereTheHunterStandsNeitherPushesNorCarriesHer()
    {
        var entity = new CharacterEntity { id = Other, userName = "Other" };
        App.entities[Other] = entity;
        var stands = Hunter.Transform.Position;
        Receive("Client_UpdateState", State(Other, 2f, stands, Vector3.UnitZ));

        entity.enterWorld();
        // A push or a climb builds up over frames, so the two are given 120 of them in the same
        // spot.
        Step(120);

        Assert.True(Vector3.Distance(Hunter.Transform.Position, stands) < 0.05f, $"moved from {stands} to {Hunter.Transform.Position}");
    }

    [Fact]
    public void TheOwnEntityDrivesTheLocalHunterAndTakesNoAnimationBack()
    {
        // A controlled entity takes over the hunter already in the scene instead of making a
        // mirror.
        var own = new CharacterEntity { id = 3, isControlled = true };
        App.entities[3] = own;
        own.enterWorld();
        Assert.Same(own, Hunter.m_Entity);
        Assert.Contains("\"WeaponId\":" + Hunter.m_EquipmentNetData.WeaponId, own.m_NetCharacterEquipmentData);

        var before = Hunter.m_CharacterAnimator!.m_Animator!.GetCurrentStateInfo(0).FullPathHash;
        Receive("Client_UpdateAnimation", b =>
        {
            b.writeInt32(3);
            b.writeInt8(0);
            // The hash is read while the body is being written, before the handler runs, and the
            // hunter's state is put back, so a change seen below can come only from the message.
            b.writeInt32(StateHash(Hunter, "Roll", play: false));
            b.writeFloat(0f);
            b.writeFloat(0.1f);
        });
        Step(1);
        Assert.Equal(before, Hunter.m_CharacterAnimator.m_Animator.GetCurrentStateInfo(0).FullPathHash);
    }

    [Fact]
    public void TheLeadersMonsterIsMirroredDiesAndIsBornAgain()
    {
        var at = Hunter.Transform.Position + new Vector3(0f, 0f, 12f);
        // Both are refused, the first for a row the table lacks and the second for its id: valid
        // ids end at MaxMonsters - 1. The table must still be empty before the good message
        // arrives.
        Receive("Client_OnCreateMonsterEntity", Created(9999, 0, at));
        Receive("Client_OnCreateMonsterEntity", Created(Zombie, MonsterEntities.MaxMonsters, at));
        Assert.Empty(m_Session.m_MonsterEntity);
        Receive("Client_OnCreateMonsterEntity", Created(Zombie, 0, at));
        var entity = (MonsterEntity)m_Session.m_MonsterEntity[0];
        Assert.False(entity.IsControlled);
        // The copy does not exist yet, so the state is looked up in the template's network
        // controller: the first one in layer 0 that is not Idle. It is sent before enterWorld to
        // show that the entity keeps it for the copy.
        var controller = MonsterTemplate.Get(DataService.Instance!.m_MonsterBaseData[Zombie].ModelName)!.GetComponent<Monster>()!.m_RuntimeAnimatorControllerNet!;
        var walk = controller.StatesOf(0).First(s => s.Name != "Idle").FullPathHash;
        Receive("Client_UpdateMonsterAnimation", Animation(0, 0, walk));
        entity.enterWorld();
        var copy = entity.m_Monster!;
        Assert.True(entity.IsInited());
        Step(2);
        var copyAnimator = copy.m_MonsterAnimator!.m_Animator!;
        Assert.Contains(walk, new[] { copyAnimator.GetCurrentStateInfo(0).FullPathHash, copyAnimator.GetNextStateInfo(0).FullPathHash });
        // A copy must not act by itself: with its AI off and a kinematic body, neither its own
        // decisions nor physics compete with the leader's messages.
        Assert.False(copy.m_UseAI);
        Assert.True(copy.m_Rigidbody!.IsKinematic);

        var there = at + new Vector3(2f, 0f, -1f);
        Receive("Client_UpdateMonsterState", State(0, 5f, there, Vector3.UnitX));
        Step(60);
        Assert.True(Vector3.Distance(copy.Transform.Position, there) < 0.05f, $"at {copy.Transform.Position}, not {there}");
        Assert.True(Vector3.Dot(copy.Transform.Forward, Vector3.UnitX) > 0.99f, $"facing {copy.Transform.Forward}");

        // Death comes in two steps: Die marks the monster dead and the entity gone while the body
        // remains, and DestroyMonster then clears the entity's reference. Only after that is the
        // rebirth sent.
        Receive("Client_MonsterNormalEvent", Text(0, Event("Die")));
        Assert.True(copy.m_IsDie);
        Assert.True(entity.IsGone);
        Receive("Client_MonsterNormalEvent", Text(0, Event("DestroyMonster")));
        Assert.Null(entity.m_Monster);
        Receive("Client_MonsterSendRebirth", b => b.writeInt32(0));
        var reborn = entity.m_Monster!;
        Assert.True(reborn.IsAlive() && !reborn.m_IsDie, "no monster after the rebirth");
        Assert.Same(entity, reborn.m_Entity);
        // The rebirth happens at the point of creation, not where the monster last stood, which is
        // about 2.24 units away.
        Assert.True(Vector3.Distance(reborn.Transform.Position, at) < 0.01f);
        Assert.False(entity.IsGone);
    }

    [Fact]
    public void TheLeadersPlacementMakesEachMonsterANetworkEntityItDrives()
    {
        var self = m_Session.PlayerEId;
        // Naming this player as MainPlayerEId makes it the leader; the second id gives the mission
        // another member.
        GameController.Instance!.SetCurrentNetMissionSubData(new MissionNetSubData { UUID = LoadingService.Instance!.m_SceneId, MainPlayerEId = self, AllPlayerEId = [self, self + 1] });
        int before = Actors.m_Monsters.Count;
        var map = MapController.Instance!;
        // The mission's own placement used up points at random (a small dungeon all of them); this placement gets them all back.
        foreach (var point in map.m_Rooms.SelectMany(r => r.m_MonsterPoints.Concat(r.m_BossPoints)))
        {
            point.m_IsUsed = false;
        }
        // The placement draws from these two tables, so freeing the points is not enough. They are
        // rebuilt from the rooms, keyed by maximum count: points with 2, 2 and 5 give a list of
        // two under 2 and a list of one under 5.
        map.m_MonsterPoints = map.m_Rooms.SelectMany(r => r.m_MonsterPoints).GroupBy(p => p.m_MaxCount).ToDictionary(g => g.Key, g => g.ToList());
        map.m_BossPoints = map.m_Rooms.SelectMany(r => r.m_BossPoints).GroupBy(p => p.m_MaxCount).ToDictionary(g => g.Key, g => g.ToList());

        map.SpawnAllRoomMonsters(true);

        // New monsters join at the end of the list, so skipping the earlier count leaves just
        // those of this placement.
        var placed = Actors.m_Monsters.Skip(before).ToList();
        Assert.NotEmpty(placed);
        Assert.Equal(placed.Count, m_Session.m_MonsterEntity.Count);
        // The links must agree all the way round: monster to entity, entity back to monster, and
        // the session's table to the same entity.
        Assert.All(placed, m => Assert.True(m.m_Entity is { IsControlled: true } entity && entity.m_Monster == m && m_Session.m_MonsterEntity[entity.id] == entity));
    }

    [Fact]
    public void OnTheLeaderAMembersHitTakesTheMonstersHealth()
    {
        var self = m_Session.PlayerEId;
        GameController.Instance!.SetCurrentNetMissionSubData(new MissionNetSubData { UUID = 3, MainPlayerEId = self, AllPlayerEId = [self, self + 1] });
        var entity = MonsterEntities.Create(m_Session, Zombie, 1, true, Hunter.Transform.Position + new Vector3(0f, 0f, 12f), false)!;
        entity.enterWorld();
        Step(5);
        var monster = entity.m_Monster!;
        // On the leader the monster thinks for itself, unlike the copy a member sees.
        Assert.True(monster.m_UseAI);
        var full = monster.m_MonsterHealthy!.m_CurrentValue;

        // The hit arrives as an event whose value is itself JSON text; its 30 points must come off
        // the health read just before.
        Receive("Client_MonsterNormalEvent", Text(1, new NetEventData
        {
            Key = NetEvents.NetGetHit, ValueType = NetEventData.Text, Value = "{\"Healthy\":30,\"Endurance\":0,\"State\":0}",
        }.ToJson()));

        Assert.Equal(full - 30f, monster.m_MonsterHealthy.m_CurrentValue, 0.01f);
    }

    /// <summary>
    /// Finds a state's hash by playing it and reading the current state back, so with play left on,
    /// the character stays in that state. Otherwise the state it was in is started again from its
    /// hash.
    /// </summary>
    private static int StateHash(Character character, string state, bool play = true)
    {
        var animator = character.m_CharacterAnimator!.m_Animator!;
        var before = animator.GetCurrentStateInfo(0).FullPathHash;
        animator.Play(state, 0);
        var hash = animator.GetCurrentStateInfo(0).FullPathHash;
        if (!play)
        {
            animator.Play(before, 0);
        }
        return hash;
    }

    /// <summary>
    /// Bodies carry no field names, so the order and width of the writes must match what the
    /// handler reads: entity id, one byte of layer, state hash, then two floats, 17 bytes in all.
    /// </summary>
    private static Action<NetStream> Animation(int eid, sbyte layer, int state) => b =>
    {
        b.writeInt32(eid);
        b.writeInt8(layer);
        b.writeInt32(state);
        b.writeFloat(0f);
        b.writeFloat(0.1f);
    };

    private static string Event(string key) => new NetEventData { Key = key }.ToJson();

    /// <summary>
    /// The time comes right after the id and decides whether a state is taken: one that is not
    /// newer than the last is dropped, so tests must raise it to move something again.
    /// </summary>
    private static Action<NetStream> State(int eid, float time, Vector3 position, Vector3 forward) => b =>
    {
        b.writeInt32(eid);
        b.writeFloat(time);
        b.writeVector3(position);
        b.writeVector3(forward);
        b.writeFloat(0f);
    };

    private static Action<NetStream> Text(int eid, string text) => b =>
    {
        b.writeInt32(eid);
        b.writeUnicode(text);
    };

    /// <summary>
    /// The table row comes before the entity id here, while the other builders start with the
    /// entity id; swapping the two would still write a body of the right length.
    /// </summary>
    private static Action<NetStream> Created(int row, int eid, Vector3 at) => b =>
    {
        b.writeInt32(row);
        b.writeInt32(eid);
        b.writeVector3(at);
    };

    /// <summary>
    /// Nothing passes through a socket or a queue: the handler has finished when this returns. The
    /// name must be a registered message, as it is looked up in the message table.
    /// </summary>
    private static void Receive(string message, Action<NetStream> body)
    {
        var stream = new NetStream();
        body(stream);
        Messages.messages[message].handleMessage(stream, "");
    }

    private void Step(int frames) => m_Run.Step(frames);
}
