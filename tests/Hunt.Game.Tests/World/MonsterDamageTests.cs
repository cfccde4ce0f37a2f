using Hunt.Engine;
using Hunt.Game.Characters;
using System.Text.Json;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

/// <summary>Damage intake by meat quality, the gauges' thresholds (death, exhaustion, topple), drops, and the checks on peers' values.</summary>
public sealed class MonsterDamageTests : MonsterTestBase
{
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
        Assert.Equal(dead ? 2 : 0, Monster.m_CurrentPeelingCount);
        Assert.Equal(tired || topples, Monster.m_MonsterAnimator!.m_Animator!.GetBool("UnAct"));
    }

    [Fact]
    public void ATiredMonsterDropsOncePerTirednessAndTheDeadTakeNothing()
    {
        Frames(2);
        Monster.GetHit(1f, 50f, 0f);
        Monster.GetHit(1f, 5f, 0f);
        Monster.GetHit(1f, 5f, 0f);
        Assert.Single(Drops());
        Assert.All(Drops(), d => Assert.Contains(d.m_PropId, new[] { 501, 502 }));

        Monster.GetHit(200f, 0f, 0f);
        Assert.True(Monster.m_IsDie);
        Assert.Equal(0f, Monster.GetHit(10f, 0f, 0f));
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(-50f, 0f, 0f)]
    public void NonFiniteOrNegativeLossesNeverHealNorBreak(float health, float stamina, float status)
    {
        Frames(1);
        Monster.GetHit(10f, 0f, 0f);
        Monster.GetHit(health, stamina, status);
        Assert.Equal(90f, Monster.m_MonsterHealthy!.m_CurrentValue);
        Assert.Equal(50f, Monster.m_MonsterEndurance!.m_CurrentValue);
    }

    [Theory]
    [InlineData(true, "{\"Healthy\":30,\"Endurance\":0,\"State\":0}", 70f)]
    [InlineData(true, "{\"Healthy\":-30,\"Endurance\":0,\"State\":0}", 100f)]
    [InlineData(true, "{\"Healthy\":1e39,\"Endurance\":0,\"State\":0}", 100f)]
    [InlineData(true, "not json", 100f)]
    [InlineData(false, "{\"Healthy\":30,\"Endurance\":0,\"State\":0}", 100f)]
    public void OnlyTheDrivingPeerAppliesAPeersHitAndOnlySoundValues(bool controlled, string record, float health)
    {
        Monster.m_Entity = new MonsterEntity { IsControlled = controlled };
        Frames(1);
        Monster.NetGetHit(record);
        Assert.Equal(health, Monster.m_MonsterHealthy!.m_CurrentValue);
    }

    [Theory]
    [InlineData("{\"Healthy\":40,\"Endurance\":10,\"State\":5}", 40f)]
    [InlineData("{\"Healthy\":-1,\"Endurance\":10,\"State\":5}", 100f)]
    public void AMirrorTakesTheDrivingPeersGaugesWhenTheyAreSound(string record, float health)
    {
        Monster.m_Entity = new MonsterEntity { IsControlled = false };
        Monster.NetStateSet(record);
        Assert.Equal(health, Monster.m_MonsterHealthy!.m_CurrentValue);
    }

    [Fact]
    public void AHitOnAMirroredMonsterIsSentNotApplied()
    {
        var entity = new SentEvents { IsControlled = false };
        Monster.m_Entity = entity;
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

    private static DropItem[] Drops() => GameObject.FindAll<DropItem>();
}
