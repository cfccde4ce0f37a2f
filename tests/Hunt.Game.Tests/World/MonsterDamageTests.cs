/*
 * Checks how much a hit takes from a monster's health, stamina and status gauges, what follows
 * when a gauge runs out, and which network messages may change them. ComputeHit turns weapon
 * values into losses and GetHit applies them, while ReceivePeerEvent takes the same kind of loss
 * from another player's record. The network tests first set a fake client and, where needed, a
 * mission lobby, then give the monster an entity that says whether this client controls it.
 * Cleanup clears the shared client so that the next test starts without one.
 */
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Core;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

/// <summary>Damage intake by meat quality, the gauges' thresholds (death, exhaustion, topple), drops, and the checks on peers' values.</summary>
public sealed class MonsterDamageTests : MonsterTestBase
{
    /// <summary>
    /// Each loss is the weapon's value over a divisor: 100 / 2.4 = 41.67 with hit-type reduction 2,
    /// and 100 / 1.9 = 52.63 with reduction 1. The last row uses weapon type 5 and attack type 2,
    /// both past the ends of the part's tables, and still gets a finite divisor: 60 / 1.5 = 40.
    /// Sharpness 3 or 4 costs the weapon nothing, 2 costs one level and 1 costs two.
    /// </summary>
    [Theory]
    // attack, stamina dmg, status dmg, weapon type, attack type, sharpness -> health, stamina, status, deLevel
    [InlineData(100f, 0f, 0f, 0, 0, 3, 41.67f, 0f, 0f, 0)]
    [InlineData(100f, 30f, 28f, 0, 1, 2, 52.63f, 18.18f, 14.74f, 1)]
    [InlineData(100f, 30f, 28f, 0, 0, 1, 41.67f, 13.95f, 11.67f, 2)]
    [InlineData(60f, 30f, 0f, 5, 2, 4, 40f, 20f, 0f, 0)]
    public void AWeaponHitIsReducedByThePartsMeatQuality(float attack, float stamina, float status, int weaponType, int attackType, int sharpness,
        float health, float staminaLoss, float statusLoss, int deLevel)
    {
        var hit = Monster.ComputeHit(Meat, attack, stamina, status, weaponType, attackType, sharpness);

        Assert.Equal(health, hit.Healthy, 0.01f);
        Assert.Equal(staminaLoss, hit.Endurance, 0.01f);
        Assert.Equal(statusLoss, hit.State, 0.01f);
        Assert.Equal(deLevel, hit.WeaponDeLevel);
    }

    /// <summary>
    /// The gauges start at 100, 50 and 40, so 99 leaves the monster alive and 100 kills it. In the
    /// second row all three run out at once, and death suppresses both the tiredness and the
    /// topple, with their drops. In the last row stamina and status both run out, giving one drop
    /// each.
    /// </summary>
    [Theory]
    // losses -> dead, tired, topples (status bar grows to 60), drops
    [InlineData(99f, 0f, 0f, false, false, false, 0)]
    [InlineData(100f, 50f, 40f, true, false, false, 0)]
    [InlineData(10f, 50f, 0f, false, true, false, 1)]
    [InlineData(10f, 0f, 40f, false, false, true, 1)]
    [InlineData(10f, 60f, 45f, false, true, true, 2)]
    public void GaugeLossesKillExhaustAndTopple(float health, float stamina, float status, bool dead, bool tired, bool topples, int drops)
    {
        Frames(2);
        Monster.GetHit(health, stamina, status);

        Assert.Equal(dead, Monster.m_IsDie);
        Assert.Equal(tired, Monster.m_IsTired);
        Assert.Equal(topples ? 60f : 40f, Monster.m_MonsterState!.m_MaxValue);
        Assert.Equal(drops, Drops().Length);
        // Carving is opened by death alone, with the row's PeelingGetPropCount of 2.
        Assert.Equal(dead ? 2 : 0, Monster.m_CurrentPeelingCount);
        Assert.Equal(tired || topples, Monster.m_MonsterAnimator!.m_Animator!.GetBool("UnAct"));
    }

    [Fact]
    public void ATiredMonsterDropsOncePerTirednessAndTheDeadTakeNothing()
    {
        Frames(2);
        Monster.GetHit(1f, 50f, 0f);
        // Stamina is already gone, so further hits during the same tiredness must not drop again.
        Monster.GetHit(1f, 5f, 0f);
        Monster.GetHit(1f, 5f, 0f);
        Assert.Single(Drops());
        Assert.All(Drops(), d => Assert.Contains(d.m_PropId, new[] { 501, 502 }));

        Monster.GetHit(200f, 0f, 0f);
        Assert.True(Monster.m_IsDie);
        // A dead monster reports a loss of 0.
        Assert.Equal(0f, Monster.GetHit(10f, 0f, 0f));
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(-50f, 0f, 0f)]
    public void NonFiniteOrNegativeLossesNeverHealNorBreak(float health, float stamina, float status)
    {
        Frames(1);
        // Health is brought down to 90 first; at a full 100 a negative loss that healed could be
        // hidden by the gauge's upper limit.
        Monster.GetHit(10f, 0f, 0f);
        Monster.GetHit(health, stamina, status);
        Assert.Equal(90f, Monster.m_MonsterHealthy!.m_CurrentValue);
        Assert.Equal(50f, Monster.m_MonsterEndurance!.m_CurrentValue);
    }

    /// <summary>
    /// Leader and Member are the two players of the lobby that JoinMission sets up, and Stranger is
    /// in neither place.
    /// </summary>
    private const int Leader = 11;
    private const int Member = 22;
    private const int Stranger = 33;
    private const string Hit30 = "{\"Healthy\":30,\"Endurance\":0,\"State\":0}";
    private const string Gauges40 = "{\"Healthy\":40,\"Endurance\":10,\"State\":5}";

    /// <summary>
    /// Made by JoinMission and destroyed in Cleanup; it stays null in tests that never join a
    /// mission.
    /// </summary>
    private GameObject? m_Flow;

    /// <summary>
    /// A hit counts only on the client that controls the monster, and only from another player of
    /// the lobby. Gauges travel the other way: a mirror takes them, and only from the leader. A
    /// negative value refuses the whole record, even when the health part is sound, and so does
    /// 1e39, which is beyond the largest float of about 3.4e38. Other event names, such as Die, are
    /// not taken at all.
    /// </summary>
    [Theory]
    // local player, sender, controlled here, event, record -> health afterwards
    [InlineData(Leader, Member, true, Monster.NetGetHitEvent, Hit30, 70f)]
    [InlineData(Member, Leader, true, Monster.NetGetHitEvent, Hit30, 70f)]
    [InlineData(Leader, Stranger, true, Monster.NetGetHitEvent, Hit30, 100f)]
    [InlineData(Leader, Leader, true, Monster.NetGetHitEvent, Hit30, 100f)]
    [InlineData(Leader, Member, false, Monster.NetGetHitEvent, Hit30, 100f)]
    [InlineData(Leader, Member, true, Monster.NetGetHitEvent, "{\"Healthy\":-30,\"Endurance\":0,\"State\":0}", 100f)]
    [InlineData(Leader, Member, true, Monster.NetGetHitEvent, "{\"Healthy\":30,\"Endurance\":-5,\"State\":0}", 100f)]
    [InlineData(Leader, Member, true, Monster.NetGetHitEvent, "{\"Healthy\":1e39,\"Endurance\":0,\"State\":0}", 100f)]
    [InlineData(Leader, Member, true, Monster.NetGetHitEvent, "not json", 100f)]
    [InlineData(Member, Leader, false, Monster.NetStateSetEvent, Gauges40, 40f)]
    [InlineData(Member, Stranger, false, Monster.NetStateSetEvent, Gauges40, 100f)]
    [InlineData(Leader, Member, false, Monster.NetStateSetEvent, Gauges40, 100f)]
    [InlineData(Member, Leader, true, Monster.NetStateSetEvent, Gauges40, 100f)]
    [InlineData(Member, Leader, false, Monster.NetStateSetEvent, "{\"Healthy\":-1,\"Endurance\":10,\"State\":5}", 100f)]
    [InlineData(Member, Leader, false, Monster.NetStateSetEvent, "{\"Healthy\":40,\"Endurance\":10,\"State\":1e39}", 100f)]
    [InlineData(Member, Leader, false, "Die", "", 100f)]
    public void APeersHitOrGaugesAreTakenOnlyFromTheMissionsPlayersWithSoundValues(int local, int sender, bool controlled, string name, string record, float health)
    {
        JoinMission(local);
        Monster.m_Entity = new MonsterEntity { IsControlled = controlled };
        Frames(1);

        bool taken = Monster.ReceivePeerEvent(sender, name, record);

        Assert.Equal(health, Monster.m_MonsterHealthy!.m_CurrentValue);
        // Health of 100 means the record was refused, so the return value has to agree with what
        // happened to the gauge.
        Assert.Equal(health != 100f, taken);
    }

    [Fact]
    public void OutsideAMissionLobbyNoPeersHitIsTaken()
    {
        // There is a client but no mission, so even a sound hit on a controlled monster has no
        // lobby to vouch for its sender.
        NetClientService.Instance = new FakeNetClient(Leader);
        Monster.m_Entity = new MonsterEntity { IsControlled = true };

        Assert.False(Monster.ReceivePeerEvent(Member, Monster.NetGetHitEvent, Hit30));
        Assert.Equal(100f, Monster.m_MonsterHealthy!.m_CurrentValue);
    }

    /// <summary>
    /// An effect shows when the sender names himself as the hunter, belongs to the lobby and is in
    /// the client's table. The attribute permits the logged error about player 22, who is missing
    /// from that table in the third row.
    /// </summary>
    [Theory]
    // sender, the record's hunter, the hunter known to the client -> shown
    [AllowLoggedError("不存在用户：22")]
    [InlineData(Member, Member, true, true)]
    [InlineData(Member, Leader, true, false)]
    [InlineData(Member, Member, false, false)]
    [InlineData(Stranger, Stranger, true, false)]
    public void APeersHitEffectShowsOnlyItsOwnHitsByAKnownPlayer(int sender, int hunter, bool known, bool shown)
    {
        var client = JoinMission(Leader);
        if (known)
        {
            client.EntityTable[hunter] = new MonsterEntity();
        }
        Monster.m_Entity = new MonsterEntity { IsControlled = true };
        string record = $"{{\"MeatQ\":0,\"PointY\":1,\"ForwardZ\":1,\"CharacterEID\":{hunter}}}";

        Assert.Equal(shown, Monster.ReceivePeerEvent(sender, Monster.NetGetHitEffectEvent, record));
        // The same record with a coordinate beyond float's range is refused even for the sender
        // who was accepted above.
        Assert.False(Monster.ReceivePeerEvent(sender, Monster.NetGetHitEffectEvent, record.Replace("\"PointY\":1", "\"PointY\":1e39")));
    }

    /// <summary>This client as player <paramref name="local"/> in a started mission whose lobby the leader leads with one member.</summary>
    private FakeNetClient JoinMission(int local)
    {
        var client = new FakeNetClient(local);
        NetClientService.Instance = client;
        m_Flow = new GameObject("Game");
        // Switched off before the controller is added; only its mission flag and lobby are needed
        // here.
        m_Flow.SetActive(false);
        var game = m_Flow.AddComponent<GameController>();
        game.m_OnMission = true;
        game.SetCurrentNetMissionSubData(FakeNetClient.Lobby(1, Leader, Member));
        return client;
    }

    [Fact]
    public void AHitOnAMirroredMonsterIsSentNotApplied()
    {
        var entity = new SentEvents { IsControlled = false };
        Monster.m_Entity = entity;
        // The mirror reports no loss and keeps its full health; the hit goes out as a NetGetHit
        // event carrying the raw 30 for the controlling client to apply.
        Assert.Equal(0f, Monster.GetHit(30f, 0f, 0f));
        Assert.Equal(100f, Monster.m_MonsterHealthy!.m_CurrentValue);
        var sent = Assert.Single(entity.normal, e => e.Key == "NetGetHit");
        Assert.Equal((3, 30f), (sent.ValueType, JsonSerializer.Deserialize<MonsterStateInfoNetData>(sent.Value)!.Healthy));
        Assert.Empty(entity.animation);
    }

    /// <summary>A mirror's entity that keeps what it would send instead of sending it.</summary>
    private sealed class SentEvents : MonsterEntity
    {
        public readonly List<NetEventData> normal = [];
        public readonly List<NetEventData> animation = [];

        public override void SendNormalEvent(string eventName) => normal.Add(NetEventData.Parse(eventName)!);

        public override void SendAnimationEvent(string eventName) => animation.Add(NetEventData.Parse(eventName)!);
    }

    /// <summary>
    /// The client instance is static and would leak into later tests. It is cleared first, then the
    /// mission node goes at once, and the base class cleans up last.
    /// </summary>
    protected override void Cleanup()
    {
        NetClientService.Instance = null;
        if (m_Flow.IsAlive())
        {
            GameObject.DestroyImmediate(m_Flow);
        }
        base.Cleanup();
    }

    /// <summary>
    /// Searches the whole scene, so it counts every drop made since the test began.
    /// </summary>
    private static DropItem[] Drops() => GameObject.FindAll<DropItem>();
}
